# Sourced by play, test and dev: installs the Debian packages that are missing, and builds.

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

# Quicksand is the game's type. Noto Core has Arabic, Cyrillic and Devanagari.
drawing_packages=(libfontconfig1 fontconfig fonts-quicksand fonts-noto-core fonts-noto-cjk)
window_packages=(libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libgl1 libgl1-mesa-dri libpulse0)
test_packages=(xvfb xdotool openbox strace)
music_packages=(vorbis-tools)

# Does nothing on a system without apt, whose desktop is trusted to have the libraries and some fonts.
install_missing() {
  command -v apt-get >/dev/null || return 0

  local package missing=()
  for package in "$@"; do
    dpkg-query --show --showformat='${db:Status-Status}\n' "$package" 2>/dev/null | grep -qx installed ||
      missing+=("$package")
  done
  ((${#missing[@]})) || return 0

  echo "Installing ${missing[*]}" >&2
  local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  ((EUID == 0)) || apt=(sudo "${apt[@]}")
  "${apt[@]}" update >&2 && "${apt[@]}" install --yes --no-install-recommends "${missing[@]}" >&2
}

# Builds a project for release, silently unless it fails.
build() {
  if ! command -v dotnet >/dev/null; then
    echo "The .NET 10 SDK is needed, and 'dotnet' is not on the PATH." >&2
    return 1
  fi

  local output
  if ! output=$(dotnet build "$root/$1" --configuration Release --verbosity quiet 2>&1); then
    echo "$output" >&2
    return 1
  fi
}
