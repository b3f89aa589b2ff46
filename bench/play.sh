#!/usr/bin/env bash
# Memory through real play in the real window: starts the game on a full saved board on a virtual
# display and plays it with xdotool for MINUTES minutes (default 10) in a seeded random order:
# drags creatures onto others (twins merge), taps the board (eggs hatch, boxes open), taps the
# delivery button, switches worlds, opens the shop, the upgrades, the encyclopedia and the
# trophies and taps inside them (buys, collects), opens a boost's offer and the settings
# (bench/moves.sh). Prints the resident memory and its peak once a minute; bench/trips.sh goes to
# the title and back.
#
# Usage: bench/play.sh [MINUTES]
# Environment: LP_NUM_THREADS (default 1), SEED (default 1), GAME=build (default: the Release
# build run with dotnet) or GAME=published (the published linux-x64 program).
set -euo pipefail
cd "$(dirname "$0")/.."

if [[ -z "${HATCHERY_BENCH_ON_VIRTUAL_DISPLAY:-}" ]]; then
  export HATCHERY_BENCH_ON_VIRTUAL_DISPLAY=1
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

minutes="${1:-10}"
export LP_NUM_THREADS="${LP_NUM_THREADS:-1}"
dotnet build Hatchery.slnx -c Release -v quiet -nologo >/dev/null
work="$(mktemp -d)"
trap 'kill "${game:-}" "${wm:-}" 2>/dev/null || true; rm -rf "$work"' EXIT
dotnet bench/Hatchery.Bench/bin/Release/net10.0/Hatchery.Bench.dll --full-save "$work/data" >/dev/null
case "${GAME:-build}" in
  build) program=(dotnet src/Hatchery.Desktop/bin/Release/net10.0/Hatchery.dll) ;;
  published)
    packaging/publish.sh linux-x64 "$work/published" -v quiet -nologo >/dev/null
    program=("$work/published/Hatchery")
    ;;
  *) echo "GAME must be build or published" >&2; exit 1 ;;
esac
openbox >/dev/null 2>&1 &
wm=$!
sleep 0.5
"${program[@]}" --data-dir "$work/data" --scene Scene1 >"$work/game.log" 2>&1 &
game=$!
sleep 2
window="$(xdotool search --sync --pid "$game" | head -n 1)"
xdotool windowactivate --sync "$window" 2>/dev/null || true
RANDOM="${SEED:-1}"

mb() { grep "^$1:" "/proc/$game/status" | awk '{ print int($2 / 1024) }'; }
source bench/moves.sh

start=$SECONDS
for ((minute = 1; minute <= minutes; minute++)); do
  while ((SECONDS - start < minute * 60)); do
    [[ -e "/proc/$game/status" ]] || { echo "the game quit in minute $minute:"; tail -n 20 "$work/game.log"; exit 1; }
    move
  done
  echo "minute $minute: resident $(mb VmRSS) MB, peak $(mb VmHWM) MB"
done
