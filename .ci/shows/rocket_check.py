"""Reads the four dumps of the rocket run: the narration and the launch sound at 0, 4.5, 14 and 17 s after the tap."""
import json, sys

out = sys.argv[1]

def at(mark):
    d = json.load(open(f"{out}/rocket-{mark}.json"))
    obj = {o["path"]: o for o in d["objects"]}
    def sound(path):
        return next(v for k, v in obj[path].items() if k.startswith("audio:"))
    return sound("subject"), sound("lunch"), obj["stage/Rocket/body"]["position"][1], obj

narration, launch, rest, _ = at("0")
assert not narration["playing"] and narration["time"] > 0, ("narration not paused at the tap", narration)
assert not launch["playing"], launch
narration, launch, _, _ = at("4.5")
assert launch["playing"] and not narration["playing"], (launch, narration)
narration, launch, y, _ = at("14")
assert not narration["playing"] and abs(y - rest) < 0.01, ("at 14 s the rocket is back on its pad, narration still paused", y, rest)
narration, launch, _, _ = at("17")
assert narration["playing"], ("narration back at 17 s", narration)
print("rocket timeline ok")
