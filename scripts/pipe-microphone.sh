# Sourced by the talk checks: a private PulseAudio server in a new folder "$work" (named after $1) whose
# default recording device is the pipe "$work/mic.fifo" (16 kHz mono 16-bit) and whose speakers are a
# null sink. The user's own sound server, if any, is left alone; the server and the folder go at exit.
work=$(mktemp -d "/tmp/$1.XXXXXX")
export PULSE_RUNTIME_PATH="$work/pulse" PULSE_STATE_PATH="$work/pulse" PULSE_SERVER="unix:$work/pulse/native"
mkdir -p "$PULSE_RUNTIME_PATH"
cleanup() {
  pulseaudio --kill 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

pulseaudio -D --exit-idle-time=-1 -n --log-target=file:"$work/pulse.log" \
  -L "module-native-protocol-unix socket=$work/pulse/native auth-anonymous=1" \
  -L "module-null-sink sink_name=speakers" \
  -L "module-pipe-source source_name=mic file=$work/mic.fifo format=s16le rate=16000 channels=1"
pactl set-default-sink speakers
pactl set-default-source mic
