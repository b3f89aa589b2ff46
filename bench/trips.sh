#!/usr/bin/env bash
# Memory over a session of title and game trips: starts the game (title) on a full saved board on a
# virtual display, presses Play and then Escape TRIPS times (default 40), and prints the resident
# memory and its peak after each trip.
#
# Usage: bench/trips.sh   (environment: TRIPS, LP_NUM_THREADS, default 1)
set -euo pipefail
cd "$(dirname "$0")/.."

if [[ -z "${HATCHERY_BENCH_ON_VIRTUAL_DISPLAY:-}" ]]; then
  export HATCHERY_BENCH_ON_VIRTUAL_DISPLAY=1
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

export LP_NUM_THREADS="${LP_NUM_THREADS:-1}"
dotnet build Hatchery.slnx -c Release -v quiet -nologo >/dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet bench/Hatchery.Bench/bin/Release/net10.0/Hatchery.Bench.dll --full-save "$work/data" >/dev/null
openbox >/dev/null 2>&1 &
wm=$!
sleep 0.5
dotnet src/Hatchery.Desktop/bin/Release/net10.0/Hatchery.dll --data-dir "$work/data" >/dev/null 2>&1 &
game=$!
sleep 2
window="$(xdotool search --sync --pid "$game" | head -n 1)"
xdotool windowactivate --sync "$window" 2>/dev/null || true

kb() { grep "^$1:" "/proc/$game/status" | awk '{ print int($2 / 1024) }'; }
for ((trip = 1; trip <= ${TRIPS:-40}; trip++)); do
  # The title's Play button sits at the middle of the 540 x 960 window, a little below centre.
  xdotool mousemove --window "$window" 270 497 mousedown 1
  sleep 0.15
  xdotool mouseup 1
  sleep 1.5
  xdotool key --window "$window" Escape
  sleep 1.2
  [[ -e "/proc/$game/status" ]] || { echo "the game quit at trip $trip"; exit 1; }
  echo "trip $trip: resident $(kb VmRSS) MB, peak $(kb VmHWM) MB"
done
kill "$game" "$wm"
