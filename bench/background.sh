#!/usr/bin/env bash
# The processor share of the game with nobody looking: the full saved board in front (focused),
# behind another window (a small xmessage window holds the focus) and minimised, SECONDS each, on
# a virtual display with a window manager. Prints the share of one core per state, from the
# process's own processor time over each period, ROUNDS times (min / median / max).
#
# Usage: bench/background.sh [SECONDS]   (default 20; environment: ROUNDS (default 3),
# LP_NUM_THREADS (default 1), KEEP_ANIMATING=1 to measure with the setting on)
set -euo pipefail
cd "$(dirname "$0")/.."

if [[ -z "${HATCHERY_BENCH_ON_VIRTUAL_DISPLAY:-}" ]]; then
  export HATCHERY_BENCH_ON_VIRTUAL_DISPLAY=1
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

seconds="${1:-20}"
rounds="${ROUNDS:-3}"
export LP_NUM_THREADS="${LP_NUM_THREADS:-1}"
dotnet build Hatchery.slnx -c Release -v quiet -nologo >/dev/null
work="$(mktemp -d)"
openbox --sm-disable >/dev/null 2>&1 &
wm=$!
trap 'kill $wm 2>/dev/null; rm -rf "$work"' EXIT
dotnet bench/Hatchery.Bench/bin/Release/net10.0/Hatchery.Bench.dll --full-save "$work/full" >/dev/null
ticks="$(getconf CLK_TCK)"

# Processor seconds of a process so far (user and system).
cpu() { awk -v t="$ticks" '{ print ($14 + $15) / t }' "/proc/$1/stat"; }

# The share of a core the process uses over the next SECONDS.
share() {
  local before after
  before="$(cpu "$1")"
  sleep "$seconds"
  after="$(cpu "$1")"
  awk -v a="$before" -v b="$after" -v s="$seconds" 'BEGIN { printf "%.1f", 100 * (b - a) / s }'
}

for ((round = 1; round <= rounds; round++)); do
  rm -rf "$work/data"
  cp -r "$work/full" "$work/data"
  if [[ "${KEEP_ANIMATING:-0}" == 1 ]]; then
    sed -i 's/"pairs":\[/"pairs":[\n\t\t{\n\t\t\t"k":"keep_animating",\n\t\t\t"v":"1"\n\t\t},/' "$work/data/data.json"
  fi
  dotnet src/Hatchery.Desktop/bin/Release/net10.0/Hatchery.dll --data-dir "$work/data" --scene Scene1 >/dev/null 2>&1 &
  game=$!
  window="$(xdotool search --sync --pid "$game" | head -n 1)"
  xdotool windowactivate --sync "$window" 2>/dev/null || true
  sleep 3
  focused="$(share "$game")"

  xmessage -geometry 300x100+0+0 "in front" 2>/dev/null &
  other=$!
  sleep 1
  xdotool windowactivate --sync "$(xdotool search --sync --class Xmessage | head -n 1)" 2>/dev/null || true
  sleep 1
  behind="$(share "$game")"
  kill "$other"

  xdotool windowminimize --sync "$window"
  sleep 1
  minimised="$(share "$game")"
  echo "round $round: focused $focused %, behind another window $behind %, minimised $minimised % of a core" >>"$work/rounds"
  kill "$game"
  wait "$game" 2>/dev/null || true
done

cat "$work/rounds"
for state in focused behind minimised; do
  grep -o "$state[a-z ]* [0-9.]* %" "$work/rounds" | grep -o '[0-9.]* %' | cut -d' ' -f1 | sort -n \
    | awk -v s="$state" '{ v[NR] = $1 } END { printf "%-10s min %5.1f  median %5.1f  max %5.1f  (%% of a core)\n", s, v[1], (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2), v[NR] }'
done
