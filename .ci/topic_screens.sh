#!/usr/bin/env bash
# Window screenshots of all 21 topic scenes in one language per app run: first page, second page, game panel,
# and the Sun's road view. One run visits every scene from the card scene, as a child would.
# Usage: .ci/topic_screens.sh OUT_DIR [ar|en ...]   (default: both languages)
set -uo pipefail
cd "$(dirname "$0")/.."
out=${1:-artifacts/topics}; shift || true
langs=${*:-ar en}
mkdir -p "$out"
status=0
for lang in $langs; do
  script="$out/topics-$lang.jsonl"
  python3 - "$out" "$lang" > "$script" <<'PY'
import json, sys
out, lang = sys.argv[1], sys.argv[2]
# scene, how to open it (list button, or a card and the model to tap), has a second page, has a game panel
topics = [
    ("Sun", "SunBtn", True, True), ("solarSystem", "SolarSystemBtn", False, True),
    ("Mercury", "MercuryBtn", True, True), ("Venus", "VenusBtn", True, True), ("moonAndEarth", "EarthBtn", True, True),
    ("Moon", "MoonBtn", True, True), ("Mars", "MarsBtn", True, True), ("Jupiter", "JupiterBtn", True, True),
    ("Saturn", "SaturnBtn", True, True), ("Uranus", "UranusBtn", True, True), ("Neptune", "NeptuneBtn", True, True),
    ("spring", "SpringBtn", False, False), ("summer", "SummerBtn", False, False), ("autemn", "AutemnBtn", False, False),
    ("Winter", "WinterBtn", False, False), ("solarEclipes", "SolarBtn", False, True), ("lunerEclipes", "LunerBtn", False, True),
    ("Rocket", ("rocket", "rocket/Rocket"), True, True), ("Satellite", ("satellite", "satellite/Satellite"), False, True),
    ("meteorites", ("meteor", "meteor/Meteor"), True, True), ("shooting star", ("shootingStar", "shootingStar/ShootingStar"), False, True),
]
t = 0.5
def ev(at, **kw):
    print(json.dumps({"at": round(at, 2), **kw}, ensure_ascii=False))
for scene, opener, info, game in topics:
    shot = f"{out}/{scene.replace(' ', '_')}-{lang}"
    if isinstance(opener, str):
        ev(t, tap=f"Canvas/List/{opener}")
    else:
        ev(t, card=opener[0], status="tracked", position=[0, 0, 0])
        t += 0.4
        ev(t, tap=opener[1])
    t += 0.9
    ev(t, screenshot=f"{shot}-1.png")
    if info:
        t += 0.1; ev(t, tap="Canvas/tabBar/infoTab")
        t += 0.4; ev(t, screenshot=f"{shot}-2.png")
    if game:
        t += 0.1; ev(t, tap="Canvas/tabBar/gameTab")
        t += 0.9; ev(t, screenshot=f"{shot}-3.png")
    if scene == "Sun":
        t += 0.1; ev(t, tap="Canvas/tabBar/starTab")
        t += 0.1; ev(t, tap="Canvas/viewBtn")
        t += 0.6; ev(t, screenshot=f"{shot}-road.png")
    t += 0.1; ev(t, tap="Canvas/tabBar/closeBtn")
    t += 0.6
PY
  last=$(tail -n 1 "$script" | python3 -c 'import json,sys; print(json.load(sys.stdin)["at"] + 0.5)')
  if ! timeout 600 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet src/Orbiqa/bin/Release/net10.0/Orbiqa.dll \
       --scene SolarMain --lang "$lang" --fixed-step 0.0333333 --seed 7 --data-dir "$out/data-$lang" \
       --script "$script" --quit-after "$last" --log "$out/topics-$lang.log" >"$out/topics-$lang.out" 2>&1; then
    echo "topic screenshots ($lang): the app run failed ($(tail -n 1 "$out/topics-$lang.out")); see $out/topics-$lang.log"
    status=1; continue
  fi
  shots=$(python3 -c 'import json,sys; print("\n".join(json.loads(l)["screenshot"] for l in open(sys.argv[1]) if "screenshot" in l))' "$script")
  for png in $shots; do
    if ! python3 .ci/png_check.py "$png" 60 >/dev/null; then echo "topic screenshot missing or blank: $png"; status=1; fi
  done
  if grep -E "error|Error" "$out/topics-$lang.log" | grep -v "^$" | head -n 5; then status=1; fi
done
exit $status
