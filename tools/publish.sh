#!/usr/bin/env bash
# Builds what players download: for each platform a self-contained game (no .NET needed on their machine),
# compiled ahead of time (ReadyToRun) so the first frame and the first solver call do not wait for the JIT, with
# one executable, the content and only that platform's native libraries.
#
#   tools/publish.sh [linux-x64] [win-x64] [osx-arm64] [osx-x64]     (all four when none is named)
#
# Results in artifacts/publish/: a folder per platform and its archive,
#   huewright-<version>-linux-x64/      + .tar.gz   the game, install.sh and share/ (desktop entry, icons, AppStream)
#   huewright-<version>-win-x64/        + .zip      Huewright.exe carries the icon
#   huewright-<version>-osx-arm64/      + .zip      Huewright.app, an application bundle
#   huewright-<version>-osx-x64/        + .zip      Huewright.app for Intel Macs
set -euo pipefail
cd "$(dirname "$0")/.."
repo=$(pwd)

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' game/Huewright.Game.csproj)
app_id=io.github.huewright.Huewright
out="$repo/artifacts/publish"
mkdir -p "$out"

rids=("$@")
if [ ${#rids[@]} -eq 0 ]; then rids=(linux-x64 win-x64 osx-arm64 osx-x64); fi
for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64 | win-x64 | osx-arm64 | osx-x64) ;;
    *) echo "publish.sh: no build for \"$rid\"; one of linux-x64, win-x64, osx-arm64, osx-x64" >&2; exit 2 ;;
  esac
done

# The runtime's own libraries go inside the one executable; MonoGame's SDL and OpenAL stay beside it, where it
# loads them from. Invariant globalization: the game formats every number itself, and a player's machine need not
# have ICU.
publish_game() {
  local rid=$1 dest=$2
  rm -rf "$dest"
  dotnet publish game/Huewright.Game.csproj -c Release -r "$rid" --self-contained \
    -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:InvariantGlobalization=true \
    -o "$dest" -nologo -v quiet
  # Debug symbols and the colour library's API docs are for developers.
  rm -f "$dest"/*.pdb "$dest"/*.xml
}

archive() {
  local name=$1 kind=$2
  rm -f "$out/$name.$kind"
  case "$kind" in
    tar.gz) tar -C "$out" -czf "$out/$name.tar.gz" "$name" ;;
    zip)
      if command -v zip >/dev/null; then
        (cd "$out" && zip -qry "$name.zip" "$name")
      else
        echo "publish.sh: zip is not installed; $out/$name is left as a folder" >&2
        return 0
      fi
      ;;
  esac
  echo "  $out/$name.$kind ($(du -h "$out/$name.$kind" | cut -f1))"
}

linux_share() {
  local dest=$1
  local share="$dest/share"
  mkdir -p "$share/applications" "$share/metainfo"
  cp packaging/linux/$app_id.desktop "$share/applications/"
  cp packaging/linux/$app_id.metainfo.xml "$share/metainfo/"
  for icon in packaging/icons/huewright-*.png; do
    local size
    size=$(basename "$icon" .png)
    size=${size#huewright-}
    mkdir -p "$share/icons/hicolor/${size}x${size}/apps"
    cp "$icon" "$share/icons/hicolor/${size}x${size}/apps/$app_id.png"
  done
  cp packaging/linux/install.sh "$dest/install.sh"
  chmod +x "$dest/install.sh"
}

mac_bundle() {
  local build=$1 dest=$2
  local contents="$dest/Huewright.app/Contents"
  mkdir -p "$contents/MacOS" "$contents/Resources"
  # The program and its native libraries run from MacOS/; the content is data and lives in Resources/.
  mv "$build/content" "$contents/Resources/content"
  mv "$build"/* "$contents/MacOS/"
  cp packaging/macos/huewright.icns "$contents/Resources/"
  sed "s/@VERSION@/$version/g" packaging/macos/Info.plist >"$contents/Info.plist"
  printf 'APPL????' >"$contents/PkgInfo"
}

for rid in "${rids[@]}"; do
  name="huewright-$version-$rid"
  dest="$out/$name"
  echo "Publishing $name"
  case "$rid" in
    linux-x64)
      publish_game "$rid" "$dest"
      linux_share "$dest"
      archive "$name" tar.gz
      ;;
    win-x64)
      publish_game "$rid" "$dest"
      archive "$name" zip
      ;;
    osx-*)
      build=$(mktemp -d)
      publish_game "$rid" "$build/game"
      rm -rf "$dest"
      mkdir -p "$dest"
      mac_bundle "$build/game" "$dest"
      rm -rf "$build"
      archive "$name" zip
      ;;
  esac
  echo "  $dest ($(du -sh "$dest" | cut -f1))"
done
