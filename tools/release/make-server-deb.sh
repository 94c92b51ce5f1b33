#!/usr/bin/env bash
# Packs a published linux-x64 server folder as the Debian package vorgel-server: the program in
# /usr/lib/vorgel-server with the command /usr/bin/vorgel-server, the systemd unit and the settings from deploy/,
# its own system user made on install. Checks it with lintian when lintian is installed.
# Usage: tools/release/make-server-deb.sh VERSION SERVER_DIR OUTDIR
set -euo pipefail
version=$1 server=$2 out=$3
here=$(cd "$(dirname "$0")" && pwd)
deploy=$(cd "$here/../../deploy" && pwd)
stage=$(mktemp -d)
trap 'rm -rf "$stage"' EXIT
pkg="$stage/vorgel-server"

install -d -m 755 "$pkg/DEBIAN" "$pkg/usr/lib/vorgel-server" "$pkg/usr/bin" "$pkg/etc/vorgel-server" \
  "$pkg/lib/systemd/system" "$pkg/usr/share/doc/vorgel-server" "$pkg/usr/share/man/man1" "$pkg/usr/share/lintian/overrides"
install -m 755 "$server/vorgel-server" "$pkg/usr/lib/vorgel-server/vorgel-server"
install -m 644 "$server/libe_sqlite3.so" "$pkg/usr/lib/vorgel-server/libe_sqlite3.so"
ln -s ../lib/vorgel-server/vorgel-server "$pkg/usr/bin/vorgel-server"
install -m 644 "$deploy/appsettings.json" "$pkg/etc/vorgel-server/appsettings.json"
install -m 644 "$deploy/vorgel-server.service" "$pkg/lib/systemd/system/vorgel-server.service"

install -m 644 "$here/server/copyright" "$pkg/usr/share/doc/vorgel-server/copyright"
printf 'vorgel-server (%s) stable; urgency=low\n\n  * Release %s.\n\n -- Vorgel developers <games@vorgel.org>  %s\n' \
  "$version" "$version" "$(date -R -u -d @"${SOURCE_DATE_EPOCH:-$(date +%s)}")" | gzip -9n >"$pkg/usr/share/doc/vorgel-server/changelog.gz"
gzip -9n <"$here/server/vorgel-server.1" >"$pkg/usr/share/man/man1/vorgel-server.1.gz"
chmod 644 "$pkg/usr/share/doc/vorgel-server/changelog.gz" "$pkg/usr/share/man/man1/vorgel-server.1.gz"
install -m 644 "$here/server/lintian-overrides" "$pkg/usr/share/lintian/overrides/vorgel-server"

install -m 644 "$here/server/conffiles" "$pkg/DEBIAN/conffiles"
for script in postinst prerm postrm; do install -m 755 "$here/server/$script" "$pkg/DEBIAN/$script"; done
installed_kb=$(du -sk --exclude=DEBIAN "$pkg" | cut -f1)
sed -e "s/@VERSION@/$version/" -e "s/@SIZE@/$installed_kb/" "$here/server/control" >"$pkg/DEBIAN/control"

deb="$out/vorgel-server_${version}_amd64.deb"
fakeroot dpkg-deb --build -Zxz "$pkg" "$deb" >/dev/null
echo "built $deb"
if command -v lintian >/dev/null 2>&1; then
  # Errors fail the build; warnings are shown.
  lintian --fail-on error --tag-display-limit 0 "$deb"
fi
