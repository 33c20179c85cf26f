#!/usr/bin/env bash
# The window's frame with talking off and with the pet listening through the speech model
# (bench --talk), on a real recording device: a private PulseAudio server whose default source is a
# pipe fed in real time with pink noise at ROOM_DBFS dB RMS (-40 by default), a quiet room the pet
# listens to without recording. Extra arguments go to the bench (W H).
#   apt-get install pulseaudio pulseaudio-utils sox xvfb xauth python3
set -euo pipefail
cd "$(dirname "$0")/.."
for tool in pulseaudio pactl sox xvfb-run python3; do
  command -v "$tool" >/dev/null || { echo "talk-frame-bench: $tool is missing" >&2; exit 2; }
done
dbfs=${ROOM_DBFS:--40}

source scripts/pipe-microphone.sh pethome-talk-bench

sox -R -n -r 16000 -c 1 -b 16 "$work/noise0.wav" synth 60 pinknoise
rms=$(sox "$work/noise0.wav" -n stats 2>&1 | awk '/^RMS lev dB/ {print $4}')
sox "$work/noise0.wav" -t raw "$work/noise.raw" gain "$(python3 -c "print($dbfs - $rms)")"

dotnet build bench/PetHome.Bench -c Release -v quiet -nologo >/dev/null

# The room, looped, 20 ms at a time at real-time pace, until the bench ends.
python3 - "$work/noise.raw" "$work/mic.fifo" <<'PY' &
import sys, time
noise = open(sys.argv[1], 'rb').read()
chunk = 640
with open(sys.argv[2], 'wb', buffering=0) as pipe:
    due, at = time.monotonic(), 0
    while True:
        pipe.write(noise[at:at + chunk])
        at = (at + chunk) % (len(noise) - chunk)
        due += 0.02
        time.sleep(max(0.0, due - time.monotonic()))
PY
feed=$!
status=0
xvfb-run -a -s "-screen 0 1920x1080x24" dotnet run -c Release --no-build --project bench/PetHome.Bench -- --talk "$@" || status=$?
kill "$feed" 2>/dev/null || true
exit "$status"
