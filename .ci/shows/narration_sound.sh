#!/usr/bin/env bash
# Plays the Moon's English narration through a real sound server (a PulseAudio null sink), records what reaches
# the sink and compares its loudness, 10 ms at a time, with the clip itself: a dropout or a stutter would shift or
# break the match. Usage: .ci/shows/narration_sound.sh OUT_DIR
set -uo pipefail
cd "$(dirname "$0")/../.."
out=${1:-artifacts/sound}
mkdir -p "$out"
for tool in pulseaudio parec pactl oggdec; do command -v $tool >/dev/null || { echo "missing $tool"; exit 1; }; done
# Absolute and short: the server's socket lives there, and a socket path has a length limit.
PULSE_RUNTIME_PATH=$(mktemp -d /tmp/orbiqa-pulse.XXXXXX); export PULSE_RUNTIME_PATH
pulseaudio --daemonize=yes --exit-idle-time=-1 -n --load="module-null-sink sink_name=ciSink" --load=module-native-protocol-unix >"$out/pulse.log" 2>&1 || { echo "no sound server"; exit 1; }
trap 'pulseaudio --kill >/dev/null 2>&1; rm -rf "$PULSE_RUNTIME_PATH"' EXIT
pactl set-default-sink ciSink
parec -d ciSink.monitor --file-format=wav --rate=16000 --channels=1 "$out/heard.wav" &
rec=$!
timeout 120 xvfb-run -a -s "-screen 0 1280x1024x24" dotnet src/Orbiqa/bin/Release/net10.0/Orbiqa.dll \
  --scene Moon --lang en --quit-after 16 --log "$out/app.log" >"$out/app.out" 2>&1
kill "$rec"; wait "$rec" 2>/dev/null
if grep -q "No sound device" "$out/app.log"; then echo "the app found no sound device"; exit 1; fi
oggdec -Q -R -e 0 -b 16 -s 1 -o "$out/clip.raw" src/Orbiqa/media/narration/Moon.en.ogg || exit 1
python3 - "$out/heard.wav" "$out/clip.raw" <<'PY'
import array, math, sys, wave
w = wave.open(sys.argv[1]); rate = w.getframerate()
heard = array.array("h"); heard.frombytes(w.readframes(w.getnframes()))
clip = array.array("h"); clip.frombytes(open(sys.argv[2], "rb").read())
win = rate // 100
def loudness(x): return [math.sqrt(sum(v * v for v in x[i:i + win]) / win) for i in range(0, len(x) - win, win)]
h, c = loudness(heard), loudness(clip)
start = next((i for i, v in enumerate(h) if v > 300), None)
assert start is not None, "nothing was heard"
h = h[start:]; n = min(len(h), len(c))
assert n > 400, f"only {n / 100:.1f} s of narration was heard"
def corr(a, b):
    ma, mb = sum(a) / len(a), sum(b) / len(b)
    num = sum((x - ma) * (y - mb) for x, y in zip(a, b))
    return num / math.sqrt(sum((x - ma) ** 2 for x in a) * sum((y - mb) ** 2 for y in b))
blocks = [corr(h[i:i + 200], c[i:i + 200]) for i in range(0, n - 200, 200)]
print(f"heard {n / 100:.1f} s of narration; match per 2 s: " + " ".join(f"{b:.2f}" for b in blocks))
assert min(blocks) > 0.7, "the narration as heard drifts from the clip: a dropout or stutter"
PY
