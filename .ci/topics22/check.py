#!/usr/bin/env python3
"""Reads the dumps of .ci/topics22/scripts.py and says what is out of place; exits 1 if anything is."""
import json, os, sys

kind, prefix = sys.argv[1], sys.argv[2]
STAGE = (0, 84, 420, 540)  # the 3D stage's part of the 960 x 540 canvas: x0, y0, x1, y1

def load(name):
    path = f"{prefix}-{name}.json"
    if not os.path.exists(path):
        raise SystemExit(print(f"no dump {path}") or 1)
    return {o["path"]: o for o in json.load(open(path))["objects"]}

def in_stage(p):
    return STAGE[0] <= p[0] <= STAGE[2] and STAGE[1] <= p[1] <= STAGE[3]

problems = []
if kind == "road":
    names = ["0"] + [f"sun{i}" for i in range(1, 9)] + [f"earth{i}" for i in range(1, 9)]
    for name in names:
        o = load(name)
        road, car = o["road"], o["car"]
        x0 = road["position"][0]; x1 = x0 + road["localScale"][2]
        cx, _, cz = car["position"]
        if not (x0 < cx < x1 and abs(cz - road["position"][2]) < 4):
            problems.append(f"{name}: the car at x {cx}, z {cz} is off the road (x {x0} to {x1})")
        if not (car.get("onScreen") and in_stage(car["screen"])):
            problems.append(f"{name}: the car shows at {car.get('screen')}, outside the stage")
        for label in ("car/carSpeed", "road/distanceText", "roadSun/years"):
            if not (o[label].get("onScreen") and in_stage(o[label]["screen"])):
                problems.append(f"{name}: {label} shows at {o[label].get('screen')}, outside the stage")
    last_sun = load("sun8")["car"]["position"][0]
    if last_sun < -292.6: problems.append(f"after 8 taps the car is at x {last_sun}, short of the Sun's end")
else:
    for card in ["mercury", "venus", "earth", "mars", "jupiter", "saturn", "uranus", "neptune"]:
        o = load(card)
        planet = card.capitalize()
        body = o[f"stage/solarSystem/{planet}Orbit/{planet}/body"]
        if not (body.get("onScreen") and in_stage(body["screen"])):
            problems.append(f"6 s after the {card} card {planet} shows at {body.get('screen')}, outside the stage")
if problems:
    print("; ".join(problems[:6]))
    sys.exit(1)
print("all in place")
