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
if [ -z "${DISPLAY:-}" ] && [ -n "${WAYLAND_DISPLAY:-}" ]; then
  # The bundled raylib draws through X11 only; a Wayland desktop offers it through XWayland's DISPLAY.
  echo "run.sh: this Wayland session has no X11 display (DISPLAY is not set); the game's window needs X11." >&2
  echo "run.sh: start XWayland (most desktops do when DISPLAY is set), or run under a virtual screen: DISPLAY= WAYLAND_DISPLAY= ./run.sh" >&2
  exit 2
fi
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "$app" "$@"
fi
exec "$app" "$@"
