#!/usr/bin/env bash
# Opens the real window on a virtual screen for a few hundred frames, once on the game and once on the showroom,
# and checks that each run saved a screenshot with many colours and a report without unhandled exceptions.
set -euo pipefail
cd "$(dirname "$0")/.."

if ! command -v xvfb-run >/dev/null; then
  if [ "${CI:-}" = true ]; then echo "smoke: xvfb-run is missing"; exit 1; fi
  echo "smoke: xvfb-run is missing (apt-get install xvfb xauth); window smoke test skipped"
  exit 0
fi

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
window() {
  # A virtual screen that another program on the machine took first is tried again; any other failure is the game's.
  for try in 1 2 3; do
    if xvfb-run -a -s "-screen 0 1280x720x24" \
      dotnet run -c Release --no-build --project src/HotelGame.Desktop -- "$@" >"$out/log.txt" 2>&1; then return; fi
    grep -qiE "xvfb failed|cannot be reached|could not open a window|no display" "$out/log.txt" || break
    echo "smoke: the virtual screen did not open (try $try), trying again"
  done
  echo "smoke: the window run failed ($*):"; tail -n 20 "$out/log.txt"; exit 1
}

window --skip-intro --frames 300 --screenshot "$out/game.png" --report "$out/game.json" --data-dir "$out/data"
dotnet run .ci/SmokeCheck.cs -- "$out/game.png" 300 "$out/game.json"

window --showroom --frames 300 --screenshot "$out/showroom.png" --report "$out/showroom.json"
dotnet run .ci/SmokeCheck.cs -- "$out/showroom.png" 1000 "$out/showroom.json"
echo "smoke: window runs passed"
