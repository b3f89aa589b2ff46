#!/usr/bin/env bash
# The whole-process benchmark: the game and a bare Raylib-cs program of ours (bench/Hatchery.BareRaylib,
# drawing the same pictures and texts as the game's full-board screen) run in turn on one virtual
# display with the same LP_NUM_THREADS, ROUNDS times each, and the medians are compared:
# frames per second, processor time per frame, time from process start to the first frame
# (title scene and full saved board) and peak resident memory.
#
# Usage: bench/process.sh [SECONDS]   (default 10 s of measured frames per run)
# Environment: LP_NUM_THREADS (default 1, the software rasteriser's threads), ROUNDS (default 3),
# GAME=build (default: the Release build run with dotnet), GAME=published (the published
# single-file linux-x64 program, compiled ahead) or GAME=published-jit (the same without
# ahead-of-time compilation, to see what it gains).
set -euo pipefail
cd "$(dirname "$0")/.."

if [[ -z "${HATCHERY_BENCH_ON_VIRTUAL_DISPLAY:-}" ]]; then
  export HATCHERY_BENCH_ON_VIRTUAL_DISPLAY=1
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

seconds="${1:-10}"
rounds="${ROUNDS:-3}"
export LP_NUM_THREADS="${LP_NUM_THREADS:-1}"

dotnet build Hatchery.slnx -c Release -v quiet -nologo >/dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet bench/Hatchery.Bench/bin/Release/net10.0/Hatchery.Bench.dll --full-save "$work/full" >/dev/null
font="$(fc-match -f '%{file}' sans:bold 2>/dev/null || true)"
case "${GAME:-build}" in
  build) game=(dotnet src/Hatchery.Desktop/bin/Release/net10.0/Hatchery.dll) ;;
  published | published-jit)
    ahead=true
    [[ "$GAME" == published-jit ]] && ahead=false
    dotnet publish src/Hatchery.Desktop -c Release -r linux-x64 -p:PublishReadyToRun=$ahead -o "$work/published" -v quiet -nologo >/dev/null
    game=("$work/published/Hatchery")
    ;;
  *) echo "GAME must be build, published or published-jit" >&2; exit 1 ;;
esac
bare=(dotnet bench/Hatchery.BareRaylib/bin/Release/net10.0/Hatchery.BareRaylib.dll)

# Each run starts from its own copy of the data folder: the game writes its save as it plays.
measure() {
  local into="$1"
  shift
  "$@" 2>/dev/null | grep '^benchmark ' >>"$work/$into" || echo "run failed: $*" >&2
}

for ((round = 1; round <= rounds; round++)); do
  rm -rf "$work/data"
  cp -r "$work/full" "$work/data"
  measure game-full "${game[@]}" --data-dir "$work/data" --scene Scene1 --benchmark "$seconds"
  measure bare "${bare[@]}" content "$work/full/draw-list.txt" "$seconds" ${font:+"$font"}
  rm -rf "$work/title"
  mkdir -p "$work/title"
  measure game-title "${game[@]}" --data-dir "$work/title" --benchmark 2
done

# The median of one figure over the rounds of one program.
median() {
  grep -o " $2=[0-9.]*" "$work/$1" | cut -d= -f2 | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2) }'
}

row() {
  local label="$1" game_value bare_value
  game_value="$(median "$2" "$3")"
  bare_value="$(median bare "$3")"
  awk -v l="$label" -v g="$game_value" -v b="$bare_value" 'BEGIN { printf "%-28s %10s %10s %8.2f x\n", l, g, b, (b > 0 ? g / b : 0) }'
}

echo "game: ${GAME:-build}; LP_NUM_THREADS=$LP_NUM_THREADS; $rounds rounds of $seconds s; medians"
printf "%-28s %10s %10s %10s\n" "" "game" "bare" "ratio"
row "frames per second" game-full fps
row "CPU ms per frame" game-full cpu_ms_per_frame
row "cores in use" game-full cores
row "first frame, full board (s)" game-full first_frame_s
row "first frame, title (s)" game-title first_frame_s
row "peak RSS, full board (MB)" game-full peak_rss_mb
