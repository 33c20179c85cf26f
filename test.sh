#!/usr/bin/env bash
# Runs every test of the game. The desktop tests open a real window, so without a display the run goes
# under a virtual screen (Xvfb). A test that runs longer than the hang timeout (PETHOME_HANG_TIMEOUT,
# 10 minutes unless set) ends its test host, and the run fails naming it. Extra arguments go to
# `dotnet test`.
set -euo pipefail
cd "$(dirname "$0")"
hang=(--blame-hang-timeout "${PETHOME_HANG_TIMEOUT:-10m}" --blame-hang-dump-type none)
if [ -z "${DISPLAY:-}" ] && command -v xvfb-run >/dev/null 2>&1; then
  exec xvfb-run -a -s "-screen 0 1920x1080x24" dotnet test PetHome.sln "${hang[@]}" "$@"
fi
if [ -z "${DISPLAY:-}" ]; then
  echo "test.sh: no display and no xvfb-run; the desktop tests will fail (apt-get install xvfb xauth)" >&2
fi
exec dotnet test PetHome.sln "${hang[@]}" "$@"
