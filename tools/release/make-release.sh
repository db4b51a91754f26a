#!/usr/bin/env bash
# Makes a release folder of the game that installs without the .NET SDK: the program compiled to
# native code (on another system or processor than this machine's: published self-contained as
# one file) with its content beside it, a launcher, a desktop entry, the icon in the hicolor
# sizes, AppStream metadata, and install.sh / uninstall.sh.
#
#   tools/release/make-release.sh [--runtime RID] [--out DIR]
#
# RID defaults to linux-x64; DIR to release/frostclimb-VERSION-RID in the source tree.
set -euo pipefail
here="$(cd "$(dirname "$0")" && pwd)"
root="$(cd "$here/../.." && pwd)"
app_id=org.frostclimb.Frostclimb

runtime=linux-x64
out=""
while [ $# -gt 0 ]; do
  case "$1" in
    --runtime) runtime="${2:?--runtime needs a runtime identifier}"; shift 2 ;;
    --out) out="${2:?--out needs a folder}"; shift 2 ;;
    *) echo "make-release.sh: unknown option $1" >&2; exit 2 ;;
  esac
done
version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' "$root/Directory.Build.props")"
[ -n "$version" ] || { echo "make-release.sh: no <Version> in Directory.Build.props" >&2; exit 1; }
out="${out:-$root/release/frostclimb-$version-$runtime}"

rm -rf "$out"
mkdir -p "$out/bin" "$out/lib" "$out/share/applications" "$out/share/metainfo" "$out/share/icons"
program="$out/lib/frostclimb"

# Native code is made only for this machine's own kind: it needs the C toolchain of its target.
case "$(uname -s)-$(uname -m)" in
  Linux-x86_64) native=linux-x64 ;;
  Linux-aarch64) native=linux-arm64 ;;
  *) native="" ;;
esac
echo "make-release: publishing frostclimb $version for $runtime"
if [ "$runtime" = "$native" ]; then
  dotnet publish "$root/src/Game" -c Release -r "$runtime" -p:DebugType=none -o "$program" -v quiet -nologo
  # The debugger's symbols, split off the program, are not for players.
  rm -f "$program"/*.dbg
else
  dotnet publish "$root/src/Game" -c Release -r "$runtime" --self-contained -p:PublishAot=false \
    -p:PublishSingleFile=true -p:DebugType=none -o "$program" -v quiet -nologo
fi

case "$runtime" in
  linux-*) ;;
  *) echo "make-release: $runtime is published to $program; the desktop files and installer are for Linux only"; exit 0 ;;
esac

# The launcher finds the program from its own place, so any prefix works.
cat > "$out/bin/frostclimb" <<'LAUNCHER'
#!/bin/sh
here="$(dirname "$(readlink -f "$0")")"
exec "$here/../lib/frostclimb/frostclimb" "$@"
LAUNCHER
chmod +x "$out/bin/frostclimb"

sed "s/@APP_ID@/$app_id/g" "$here/frostclimb.desktop" > "$out/share/applications/$app_id.desktop"
sed -e "s/@APP_ID@/$app_id/g" -e "s/@VERSION@/$version/g" "$here/frostclimb.metainfo.xml" > "$out/share/metainfo/$app_id.metainfo.xml"
dotnet run --project "$here/IconSizes" -v quiet -- "$root/src/Game/content/art/Icon.png" "$out/share/icons" "$app_id"
cp "$here/install.sh" "$here/uninstall.sh" "$out/"
cp "$here/uninstall.sh" "$program/"
chmod +x "$out/install.sh" "$out/uninstall.sh"
echo "make-release: $out"
