#!/bin/sh
# Installs Frostclimb from this release folder into the XDG places under a prefix:
#   PREFIX/bin/frostclimb                                the launcher
#   PREFIX/lib/frostclimb/                               the program and its content
#   PREFIX/share/applications, share/icons/hicolor, share/metainfo
# and notes every file and folder it made in PREFIX/lib/frostclimb/installed-files, so that
# uninstall.sh removes exactly those.
#
#   ./install.sh [--prefix DIR]      (DIR defaults to ~/.local)
set -eu
prefix="$HOME/.local"
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) [ $# -ge 2 ] || { echo "install.sh: --prefix needs a folder" >&2; exit 2; }; prefix="$2"; shift 2 ;;
    *) echo "install.sh: unknown option $1 (usage: install.sh [--prefix DIR])" >&2; exit 2 ;;
  esac
done
case "$prefix" in /*) ;; *) prefix="$PWD/$prefix" ;; esac
here="$(cd "$(dirname "$0")" && pwd)"
record="$prefix/lib/frostclimb/installed-files"

# A second install replaces the first, so nothing of the old one stays behind unrecorded.
if [ -f "$record" ]; then "$here/uninstall.sh" --prefix "$prefix" >/dev/null; fi

made="$(mktemp)"
trap 'rm -f "$made"' EXIT

# Makes a folder and any missing parents, noting each one made (parents first).
make_dir() {
  [ -d "$1" ] && return 0
  make_dir "$(dirname "$1")"
  mkdir "$1"
  printf 'd %s\n' "$1" >> "$made"
}

cd "$here"
find bin lib share | LC_ALL=C sort | while IFS= read -r item; do
  if [ -d "$item" ]; then
    make_dir "$prefix/$item"
  else
    cp -p "$item" "$prefix/$item"
    printf 'f %s\n' "$prefix/$item" >> "$made"
  fi
done

# The menu entry starts the launcher where it now is, whether or not PREFIX/bin is on PATH.
for entry in "$prefix"/share/applications/*.desktop; do
  [ -f "$entry" ] || continue
  sed "s|^Exec=frostclimb|Exec=\"$prefix/bin/frostclimb\"|" "$entry" > "$entry.new" && mv "$entry.new" "$entry"
done

cp "$made" "$record"
echo "installed frostclimb under $prefix ($(grep -c '^f ' "$record") files); uninstall with: $here/uninstall.sh --prefix $prefix"
