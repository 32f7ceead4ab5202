#!/usr/bin/env bash
# Installs Huewright for the current user, from the folder this script is in, so it starts from the desktop's menu:
#
#   ./install.sh               the game into ~/.local/lib/huewright, "huewright" into ~/.local/bin, the menu entry,
#                              its icons and the AppStream file into ~/.local/share
#   ./install.sh --uninstall   removes all of that again (also ~/.local/lib/huewright/install.sh --uninstall);
#                              saved progress in ~/.local/share/huewright stays
#
# XDG_DATA_HOME, when set, takes the place of ~/.local/share, as the desktop reads it.
set -euo pipefail

app_id=io.github.huewright.Huewright
here=$(cd "$(dirname "$0")" && pwd)
lib="$HOME/.local/lib/huewright"
bin="$HOME/.local/bin"
data="${XDG_DATA_HOME:-$HOME/.local/share}"
entry="$data/applications/$app_id.desktop"
metainfo="$data/metainfo/$app_id.metainfo.xml"

# An icon theme with a cache of its own sees new or removed icons only once the cache is rebuilt. (The entry
# declares no file types, so the desktop's MIME cache has nothing to learn from it.)
refresh_caches() {
  if command -v gtk-update-icon-cache >/dev/null && [ -f "$data/icons/hicolor/index.theme" ]; then
    gtk-update-icon-cache -q -t -f "$data/icons/hicolor" 2>/dev/null || true
  fi
}

icons() {
  find "$1/icons/hicolor" -path "*/apps/$app_id.png" 2>/dev/null || true
}

uninstall() {
  local icon
  for icon in $(icons "$data"); do rm -f "$icon"; done
  rm -f "$entry" "$metainfo"
  if [ -L "$bin/huewright" ]; then rm -f "$bin/huewright"; fi
  rm -rf "$lib"
  refresh_caches
  echo "Huewright is uninstalled. Saved progress is kept in ${HUEWRIGHT_DATA_DIR:-$data/huewright}."
}

install() {
  if [ ! -x "$here/Huewright" ] || [ ! -d "$here/content" ] || [ ! -d "$here/share" ]; then
    echo "install.sh: run it from the unpacked Huewright folder (Huewright, content/ and share/ beside it)" >&2
    exit 1
  fi
  # A game installed before is replaced whole, so no file of an older version stays behind.
  if [ "$here" != "$lib" ]; then
    rm -rf "$lib"
    mkdir -p "$lib"
    cp -R "$here/." "$lib/"
  fi
  mkdir -p "$bin"
  ln -sfn "$lib/Huewright" "$bin/huewright"

  local icon target
  for icon in $(icons "$lib/share"); do
    target="$data/icons/hicolor/${icon#"$lib/share/icons/hicolor/"}"
    mkdir -p "$(dirname "$target")"
    cp "$icon" "$target"
  done
  mkdir -p "$data/applications" "$data/metainfo"
  cp "$lib/share/metainfo/$app_id.metainfo.xml" "$metainfo"
  # The menu starts the installed program by its full path: ~/.local/bin is not on every desktop's search path.
  sed -e "s|^Exec=.*|Exec=\"$lib/Huewright\"|" -e "s|^TryExec=.*|TryExec=$lib/Huewright|" \
    "$lib/share/applications/$app_id.desktop" >"$entry"
  refresh_caches
  echo "Huewright is installed: start it from the menu (Games) or with $bin/huewright."
  echo "To remove it: $lib/install.sh --uninstall"
}

case "${1:-}" in
  "") install ;;
  --uninstall) uninstall ;;
  *)
    echo "usage: install.sh [--uninstall]" >&2
    exit 2
    ;;
esac
