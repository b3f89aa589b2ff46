#!/usr/bin/env bash
# Builds the solution and runs every test project, then prints "N passed, M failed, K skipped".
# The window tests drive the real program on an X display: this runs them on a private virtual
# display (xvfb-run) so they never take over the desktop. HATCHERY_TEST_DISPLAY=current runs
# them on $DISPLAY instead; without either they report themselves skipped.
#
# HATCHERY_TEST_RESULTS=DIR keeps one TRX file per test project in DIR.
# ./test.sh --quick leaves out the long runs (the crash run with its kills, the soak, the window
# kill test: tests marked [Trait("Lane", "Long")]); CI and a plain ./test.sh run everything.
set -euo pipefail
cd "$(dirname "$0")"

if [[ "${HATCHERY_TEST_DISPLAY:-virtual}" != "current" && -z "${HATCHERY_TEST_ON_VIRTUAL_DISPLAY:-}" ]] && command -v xvfb-run >/dev/null; then
  export HATCHERY_TEST_ON_VIRTUAL_DISPLAY=1
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

export LP_NUM_THREADS="${LP_NUM_THREADS:-4}"

args=()
for arg in "$@"; do
  if [[ "$arg" == "--quick" ]]; then
    args+=(--filter "Lane!=Long")
  else
    args+=("$arg")
  fi
done
dotnet build Hatchery.slnx -c Release

results="${HATCHERY_TEST_RESULTS:-}"
if [[ -z "$results" ]]; then
  results="$(mktemp -d)"
  trap 'rm -rf "$results"' EXIT
fi
mkdir -p "$results"

status=0
for project in tests/*/*.csproj; do
  name="$(basename "$project" .csproj)"
  rm -f "$results/$name.trx"
  dotnet test "$project" -c Release --no-build --logger "trx;LogFileName=$name.trx" --results-directory "$results" "${args[@]}" || status=1
done
.ci/test-totals "$results" || status=1
exit "$status"
