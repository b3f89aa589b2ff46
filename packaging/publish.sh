#!/usr/bin/env bash
# Publishes the game's self-contained program for one system into a folder: the one place that
# says how each system's program is built, for ./release.sh and the CI checks.
# Usage: packaging/publish.sh RID OUT [MSBUILD_ARGUMENTS...]
#   RID is linux-x64, win-x64, osx-arm64 or osx-x64; extra arguments go to dotnet publish
#   (CI starts the Windows build under Wine with -p:PublishSingleFile=false).
set -euo pipefail
cd "$(dirname "$0")/.."
rid="$1"
out="$2"
shift 2
rm -rf "$out"
case "$rid" in
  linux-x64)
    # The Linux program, held by the .tar.gz and the .deb.
    dotnet publish src/Hatchery.Desktop -c Release -r linux-x64 -o "$out" "$@"
    ;;
  win-x64 | osx-arm64 | osx-x64)
    dotnet publish src/Hatchery.Desktop -c Release -r "$rid" -o "$out" "$@"
    ;;
  *)
    echo "publish.sh: no package is made for '$rid'" >&2
    exit 2
    ;;
esac
