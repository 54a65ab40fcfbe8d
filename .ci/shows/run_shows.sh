#!/usr/bin/env bash
# The topic scenes' shows: the rocket's launch timeline headless, then window screenshots of the launch in flight,
# both eclipses with their shadows, Nauta mid-jump and the day-and-night view at noon and at night.
# Usage: .ci/shows/run_shows.sh OUT_DIR    Prints one "PASS: …" or "FAIL: …" line per check.
set -uo pipefail
cd "$(dirname "$0")/../.."
out=${1:-artifacts/shows}
mkdir -p "$out"
app() { dotnet src/Orbiqa/bin/Release/net10.0/Orbiqa.dll "$@"; }
xrun() { timeout 300 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet src/Orbiqa/bin/Release/net10.0/Orbiqa.dll "$@"; }
ok() { echo "PASS: $1"; }
ko() { echo "FAIL: $1"; [ -n "${2:-}" ] && tail -n 15 "$2"; }

# Rocket tapped at 2 s: narration paused at once, launch sound from 6.5 s, narration back from 19 s.
cat > "$out/rocket.jsonl" <<JSON
{"at": 2.0, "tap": "stage/Rocket"}
{"at": 2.2, "dump": "$out/rocket-0.json"}
{"at": 6.7, "dump": "$out/rocket-4.5.json"}
{"at": 16.2, "dump": "$out/rocket-14.json"}
{"at": 19.2, "dump": "$out/rocket-17.json"}
JSON
if app --headless --scene Rocket --lang en --seed 7 --fixed-step 0.0166667 --script "$out/rocket.jsonl" --quit-after 19.5 >"$out/rocket.log" 2>&1 \
   && python3 .ci/shows/rocket_check.py "$out"; then ok "rocket launch timeline (0, 4.5, 14, 17 s)"; else ko "rocket launch timeline" "$out/rocket.log"; fi

shot() {  # name scene lang quit-after fixed-step events...
  local name=$1 scene=$2 lang=$3 quit=$4 step=$5; shift 5
  printf '%s\n' "$@" > "$out/$name.jsonl"
  if xrun --scene "$scene" --lang "$lang" --seed 7 --fixed-step "$step" --script "$out/$name.jsonl" --quit-after "$quit" >"$out/$name.log" 2>&1 \
     && for png in $(grep -o '"screenshot": "[^"]*"' "$out/$name.jsonl" | cut -d'"' -f4); do python3 .ci/png_check.py "$png" 60 >/dev/null || exit 1; done; then
    ok "window $name"; else ko "window $name" "$out/$name.log"; fi
}
shot launch Rocket en 7.6 0.0333333 '{"at": 0.5, "tap": "stage/Rocket"}' "{\"at\": 7.3, \"screenshot\": \"$out/launch-flight.png\"}"
shot solar-eclipse solarEclipes ar 4.2 0.0333333 "{\"at\": 3.9, \"screenshot\": \"$out/solar-eclipse.png\"}"
shot lunar-eclipse lunerEclipes en 4.2 0.0333333 "{\"at\": 3.9, \"screenshot\": \"$out/lunar-eclipse.png\"}"
shot nauta-jump Rocket ar 9.4 0.0333333 '{"at": 4.0, "tap": "stage/Nauta"}' "{\"at\": 9.1, \"screenshot\": \"$out/nauta-jump.png\"}"
shot day-and-night moonAndEarth en 50.5 0.05 '{"at": 0.5, "tap": "Canvas/dayAndNightBtn"}' '{"at": 1.0, "tap": "stage/EarthPivot/Earth/body"}' \
  "{\"at\": 21.0, \"screenshot\": \"$out/day-noon.png\"}" "{\"at\": 50.0, \"screenshot\": \"$out/day-night.png\"}"
