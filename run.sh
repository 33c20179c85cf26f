#!/usr/bin/env bash
# Starts the game. Without a display it opens a virtual screen (Xvfb) for it, which is how the game runs
# on a server or in CI; arguments go to the game (see README.md).
set -euo pipefail
cd "$(dirname "$0")"
log=$(mktemp)
trap 'rm -f "$log"' EXIT
if ! dotnet build src/PetHome.Desktop -c Release -v quiet -nologo >"$log" 2>&1; then
  cat "$log" >&2
  echo "run.sh: the game did not build (the errors are above)" >&2
  exit 1
fi
app=src/PetHome.Desktop/bin/Release/net10.0/PetHome
windowed=1
for arg in "$@"; do
  case "$arg" in --headless | --help | -h | --list) windowed=0 ;; esac
done
if [ "$windowed" = 1 ] && [ -z "${DISPLAY:-}" ] && [ -n "${WAYLAND_DISPLAY:-}" ]; then
  # The bundled raylib draws through X11 only; a Wayland desktop offers X11 through XWayland, which sets DISPLAY.
  echo "run.sh: this Wayland session has no X11 display (DISPLAY is not set), and the game's window needs X11." >&2
  echo "run.sh: turn on XWayland in the desktop's settings, or run on a virtual screen instead: env -u WAYLAND_DISPLAY ./run.sh" >&2
  exit 2
fi
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "$app" "$@"
fi
exec "$app" "$@"
