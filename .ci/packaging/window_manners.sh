#!/usr/bin/env bash
# Run inside an X server of 1920 x 1080: the window is called Orbiqa and wears our icon, F11 turns it to the whole
# screen and back, and the close button quits. Prints PASS:/FAIL: lines. Usage: window_manners.sh OUT
out=$1
cd "$(dirname "$0")/../.."
log="$out/manners-app.log"
rm -f "$log"
dotnet src/Orbiqa/bin/Release/net10.0/Orbiqa.dll --scene SolarMain --quit-after 60 --data-dir "$out/manners-data" --log "$log" >/dev/null 2>&1 &
pid=$!
id=""
for _ in $(seq 1 150); do
  id=$(xdotool search --name '^Orbiqa$' 2>/dev/null | head -n 1)
  [ -n "$id" ] && grep -q 'First frame drawn' "$log" 2>/dev/null && break
  sleep 0.1
done
[ -n "$id" ] || { echo "FAIL: window manners: no window came up"; kill "$pid" 2>/dev/null; exit 0; }
props=$(xprop -id "$id" WM_NAME WM_CLASS _NET_WM_ICON 2>/dev/null | head -n 4)
if grep -q 'WM_NAME(STRING) = "Orbiqa"' <<<"$props" && grep -q 'WM_CLASS(STRING) = "Orbiqa", "Orbiqa"' <<<"$props" \
   && grep -q 'Icon (64 x 64)' <<<"$props"; then
  echo "PASS: window manners: titled Orbiqa, of class Orbiqa (as the menu entry says), with our 64 px icon"
else echo "FAIL: window manners: title, class or icon"; echo "$props"; fi
size() { xwininfo -id "$id" | awk '/Width:/ {w = $2} /Height:/ {h = $2} END {print w "x" h}'; }
f11() { xdotool mousemove 960 540 keydown F11; sleep 0.1; xdotool keyup F11; sleep 1; }
before=$(size); f11; full=$(size); f11; after=$(size)
if [ "$full" = "1920x1080" ] && [ "$after" = "$before" ]; then echo "PASS: window manners: F11 turns the $before window to the whole screen and back"
else echo "FAIL: window manners: F11 gave $before -> $full -> $after"; fi
python3 .ci/packaging/wm_close.py "$id"
for _ in $(seq 1 50); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
if kill -0 "$pid" 2>/dev/null; then echo "FAIL: window manners: the close button did not quit"; kill "$pid"
elif wait "$pid"; then echo "PASS: window manners: the close button quits (exit 0)"
else echo "FAIL: window manners: the app exited $? on close"; fi
