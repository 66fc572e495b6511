#!/usr/bin/env bash
# Builds everything and runs every test. Arguments go to `dotnet test`: ./test.sh --filter Dock
set -euo pipefail
cd "$(dirname "$0")"

# A virtual screen (and xvfb-run's xauth) with a window manager and a pointer, software OpenGL, a font for Chinese and Japanese, and the server's database.
packages=(
  xvfb xauth openbox xdotool libxcursor1 libxfixes3 libxi6 libxrandr2 libxss1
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

# Runs one of the makers' tools as docs/tools.md starts it, and fails when it throws or ends before its last figure ("KEY
# NUMBER"). A benchmark's speed is not judged: on a shared machine that is noise. A status of 1 is allowed where the tool also
# uses it for a bound missed (the hostile round's phases), since then its figures tell the story.
try_tool() {
  local name=$1 last=$2 allowed=$3 output status=0
  shift 3
  output=$(mktemp)
  "$@" >"$output" 2>&1 || status=$?
  if [[ ! $status =~ ^($allowed)$ ]] || grep -qE '^Unhandled exception|the attacker failed' "$output" ||
    ! grep -qE "^$last -?[0-9]" "$output"; then
    echo "The tool '$name' failed (status $status, or no '$last' figure). What it printed last:"
    tail -n 40 "$output"
    rm -f "$output"
    return 1
  fi
  echo "The tool '$name' ran and reported."
  rm -f "$output"
}

# Each command of docs/tools.md's "Measuring and breaking", once and small, side by side: those that need a display either take
# one of their own or are given one by xvfb-run -a, so none shares a screen.
try_each_tool() {
  local tool=(dotnet run -c Release --no-build --project tools/Quillmoor.Tools --) pids=() failed=0
  try_tool "bench frame" peak_mb 0 xvfb-run -a -s '-screen 0 1600x900x24' "${tool[@]}" bench frame --frames 10 & pids+=($!)
  try_tool "bench save" read_ms 0 "${tool[@]}" bench save & pids+=($!)
  try_tool "bench start" farm_ratio 0 "${tool[@]}" bench start --launches 2 & pids+=($!)
  try_tool "bench cloud" p99_ms 0 "${tool[@]}" bench cloud --players 300 --seconds 2 & pids+=($!)
  try_tool "bench cloud --hostile" failed_phases '0|1' "${tool[@]}" bench cloud --hostile --kill --players 200 --seconds 3 & pids+=($!)
  try_tool "soak files" files_failures 0 "${tool[@]}" soak files 5 & pids+=($!)
  try_tool "soak journeys" journeys_failures 0 "${tool[@]}" soak journeys 2 & pids+=($!)
  try_tool "soak kills" kills_failures 0 "${tool[@]}" soak kills 3 & pids+=($!)
  try_tool "soak pointer" pointer_failures 0 "${tool[@]}" soak pointer 2000 & pids+=($!)
  try_tool "soak trade" trade_failures 0 "${tool[@]}" soak trade 200 & pids+=($!)
  try_tool "soak bytes" bytes_failures 0 "${tool[@]}" soak bytes 20 & pids+=($!)
  try_tool "playthrough" days 0 "${tool[@]}" playthrough --to-level 3 & pids+=($!)
  # A new command of "Measuring and breaking" gets its line here, at a small size.
  for pid in "${pids[@]}"; do
    wait "$pid" || failed=1
  done
  return "$failed"
}

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_CLI_UI_LANGUAGE=en
dotnet build -c Release -v quiet
# A test that runs this long has hung. The bot's playthrough to the last level takes a quarter of an hour on a busy machine, so
# the bound is well above that: a tighter one fails a sound run whenever the machine is slow.
dotnet test -c Release --no-build --blame-hang-timeout 40m --blame-hang-dump-type none "$@"
# With arguments the run is a chosen few tests; without, the tools are tried too.
if (($# == 0)); then
  try_each_tool
fi
