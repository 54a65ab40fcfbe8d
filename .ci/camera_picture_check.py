#!/usr/bin/env python3
"""Checks a window screenshot of an AR view that looks through a camera clip: the clip's picture fills the 3D view
(nothing of the table or the sky is drawn over it), and a model stands on each card: its foot (the card's target in
the dump) is on the card, and around where its body shows the screenshot is something other than the picture. The
body leans with a tilted card, so it is looked for where the dump puts it, not over the card's centre.

usage: camera_picture_check.py [--picture-only] SCREENSHOT FRAME DUMP CAMERA_PATH HFOV_DEGREES NAME:X,Z[,TURN[,TILT]] ...
FRAME is a frame of the clip, DUMP the run's --dump-scene file, and each NAME:X,Z[,TURN[,TILT]] a card as the clip has
it (table units, the camera 60 units above the table; a tilt in degrees leans the card's face towards the picture's
bottom), whose model must stand along the card's face. With --picture-only the cards carry no models (the question
game) and only the picture is checked, away from them."""
import json
import math
import sys

from png_check import read_png

TABLE_DISTANCE = 60
MODEL_REACH = 2      # units around a model's body that it must cover
FOOT_ON_CARD = 1.5   # units from the card's centre within which its model must stand
MOST_LEAN_MISS = 5   # degrees between a model's up and its card's face
CLEAR_OF_CARDS = 13  # units from a card's centre beyond which only the picture may show


def pixel(rows, bpp, x, y):
    i = x * bpp
    return rows[y][i:i + 3]


def diff(a, b):
    return sum(abs(p - q) for p, q in zip(a, b))


def main():
    args = sys.argv[1:]
    picture_only = "--picture-only" in args
    args = [a for a in args if a != "--picture-only"]
    shot_path, frame_path, dump_path, camera_path, fov = args[:5]
    cards = []
    for spec in args[5:]:
        name, at = spec.split(":")
        numbers = [float(v) for v in at.split(",")] + [0, 0]
        cards.append((name, numbers[0], numbers[1], numbers[3]))
    W, H, sbpp, shot = read_png(shot_path)
    FW, FH, fbpp, frame = read_png(frame_path)
    with open(dump_path) as f:
        dump = json.load(f)
    cam = next(o for o in dump["objects"] if o["path"] == camera_path)
    ref_w, ref_h = (540, 960) if dump["orientation"] == "Portrait" else (960, 540)
    s = min(W / ref_w, H / ref_h)
    ox, oy = (W - ref_w * s) / 2, (H - ref_h * s) / 2
    vx, vy, vw, vh = cam["viewRect"]
    VX, VY, VW, VH = ox + vx * s, oy + vy * s, vw * s, vh * s
    cover = max(VW / FW, VH / FH)  # window pixels per picture pixel
    focal = FW / 2 / math.tan(math.radians(float(fov)) / 2)
    units = focal / TABLE_DISTANCE  # picture pixels per table unit on the table

    def to_window(u, v):
        return VX + VW / 2 + (u - FW / 2) * cover, VY + VH / 2 + (v - FH / 2) * cover

    def to_picture(x, y):
        return (x - VX - VW / 2) / cover + FW / 2, (y - VY - VH / 2) / cover + FH / 2

    centres = [(name, FW / 2 + x * units, FH / 2 + z * units) for name, x, z, _ in cards]
    problems = []

    # The picture: away from the cards the view shows the clip's frame itself.
    near, total = 0, 0
    for y in range(int(VY) + 2, int(VY + VH) - 2, 6):
        for x in range(int(VX) + 2, int(VX + VW) - 2, 6):
            u, v = to_picture(x, y)
            if any(math.hypot(u - cu, v - cv) < CLEAR_OF_CARDS * units for _, cu, cv in centres):
                continue
            total += 1
            if diff(pixel(shot, sbpp, x, y), pixel(frame, fbpp, min(FW - 1, int(u)), min(FH - 1, int(v)))) < 45:
                near += 1
    share = near / max(1, total)
    print(f"picture: {near} of {total} samples away from the cards match the camera frame ({share:.0%})")
    if total < 50 or share < 0.9:
        problems.append("the camera picture is not what fills the view")

    def on_picture(p):
        depth = TABLE_DISTANCE - p[1]
        return FW / 2 + p[0] * focal / depth, FH / 2 + p[2] * focal / depth, focal / depth

    objects = {o["path"]: o for o in dump["objects"]}

    # The models: each stands on its card, and where its body shows the screenshot is no longer the picture.
    for name, x, z, tilt in [] if picture_only else cards:
        foot = objects.get(name, {}).get("position")
        body = next((o for path, o in objects.items()
                     if path.startswith(name + "/") and path.endswith("/body") and path.count("/") == 2 and o.get("active")), None)
        if foot is None or body is None:
            problems.append(f"the {name} card has no model shown")
            continue
        off = math.hypot(foot[0] - x, foot[2] - z)
        if off > FOOT_ON_CARD:
            problems.append(f"the {name} model stands {off:.1f} units from its card's centre")
        up = [b - f for b, f in zip(body["position"], foot)]
        face = (0, math.cos(math.radians(tilt)), math.sin(math.radians(tilt)))
        lean = math.degrees(math.acos(max(-1, min(1, sum(u * f for u, f in zip(up, face)) / max(1e-9, math.hypot(*up))))))
        if lean > MOST_LEAN_MISS:
            problems.append(f"the {name} model stands {lean:.0f} degrees off its card's face")
        cu, cv, scale = on_picture(body["position"])
        covered, count = 0, 0
        reach = MODEL_REACH * scale
        for dv in range(-int(reach), int(reach) + 1, 3):
            for du in range(-int(reach), int(reach) + 1, 3):
                if du * du + dv * dv > reach * reach:
                    continue
                x, y = to_window(cu + du, cv + dv)
                if not (0 <= x < W and 0 <= y < H):
                    continue
                count += 1
                frame_px = pixel(frame, fbpp, min(FW - 1, int(cu + du)), min(FH - 1, int(cv + dv)))
                if diff(pixel(shot, sbpp, int(x), int(y)), frame_px) > 60:
                    covered += 1
        share = covered / max(1, count)
        wx, wy = to_window(cu, cv)
        print(f"{name}: stands {off:.2f} units from its card's centre, {lean:.1f} degrees off its face, body at ({wx:.0f}, {wy:.0f}) in the window; "
              f"{covered} of {count} samples there show a model ({share:.0%})")
        if count < 20 or share < 0.6:
            problems.append(f"no model stands on the {name} card")

    for p in problems:
        print("FAIL:", p)
    sys.exit(1 if problems else 0)


if __name__ == "__main__":
    main()
