#!/usr/bin/env bash
# Opens the real window on a virtual screen for a few hundred frames, once on the game and once on the showroom,
# and checks that each run saved a screenshot with many colours and a report without unhandled exceptions.
set -euo pipefail
cd "$(dirname "$0")/.."

if ! command -v Xvfb >/dev/null || ! command -v xdotool >/dev/null; then
  if [ "${CI:-}" = true ]; then echo "smoke: Xvfb or xdotool is missing"; exit 1; fi
  echo "smoke: Xvfb or xdotool is missing (apt-get install xvfb xdotool); window smoke test skipped"
  exit 0
fi

out=$(mktemp -d)
xvfb=""
trap '[ -z "$xvfb" ] || kill "$xvfb" 2>/dev/null; rm -rf "$out"' EXIT
window() {
  # The server takes a free display itself and says which: a number picked by looking first (xvfb-run -a) can be
  # taken by another virtual screen starting at the same moment, and the game then opens that one and is refused.
  rm -f "$out/display"
  Xvfb -displayfd 3 -screen 0 1280x720x24 -nolisten tcp 3>"$out/display" >"$out/xvfb.txt" 2>&1 &
  xvfb=$!
  # The number comes a moment before the screen takes connections: wait until it answers.
  local display=""
  for _ in $(seq 100); do
    [ -s "$out/display" ] && display=":$(head -n 1 "$out/display")"
    [ -n "$display" ] && DISPLAY="$display" xdotool getdisplaygeometry >/dev/null 2>&1 && break
    display=""
    sleep 0.1
  done
  [ -n "$display" ] || { echo "smoke: the virtual screen did not start:"; tail -n 20 "$out/xvfb.txt"; exit 1; }
  DISPLAY="$display" \
    dotnet run -c Release --no-build --project src/HotelGame.Desktop -- "$@" >"$out/log.txt" 2>&1 \
    || { echo "smoke: the window run failed ($*):"; tail -n 20 "$out/log.txt"; exit 1; }
  kill "$xvfb"; wait "$xvfb" 2>/dev/null || true
  xvfb=""
}

window --skip-intro --frames 300 --screenshot "$out/game.png" --report "$out/game.json" --data-dir "$out/data"
dotnet run .ci/SmokeCheck.cs -- "$out/game.png" 300 "$out/game.json"

window --showroom --frames 300 --screenshot "$out/showroom.png" --report "$out/showroom.json"
dotnet run .ci/SmokeCheck.cs -- "$out/showroom.png" 1000 "$out/showroom.json"
echo "smoke: window runs passed"
