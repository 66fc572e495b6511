#!/usr/bin/env bash
# Builds everything and runs every test. Arguments go to `dotnet test`: ./test.sh --filter Dock
set -euo pipefail
cd "$(dirname "$0")"

# A virtual screen with a window manager and a pointer, software OpenGL, a font for Chinese and Japanese, and the server's database.
packages=(
  xvfb openbox xdotool libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1
  libgl1 libegl1 libegl-mesa0 libgl1-mesa-dri libfontconfig1 fonts-noto-cjk postgresql
)

install_missing_packages() {
  local missing=() as_root=()
  for package in "${packages[@]}"; do
    [[ $(dpkg-query -W -f '${db:Status-Status}' "$package" 2>/dev/null) == installed* ]] || missing+=("$package")
  done
  ((${#missing[@]})) || return 0
  ((EUID == 0)) || as_root=(sudo)
  echo "Installing ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -qq -y --no-install-recommends "${missing[@]}" >/dev/null
}

if command -v apt-get >/dev/null; then
  install_missing_packages
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_CLI_UI_LANGUAGE=en
dotnet build -c Release -v quiet
dotnet test -c Release --no-build --blame-hang-timeout 10m --blame-hang-dump-type none "$@"
