#!/usr/bin/env bash
# Builds the game for players: one self-contained folder per platform (no .NET install needed to play),
# with the shipped content next to the executable and the window library's native part beside it.
#
#   tools/publish.sh                      linux-x64
#   tools/publish.sh win-x64 osx-arm64    the platforms named (all three build from Linux)
#
# linux-x64 is compiled ahead of time to one native executable (src/App/App.csproj sets it): no JIT and
# no runtime files to load, so it starts sooner and uses less memory. Native compilation only targets
# the system it runs on, so win-x64 and osx-arm64, built here from Linux, stay ReadyToRun: the .NET
# runtime in the folder and our code precompiled beside its IL.
#
# The folders land in artifacts/publish/<platform>/ (PUBLISH_OUT overrides artifacts/publish).
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
out_root=${PUBLISH_OUT:-artifacts/publish}
platforms=("$@")
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64)

for rid in "${platforms[@]}"; do
  case $rid in
    linux-x64) exe=Varnholt; native=libraylib.so ;;
    win-x64) exe=Varnholt.exe; native=raylib.dll ;;
    osx-arm64) exe=Varnholt; native=libraylib.dylib ;;
    *) echo "publish: no build for '$rid' (linux-x64, win-x64 or osx-arm64)" >&2; exit 2 ;;
  esac
  out="$out_root/$rid"
  rm -rf "$out"
  echo "publish: $rid"
  dotnet publish src/App -c Release -r "$rid" --self-contained -o "$out" -v quiet -nologo </dev/null
  for needed in "$exe" "$native" content/Levels/levels.json content/Localization/en-US/game.json; do
    [ -e "$out/$needed" ] || { echo "publish: FAILED, $out has no $needed" >&2; exit 1; }
  done
  echo "publish: $rid in $out ($(du -sh "$out" | cut -f1)); the game starts with $out/$exe"
done
