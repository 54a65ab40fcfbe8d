#!/usr/bin/env python3
"""Gives the app damaged copies of its font through --font: each must either be refused with one line and exit 1,
or be drawn in a window without a crash. Prints PASS:/FAIL: lines with the figures.

Usage: font_fuzz.py APP.dll OUTDIR [COUNT] [WINDOWED]
"""
import os
import random
import struct
import subprocess
import sys

FONT = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"


def tables(font):
    count = struct.unpack_from(">H", font, 4)[0]
    found = {}
    for i in range(count):
        tag, _, offset, length = struct.unpack_from(">4sIII", font, 12 + 16 * i)
        found.setdefault(tag.decode("latin-1"), (offset, length))
    found["directory"] = (0, 12 + 16 * count)
    return found


def glyph_start(font, t, glyph):
    loca, glyf = t["loca"][0], t["glyf"][0]
    long_offsets = struct.unpack_from(">H", font, t["head"][0] + 50)[0] == 1
    if long_offsets:
        return glyf + struct.unpack_from(">I", font, loca + 4 * glyph)[0]
    return glyf + 2 * struct.unpack_from(">H", font, loca + 2 * glyph)[0]


def mutate(font, rng):
    """A copy with a few damages aimed at the tables the glyph rasteriser reads."""
    f = bytearray(font)
    t = tables(font)
    glyphs = struct.unpack_from(">H", font, t["maxp"][0] + 4)[0]
    for _ in range(rng.randint(1, 4)):
        kind = rng.choice(["composite-loop", "loca", "contours", "field", "field", "bytes"])
        if kind == "composite-loop":
            # A composite glyph made to contain itself, or a glyph that contains it.
            for _ in range(200):
                g = rng.randrange(glyphs)
                at = glyph_start(font, t, g)
                if struct.unpack_from(">h", font, at)[0] < 0:
                    struct.pack_into(">H", f, at + 12, rng.choice([g, rng.randrange(glyphs)]))
                    break
        elif kind == "loca":
            off, length = t["loca"]
            at = off + rng.randrange(0, length - 4, 2)
            struct.pack_into(">H", f, at, rng.choice([0xFFFF, 0, rng.randrange(0x10000)]))
        elif kind == "contours":
            at = glyph_start(font, t, rng.randrange(glyphs))
            struct.pack_into(">H", f, at + rng.choice([0, 10, 12]), rng.choice([0xFFFF, 0x7FFF, 0x8000, rng.randrange(0x10000)]))
        elif kind == "field":
            name = rng.choice(["cmap", "hhea", "head", "maxp", "hmtx", "directory"])
            off, length = t[name]
            at = off + rng.randrange(0, max(length - 4, 1))
            struct.pack_into(">I", f, at, rng.choice([0xFFFFFFFF, 0x7FFFFFF0, 0, rng.randrange(1 << 32)]))
        else:
            name = rng.choice(["glyf", "loca", "cmap"])
            off, length = t[name]
            at = off + rng.randrange(length)
            for i in range(rng.randint(1, 8)):
                if at + i < len(f):
                    f[at + i] = rng.randrange(256)
    return bytes(f)


def main():
    dll, out = sys.argv[1], sys.argv[2]
    count = int(sys.argv[3]) if len(sys.argv) > 3 else 60
    windowed = int(sys.argv[4]) if len(sys.argv) > 4 else 6
    os.makedirs(out, exist_ok=True)
    font = open(FONT, "rb").read()
    rng = random.Random(31)
    refused = accepted = bad = 0
    drawable = []
    for n in range(count):
        path = os.path.join(out, "font-%03d.ttf" % n)
        with open(path, "wb") as fh:
            fh.write(mutate(font, rng))
        run = subprocess.run(["dotnet", dll, "--headless", "--quit-after", "0", "--data-dir", os.path.join(out, "data"),
                              "--font", path], capture_output=True, text=True, timeout=60)
        text = run.stdout + run.stderr
        errors = [line for line in text.splitlines() if line.startswith("error:")]
        if run.returncode == 1 and len(errors) == 1 and "--font" in errors[0] and "   at " not in text:
            refused += 1
            os.remove(path)
        elif run.returncode == 0:
            accepted += 1
            drawable.append(path)
        else:
            bad += 1
            print("font %d: exit %d: %s" % (n, run.returncode, text.strip()[-400:]))
    drawn = crashed = 0
    for path in drawable[:windowed]:
        run = subprocess.run(["timeout", "60", "xvfb-run", "-a", "-s", "-screen 0 1280x1024x24", "dotnet", dll,
                              "--quit-after", "0.5", "--data-dir", os.path.join(out, "data"), "--font", path],
                             capture_output=True, text=True,
                             env=dict(os.environ, XDG_CACHE_HOME=os.path.abspath(os.path.join(out, "cache"))))
        if run.returncode == 0:
            drawn += 1
        else:
            crashed += 1
            print("%s: exit %d in a window: %s" % (path, run.returncode, (run.stdout + run.stderr).strip()[-400:]))
    ok = bad == 0 and crashed == 0 and refused > 0
    print("%s: damaged fonts to --font: %d tried, %d refused with one line and exit 1, %d accepted (%d drawn in a window), "
          "%d bad exits, %d crashes" % ("PASS" if ok else "FAIL", count, refused, accepted, drawn, bad, crashed))


if __name__ == "__main__":
    main()
