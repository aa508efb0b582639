#!/usr/bin/env bash
# Installs the published Linux build for the current user alone (no root, nothing outside the home
# folder), or removes it again:
#
#   install.sh [FOLDER]      install FOLDER, a published linux-x64 build (default: the build this script
#                            was shipped in, else artifacts/publish/linux-x64 of the repository)
#   install.sh --uninstall   remove what an install put in place
#
# The game goes to $XDG_DATA_HOME/games.varnholt.Solitaire (~/.local/share/...), a launcher `varnholt` to
# ~/.local/bin, the menu entry to $XDG_DATA_HOME/applications, its metainfo to $XDG_DATA_HOME/metainfo
# and the icon into the hicolor theme of $XDG_DATA_HOME/icons at every size. Saves and settings live
# apart (in $XDG_DATA_HOME/Varnholt) and neither step touches them.
set -euo pipefail

app_id=games.varnholt.Solitaire
data_home=${XDG_DATA_HOME:-$HOME/.local/share}
bin_home=${XDG_BIN_HOME:-$HOME/.local/bin}
prefix="$data_home/$app_id"
launcher="$bin_home/varnholt"
entry="$data_home/applications/$app_id.desktop"
metainfo="$data_home/metainfo/$app_id.metainfo.xml"
hicolor="$data_home/icons/hicolor"
marker="# Launcher of Solitaire - Varnholt, written by its install.sh"

usage() { sed -n '2,13s/^# \{0,1\}//p' "${BASH_SOURCE[0]}"; }

# The menus notice new entries and icons by these caches and times; each tool is optional.
refresh_desktop() {
  command -v update-desktop-database >/dev/null && update-desktop-database -q "$data_home/applications" 2>/dev/null || true
  if [ -d "$hicolor" ]; then
    touch "$hicolor"
    # A cache left from before would hide icons added since; only an existing one is renewed.
    if [ -e "$hicolor/icon-theme.cache" ] && command -v gtk-update-icon-cache >/dev/null; then
      gtk-update-icon-cache -q -t -f "$hicolor" 2>/dev/null || true
    fi
  fi
}

# A path as one argument of a menu entry's Exec line: quoted, with the quoting rules' own escapes and
# then the escapes of the file's string values.
exec_quoted() {
  local s=$1
  s=${s//\\/\\\\}
  s=${s//\"/\\\"}
  s=${s//\`/\\\`}
  s=${s//\$/\\\$}
  s="\"$s\""
  printf '%s' "${s//\\/\\\\}"
}

uninstall() {
  if [ -e "$launcher" ] && ! grep -qxF "$marker" "$launcher"; then
    echo "install: $launcher was not written by this script; it stays" >&2
  else
    rm -f "$launcher"
  fi
  rm -rf "$prefix"
  rm -f "$entry" "$metainfo"
  rm -f "$hicolor"/*/apps/"$app_id".png
  refresh_desktop
  echo "install: removed Solitaire - Varnholt; saves and settings stay in $data_home/Varnholt"
}

install_from() {
  local from=$1
  for needed in Varnholt content/Levels/levels.json "share/applications/$app_id.desktop" "share/metainfo/$app_id.metainfo.xml"; do
    [ -e "$from/$needed" ] || { echo "install: $from is not a published linux-x64 build (no $needed); build one with tools/publish.sh" >&2; exit 1; }
  done
  from=$(cd "$from" && pwd)
  [ "$from" != "$prefix" ] || { echo "install: $from is the installed copy itself" >&2; exit 1; }

  # The new copy is made beside the old one and swapped in, so a failed copy leaves the old install whole.
  mkdir -p "$data_home"
  rm -rf "$prefix.new"
  cp -R "$from" "$prefix.new"
  rm -rf "$prefix"
  mv "$prefix.new" "$prefix"

  mkdir -p "$bin_home"
  if [ -e "$launcher" ] && ! grep -qxF "$marker" "$launcher"; then
    echo "install: $launcher exists and was not written by this script; leaving it, start the game from the menu" >&2
  else
    printf '#!/bin/sh\n%s\nexec %s "$@"\n' "$marker" "'${prefix//\'/\'\\\'\'}/Varnholt'" >"$launcher"
    chmod 755 "$launcher"
  fi

  mkdir -p "$(dirname "$entry")" "$(dirname "$metainfo")"
  # The entry names the installed executable itself: ~/.local/bin is not on every session's PATH.
  local line exec_line try_exec=$prefix/Varnholt
  exec_line=$(exec_quoted "$prefix/Varnholt")
  while IFS= read -r line; do
    case $line in
      Exec=*) printf 'Exec=%s\nTryExec=%s\n' "$exec_line" "${try_exec//\\/\\\\}" ;;
      *) printf '%s\n' "$line" ;;
    esac
  done <"$from/share/applications/$app_id.desktop" >"$entry"
  cp "$from/share/metainfo/$app_id.metainfo.xml" "$metainfo"
  local icon size
  for icon in "$from"/share/icons/hicolor/*/apps/"$app_id".png; do
    size=$(basename "$(dirname "$(dirname "$icon")")")
    mkdir -p "$hicolor/$size/apps"
    cp "$icon" "$hicolor/$size/apps/$app_id.png"
  done
  refresh_desktop

  echo "install: Solitaire - Varnholt is in $prefix; it is in the menu under Games"
  case ":$PATH:" in
    *":$bin_home:"*) echo "install: start it from the menu or with: varnholt" ;;
    *) echo "install: start it from the menu or with $launcher ($bin_home is not on your PATH)" ;;
  esac
}

case ${1:-} in
  -h | --help) usage ;;
  --uninstall)
    [ $# = 1 ] || { usage >&2; exit 2; }
    uninstall ;;
  -*) usage >&2; exit 2 ;;
  *)
    [ $# -le 1 ] || { usage >&2; exit 2; }
    here=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
    if [ $# = 1 ]; then
      install_from "$1"
    elif [ -x "$here/Varnholt" ]; then
      install_from "$here"
    else
      install_from "$(dirname "$here")/artifacts/publish/linux-x64"
    fi ;;
esac
