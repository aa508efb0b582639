#!/usr/bin/env bash
# Runs the smoke test of the Windows build under Wine, on Linux, with Wine's OpenGL over the system's
# (a software renderer under Xvfb does):
#
#   tools/wine-smoke.sh [FOLDER]    FOLDER: a published win-x64 build (default artifacts/publish/win-x64,
#                                   published first if it is missing)
#
# It uses a Wine prefix of its own, made afresh and removed at the end, with the system's DejaVu fonts
# copied into its Fonts folder (a Windows install has fonts; a new prefix has none the game can use),
# and a virtual X server of its own when DISPLAY is not set. The screenshots, the game's log and the
# output land in $SMOKE_OUT (default artifacts/wine-smoke-<time>). Exits 0 only when the smoke run passed.
#
# Debian's Wine 8.0 cannot run .NET 10's executable memory as it is laid out by default (write and
# execute mappings kept apart): the runtime stops with "Internal CLR error. (0x80131506)" in a
# finalizer, so the run sets DOTNET_EnableWriteXorExecute=0.
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

build=${1:-artifacts/publish/win-x64}
[ $# -le 1 ] || { echo "usage: tools/wine-smoke.sh [FOLDER]" >&2; exit 2; }
command -v wine >/dev/null || { echo "wine-smoke: needs Wine (Debian: apt-get install wine wine64)" >&2; exit 1; }
if [ ! -e "$build/Varnholt.exe" ]; then
  [ $# = 0 ] || { echo "wine-smoke: $build has no Varnholt.exe" >&2; exit 1; }
  tools/publish.sh win-x64
fi
build=$(cd "$build" && pwd)

scratch=$(mktemp -d)
export WINEPREFIX="$scratch/prefix" WINEDEBUG=-all
. tools/virtual-display.sh
finish() {
  wineserver -k 2>/dev/null || true
  stop_virtual_display
  rm -rf "$scratch"
}
trap finish EXIT
start_virtual_display 80 wine-smoke

echo "wine-smoke: $(wine --version) on $DISPLAY, prefix $WINEPREFIX"
wineboot -i >/dev/null 2>&1 || true
# A crash ends the run at once instead of waiting in Wine's debugger.
wine reg delete 'HKLM\Software\Microsoft\Windows NT\CurrentVersion\AeDebug' /v Debugger /f >/dev/null 2>&1 || true
fonts="$WINEPREFIX/drive_c/windows/Fonts"
mkdir -p "$fonts"
for face in "DejaVu Sans" "DejaVu Sans:bold"; do
  file=$(fc-match -f '%{file}' "$face" 2>/dev/null || true)
  [ -n "$file" ] && [ -e "$file" ] && cp "$file" "$fonts/"
done

out=${SMOKE_OUT:-artifacts/wine-smoke-$(date +%Y%m%d-%H%M%S)}
mkdir -p "$out"
out=$(cd "$out" && pwd)
set +e
win_out=$(winepath -w "$out")
SMOKE_OUT=$win_out DOTNET_EnableWriteXorExecute=0 timeout 300 wine "$build/Varnholt.exe" --smoke --data-dir "$win_out" \
  </dev/null >"$out/wine-smoke.log" 2>&1
rc=$?
set -e
grep -v '^ALSA lib' "$out/wine-smoke.log" | tail -4
if [ "$rc" != 0 ] || ! grep -q '^smoke: passed' "$out/wine-smoke.log" || grep -qE 'Unhandled exception|^error:' "$out/wine-smoke.log"; then
  echo "wine-smoke: FAILED (exit $rc); the output is in $out/wine-smoke.log" >&2
  exit 1
fi
echo "wine-smoke: passed; screenshots and log in $out"
