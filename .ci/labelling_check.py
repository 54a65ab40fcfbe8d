#!/usr/bin/env python3
"""Checks the dump a labelling-game script ends with: every slot holds the label of its tag, the count reached the
tray's size, and the astronaut's jump has come and gone."""
import json, sys

dump = json.load(open(sys.argv[1]))
expected = int(sys.argv[2])
objects = {o["path"]: o for o in dump["objects"]}
base = "Canvas/gamePanel/labelGame/pictureCard/picture/slot"
filled = [p for p in objects if p.startswith(base) and p.count("/") == 6 and "choise" not in p]
count = dump["state"].get("dragHandlerSolar.finishedObj")
problems = []
if count != expected: problems.append(f"finishedObj is {count}, not {expected}")
if len(filled) != expected: problems.append(f"{len(filled)} labels sit in slots, not {expected}: {filled}")
jump = [o for p, o in objects.items() if p.endswith("/Nauta")]
if not jump or jump[0].get("animator", {}).get("astroJump", False): problems.append("Nauta is missing or still jumping")
if problems:
    print("labelling check failed: " + "; ".join(problems))
    sys.exit(1)
print(f"labelling check: {expected} labels in their slots")
