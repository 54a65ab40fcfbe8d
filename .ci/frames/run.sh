#!/usr/bin/env bash
# The frame budget's checks in a window under Xvfb: the benchmark's JSON report in full HD, the 3D view or the UI made
# cheaper there when the 22-card desk misses 60 fps, and the kept UI drawing what drawing it straight draws.
# Usage: .ci/frames/run.sh OUT_DIR    Prints PASS: / FAIL: lines.
set -uo pipefail
cd "$(dirname "$0")/../.."
out=${1:-artifacts/frames}; mkdir -p "$out"
bench=bench/Orbiqa.Bench/bin/Release/net10.0/Orbiqa.Bench.dll
dll=src/Orbiqa/bin/Release/net10.0/Orbiqa.dll

if timeout 300 xvfb-run -a -s "-screen 0 2560x1440x24" dotnet "$bench" --frames --size 1920x1080 --only "22 cards" --json "$out/frames-1080.json" >"$out/frames-1080.log" 2>&1 \
   && python3 - "$out/frames-1080.json" >"$out/frames-1080.check" 2>&1 <<'PY'
import json, sys
r = json.load(open(sys.argv[1]))
assert (r["width"], r["height"]) == (1920, 1080), (r["width"], r["height"])
s = next(s for s in r["screens"] if s["name"] == "desk 22 cards")
for k in ("median_ms", "p95_ms", "empty_median_ms", "ratio", "view_scale", "ui_kept_share"):
    assert isinstance(s[k], (int, float)) and s[k] >= 0, (k, s.get(k))
assert abs(s["ratio"] - s["median_ms"] / s["empty_median_ms"]) < 0.05 * s["ratio"], s
# Drawn in software, a frame that still misses 60 fps must have been made cheaper.
if "llvmpipe" in r["renderer"] and s["median_ms"] > 1000 / 60:
    assert s["view_scale"] < 1 or s["ui_kept_share"] > 0.5, s
print(s)
PY
then echo "PASS: frame benchmark in full HD writes its JSON report and sizes the 3D view to the time there is"
else echo "FAIL: frame benchmark in full HD writes its JSON report and sizes the 3D view to the time there is"; tail -n 5 "$out/frames-1080.log" "$out/frames-1080.check" 2>/dev/null; fi

# The same frames with the UI kept in a picture, laid over, and drawn straight: equal up to rounding.
printf '%s\n' '{"at": 0.1, "card": "earth", "status": "tracked", "position": [0, 0, 0]}' \
  '{"at": 0.1, "card": "jupiter", "status": "tracked", "position": [16, 0, 0]}' > "$out/kept.jsonl"
ok=1
for mode in full ui; do
  ORBIQA_VIEW_SCALE=$mode timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$dll" --scene SolarMain --lang ar --seed 7 \
    --fixed-step 0.0166667 --quit-after 1.5 --script "$out/kept.jsonl" --data-dir "$out/data-$mode" --screenshot "$out/kept-$mode.png" \
    >"$out/kept-$mode.log" 2>&1 || ok=0
done
if [ "$ok" = 1 ]; then
  far=$(compare -metric AE -fuzz 2% "$out/kept-full.png" "$out/kept-ui.png" null: 2>&1 || true)
  if [[ "$far" =~ ^[0-9]+$ ]] && [ "$far" -le 20 ]; then echo "PASS: the kept UI draws what drawing it straight draws ($far pixels off by more than 2 %)"
  else echo "FAIL: the kept UI draws what drawing it straight draws ($far pixels off by more than 2 %)"; fi
else echo "FAIL: the kept UI draws what drawing it straight draws (a window run failed; see $out/kept-*.log)"; fi
