#!/usr/bin/env bash
# Builds every package of the game into artifacts/, with a SHA256SUMS file:
#   hatchery-VERSION-linux-x64.tar.gz   the self-contained Linux program
#   hatchery_VERSION_amd64.deb          the same, installed into /opt/hatchery, with the menu entry
#   hatchery-VERSION-win-x64.zip        the self-contained Windows program
#   hatchery-VERSION-osx-arm64.zip      Hatchery.app for Apple silicon
#   hatchery-VERSION-osx-x64.zip        Hatchery.app for Intel Macs
#   screenshots/                        the software centre's screenshots, from the gallery
#
# Usage: ./release.sh [VERSION]
# The version is set in one place, Directory.Build.props; VERSION, when given, must be that one
# (a check against releasing what was not meant), and CHANGELOG.md must have its section.
# HATCHERY_GALLERY=DIR takes the screenshots from a gallery already rendered into DIR (CI does);
# otherwise the gallery is rendered on a virtual display. HATCHERY_SCREENSHOTS_URL is where the
# screenshots will be published (the AppStream entry points there).
set -euo pipefail
cd "$(dirname "$0")"
root="$PWD"

app_id=org.hatchery.Hatchery
version="$(dotnet msbuild src/Hatchery.Desktop/Hatchery.Desktop.csproj -getProperty:Version)"
if [[ $# -gt 0 && "$1" != "$version" ]]; then
  echo "release.sh: the game's version is $version (Directory.Build.props), not $1: set it there first" >&2
  exit 1
fi
date="$(sed -n "s/^## \[$(printf '%s' "$version" | sed 's/\./\\./g')\] - \([0-9-]*\)$/\1/p" CHANGELOG.md)"
if [[ -z "$date" ]]; then
  echo "release.sh: CHANGELOG.md has no section '## [$version] - YYYY-MM-DD'" >&2
  exit 1
fi
screenshots_url="${HATCHERY_SCREENSHOTS_URL:-https://hatchery.example.org/screenshots/$version}"
screenshots=(board-full fusion-reveal shop encyclopedia-first-world title)

# Files in the packages carry the release date, so the same sources give the same packages.
SOURCE_DATE_EPOCH="$(date -u -d "$date" +%s)"
export SOURCE_DATE_EPOCH
out="$root/artifacts"
work="$root/obj/release"
rm -rf "$out" "$work"
mkdir -p "$out" "$work"

step() { echo "== $* ($(date -u +%H:%M:%S))"; }

# A tar.gz and a zip of a folder, with the files sorted, owned by root and dated to the release.
tarball() { tar -C "$1" --sort=name --owner=0 --group=0 --numeric-owner --mtime="@$SOURCE_DATE_EPOCH" -cf - "$2" | gzip -9n >"$3"; }
zipped() { (cd "$1" && find "$2" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} + && find "$2" | LC_ALL=C sort | zip -q -X -y -9 "$3" -@); }
filled() { sed -e "s|@VERSION@|$version|g" -e "s|@DATE@|$date|g" -e "s|@SCREENSHOTS@|$screenshots_url|g" "$1"; }

step "version $version of $date"
for rid in linux-x64 win-x64 osx-arm64 osx-x64; do
  step "publishing $rid"
  packaging/publish.sh "$rid" "$work/$rid" >"$work/publish-$rid.log" 2>&1 || { tail -n 20 "$work/publish-$rid.log"; exit 1; }
  # Every player may read every file and run the program (the native library comes out of its
  # package readable by its owner only).
  chmod -R u=rwX,go=rX "$work/$rid"
  chmod 755 "$work/$rid/Hatchery"*
done

step "screenshots"
gallery="${HATCHERY_GALLERY:-}"
if [[ -z "$gallery" ]]; then
  gallery="$work/gallery"
  xvfb-run -a -s "-screen 0 1280x1024x24" "$work/linux-x64/Hatchery" --gallery "$gallery" >"$work/gallery.log" 2>&1
fi
mkdir -p "$out/screenshots"
for shot in "${screenshots[@]}"; do
  cp "$gallery/$shot.png" "$out/screenshots/"
done

step "linux: tar.gz"
linux="hatchery-$version-linux-x64"
cp -a "$work/linux-x64" "$work/$linux"
tarball "$work" "$linux" "$out/$linux.tar.gz"

step "linux: deb"
deb="$work/deb"
mkdir -p "$deb/DEBIAN" "$deb/opt" "$deb/usr/bin" "$deb/usr/share/applications" "$deb/usr/share/metainfo"
cp -a "$work/linux-x64" "$deb/opt/hatchery"
ln -s /opt/hatchery/Hatchery "$deb/usr/bin/hatchery"
cp packaging/linux/$app_id.desktop "$deb/usr/share/applications/"
filled packaging/linux/$app_id.metainfo.xml.in >"$deb/usr/share/metainfo/$app_id.metainfo.xml"
for png in packaging/icons/hatchery-*x*.png; do
  size="${png##*/hatchery-}"
  size="${size%.png}"
  mkdir -p "$deb/usr/share/icons/hicolor/$size/apps"
  cp "$png" "$deb/usr/share/icons/hicolor/$size/apps/$app_id.png"
done
find "$deb" -type d -exec chmod 755 {} +
filled packaging/linux/control.in | sed "s|@INSTALLED_SIZE@|$(du -sk --exclude=DEBIAN "$deb" | cut -f1)|" >"$deb/DEBIAN/control"
find "$deb" -exec touch -h -d "@$SOURCE_DATE_EPOCH" {} +
dpkg-deb --root-owner-group -Zxz --build "$deb" "$out/hatchery_${version}_amd64.deb" >/dev/null

step "windows: zip"
mkdir -p "$work/win"
cp -a "$work/win-x64" "$work/win/Hatchery"
zipped "$work/win" Hatchery "$out/hatchery-$version-win-x64.zip"

for rid in osx-arm64 osx-x64; do
  step "macos: $rid app bundle"
  bundle="$work/$rid-app/Hatchery.app"
  mkdir -p "$bundle/Contents/MacOS" "$bundle/Contents/Resources"
  filled packaging/macos/Info.plist.in >"$bundle/Contents/Info.plist"
  printf 'APPL????' >"$bundle/Contents/PkgInfo"
  cp packaging/icons/hatchery.icns "$bundle/Contents/Resources/"
  cp -a "$work/$rid/content" "$bundle/Contents/Resources/content"
  find "$work/$rid" -maxdepth 1 -type f -exec cp -a {} "$bundle/Contents/MacOS/" \;
  zipped "$work/$rid-app" Hatchery.app "$out/hatchery-$version-$rid.zip"
done

(cd "$out" && sha256sum -- *.tar.gz *.deb *.zip >SHA256SUMS)
step "done"
ls -l "$out"
