#!/usr/bin/env bash
# Packs a published linux-x64 game folder as a Debian package: the game in /opt/vorgel, the command
# /usr/bin/vorgel, a desktop entry and the hicolor icons. Checks it with lintian when lintian is installed.
# Usage: tools/release/make-deb.sh VERSION GAME_DIR ICON_DIR OUTDIR
set -euo pipefail
version=$1 game=$2 icons=$3 out=$4
here=$(cd "$(dirname "$0")" && pwd)
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
pkg="$stage/vorgel"

install -d -m 755 "$pkg/DEBIAN" "$pkg/opt/vorgel" "$pkg/usr/bin" "$pkg/usr/share/applications" "$pkg/usr/share/doc/vorgel" \
  "$pkg/usr/share/lintian/overrides" "$pkg/usr/share/man/man6"
cp -r "$game"/. "$pkg/opt/vorgel/"
find "$pkg/opt/vorgel" -type d -exec chmod 755 {} +
find "$pkg/opt/vorgel" -type f -exec chmod 644 {} +
chmod 755 "$pkg/opt/vorgel/Vorgel"
# Debian ships these faces in fonts-noto-core, which the package depends on: the game reads Debian's files rather
# than copies of its own (the full faces hold every glyph of the subsets). The tar.gz keeps its own subsets.
for font in $(cat "$here/debian-fonts"); do
  [ -f "$pkg/opt/vorgel/Fonts/$font" ] || { echo "the game folder has no Fonts/$font" >&2; exit 1; }
  ln -sf "/usr/share/fonts/truetype/noto/$font" "$pkg/opt/vorgel/Fonts/$font"
done
ln -s /opt/vorgel/Vorgel "$pkg/usr/bin/vorgel"

install -m 644 "$here/vorgel.desktop" "$pkg/usr/share/applications/vorgel.desktop"
for size in 16 24 32 48 64 128 256 512; do
  install -d -m 755 "$pkg/usr/share/icons/hicolor/${size}x${size}/apps"
  install -m 644 "$icons/icon-$size.png" "$pkg/usr/share/icons/hicolor/${size}x${size}/apps/vorgel.png"
done

install -m 644 "$here/copyright" "$pkg/usr/share/doc/vorgel/copyright"
printf 'vorgel (%s) stable; urgency=low\n\n  * Release %s.\n\n -- Vorgel developers <games@vorgel.org>  %s\n' \
  "$version" "$version" "$(date -R -u -d @"${SOURCE_DATE_EPOCH:-$(date +%s)}")" | gzip -9n >"$pkg/usr/share/doc/vorgel/changelog.gz"
gzip -9n <"$here/vorgel.6" >"$pkg/usr/share/man/man6/vorgel.6.gz"
chmod 644 "$pkg/usr/share/doc/vorgel/changelog.gz" "$pkg/usr/share/man/man6/vorgel.6.gz"
install -m 644 "$here/lintian-overrides" "$pkg/usr/share/lintian/overrides/vorgel"

installed_kb=$(du -sk --exclude=DEBIAN "$pkg" | cut -f1)
sed -e "s/@VERSION@/$version/" -e "s/@SIZE@/$installed_kb/" "$here/control" >"$pkg/DEBIAN/control"

deb="$out/vorgel_${version}_amd64.deb"
fakeroot dpkg-deb --build -Zxz "$pkg" "$deb" >/dev/null
echo "built $deb"
if command -v lintian >/dev/null 2>&1; then
  # Errors fail the build; warnings are shown.
  lintian --fail-on error --tag-display-limit 0 "$deb"
fi
