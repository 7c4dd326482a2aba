#!/usr/bin/env bash
# Opens the real window on a virtual screen for a few hundred frames, once on the game and once on the showroom,
# and checks that each run saved a screenshot with many colours and a report without unhandled exceptions.
# With HOTELGAME_BUILD naming a published build's folder, the runs use that build with no .NET on the path.
set -euo pipefail
cd "$(dirname "$0")/.."

if ! command -v xvfb-run >/dev/null; then
  if [ "${CI:-}" = true ]; then echo "smoke: xvfb-run is missing"; exit 1; fi
  echo "smoke: xvfb-run is missing (apt-get install xvfb xauth); window smoke test skipped"
  exit 0
fi

out=$(mktemp -d)
trap 'rm -rf "$out"' EXIT
game=(dotnet run -c Release --no-build --project src/HotelGame.Desktop --)
if [ -n "${HOTELGAME_BUILD:-}" ]; then
  # The path without any folder that holds a dotnet, as on a player's machine.
  bare=""
  IFS=: read -ra dirs <<<"$PATH"
  for dir in "${dirs[@]}"; do
    [ -n "$dir" ] && [ ! -x "$dir/dotnet" ] && bare="${bare:+$bare:}$dir"
  done
  if env PATH="$bare" "$(command -v sh)" -c 'command -v dotnet' >/dev/null; then echo "smoke: dotnet is still on the path"; exit 1; fi
  game=(env -u DOTNET_ROOT PATH="$bare" "$HOTELGAME_BUILD/HotelGame.Desktop")
  echo "smoke: running $("${game[@]}" --version) from $HOTELGAME_BUILD without .NET on the path"
fi
window() {
  # A virtual screen that another program on the machine took first is tried again; any other failure is the game's.
  for try in 1 2 3; do
    if xvfb-run -a -s "-screen 0 1280x720x24" "${game[@]}" "$@" >"$out/log.txt" 2>&1; then return; fi
    grep -qiE "xvfb failed|cannot be reached|could not open a window|no display|failed to open display" "$out/log.txt" || break
    echo "smoke: the virtual screen did not open (try $try), trying again"
  done
  echo "smoke: the window run failed ($*):"; tail -n 20 "$out/log.txt"; exit 1
}

window --skip-intro --frames 300 --screenshot "$out/game.png" --report "$out/game.json" --data-dir "$out/data"
dotnet run .ci/SmokeCheck.cs -- "$out/game.png" 300 "$out/game.json"

window --showroom --frames 300 --screenshot "$out/showroom.png" --report "$out/showroom.json"
dotnet run .ci/SmokeCheck.cs -- "$out/showroom.png" 1000 "$out/showroom.json"
# The display going away mid-run (the X server stopped) ends the run in order: code 2, the report, a finished recording.
Xvfb -displayfd 3 -screen 0 1280x720x24 3>"$out/display" >/dev/null 2>&1 &
server=$!
for _ in $(seq 50); do [ -s "$out/display" ] && break; sleep 0.1; done
DISPLAY=":$(cat "$out/display")" "${game[@]}" --skip-intro --data-dir "$out/lost" --report "$out/lost.json" >"$out/log.txt" 2>&1 &
run=$!
for _ in $(seq 600); do [ -f "$out/lost/recordings/current-run.hgrec" ] && break; sleep 0.1; done
sleep 3
kill "$server"
set +e; wait "$run"; code=$?; set -e
[ "$code" = 2 ] && [ -s "$out/lost.json" ] && [ -f "$out/lost/recordings/last-run.hgrec" ] \
  || { echo "smoke: losing the display gave code $code, report $(test -s "$out/lost.json" && echo written || echo missing):"; tail -n 20 "$out/log.txt"; ls "$out/lost/recordings"; exit 1; }
echo "smoke: a lost display ends the run with code 2, its report and a finished recording"
echo "smoke: window runs passed"
