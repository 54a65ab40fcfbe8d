#!/usr/bin/env bash
# The Windows build under Wine: the installer run silently in a fresh prefix, the installed app headless over every
# scene in both languages (dumps equal to the Linux build's), a window of the Arabic menu, the camera's one line, a bad
# font, saved progress, and the uninstaller leaving that progress. Prints PASS:/FAIL: lines.
# Usage: .ci/windows/run.sh OUT_DIR   (run from the repository; needs the Linux build and artifacts/packages/*-setup.exe)
set -uo pipefail
out=$1
rm -rf "$out"; mkdir -p "$out"; out=$(realpath "$out")
pass() { echo "PASS: $1"; }
fail() { echo "FAIL: $1"; }
setup=$(ls artifacts/packages/orbiqa-*-setup.exe 2>/dev/null | head -n 1)
zip=$(ls artifacts/packages/orbiqa-*-win-x64.zip 2>/dev/null | head -n 1)
if [ -z "$setup" ] || [ -z "$zip" ] || ! command -v wine >/dev/null; then
  fail "Windows artefacts and Wine are there (setup: ${setup:-none}, zip: ${zip:-none}, wine: $(command -v wine || echo none))"; exit 0
fi
if unzip -l "$zip" | grep -qiE '\.pdb$'; then fail "the Windows zip has no debug files"; else pass "the Windows zip has no debug files"; fi
linux=src/Orbiqa/bin/Release/net10.0/Orbiqa.dll

export WINEPREFIX="$out/prefix" WINEDEBUG=-all
# A crash must not wait in Wine's debugger and exit 0. Wine 8 cannot give the .NET runtime the double-mapped code
# memory its write-xor-execute protection asks for (the finalizer thread dies with an internal CLR error), so that
# protection is off for the runs under Wine only; on Windows it stays on.
export WINEDLLOVERRIDES="winedbg.exe=d" DOTNET_EnableWriteXorExecute=0
# No Mono or Gecko: the prefix is made offline, and the app needs neither.
WINEDLLOVERRIDES="winedbg.exe=d;mscoree,mshtml=d" timeout 120 wineboot -i >"$out/wineboot.log" 2>&1
wineserver -w
fonts="$WINEPREFIX/drive_c/windows/Fonts"
mkdir -p "$fonts"
# DejaVu Sans stands in for a Windows system font with Arabic letters.
cp /usr/share/fonts/truetype/dejavu/DejaVuSans.ttf /usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf "$fonts/"
users="$WINEPREFIX/drive_c/users/$(id -un)"
exe="$users/AppData/Local/Programs/Orbiqa/Orbiqa.exe"
roaming="$users/AppData/Roaming/Orbiqa"

if timeout 120 wine "$setup" /S >"$out/install.log" 2>&1 && [ -f "$exe" ] \
   && ls "$users/AppData/Roaming/Microsoft/Windows/Start Menu/Programs/"Orbiqa*.lnk >/dev/null 2>&1; then
  pass "the installer installs silently, with a Start-menu entry"
else fail "the installer installs silently, with a Start-menu entry"; cat "$out/install.log"; ls -R "$users/AppData" | head -n 20; exit 0; fi
win() { timeout 120 wine "$exe" "$@"; }

# Every scene the build knows, as the app lists them, both languages, with the Linux build beside it.
scenes=$(dotnet "$linux" --headless --scene '?' 2>&1 | sed -n 's/.*Scenes: //p' | sed 's/\.$//' | tr ',' '\n' | sed 's/^ *//')
count=$(printf '%s\n' "$scenes" | grep -c .)
mkdir -p "$out/dumps"
# A narration clip is decoded on a worker while the run goes on, so whether a fast headless run has it attached by
# its last frame depends on the machine's speed, not on the build; its name is left out of the comparison.
unclip() { sed -E 's/"audio:[A-Za-z ]+\.(en|ar)"/"audio:"/'; }
bad=""
while IFS= read -r scene; do
  [ -n "$scene" ] || continue
  for lang in ar en; do
    name="${scene// /_}-$lang"
    dotnet "$linux" --headless --seed 7 --lang "$lang" --scene "$scene" --quit-after 1 --data-dir "$out/linux-data" \
      --dump-scene "$out/dumps/$name.linux.json" >/dev/null 2>&1
    win --headless --seed 7 --lang "$lang" --scene "$scene" --quit-after 1 --data-dir "Z:$out/win-data" \
      --dump-scene "Z:$out/dumps/$name.win.json" >"$out/dumps/$name.log" 2>&1
    if [ ! -s "$out/dumps/$name.linux.json" ] || ! cmp -s <(tr -d '\r' < "$out/dumps/$name.win.json" 2>/dev/null | unclip) <(unclip < "$out/dumps/$name.linux.json"); then
      bad="$bad $name"
    fi
  done
done <<< "$scenes"
if [ "$count" -ge 24 ] && [ -z "$bad" ]; then pass "headless dumps of all $count scenes in both languages equal the Linux build's"
else fail "headless dumps under Wine ($count scenes):$bad"; fi

# A Wine server started by the headless runs has no display; a window opened through it dies in the window
# library's set-up (an access violation in Wine's display-less driver). Wait for it to end first.
wineserver -w
xwin() { timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" sh -c '"$@"; echo "app exit code $?"' sh wine "$exe" "$@"; }
timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$linux" --lang ar --seed 7 --quit-after 2 --data-dir "$out/linux-data" \
  --screenshot "$out/menu-linux.png" >"$out/menu-linux.log" 2>&1
xwin --lang ar --seed 7 --quit-after 2 --data-dir "Z:$out/win-data" --screenshot "Z:$out/menu-win.png" >"$out/menu-win.log" 2>&1
if grep -q '^app exit code 0' "$out/menu-win.log" && python3 .ci/png_check.py "$out/menu-win.png" 60 >/dev/null \
   && python3 .ci/packaging/same_picture.py "$out/menu-linux.png" "$out/menu-win.png" 0.005 >"$out/menu-compare.log"; then
  pass "the Arabic menu in a window under Wine, the font found on its own: $(cat "$out/menu-compare.log")"
else fail "the Arabic menu in a window under Wine"; tail -n 15 "$out/menu-win.log"; cat "$out/menu-compare.log" 2>/dev/null; fi

win --headless --tracker camera --quit-after 1 >"$out/camera.log" 2>&1; rc=$?
if [ "$rc" = 0 ] && [ "$(grep -c 'No camera picture' "$out/camera.log")" = 1 ] && [ "$(grep -c . "$out/camera.log")" -le 2 ]; then
  pass "--tracker camera under Wine: one line, the desk is used, the run ends"
else fail "--tracker camera under Wine (exit $rc)"; head -n 10 "$out/camera.log"; fi

printf 'not a font at all\n' > "$out/bad-font.ttf"
win --headless --font "Z:$out/bad-font.ttf" --quit-after 0.5 >"$out/bad-font.log" 2>&1; rc=$?
if [ "$rc" != 0 ] && grep -q 'cannot be used' "$out/bad-font.log" && ! grep -q '   at ' "$out/bad-font.log"; then
  pass "a bad --font under Wine: its message, exit $rc"; else fail "a bad --font under Wine (exit $rc)"; cat "$out/bad-font.log"; fi

# Progress in the roaming folder: two games, the second saved over the first; the uninstaller leaves it.
ok=1
for game in 1 2; do
  win --headless --seed 7 --fixed-step 0.0166667 --script "Z:$PWD/.ci/scripts/question_game.jsonl" \
    --dump-scene "Z:$out/game$game.json" >"$out/game$game.log" 2>&1 || ok=0
  tr -d '\r' < "$out/game$game.json" > "$out/game$game.unix.json" 2>/dev/null
  bash .ci/scripts/question_game.check "$out/game$game.unix.json" "$roaming" >>"$out/game.log" 2>&1 || ok=0
done
first=$(python3 -c 'import json,sys; print([o for o in json.load(open(sys.argv[1]))["objects"] if o["path"].endswith("ScoreTXT")][0]["text"])' "$out/game1.unix.json" 2>/dev/null)
second=$(python3 -c 'import json,sys; print([o for o in json.load(open(sys.argv[1]))["objects"] if o["path"].endswith("ScoreTXT")][0]["text"])' "$out/game2.unix.json" 2>/dev/null)
if [ "$ok" = 1 ] && [ -n "$first" ] && [ "${second:-0}" -gt "$first" ] && ! ls "$roaming"/*.tmp >/dev/null 2>&1; then
  pass "progress saved in the roaming folder under Wine and saved over ($first, then $second)"
else fail "progress saved under Wine ($first, then $second)"; tail -n 5 "$out/game.log" "$out/game2.log"; fi
cp "$roaming/playerData1.dat" "$out/progress-before-uninstall.dat" 2>/dev/null
uninstaller="$(dirname "$exe")/Uninstall.exe"
timeout 120 wine "$uninstaller" /S >"$out/uninstall.log" 2>&1
# The uninstaller copies itself away and returns at once; wait for the copy to finish.
wineserver -w
if [ ! -e "$exe" ] && ! ls "$users/AppData/Roaming/Microsoft/Windows/Start Menu/Programs/"Orbiqa*.lnk >/dev/null 2>&1 \
   && cmp -s "$roaming/playerData1.dat" "$out/progress-before-uninstall.dat"; then
  pass "the uninstaller removes the app and keeps the children's progress"
else fail "the uninstaller removes the app and keeps the children's progress"; ls -la "$(dirname "$exe")" "$roaming" 2>&1 | head; fi
wineserver -k 2>/dev/null
exit 0
