#!/usr/bin/env bash
# Builds the player's package: a self-contained linux-x64 release of the game (no .NET needed to run it)
# with its menu entry, icon and install script, as dist/PetHome-linux-x64.tar.gz (or in the folder given
# as the first argument). Extract it anywhere and run PetHome/install.sh, or PetHome/PetHome directly.
set -euo pipefail
cd "$(dirname "$0")/.."
out=$(mkdir -p "${1:-dist}" && cd "${1:-dist}" && pwd)
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
log="$stage/publish.log"
if ! dotnet publish src/PetHome.Desktop -c Release -r linux-x64 --self-contained true -p:DebugType=none \
  -o "$stage/PetHome" -v quiet -nologo >"$log" 2>&1; then
  cat "$log" >&2
  echo "package.sh: the release did not build (the errors are above)" >&2
  exit 1
fi
cp scripts/package/pethome.desktop "$stage/PetHome/pethome.desktop.in"
cp scripts/package/install.sh "$stage/PetHome/install.sh"
chmod +x "$stage/PetHome/install.sh" "$stage/PetHome/PetHome"
tarball="$out/PetHome-linux-x64.tar.gz"
tar -C "$stage" -czf "$tarball" PetHome
echo "$tarball"
