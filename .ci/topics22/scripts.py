#!/usr/bin/env python3
"""Writes the automation scripts of .ci/topics22: a dump after each tap on the Sun's road, and 6 s after each
planet card of the solar system."""
import json, sys

kind, prefix = sys.argv[1], sys.argv[2]
t = 0.5
def ev(**kw):
    print(json.dumps({"at": round(t, 3), **kw}))

if kind == "road":
    ev(tap="Canvas/viewBtn"); t += 0.5
    ev(dump=f"{prefix}-0.json")
    for direction, button in (("sun", "Canvas/btn1/toSun"), ("earth", "Canvas/btn2/toEarth")):
        for i in range(1, 9):
            t += 0.2; ev(tap=button)
            t += 0.1; ev(dump=f"{prefix}-{direction}{i}.json")
else:
    for card in ["mercury", "venus", "earth", "mars", "jupiter", "saturn", "uranus", "neptune"]:
        ev(tap=f"Canvas/bodies/{card}")
        t += 6.0; ev(dump=f"{prefix}-{card}.json")
        t += 0.2
    ev(tap="Canvas/bodies/sun")
    t += 1.0; ev(dump=f"{prefix}-sun.json")
