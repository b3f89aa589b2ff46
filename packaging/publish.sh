#!/usr/bin/env bash
# Publishes the game's self-contained program for one system into a folder: the one place that
# says how each system's program is built, for ./release.sh and the CI checks.
# Usage: packaging/publish.sh RID OUT [MSBUILD_ARGUMENTS...]
#   RID is linux-x64, win-x64, osx-arm64 or osx-x64; extra arguments go to dotnet publish
#   (CI starts the Windows build under Wine with -p:PublishSingleFile=false).
set -euo pipefail
rid="$1"
out="$(realpath -m "$2")"
shift 2
cd "$(dirname "$0")/.."
rm -rf "$out"
# The same sources give the same program wherever they were checked out and whatever was built
# before: the publish builds in a folder of its own (obj/publish, never the development build's
# bin/ and obj/), source paths are written as /_/, and no debugging symbols (which name their own
# paths) are made.
set -- --artifacts-path obj/publish -p:ContinuousIntegrationBuild=true -p:DebugType=none "$@"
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
