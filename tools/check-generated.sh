#!/usr/bin/env bash
# Regenerates the game's art and sound into a temporary folder and checks that the result matches
# the committed files byte for byte. Exits non-zero and lists every difference on a mismatch.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
content="$root/src/Game/content"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

dotnet run --project "$root/tools/ArtGen" -c Release -- "$work/art"
dotnet run --project "$root/tools/SoundGen" -c Release -- "$work/sound"

# One "hash  path" line per file, relative to the folder, sorted.
hashes() {
    if [ -d "$1" ]; then
        (cd "$1" && find . -type f -print0 | sort -z | xargs -0 -r sha256sum | sed "s#  \./#  #")
    fi
}

status=0
for kind in art sound; do
    hashes "$content/$kind" >"$work/$kind.committed"
    hashes "$work/$kind" >"$work/$kind.generated"
    # Join on the path: a file is changed, missing from the commit, or no longer generated.
    report="$(awk '
        FILENAME == ARGV[1] { committed[$2] = $1; next }
        { generated[$2] = $1 }
        END {
            for (f in generated)
                if (!(f in committed)) print "  not committed:      " f
                else if (committed[f] != generated[f]) print "  differs:            " f
            for (f in committed)
                if (!(f in generated)) print "  no longer produced: " f
        }' "$work/$kind.committed" "$work/$kind.generated" | sort -k2)"
    if [ -n "$report" ]; then
        status=1
        echo "MISMATCH in src/Game/content/$kind:"
        echo "$report"
    fi
done

if [ "$status" -eq 0 ]; then
    echo "Generated content matches the committed files."
else
    echo "Generated content differs: run 'dotnet run --project tools/ArtGen' and 'dotnet run --project tools/SoundGen', look at the result, and commit it."
fi
exit "$status"
