#!/usr/bin/env bash
# The whole-process benchmark: the game and two bare Raylib-cs programs of ours run one after the
# other on one virtual display (with a window manager) and the same LP_NUM_THREADS, ROUNDS rounds
# of each. The bare programs (bench/Hatchery.BareRaylib) draw the same pictures and texts as the
# game's screen: "bare" as a first Raylib program does (each picture its own texture), "atlas" the
# best way Raylib allows (every picture and the font's letters on one texture, one batch per frame,
# the same bilinear filtering). The game runs the idle full board, the same board under the
# welcome-back offer (left two hours before), a scripted stretch of play on it (bench/moves.sh:
# merges, panels, purchases, world switches) and the title of a first start.
#
# Every figure is compared within its round (while the shared machine's load is the same), and the
# rounds' values and ratios are printed as min / median / max: frames per second, processor time
# per frame, cores in use, time from process start to the first frame (the full board against the
# bare full board, the title against the bare title) and peak resident memory.
#
# Usage: bench/process.sh [SECONDS]   (default 10 s of measured frames per run)
# Environment: LP_NUM_THREADS (default 1, the software rasteriser's threads), ROUNDS (default 5),
# PLAY_SECONDS (default 60; 0 leaves the scripted play out), GAME=build (default: the Release
# build run with dotnet), GAME=published (the published linux-x64 program, native, compiled ahead
# of time as packaging/publish.sh builds it) or GAME=published-r2r (the single file with
# ReadyToRun code the Linux program was before).
set -euo pipefail
cd "$(dirname "$0")/.."

if [[ -z "${HATCHERY_BENCH_ON_VIRTUAL_DISPLAY:-}" ]]; then
  export HATCHERY_BENCH_ON_VIRTUAL_DISPLAY=1
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

seconds="${1:-10}"
rounds="${ROUNDS:-5}"
play_seconds="${PLAY_SECONDS:-60}"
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
openbox >/dev/null 2>&1 &
wm=$!
trap 'kill "$wm" 2>/dev/null || true; rm -rf "$work"' EXIT
sleep 0.5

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

# The game on a copy of a saved folder, played by bench/moves.sh until its --benchmark time is up.
played() {
  "$@" >"$work/played.out" 2>/dev/null &
  local game=$!
  window="$(timeout 30 xdotool search --sync --pid "$game" 2>/dev/null | head -n 1)"
  while [[ -e "/proc/$game/status" ]]; do
    move 2>/dev/null || true
  done
  wait "$game" || true
  cat "$work/played.out"
}
source bench/moves.sh

# Each game run starts from its own copy of the data folder: the game writes its save as it plays.
# The order of the programs turns from round to round.
fresh() {
  rm -rf "$work/data"
  cp -r "$1" "$work/data"
}
for ((round = 1; round <= rounds; round++)); do
  runs=(game bare atlas)
  ((round % 3 == 2)) && runs=(bare atlas game)
  ((round % 3 == 0)) && runs=(atlas game bare)
  RANDOM=$round
  for run in "${runs[@]}"; do
    case "$run" in
      game)
        fresh "$work/full"
        measure game-full "$round" "${game[@]}" --data-dir "$work/data" --scene Scene1 --benchmark "$seconds"
        fresh "$work/full/away"
        measure game-away "$round" "${game[@]}" --data-dir "$work/data" --scene Scene1 --benchmark "$seconds"
        if ((play_seconds > 0)); then
          fresh "$work/full"
          measure game-play "$round" played "${game[@]}" --data-dir "$work/data" --scene Scene1 --benchmark "$play_seconds"
        fi
        rm -rf "$work/data" && mkdir -p "$work/data"
        measure game-title "$round" "${game[@]}" --data-dir "$work/data" --benchmark 2
        ;;
      bare | atlas)
        mode=()
        [[ "$run" == atlas ]] && mode=(--atlas)
        measure "$run-full" "$round" "${bare[@]}" "${mode[@]}" content "$work/full/draw-list.txt" "$seconds" ${font:+"$font"}
        measure "$run-title" "$round" "${bare[@]}" "${mode[@]}" content "$work/full/title-draw-list.txt" 2 ${font:+"$font"}
        ;;
    esac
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

# The rounds' ratios of one figure: first run's over second's, round by round.
ratios() {
  join <(values "$1" "$3" | sort) <(values "$2" "$3" | sort) | awk '$3 > 0 { print $2 / $3 }' | spread "%.2f"
}

# One figure: its spread for the game and both bare programs, and the game's ratios to each.
row() {
  local label="$1" game_file="$2" bare_suffix="$3" key="$4" format="$5"
  printf "%-30s %-22s %-22s %-22s %-20s %s\n" "$label" \
    "$(values "$game_file" "$key" | awk '{ print $2 }' | spread "$format")" \
    "$(values "bare-$bare_suffix" "$key" | awk '{ print $2 }' | spread "$format")" \
    "$(values "atlas-$bare_suffix" "$key" | awk '{ print $2 }' | spread "$format")" \
    "$(ratios "$game_file" "bare-$bare_suffix" "$key")" \
    "$(ratios "$game_file" "atlas-$bare_suffix" "$key")"
}

# One figure of one of the game's screens against the idle board of the same round.
against_idle() {
  printf "%-30s %-22s %-22s %s\n" "$1" "$(values "$2" "$3" | awk '{ print $2 }' | spread "$4")" \
    "$(values game-full "$3" | awk '{ print $2 }' | spread "$4")" "$(ratios "$2" game-full "$3")"
}

echo "game: ${GAME:-build}; LP_NUM_THREADS=$LP_NUM_THREADS; $rounds rounds of $seconds s; min/median/max; ratios within each round"
printf "%-30s %-22s %-22s %-22s %-20s %s\n" "" "game" "bare" "atlas" "game / bare" "game / atlas"
row "frames per second" game-full full fps "%.1f"
row "CPU ms per frame" game-full full cpu_ms_per_frame "%.2f"
row "cores in use" game-full full cores "%.2f"
row "first frame, full board (s)" game-full full first_frame_s "%.3f"
row "first frame, title (s)" game-title title first_frame_s "%.3f"
row "peak RSS, full board (MB)" game-full full peak_rss_mb "%.0f"
row "peak RSS, title (MB)" game-title title peak_rss_mb "%.0f"
echo
printf "%-30s %-22s %-22s %s\n" "" "screen" "idle board" "screen / idle"
against_idle "welcome-back offer: fps" game-away fps "%.1f"
against_idle "welcome-back offer: CPU ms" game-away cpu_ms_per_frame "%.2f"
if ((play_seconds > 0)); then
  against_idle "${play_seconds} s of play: fps" game-play fps "%.1f"
  against_idle "${play_seconds} s of play: CPU ms" game-play cpu_ms_per_frame "%.2f"
  against_idle "${play_seconds} s of play: peak RSS" game-play peak_rss_mb "%.0f"
fi
