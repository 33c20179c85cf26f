#!/usr/bin/env bash
# Starts the game. Without a display it opens a virtual screen (Xvfb) for it, which is how the game runs
# on a server or in CI; arguments go to the game (see README.md).
set -euo pipefail
cd "$(dirname "$0")"
dotnet build src/PetHome.Desktop -c Release -v quiet -nologo >/dev/null
app=src/PetHome.Desktop/bin/Release/net10.0/PetHome
if [ -z "${DISPLAY:-}" ] && [ -z "${WAYLAND_DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24" "$app" "$@"
fi
exec "$app" "$@"
