#!/usr/bin/env bash
# The topic scenes' looks, checked from scene dumps (every drawn object's screen point) in headless runs:
# the Sun's road keeps the car on the road and every label in view at each tap, and the solar system's
# card row keeps its planet in view. Prints PASS:/FAIL: lines. Usage: .ci/topics22/run.sh OUT_DIR
set -uo pipefail
cd "$(dirname "$0")/../.."
out=${1:-artifacts/topics22}
mkdir -p "$out"
app() { timeout 120 dotnet src/Orbiqa/bin/Release/net10.0/Orbiqa.dll "$@"; }
# KIND SCENE LANG WHAT: one scripted headless run and the dump-based check of what the child sees.
look() {
  local kind=$1 scene=$2 lang=$3 what=$4 msg=""
  python3 .ci/topics22/scripts.py "$kind" "$out/$kind-$lang" > "$out/$kind-$lang.jsonl"
  if app --headless --scene "$scene" --lang "$lang" --seed 7 --fixed-step 0.0333333 --data-dir "$out/data" \
       --script "$out/$kind-$lang.jsonl" >"$out/$kind-$lang.log" 2>&1 \
     && msg=$(python3 .ci/topics22/check.py "$kind" "$out/$kind-$lang"); then
    echo "PASS: $what ($lang)"
  else echo "FAIL: $what ($lang): ${msg:-$(tail -n 5 "$out/$kind-$lang.log")}"; fi
}
for lang in en ar; do
  look road Sun "$lang" "the Sun's road keeps the car on the road and its labels in view"
  look solar solarSystem "$lang" "each planet card keeps its planet in view for 6 s"
done
