#!/usr/bin/env bash
# Robustness checks: a disk that fails a save's fsync or close, spurious "not found" and empty reads of the
# progress file, two copies of the app saving into one folder, and damaged fonts given to --font.
# Usage: .ci/robustness/run.sh OUT   (prints PASS:/FAIL: lines and the figures)
set -uo pipefail
cd "$(dirname "$0")/../.."
out=${1:-artifacts/ci/robustness}
rm -rf "$out"; mkdir -p "$out"
# strace matches a path that does not exist yet (a temporary file) only as given, and the app writes absolute ones.
out=$(realpath "$out")
dll=src/Orbiqa/bin/Release/net10.0/Orbiqa.dll
here=.ci
check() { if [ "$1" = 0 ]; then echo "PASS: $2"; else echo "FAIL: $2"; fi; }
total_of() { local t; if t=$(python3 "$here/progress_file.py" "$1" 2>/dev/null); then echo "$t"; else echo 0; fi; }

# One question game after another: every second taps a choice, and the finished panel's back button and a game
# button, which only take when they are shown; 600 app seconds play about a dozen games.
python3 - "$out/burst.jsonl" <<'PY'
import sys
with open(sys.argv[1], "w") as out:
    for t in range(1, 600):
        out.write('{"at": %d, "tap": "Canvas/finishedPanel/finishedCard/returnBtn"}\n' % t)
        out.write('{"at": %d, "tap": "StartCanvas/startPanel/ParentPanel/game%d"}\n' % (t, (t // 50) % 3))
        out.write('{"at": %d, "tap": "Canvas/choices/choice%d"}\n' % (t, t % 4 + 1))
PY
play() {  # DATA LOG [SEED] : plays the burst headless
  dotnet "$dll" --headless --scene questionsGame --seed "${3:-1}" --fixed-step 1 --data-dir "$1" \
    --script "$out/burst.jsonl" --quit-after 600 --log "$2" >/dev/null 2>&1
}
# A data folder holding an earlier save; prints its total.
earlier() { rm -rf "$1"; play "$1" "$1.first.log" 7; total_of "$1/playerData1.dat"; }

if command -v strace >/dev/null && command -v unshare >/dev/null; then
  # In a fresh process-id space the app's id is known before it starts, and with it its temporary file's name.
  temps() { local d=$1 args=(); for p in $(seq 2 12); do args+=(-P "$d/playerData1.dat.$p.tmp"); done; echo "${args[@]}"; }
  traced() {  # DATA LOG STRACE-ARGS...
    local d=$1 log=$2; shift 2
    unshare --pid --fork --mount-proc strace -f -qq -o /dev/null "$@" \
      dotnet "$dll" --headless --scene questionsGame --seed 3 --fixed-step 1 --data-dir "$d" \
      --script "$out/burst.jsonl" --quit-after 600 --log "$log" >/dev/null 2>&1
  }

  # fsync fails with EIO on every call: no save may be renamed into place or be called saved.
  d="$out/fsync"; before=$(earlier "$d"); bytes=$(md5sum < "$d/playerData1.dat")
  traced "$d" "$d.log" -e trace=fsync -e inject=fsync:error=EIO
  failed_saves=$(grep -c 'not saved' "$d.log"); said=$(grep -c 'points in all' "$d.log")
  [ "$failed_saves" -gt 0 ] && [ "$said" = 0 ] && [ "$(md5sum < "$d/playerData1.dat")" = "$bytes" ] \
    && ! ls "$d"/*.tmp >/dev/null 2>&1 && grep -q 'Input/output error' "$d.log"
  check $? "fsync failing with EIO: $failed_saves saves refused, none called saved, total $before kept byte for byte"

  # close of the temporary file fails with EIO.
  d="$out/close"; before=$(earlier "$d"); bytes=$(md5sum < "$d/playerData1.dat")
  # shellcheck disable=SC2046
  traced "$d" "$d.log" $(temps "$d") -e trace=close -e inject=close:error=EIO
  failed_saves=$(grep -c 'not saved' "$d.log"); said=$(grep -c 'points in all' "$d.log")
  [ "$failed_saves" -gt 0 ] && [ "$said" = 0 ] && [ "$(md5sum < "$d/playerData1.dat")" = "$bytes" ] && grep -q 'closing' "$d.log"
  check $? "close failing with EIO: $failed_saves saves refused, none called saved, total $before kept byte for byte"

  # The folder's fsync after the rename fails: the new file is in place but the log must not call it safely saved.
  d="$out/folder"; before=$(earlier "$d")
  traced "$d" "$d.log" -P "$d" -e trace=fsync -e inject=fsync:error=EIO
  warned=$(grep -c 'may be lost if the power goes' "$d.log"); said=$(grep -c 'points in all' "$d.log")
  after=$(total_of "$d/playerData1.dat")
  [ "$warned" -gt 0 ] && [ "$said" = 0 ] && [ "$after" -ge "$before" ]
  check $? "folder fsync failing with EIO: $warned saves reported as not yet durable, total $before -> $after"

  # Every open of the progress file says "not found", or every read of it gives 0 bytes, while its look says it
  # is there: the file is unreadable, not absent, so it is kept byte for byte and the points go beside it.
  for fault in "openat:error=ENOENT" "pread64:retval=0"; do
    name=${fault%%:*}; d="$out/spurious-$name"; before=$(earlier "$d"); bytes=$(md5sum < "$d/playerData1.dat")
    traced "$d" "$d.log" -P "$d/playerData1.dat" -e inject="$fault"
    beside=$(total_of "$d/playerData1.dat.beside")
    [ "$(md5sum < "$d/playerData1.dat")" = "$bytes" ] && [ "$beside" -gt 0 ] && ! ls "$d"/*.damaged >/dev/null 2>&1
    check $? "$name of the progress file always failing ($fault): total $before kept byte for byte, $beside points saved beside it"
    # Only the first few fail: the total must build on the file, never start again from 0.
    d="$out/once-$name"; before=$(earlier "$d")
    traced "$d" "$d.log" -P "$d/playerData1.dat" -e inject="$fault:when=2..3"
    after=$(total_of "$d/playerData1.dat"); games=$(grep -o '[0-9]* points from this game' "$d.log" | awk '{s += $1} END {print s + 0}')
    [ "$after" = $((before + games)) ]
    check $? "$name of the progress file failing twice ($fault): $before + $games points from this run = $after"
  done
else
  echo "FAIL: strace and unshare are needed for the disk fault checks"
fi

# Two copies of the app on one data folder, started together, each playing a dozen games: every game of both
# must be in the final total.
pairs=${PAIRS:-50}; lost_pairs=0; lost_points=0; games_total=0; d="$out/pairs"
rm -rf "$d"; mkdir -p "$d"
for pair in $(seq 1 "$pairs"); do
  before=$(total_of "$d/data/playerData1.dat")
  play "$d/data" "$d/a.log" "$pair" & a=$!
  play "$d/data" "$d/b.log" "$((pair + 1000))" & b=$!
  wait "$a" "$b"
  games=$(cat "$d/a.log" "$d/b.log" | grep -o '[0-9]* points from this game' | awk '{s += $1} END {print s + 0}')
  count=$(cat "$d/a.log" "$d/b.log" | grep -c 'points from this game')
  games_total=$((games_total + count))
  after=$(total_of "$d/data/playerData1.dat")
  if [ "$after" != $((before + games)) ] || ls "$d/data"/*.tmp "$d/data"/*.damaged "$d/data"/*.beside >/dev/null 2>&1; then
    lost_pairs=$((lost_pairs + 1)); lost_points=$((lost_points + before + games - after))
    echo "pair $pair: total $before + $games points saved = $((before + games)), file holds $after"; ls "$d/data"
  fi
done
[ "$lost_pairs" = 0 ]
check $? "two copies on one folder: $pairs pairs, $games_total games saved, $lost_pairs pairs lost $lost_points points"

# Values and outputs that cannot be used: exit 1 with one clear line, no stack trace, nothing hangs.
refuse() {  # NAME PATTERN ARGS...
  local name=$1 pattern=$2 log; log="$out/refuse-$(echo "$1" | tr ' /' '__').log"; shift 2
  timeout 60 dotnet "$dll" --headless --quit-after 0.2 "$@" >"$log" 2>&1; local rc=$?
  [ "$rc" = 1 ] && grep -q -- "$pattern" "$log" && ! grep -q '   at ' "$log"
  check $? "$name: exit $rc, \"$pattern\""
}
mkfifo "$out/fifo"
refuse "empty --data-dir" "no folder given" --data-dir ''
refuse "a file as --data-dir" "not a folder" --data-dir /etc/hostname
refuse "empty --dump-scene" "no file name given" --dump-scene ''
refuse "a pipe as --dump-scene" "named pipe" --dump-scene "$out/fifo"
refuse "empty --log" "Cannot write the log file" --log ''
refuse "a pipe as --script" "named pipe" --script "$out/fifo"
refuse "the zero device as --script" "character device" --script /dev/zero
refuse "an ftp --video-url" "not an http or https" --video-url "Sun=ftp://127.0.0.1/x.mp4"
refuse "an ftp --audio-url" "not an http or https" --audio-url "Sun=ftp://127.0.0.1/x.mp3"
timeout 60 dotnet "$dll" --headless --quit-after 0.2 --tracker camera --camera-file "$out/fifo" >"$out/camera-fifo.log" 2>&1
[ $? = 0 ] && grep -q 'named pipe' "$out/camera-fifo.log"
check $? "a pipe as --camera-file: one line, the desk is used, no hang"
if mkdir -p "$out/ro" && mount -t tmpfs -o size=1m,ro tmpfs "$out/ro" 2>/dev/null; then
  dotnet "$dll" --headless --quit-after 0.2 --data-dir "$out/ro/data" >"$out/ro.log" 2>&1
  grep -q 'cannot be written' "$out/ro.log"
  check $? "a read-only data folder is said at start"
  umount "$out/ro"
fi
# The printed deck on a full device or a full disk: one line, a failing exit, no half file left. The device is a
# node of our own: a build that replaced the device it was given must not take the machine's /dev/full with it.
if mknod -m 666 "$out/full" c 1 7 2>/dev/null; then full="$out/full"; else full=/dev/full; fi
timeout 120 dotnet "$dll" cards print --out "$full" >"$out/print-full.log" 2>&1; rc=$?
[ "$rc" != 0 ] && grep -q 'Cannot write the cards' "$out/print-full.log" && ! grep -q '   at ' "$out/print-full.log" && [ -c "$full" ]
check $? "cards print to a full device: exit $rc, one line, the device left alone"
if mkdir -p "$out/tiny" && mount -t tmpfs -o size=256k tmpfs "$out/tiny" 2>/dev/null; then
  timeout 120 dotnet "$dll" cards print --out "$out/tiny/deck.pdf" >"$out/print-tiny.log" 2>&1; rc=$?
  [ "$rc" != 0 ] && grep -q 'No space left' "$out/print-tiny.log" && [ -z "$(ls -A "$out/tiny")" ] && ! grep -q '   at ' "$out/print-tiny.log"
  check $? "cards print on a full disk: exit $rc, one line, no partial file"
  umount "$out/tiny"
fi

if [ -f "$here/robustness/font_fuzz.py" ]; then
  python3 "$here/robustness/font_fuzz.py" "$dll" "$out/fonts" 150 10
fi
