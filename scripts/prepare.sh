# Sourced by run.sh and test.sh: finds out what the machine lacks, and installs it where that can be done.

missing=()

need_command() { command -v "$1" >/dev/null || missing+=("$2"); }
need_library() { [[ $(PATH="$PATH:/sbin:/usr/sbin" ldconfig -p) == *"$1"* ]] || missing+=("$2"); }
need_font() { [[ -n $(fc-list "$1" 2>/dev/null) ]] || missing+=("$2"); }

if [[ $(dotnet --list-sdks 2>/dev/null) != *10.0.* ]]; then
  echo "Hokm needs the .NET 10 SDK. Install it, then try again." >&2
  exit 1
fi

need_game_packages() {
  [[ $(uname) == Linux ]] || return 0
  need_command fc-list fontconfig
  need_font "Noto Kufi Arabic" fonts-noto-core
  need_font "Noto Sans Arabic UI" fonts-noto-ui-core
  need_library libGL.so.1 libgl1
  need_library libX11.so.6 libx11-6
  need_library libXext.so.6 libxext6
  need_library libXcursor.so.1 libxcursor1
  need_library libXi.so.6 libxi6
  need_library libXfixes.so.3 libxfixes3
  need_library libXrandr.so.2 libxrandr2
  need_library libXss.so.1 libxss1
  need_library libXtst.so.6 libxtst6
  [[ -e /usr/share/zoneinfo/Asia/Tehran ]] || missing+=(tzdata)
}

install_missing() {
  ((${#missing[@]})) || return 0
  if ! command -v apt-get >/dev/null; then
    echo "Please install your system's equivalents of these Debian packages: ${missing[*]}" >&2
    exit 1
  fi
  echo "Installing ${missing[*]}" >&2
  local as_root=()
  ((EUID == 0)) || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq >&2
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >&2
}

# Builds a project in Release into a folder, compiled ahead of time for a quick start, unless nothing has changed since.
publish() (
  project=$1 folder=$2 stamp=$2/.built

  # A server and a player started side by side must not build into one folder at once.
  mkdir -p "$root/artifacts"
  exec 9>"$root/artifacts/.building"
  if command -v flock >/dev/null; then flock 9; fi
  if [[ -e $stamp && -z $(find "$root"/{src,bench,data,tests/Support} "$root"/*.props -newer "$stamp" -print -quit) ]]; then
    return 0
  fi
  echo "Building..." >&2
  rm -rf "$folder"
  dotnet publish "$project" -c Release -o "$folder" --use-current-runtime --no-self-contained \
    -p:PublishReadyToRun=true --nologo -v quiet >&2 9>&-
  dotnet "$folder/Hokm.dll" --compile-art
  touch "$stamp"
)
