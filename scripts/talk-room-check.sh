#!/usr/bin/env bash
# End-to-end check of talking in a room, on a real recording device: a private PulseAudio server whose
# default source is a pipe fed in real time, the desktop app under a virtual screen listening to it.
# Each time the pet starts to listen the feed plays one part of a plan: silence for 5, 13 and 37 s and
# then a sentence (the answer must not come later the longer the pet listened); then 40 s of room noise
# and a sentence (the noise, already on while the pet answered, must start nothing); then 5 s of silence,
# the noise switched on while the pet listens, and after 40 s of it the sentence said over it (the fan
# must start nothing, the words must be heard). The noise is sox's pink, brown or hum (ROOM_NOISE) at
# ROOM_DBFS dB RMS; ROOM_NOISE=all runs every noise at -40, -30 and -20 dBFS, one after another. Passes
# when every part gives exactly one recording and each replay starts within 2.3 s of the end of the
# words, measured from when the feed wrote the words' last sample.
#   apt-get install pulseaudio pulseaudio-utils espeak-ng sox xvfb xauth python3
set -euo pipefail
cd "$(dirname "$0")/.."
for tool in pulseaudio pactl espeak-ng sox xvfb-run python3; do
  command -v "$tool" >/dev/null || { echo "talk-room-check: $tool is missing" >&2; exit 2; }
done
noise=${ROOM_NOISE:-pink}
dbfs=${ROOM_DBFS:--40}
if [ "$noise" = all ]; then
  # One after another: the replay's timing is measured in real time, which a busy machine stretches.
  failed=0
  for level in -40 -30 -20; do
    for kind in pink brown hum; do
      ROOM_NOISE=$kind ROOM_DBFS=$level "$0" 2>&1 | grep "talk-room-check:" || failed=1
    done
  done
  exit "$failed"
fi

source scripts/pipe-microphone.sh pethome-room

espeak-ng -w "$work/said.wav" "Hello little pet, do you want to play with me today?"
sox "$work/said.wav" -r 16000 -c 1 -b 16 -t raw "$work/said.raw" norm -3

# 45 s of noise at the asked RMS level: made, measured, and brought to the level.
case "$noise" in
  pink) sox -R -n -r 16000 -c 1 -b 16 "$work/noise0.wav" synth 45 pinknoise ;;
  brown) sox -R -n -r 16000 -c 1 -b 16 "$work/noise0.wav" synth 45 brownnoise ;;
  hum) sox -R -n -r 16000 -c 1 -b 16 "$work/noise0.wav" synth 45 sine 50 sine 100 sine 150 pinknoise remix - ;;
  *) echo "talk-room-check: ROOM_NOISE is pink, brown or hum" >&2; exit 2 ;;
esac
rms=$(sox "$work/noise0.wav" -n stats 2>&1 | awk '/^RMS lev dB/ {print $4}')
sox "$work/noise0.wav" -t raw "$work/noise.raw" gain "$(python3 -c "print($dbfs - $rms)")"

dotnet build src/PetHome.Desktop -c Release -v quiet -nologo >/dev/null
app=src/PetHome.Desktop/bin/Release/net10.0/PetHome
log="$work/data/pethome.log"

# The feed follows the app's log: each "Listening to" line starts the next part of the plan, whose room
# already sounds while the pet answers the part before (a room is noisy before anyone listens). It
# writes 20 ms at a time at real-time pace and notes when the words' last sample went into the pipe.
python3 - "$work/said.raw" "$work/noise.raw" "$work/mic.fifo" "$log" "$work/ends.txt" <<'PY' &
import fcntl, os, sys, time
said, noise = open(sys.argv[1], 'rb').read(), open(sys.argv[2], 'rb').read()
fifo, log, ends = sys.argv[3:6]
rate, chunk = 16000, 320
def mix(a, b):
    return b''.join(max(-32768, min(32767, int.from_bytes(a[i:i + 2], 'little', signed=True) + int.from_bytes(b[i:i + 2], 'little', signed=True))).to_bytes(2, 'little', signed=True) for i in range(0, len(a), 2))
def before(part_noise, seconds):
    return part_noise[:2 * rate * seconds] if part_noise else bytes(2 * rate * seconds)
# Each part: the room while the pet answers the part before, the sound from the start of listening to the
# end of the words, and the room after them.
switched_on = bytes(2 * rate * 5) + noise[:2 * rate * 40] + mix(said, noise[2 * rate * 40:][:len(said)])
plan = [(None, before(None, 5) + said, None), (None, before(None, 13) + said, None), (None, before(None, 37) + said, None),
        (noise, before(noise, 40) + said, noise), (None, switched_on, noise)]
last_word = max(i for i in range(0, len(said), 2) if abs(int.from_bytes(said[i:i + 2], 'little', signed=True)) > 328)
def seen():
    try:
        with open(log, 'rb') as f:
            text = f.read()
        return text.count(b'Listening to '), text.count(b' Recorded ')
    except OSError:
        return 0, 0
with open(fifo, 'wb', buffering=0) as pipe, open(ends, 'w') as out:
    fcntl.fcntl(pipe, 1031, 4096)  # F_SETPIPE_SZ
    due, part, room, at, lead = time.monotonic(), -1, None, 0, 0
    while True:
        heard, answered = seen()
        if answered > part and part + 1 < len(plan) and room is not plan[part + 1][0]:
            room, sound, at = plan[part + 1][0], b'', 0
        if heard > part + 1 and part + 1 < len(plan):
            part += 1
            _, sound, room = plan[part]
            at, lead = 0, len(sound) - len(said)
        if part < 0 or at >= len(sound):
            piece = (room[(at % len(room)) & ~1:][:2 * chunk] if room else b'') or bytes(2 * chunk)
            at += 2 * chunk
        else:
            piece = sound[at:at + 2 * chunk]
            if at <= lead + last_word < at + len(piece):
                pipe.write(piece)
                out.write(f"{part} {time.time():.3f}\n")
                out.flush()
                at += len(piece)
                piece = b''
            else:
                at += len(piece)
        if piece:
            pipe.write(piece)
        due += chunk / rate
        now = time.monotonic()
        # Time spent blocked (nobody recording) is not caught up in a burst.
        due = max(due, now - 0.05)
        time.sleep(max(0.0, due - now))
PY
feeder=$!

(cd "$work" && xvfb-run -a -s "-screen 0 1920x1080x24" "$OLDPWD/$app" --data-dir "$work/data" --script "$OLDPWD/scripts/talk-room-check.scenario") >/dev/null 2>&1 || true
kill "$feeder" 2>/dev/null || true

grep -E "Listening to|Recorded|Playback" "$log" || true
python3 - "$log" "$work/ends.txt" "$noise" "$dbfs" <<'PY'
import datetime, sys
log, ends, noise, dbfs = sys.argv[1:5]
names = ["5 s of silence", "13 s of silence", "37 s of silence", f"40 s of {noise} noise at {dbfs} dBFS", f"{noise} noise at {dbfs} dBFS switched on while the pet listens, 40 s of it, the words over it"]
recorded, listening = [], []
for line in open(log, encoding='utf-8'):
    for word, times in ((' Recorded ', recorded), (' Listening to ', listening)):
        if word in line:
            times.append(datetime.datetime.strptime(line[:23], '%Y-%m-%d %H:%M:%S.%f').timestamp())
said = {int(p): float(t) for p, t in (l.split() for l in open(ends))}
ok = len(said) == len(names)
listening.append(float('inf'))
for p in range(len(names)):
    if p not in said:
        print(f"talk-room-check: after {names[p]}: the words were never said (the pet did not listen again)")
        continue
    # A part's recordings are those of its own listening session.
    mine = [t for t in recorded if listening[p] <= t < listening[p + 1]]
    latency = [t - said[p] for t in mine if t > said[p]]
    early = len(mine) - len(latency)
    good = len(mine) == 1 and len(latency) == 1 and latency[0] <= 2.3
    ok = ok and good
    text = f"{latency[0]:.2f} s" if latency else "none"
    print(f"talk-room-check: after {names[p]}: {len(mine)} recording(s), {early} before the words, replay {text} after the end of the words {'ok' if good else 'FAILED'}")
sys.exit(0 if ok else 1)
PY
