#!/usr/bin/env bash
# Makes the builds players download: self-contained, so no .NET is needed to run them.
#   packaging/publish.sh                      # linux-x64, win-x64 and osx-arm64
#   packaging/publish.sh linux-x64            # only the ones named
# Each goes to dist/HotelGame-<version>-<rid>/ (the game, its content, the icon; on Linux a .desktop file and its
# installer) and beside it one archive: .tar.gz for Linux and macOS (keeps the program's executable bit), .zip for
# Windows. The version is the one of Directory.Build.props.
set -euo pipefail
cd "$(dirname "$0")/.."

rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64)
version=$(dotnet msbuild src/HotelGame.Desktop/HotelGame.Desktop.csproj -getProperty:Version)
mkdir -p dist

for rid in "${rids[@]}"; do
  case "$rid" in
    linux-x64|linux-arm64|win-x64|win-arm64|osx-arm64|osx-x64) ;;
    *) echo "publish: unknown target $rid (linux-x64, win-x64, osx-arm64)"; exit 2 ;;
  esac
  name="HotelGame-$version-$rid"
  out="dist/$name"
  rm -rf "$out" "$out.tar.gz" "$out.zip"
  echo "publish: $name"
  # ReadyToRun: the game's own code ships compiled, so a player's first minutes do not run it in the runtime's slow
  # first tiers (headless, the first 36,000 frames run 10-40% faster; a 90-minute run the same). Only here, so
  # dotnet run and the tests keep their build.
  dotnet publish src/HotelGame.Desktop/HotelGame.Desktop.csproj -c Release -r "$rid" --self-contained \
    -p:PublishReadyToRun=true -p:DebugType=embedded -p:SatelliteResourceLanguages=en -o "$out" -v quiet -nologo
  case "$rid" in
    linux-*)
      cp packaging/hotelgame.desktop packaging/install-desktop-entry.sh "$out/"
      chmod +x "$out/HotelGame.Desktop" "$out/install-desktop-entry.sh"
      ;;
    osx-*) chmod +x "$out/HotelGame.Desktop" ;;
  esac
  case "$rid" in
    win-*) (cd dist && zip -qr "$name.zip" "$name") ; echo "publish: dist/$name.zip" ;;
    *) tar -C dist -czf "$out.tar.gz" "$name" ; echo "publish: dist/$name.tar.gz" ;;
  esac
done
