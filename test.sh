#!/usr/bin/env bash
# Installs what is missing and runs every test. Arguments go to `dotnet test`, as in ./test.sh --filter Match.
# Pictures of the screens that the tests visit are left in artifacts/screens/.
set -euo pipefail
root=$(cd "$(dirname "$0")" && pwd)
source "$root/scripts/prepare.sh"

need_game_packages
if [[ $(uname) == Linux ]]; then
  need_command Xvfb xvfb
  need_command xdotool xdotool
  need_command import imagemagick
fi
install_missing

exec dotnet test "$root/Hokm.slnx" -c Release --nologo "$@"
