#!/bin/sh
# Installs Roadworthy for you alone, where the desktop finds it (no root): the game in
# $XDG_DATA_HOME/roadworthy-game, its launcher in $XDG_DATA_HOME/applications, its icon in
# $XDG_DATA_HOME/icons/hicolor and a link in ~/.local/bin. $XDG_DATA_HOME is ~/.local/share unless set.
# Usage: ./install.sh            install (or update) from the folder this script is in
#        ./install.sh --uninstall  take all of that away again (your progress in ~/.local/share/roadworthy stays)
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
[ -n "${HOME:-}" ] && [ -d "$HOME" ] || { echo "install.sh: HOME names no folder" >&2; exit 1; }
case "${XDG_DATA_HOME:-}" in /*) data="$XDG_DATA_HOME" ;; *) data="$HOME/.local/share" ;; esac
game="$data/roadworthy-game"
launcher="$data/applications/roadworthy.desktop"
link="$HOME/.local/bin/roadworthy"
sizes="16 24 32 48 64 128 256 512"

refresh_desktop() {
  command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database -q "$data/applications" 2>/dev/null || true
  command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$data/icons/hicolor" 2>/dev/null || true
}

if [ "${1:-}" = "--uninstall" ]; then
  rm -rf "$game"
  rm -f "$launcher"
  [ -L "$link" ] && rm -f "$link"
  for s in $sizes; do rm -f "$data/icons/hicolor/${s}x${s}/apps/roadworthy.png"; done
  refresh_desktop
  echo "Roadworthy is uninstalled; your progress is still in $data/roadworthy."
  exit 0
fi
[ -x "$here/roadworthy" ] || { echo "install.sh: no roadworthy beside this script in $here" >&2; exit 1; }

# Copy the game (unless it runs from there already), then point the launcher and the link at the copy.
if [ "$here" != "$game" ]; then
  rm -rf "$game.new"
  mkdir -p "$game.new"
  cp -R "$here/." "$game.new/"
  rm -rf "$game"
  mv "$game.new" "$game"
fi
mkdir -p "$data/applications" "$HOME/.local/bin"
for s in $sizes; do
  mkdir -p "$data/icons/hicolor/${s}x${s}/apps"
  cp "$game/assets/icon/roadworthy-$s.png" "$data/icons/hicolor/${s}x${s}/apps/roadworthy.png"
done
# A desktop entry's Exec quotes the path: \ " ` $ take a backslash, which the entry's string escaping doubles; % is %%.
EXEC_PATH="$(printf '%s' "$game/roadworthy" | sed -e 's/[\\"`$]/\\\\&/g' -e 's/%/%%/g')" \
  awk '/^Exec=/ { print "Exec=\"" ENVIRON["EXEC_PATH"] "\""; next } { print }' "$game/roadworthy.desktop" > "$launcher.tmp"
mv "$launcher.tmp" "$launcher"
[ -e "$link" ] && [ ! -L "$link" ] || ln -sfn "$game/roadworthy" "$link"
refresh_desktop
echo "Roadworthy is installed: find it in your desktop's menu, or run $link."
