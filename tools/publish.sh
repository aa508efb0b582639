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
# Each build carries the game's icon, which the game paints itself: it is exported first (this needs a
# display; without DISPLAY an Xvfb is started for it) into <out>/icons as PNG files, an .ico and an
# .icns. Linux gets a share/ folder beside the executable (menu entry, AppStream metainfo, icons in the
# hicolor layout) and install.sh, which installs it for the user; Windows the icon and the version in
# Varnholt.exe; macOS a Varnholt.app bundle with its Info.plist and icon.
#
# The folders land in artifacts/publish/<platform>/ (PUBLISH_OUT overrides artifacts/publish).
set -euo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
out_root=${PUBLISH_OUT:-artifacts/publish}
platforms=("$@")
[ ${#platforms[@]} -gt 0 ] || platforms=(linux-x64)
app_id=games.varnholt.Solitaire

for rid in "${platforms[@]}"; do
  case $rid in
    linux-x64 | win-x64 | osx-arm64) ;;
    *) echo "publish: no build for '$rid' (linux-x64, win-x64 or osx-arm64)" >&2; exit 2 ;;
  esac
done

mkdir -p "$out_root"
out_root=$(cd "$out_root" && pwd)
icons="$out_root/icons"
version=$(dotnet msbuild src/App -getProperty:Version </dev/null)
grep -q "<release version=\"$version\"" "packaging/linux/$app_id.metainfo.xml" ||
  { echo "publish: FAILED, packaging/linux/$app_id.metainfo.xml has no release $version (the version in src/App/App.csproj)" >&2; exit 1; }

# --- the icon, painted by the game in an unseen window ---------------------------------------------
. tools/virtual-display.sh
trap stop_virtual_display EXIT
start_virtual_display 90 "publish: painting the icon"
echo "publish: painting the icon"
dotnet build src/App -c Release -v quiet -nologo </dev/null >/dev/null
rm -rf "$icons"
dotnet src/App/bin/Release/net10.0/Varnholt.dll --export-icons "$icons" </dev/null >/dev/null
stop_virtual_display

# --- the platforms ---------------------------------------------------------------------------------
linux_share() {
  local share="$1/share"
  install -D -m 644 "packaging/linux/$app_id.desktop" "$share/applications/$app_id.desktop"
  install -D -m 644 "packaging/linux/$app_id.metainfo.xml" "$share/metainfo/$app_id.metainfo.xml"
  for png in "$icons"/icon-*.png; do
    local size=${png##*/icon-}
    size=${size%.png}
    install -D -m 644 "$png" "$share/icons/hicolor/${size}x${size}/apps/$app_id.png"
  done
  install -m 755 tools/install.sh "$1/install.sh"
}

# The bundle holds the published folder as it is in Contents/MacOS (the game finds its content beside
# the executable) and the icon in Contents/Resources.
mac_bundle() {
  local published=$1 app="$2/Varnholt.app"
  mkdir -p "$app/Contents/Resources"
  mv "$published" "$app/Contents/MacOS"
  sed "s/@VERSION@/$version/g" packaging/macos/Info.plist >"$app/Contents/Info.plist"
  cp "$icons/varnholt.icns" "$app/Contents/Resources/varnholt.icns"
  printf 'APPL????' >"$app/Contents/PkgInfo"
}

for rid in "${platforms[@]}"; do
  out="$out_root/$rid"
  rm -rf "$out"
  echo "publish: $rid"
  target=$out
  [ "$rid" = osx-arm64 ] && target="$out_root/.osx-arm64-folder" && rm -rf "$target"
  dotnet publish src/App -c Release -r "$rid" --self-contained -o "$target" -v quiet -nologo \
    -p:GameIconFolder="$icons" </dev/null
  case $rid in
    linux-x64)
      linux_share "$out"
      needed=(Varnholt libraylib.so content install.sh "share/applications/$app_id.desktop"
              "share/metainfo/$app_id.metainfo.xml" "share/icons/hicolor/256x256/apps/$app_id.png")
      start="$out/Varnholt, or install it with $out/install.sh" ;;
    win-x64)
      needed=(Varnholt.exe raylib.dll content)
      start="$out/Varnholt.exe" ;;
    osx-arm64)
      mkdir -p "$out"
      mac_bundle "$target" "$out"
      needed=(Varnholt.app/Contents/Info.plist Varnholt.app/Contents/Resources/varnholt.icns
              Varnholt.app/Contents/MacOS/Varnholt Varnholt.app/Contents/MacOS/libraylib.dylib Varnholt.app/Contents/MacOS/content)
      start="$out/Varnholt.app" ;;
  esac
  for file in "${needed[@]}"; do
    [ -e "$out/$file" ] || { echo "publish: FAILED, $out has no $file" >&2; exit 1; }
  done
  for file in content/Levels/levels.json content/Localization/en-US/game.json; do
    [ -n "$(find "$out" -path "*/$file" -print -quit)" ] || { echo "publish: FAILED, $out has no $file" >&2; exit 1; }
  done
  echo "publish: $rid $version in $out ($(du -sh "$out" | cut -f1)); the game starts with $start"
done
