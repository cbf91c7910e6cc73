#!/usr/bin/env bash
# Builds the game's release archives: one self-contained folder per platform, needing no .NET install, and
# its archive (.tar.gz; .zip for Windows), named with the version and the platform.
#
#   build/publish.sh [--out DIR] [RID ...]      (default: artifacts/release, every platform below)
#
# Each folder holds the program (one file: the game, its engine and the .NET runtime, compiled ahead of
# time so it starts fast), Raylib's native library for that platform, the Content/ files, a README for
# players and the LICENSES of what the game is built with; the Linux one also a desktop entry, the icon and
# install.sh; the macOS ones a Railguard.app bundle (unsigned: it cannot be signed here).
set -euo pipefail
cd "$(dirname "$0")/.."
root=$(pwd)

out=artifacts/release
rids=()
while [ $# -gt 0 ]; do
  case "$1" in
    --out) out=$2; shift 2 ;;
    -h|--help) sed -n '2,10p' "$0"; exit 0 ;;
    linux-x64|win-x64|osx-x64|osx-arm64) rids+=("$1"); shift ;;
    *) echo "publish.sh: unknown platform or option '$1' (platforms: linux-x64 win-x64 osx-x64 osx-arm64)" >&2; exit 2 ;;
  esac
done
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-x64 osx-arm64)
case "$out" in /*) ;; *) out="$root/$out" ;; esac

version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)
[ -n "$version" ] || { echo "publish.sh: no <Version> in Directory.Build.props" >&2; exit 1; }
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# The icon files are drawn by the game itself (its icon is one of its vector pictures).
echo "publish: building the game to draw its icon"
dotnet build src/Railguard.Desktop -c Release -v q -nologo >"$work/build.log" 2>&1 || { cat "$work/build.log"; exit 1; }
dotnet "src/Railguard.Desktop/bin/Release/net10.0/Railguard.Desktop.dll" --icon "$work/railguard.png"

# The .NET runtime's own licence and notices travel with it (they are in its runtime pack).
nuget=$(dotnet nuget locals global-packages --list | sed 's/^[^:]*: *//')

licences() { # DEST RID
  mkdir -p "$1"
  cp build/licenses/*.txt "$1/"
  cp src/Hearth.Desktop/Text/Fonts/LICENSE-DejaVu.txt "$1/DejaVu-fonts.txt"
  local pack
  pack=$(ls -d "$nuget"/microsoft.netcore.app.runtime."$2"/10.* 2>/dev/null | sort -V | tail -n 1)
  if [ -n "$pack" ]; then
    cp "$pack/LICENSE.TXT" "$1/dotnet-runtime.txt"
    cp "$pack/THIRD-PARTY-NOTICES.TXT" "$1/dotnet-runtime-third-party-notices.txt"
  else
    echo "publish: warning: no .NET runtime pack for $2 under $nuget; its licence is not copied" >&2
  fi
}

# A 32-bit big-endian number, as bytes.
be32() { printf "$(printf '\\%03o\\%03o\\%03o\\%03o' $(( ($1 >> 24) & 255 )) $(( ($1 >> 16) & 255 )) $(( ($1 >> 8) & 255 )) $(( $1 & 255 )))"; }

# A macOS icon file: the 'icns' container holding the 256-pixel PNG.
icns() { # PNG DEST
  local size=$(( $(wc -c < "$1") + 8 ))
  { printf 'icns'; be32 $((size + 8)); printf 'ic08'; be32 "$size"; cat "$1"; } > "$2"
}

for rid in "${rids[@]}"; do
  echo "publish: $rid"
  bin="$work/bin-$rid"
  dotnet publish src/Railguard.Desktop -c Release -r "$rid" --self-contained -v q -nologo \
    -p:PublishSingleFile=true -p:PublishReadyToRun=true -p:DebugType=none -p:GenerateDocumentationFile=false \
    -o "$bin" >"$work/publish-$rid.log" 2>&1 || { cat "$work/publish-$rid.log"; exit 1; }
  name="railguard-$version-$rid"
  dir="$work/$name"
  mkdir -p "$dir"
  case "$rid" in
    linux-*)
      cp "$bin/Railguard.Desktop" "$dir/railguard"
      cp "$bin"/*.so "$dir/"
      cp -R "$bin/Content" "$dir/Content"
      cp build/player/railguard.desktop "$dir/"
      cp build/player/install.sh "$dir/" && chmod +x "$dir/install.sh" "$dir/railguard"
      cp "$work/railguard.png" "$dir/railguard.png"
      ;;
    win-*)
      cp "$bin/Railguard.Desktop.exe" "$dir/Railguard.exe"
      cp "$bin"/*.dll "$dir/"
      cp -R "$bin/Content" "$dir/Content"
      ;;
    osx-*)
      app="$dir/Railguard.app/Contents"
      mkdir -p "$app/MacOS" "$app/Resources"
      sed "s/@VERSION@/$version/g" build/player/Info.plist > "$app/Info.plist"
      cp "$bin/Railguard.Desktop" "$app/MacOS/Railguard" && chmod +x "$app/MacOS/Railguard"
      cp "$bin"/*.dylib "$app/MacOS/"
      cp -R "$bin/Content" "$app/MacOS/Content"
      icns "$work/railguard.png" "$app/Resources/railguard.icns"
      ;;
  esac
  sed "s/@VERSION@/$version/g" build/player/README.txt > "$dir/README.txt"
  licences "$dir/LICENSES" "$rid"
  case "$rid" in
    win-*)
      rm -f "$out/$name.zip"
      if command -v zip >/dev/null 2>&1; then (cd "$work" && zip -qr "$out/$name.zip" "$name")
      else (cd "$work" && python3 -m zipfile -c "$out/$name.zip" "$name"); fi
      echo "publish: $out/$name.zip ($(du -h "$out/$name.zip" | cut -f1))"
      ;;
    *)
      tar -czf "$out/$name.tar.gz" -C "$work" "$name"
      echo "publish: $out/$name.tar.gz ($(du -h "$out/$name.tar.gz" | cut -f1))"
      ;;
  esac
done
