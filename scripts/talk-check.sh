#!/usr/bin/env bash
# End-to-end check of talking with a real (fake) microphone: a private PulseAudio server whose default
# recording device is a pipe, speech made with espeak-ng written into the pipe in real time, and the
# desktop app under a virtual screen listening to it. Passes when the app's log shows the recording and
# its playback. The user's own sound server, if any, is left alone.
#   apt-get install pulseaudio pulseaudio-utils espeak-ng sox xvfb xauth python3
set -euo pipefail
cd "$(dirname "$0")/.."
for tool in pulseaudio pactl espeak-ng sox xvfb-run python3; do
  command -v "$tool" >/dev/null || { echo "talk-check: $tool is missing" >&2; exit 2; }
done

source scripts/pipe-microphone.sh pethome-talk

espeak-ng -w "$work/said.wav" "Hello little pet, do you want to play with me today?"
sox "$work/said.wav" -r 16000 -c 1 -b 16 -t raw "$work/said.raw"

dotnet build src/PetHome.Desktop -c Release -v quiet -nologo >/dev/null
app=src/PetHome.Desktop/bin/Release/net10.0/PetHome

# The pipe stays fed from start to end (a pipe nobody writes is a device that sends nothing). PulseAudio
# reads it only while someone records, and it holds a few milliseconds, so the feed waits for the pet to
# listen: then 1.5 s of silence, the words, and silence while the pet answers.
python3 - "$work/said.raw" "$work/mic.fifo" <<'PY' &
import fcntl, sys, time
rate, chunk = 16000, 320
words = open(sys.argv[1], 'rb').read()
sound = bytes(int(2 * rate * 1.5)) + words + bytes(2 * rate * 10)
with open(sys.argv[2], 'wb', buffering=0) as pipe:
    fcntl.fcntl(pipe, 1031, 4096)  # F_SETPIPE_SZ
    due = time.monotonic()
    for at in range(0, len(sound), 2 * chunk):
        pipe.write(sound[at:at + 2 * chunk])
        due += chunk / rate
        now = time.monotonic()
        # Time spent blocked (nobody recording yet) is not caught up in a burst.
        due = max(due, now - 0.05)
        time.sleep(max(0.0, due - now))
PY
feeder=$!

(cd "$work" && xvfb-run -a -s "-screen 0 1920x1080x24" "$OLDPWD/$app" --data-dir "$work/data" --script "$OLDPWD/scripts/talk-check.scenario") || true
kill "$feeder" 2>/dev/null || true

log="$work/data/pethome.log"
grep -E "Microphone|Recorded|Playback|listen" "$log" || true
if grep -qE "Recorded [0-9]+\.[0-9]{2} s at 16000 Hz" "$log" && grep -q "played to its end" "$log"; then
  [ -f "$work/talk-check.png" ] && cp "$work/talk-check.png" "${TALK_CHECK_SCREENSHOT:-/tmp/talk-check.png}"
  echo "talk-check: the pet heard, recorded and replayed the speech"
else
  echo "talk-check: no recording and playback in $log" >&2
  exit 1
fi
