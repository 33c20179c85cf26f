#!/usr/bin/env bash
# Makes the spoken WAVs the talk tests play through the fake microphone: one sentence in each of three
# languages, spoken by espeak-ng, at 16 kHz mono, peaks at -3 dBFS (someone speaking at the desk). The
# room noises are made in the tests themselves from a seeded generator.
#   apt-get install espeak-ng sox
set -euo pipefail
cd "$(dirname "$0")/.."
out=tests/PetHome.Game.Tests/Talk/Fixtures
work=$(mktemp -d /tmp/pethome-fixtures.XXXXXX)
trap 'rm -rf "$work"' EXIT
say() {
  espeak-ng -v "$1" -w "$work/$2.wav" "$3"
  sox "$work/$2.wav" -r 16000 -c 1 -b 16 "$out/$2.wav" norm -3
}
say en said-en "Hello little pet, do you want to play with me today?"
say de said-de "Guten Morgen, mein kleiner Freund, wie geht es dir heute?"
say es said-es "Hola mascota, vamos a jugar juntos en el jardin."
