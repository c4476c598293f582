#!/usr/bin/env bash
# Installs what is missing, builds the game and starts it. See ./run.sh --help.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/prepare.sh"

[[ ${1:-} == server || ${1:-} == --help ]] || need_game_packages
if [[ ${1:-} == bench ]]; then
  need_command Xvfb xvfb
  need_command xdotool xdotool
fi
install_missing

publish "$root/src/Desktop" "$root/artifacts/game"

# Without these, the allocator keeps a heap for each drawing thread, and never gives a freed picture back.
export MALLOC_ARENA_MAX=2 MALLOC_MMAP_THRESHOLD_=131072
if [[ ${1:-} == bench ]]; then
  publish "$root/bench" "$root/artifacts/bench"
  exec dotnet "$root/artifacts/bench/Hokm.Bench.dll" "$root/artifacts/game/Hokm.dll" "${@:2}"
fi
exec dotnet "$root/artifacts/game/Hokm.dll" "$@"
