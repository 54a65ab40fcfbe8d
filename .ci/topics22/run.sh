#!/usr/bin/env bash
# The topic scenes' looks, checked from scene dumps (every drawn object's screen point) in headless runs:
# the Sun's road keeps the car on the road and every label in view at each tap, and the solar system's
# card row keeps its planet in view. Prints PASS:/FAIL: lines. Usage: .ci/topics22/run.sh OUT_DIR
set -uo pipefail
cd "$(dirname "$0")/../.."
out=${1:-artifacts/topics22}
mkdir -p "$out"
app() { timeout 120 dotnet src/Orbiqa/bin/Release/net10.0/Orbiqa.dll "$@"; }
for lang in en ar; do
  python3 .ci/topics22/scripts.py road "$out/road-$lang" > "$out/road-$lang.jsonl"
  if app --headless --scene Sun --lang "$lang" --seed 7 --fixed-step 0.0333333 --data-dir "$out/data" \
       --script "$out/road-$lang.jsonl" >"$out/road-$lang.log" 2>&1 \
     && msg=$(python3 .ci/topics22/check.py road "$out/road-$lang"); then
    echo "PASS: the Sun's road keeps the car on the road and its labels in view ($lang)"
  else echo "FAIL: the Sun's road keeps the car on the road and its labels in view ($lang): ${msg:-$(tail -n 5 "$out/road-$lang.log")}"; fi
  python3 .ci/topics22/scripts.py solar "$out/solar-$lang" > "$out/solar-$lang.jsonl"
  if app --headless --scene solarSystem --lang "$lang" --seed 7 --fixed-step 0.0333333 --data-dir "$out/data" \
       --script "$out/solar-$lang.jsonl" >"$out/solar-$lang.log" 2>&1 \
     && msg=$(python3 .ci/topics22/check.py solar "$out/solar-$lang"); then
    echo "PASS: each planet card keeps its planet in view for 6 s ($lang)"
  else echo "FAIL: each planet card keeps its planet in view for 6 s ($lang): ${msg:-$(tail -n 5 "$out/solar-$lang.log")}"; fi
done
