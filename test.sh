#!/usr/bin/env bash
# Builds the solution and runs every test project. The window tests drive the real program on an
# X display: without one, this runs them on a virtual display (xvfb-run) when it is installed, and
# they report themselves skipped when neither is there.
#
# HATCHERY_TEST_RESULTS=DIR writes one TRX file per test project into DIR.
set -euo pipefail
cd "$(dirname "$0")"

if [[ -z "${DISPLAY:-}" ]] && command -v xvfb-run >/dev/null; then
  exec xvfb-run -a -s "-screen 0 1280x1024x24" "$0" "$@"
fi

export LP_NUM_THREADS="${LP_NUM_THREADS:-4}"
dotnet build Hatchery.slnx -c Release

status=0
for project in tests/*/*.csproj; do
  name="$(basename "$project" .csproj)"
  args=(-c Release --no-build)
  if [[ -n "${HATCHERY_TEST_RESULTS:-}" ]]; then
    args+=(--logger "trx;LogFileName=$name.trx" --results-directory "$HATCHERY_TEST_RESULTS")
  fi
  dotnet test "$project" "${args[@]}" "$@" || status=1
done
exit "$status"
