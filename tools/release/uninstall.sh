#!/bin/sh
# Removes what install.sh put under a prefix, as its record lists it: the files, then the
# folders it made, each only when nothing else has been put in it since.
#
#   ./uninstall.sh [--prefix DIR]    (DIR defaults to ~/.local)
set -eu
prefix="$HOME/.local"
while [ $# -gt 0 ]; do
  case "$1" in
    --prefix) [ $# -ge 2 ] || { echo "uninstall.sh: --prefix needs a folder" >&2; exit 2; }; prefix="$2"; shift 2 ;;
    *) echo "uninstall.sh: unknown option $1 (usage: uninstall.sh [--prefix DIR])" >&2; exit 2 ;;
  esac
done
case "$prefix" in /*) ;; *) prefix="$PWD/$prefix" ;; esac
record="$prefix/lib/frostclimb/installed-files"
if [ ! -f "$record" ]; then
  echo "uninstall.sh: frostclimb is not installed under $prefix (no $record)" >&2
  exit 1
fi

folders="$(mktemp)"
trap 'rm -f "$folders"' EXIT
# Deepest first, so each folder is empty of ours when its turn comes.
sed -n 's/^d //p' "$record" | LC_ALL=C sort -r > "$folders"
sed -n 's/^f //p' "$record" | while IFS= read -r file; do rm -f "$file"; done
rm -f "$record"
while IFS= read -r folder; do
  rmdir "$folder" 2>/dev/null || echo "uninstall.sh: kept $folder: something else is in it"
done < "$folders"
echo "removed frostclimb from $prefix"
