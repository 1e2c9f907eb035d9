#!/usr/bin/env bash
# Makes the release archives in dist/: summit-run-<version>-<rid>.tar.gz for linux-x64 and osx-arm64, .zip for
# win-x64, each holding one folder of the same name. Linux x64 is one natively compiled executable; the others are
# self-contained. Each build is checked to hold the game and its native libraries (raylib, SQLite) before it is
# packed. The Linux archive also holds a desktop entry, the icon and a script that adds both to the menu.
#
#   tools/release.sh [RID...]      (default: linux-x64 win-x64 osx-arm64)
#
# Prints one line per archive; exits non-zero (and packs nothing for that RID) when a build fails or lacks a file.
set -euo pipefail
cd "$(dirname "$0")/.."

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)

version=$(dotnet msbuild src/Game/SummitRun.csproj -getProperty:Version)
[[ "$version" =~ ^[0-9]+\.[0-9]+\.[0-9]+([-.][0-9A-Za-z.-]+)?$ ]] || { echo "release: unexpected version '$version'" >&2; exit 1; }
dist="$PWD/dist"
mkdir -p "$dist"

# The files a build must hold, per RID: the game and the native libraries it loads at run time.
required() {
  case "$1" in
    linux-*) echo "SummitRun libraylib.so libe_sqlite3.so Content/remote-config.json" ;;
    osx-*) echo "SummitRun libraylib.dylib libe_sqlite3.dylib Content/remote-config.json" ;;
    win-*) echo "SummitRun.exe raylib.dll e_sqlite3.dll Content/remote-config.json" ;;
    *) echo "release: no release layout for '$1'" >&2; return 1 ;;
  esac
}

for rid in "${rids[@]}"; do
  files=$(required "$rid")
  name="summit-run-$version-$rid"
  stage="$dist/stage/$name"
  rm -rf "$stage"
  mkdir -p "$stage"
  echo "release: building $name"
  dotnet publish src/Game/SummitRun.csproj -c Release -r "$rid" -o "$stage" -nologo -v quiet -p:ContinuousIntegrationBuild=true
  missing=()
  for f in $files; do [ -s "$stage/$f" ] || missing+=("$f"); done
  # Only Linux x64 is a native executable: no managed assemblies may ride along (they would mean a JIT build).
  if [ "$rid" = linux-x64 ] && compgen -G "$stage/*.dll" >/dev/null; then missing+=("(a native build, but it holds .dll files)"); fi
  if [ ${#missing[@]} -gt 0 ]; then
    echo "release: $name lacks: ${missing[*]}" >&2
    exit 1
  fi
  case "$rid" in
    linux-*)
      cp tools/linux/summit-run.desktop tools/linux/summit-run.png "$stage/"
      install -m 0755 tools/linux/install-desktop-entry.sh "$stage/"
      ;;
  esac
  rm -f "$dist/$name.tar.gz" "$dist/$name.zip"
  case "$rid" in
    win-*) (cd "$dist/stage" && zip -qr -X "$dist/$name.zip" "$name"); archive="$dist/$name.zip" ;;
    *) tar -C "$dist/stage" --owner=0 --group=0 --sort=name -czf "$dist/$name.tar.gz" "$name"; archive="$dist/$name.tar.gz" ;;
  esac
  echo "release: $archive ($(du -k "$archive" | cut -f1) kB)"
done
