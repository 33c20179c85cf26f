#!/usr/bin/env bash
# The long run of the random player on the real game, headless, in a data folder of its own:
#   scripts/monkey.sh [EVENTS] [SEED]      (default: a million events, a seed from the clock)
# It prints its progress, the events per second and every different fault it found, each with the seed,
# the step and the steps that led to it; the same seed and event count replay the run. Exit 1 on a fault.
set -euo pipefail
cd "$(dirname "$0")/.."
exec dotnet run -c Release --project bench/PetHome.Bench -- --monkey "${1:-1000000}" ${2:+"$2"}
