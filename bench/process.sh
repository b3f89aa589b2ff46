#!/usr/bin/env bash
# The whole-process benchmark: the game and the bare Raylib-cs program of ours
# (bench/Hatchery.BareRaylib, drawing the same pictures and texts as the game's screen, each picture
# its own texture, as a first Raylib program does) run one after the other on one virtual display
# with the same LP_NUM_THREADS, ROUNDS rounds of each. Every figure is compared within its round
# (the game's against the bare program's of the same round, while the shared machine's load is the
# same), and the rounds' values and ratios are printed as min / median / max: frames per second,
# processor time per frame, cores in use, time from process start to the first frame (the full
# saved board against the bare full board, the title of a first start against the bare title)
# and peak resident memory.
#
# Usage: bench/process.sh [SECONDS]   (default 10 s of measured frames per run)
# Environment: LP_NUM_THREADS (default 1, the software rasteriser's threads), ROUNDS (default 5),
# GAME=build (default: the Release build run with dotnet), GAME=published (the published linux-x64
# program, native, compiled ahead of time as packaging/publish.sh builds it) or
# GAME=published-r2r (the single file with ReadyToRun code the Linux program was before).
set -euo pipefail
cd "$(dirname "$0")/.."

if [[ -z "${HATCHERY_BENCH_ON_VIRTUAL_DISPLAY:-}" ]]; then
  export HATCHERY_BENCH_ON_VIRTUAL_DISPLAY=1
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

seconds="${1:-10}"
rounds="${ROUNDS:-5}"
export LP_NUM_THREADS="${LP_NUM_THREADS:-1}"

dotnet build Hatchery.slnx -c Release -v quiet -nologo >/dev/null
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
dotnet bench/Hatchery.Bench/bin/Release/net10.0/Hatchery.Bench.dll --full-save "$work/full" >/dev/null
font="$(fc-match -f '%{file}' sans:bold 2>/dev/null || true)"
case "${GAME:-build}" in
  build) game=(dotnet src/Hatchery.Desktop/bin/Release/net10.0/Hatchery.dll) ;;
  published)
    packaging/publish.sh linux-x64 "$work/published" -v quiet -nologo >/dev/null
    game=("$work/published/Hatchery")
    ;;
  published-r2r)
    packaging/publish.sh linux-x64 "$work/published" -p:PublishAot=false -p:PublishSingleFile=true -p:PublishReadyToRun=true -v quiet -nologo >/dev/null
    game=("$work/published/Hatchery")
    ;;
  *) echo "GAME must be build, published or published-r2r" >&2; exit 1 ;;
esac
bare=(dotnet bench/Hatchery.BareRaylib/bin/Release/net10.0/Hatchery.BareRaylib.dll)

# One run's figures, as "round name=value ..." lines in the file named after what ran.
measure() {
  local into="$1" round="$2"
  shift 2
  local line
  if line="$("$@" 2>/dev/null | grep '^benchmark ')"; then
    echo "$round $line" >>"$work/$into"
  else
    echo "run failed: $*" >&2
  fi
}

# Each game run starts from its own copy of the data folder: the game writes its save as it plays.
# The order of game and bare program alternates from round to round.
for ((round = 1; round <= rounds; round++)); do
  runs=(game bare)
  ((round % 2 == 0)) && runs=(bare game)
  for run in "${runs[@]}"; do
    if [[ "$run" == game ]]; then
      rm -rf "$work/data" "$work/title"
      cp -r "$work/full" "$work/data"
      mkdir -p "$work/title"
      measure game-full "$round" "${game[@]}" --data-dir "$work/data" --scene Scene1 --benchmark "$seconds"
      measure game-title "$round" "${game[@]}" --data-dir "$work/title" --benchmark 2
    else
      measure bare-full "$round" "${bare[@]}" content "$work/full/draw-list.txt" "$seconds" ${font:+"$font"}
      measure bare-title "$round" "${bare[@]}" content "$work/full/title-draw-list.txt" 2 ${font:+"$font"}
    fi
  done
done

# One figure of one run per round: "round value" lines.
values() {
  awk -v key="$2" '{ for (i = 2; i <= NF; i++) { split($i, kv, "="); if (kv[1] == key) print $1, kv[2] } }' "$work/$1"
}

# min / median / max of a column of numbers.
spread() {
  sort -g | awk -v f="$1" '{ v[NR] = $1 } END { if (NR == 0) { print "-"; exit } m = (NR % 2 ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2); printf f " / " f " / " f, v[1], m, v[NR] }'
}

row() {
  local label="$1" game_file="$2" bare_file="$3" key="$4" format="$5"
  local game_values bare_values ratios
  game_values="$(values "$game_file" "$key" | awk '{ print $2 }' | spread "$format")"
  bare_values="$(values "$bare_file" "$key" | awk '{ print $2 }' | spread "$format")"
  ratios="$(join <(values "$game_file" "$key" | sort) <(values "$bare_file" "$key" | sort) | awk '$3 > 0 { print $2 / $3 }' | spread "%.2f")"
  printf "%-30s %-26s %-26s %s\n" "$label" "$game_values" "$bare_values" "$ratios"
}

echo "game: ${GAME:-build}; LP_NUM_THREADS=$LP_NUM_THREADS; $rounds rounds of $seconds s; min / median / max; ratio = game / bare of the same round"
printf "%-30s %-26s %-26s %s\n" "" "game" "bare" "ratio"
row "frames per second" game-full bare-full fps "%.1f"
row "CPU ms per frame" game-full bare-full cpu_ms_per_frame "%.2f"
row "cores in use" game-full bare-full cores "%.2f"
row "first frame, full board (s)" game-full bare-full first_frame_s "%.3f"
row "first frame, title (s)" game-title bare-title first_frame_s "%.3f"
row "peak RSS, full board (MB)" game-full bare-full peak_rss_mb "%.0f"
row "peak RSS, title (MB)" game-title bare-title peak_rss_mb "%.0f"
