#!/usr/bin/env bash
# Makes a folder that plays without .NET installed, one for each system named: ./publish.sh linux-x64 win-x64
# With no name it makes them all. The folders are artifacts/publish/SYSTEM; the program in each is Quillmoor.Desktop.
set -euo pipefail
cd "$(dirname "$0")"

systems=("$@")
((${#systems[@]})) || systems=(linux-x64 linux-arm64 win-x64 win-arm64 osx-x64 osx-arm64)

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_CLI_UI_LANGUAGE=en
for system in "${systems[@]}"; do
  rm -rf "artifacts/publish/$system"
  # Compiled ahead of time, the game's own code need not be compiled as it starts, which makes a start a fifth quicker.
  dotnet publish src/Quillmoor.Desktop -c Release -v quiet -r "$system" --self-contained -p:PublishReadyToRun=true \
    -o "artifacts/publish/$system"
  # The graphics libraries bring their debug symbols for Windows, which would double the folder.
  rm -f "artifacts/publish/$system"/lib*.pdb
  echo "artifacts/publish/$system"
done
