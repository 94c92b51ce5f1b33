#!/usr/bin/env bash
# Builds the release packages of the version set in Directory.Build.props:
#   linux-x64    Native AOT, as vorgel-VERSION-linux-x64.tar.gz and vorgel_VERSION_amd64.deb; and the stand-alone
#                game server (Native AOT, no game inside) as vorgel-server-VERSION-linux-x64.tar.gz and
#                vorgel-server_VERSION_amd64.deb (systemd service, settings in /etc/vorgel-server)
#   win-x64      self-contained ReadyToRun, windowed, as vorgel-VERSION-win-x64.zip
# The ReadyToRun builds are trimmed like the AOT one (the game builds without trim warnings): half the size.
#   osx-arm64    self-contained ReadyToRun Vorgel.app, as vorgel-VERSION-osx-arm64.zip
#   osx-x64      the same for Intel Macs
# Usage: tools/release/build.sh VERSION [OUTDIR [RID...]]
#   OUTDIR defaults to artifacts/release/VERSION; RIDs (linux-x64 win-x64 osx-arm64 osx-x64) default to all.
# Needs the .NET SDK, clang and zlib1g-dev (Native AOT), dpkg-deb, fakeroot and zip; lintian checks the .deb when present.
set -euo pipefail
cd "$(dirname "$0")/../.."
root=$(pwd)

version=${1:?usage: tools/release/build.sh VERSION [OUTDIR]}
props_version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)
if [ "$version" != "$props_version" ]; then
  echo "VERSION $version differs from the <Version> in Directory.Build.props ($props_version): set it there first" >&2
  exit 2
fi
out=${2:-artifacts/release/$version}
shift $(( $# < 2 ? $# : 2 ))
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
wanted() { local r; for r in "${rids[@]}"; do [ "$r" = "$1" ] && return 0; done; return 1; }
for r in "${rids[@]}"; do
  case "$r" in linux-x64|win-x64|osx-arm64|osx-x64) ;; *) echo "no package for $r (linux-x64, win-x64, osx-arm64, osx-x64)" >&2; exit 2 ;; esac
done
mkdir -p "$out"
out=$(cd "$out" && pwd)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# The stand-alone server's entry point: the project whose output is the program an operator runs.
server_project=src/Vorgel.Server.Host

publish_project() { # PROJECT LOGNAME RID OUTDIR extra-properties...
  local project=$1 name=$2 rid=$3 dir=$4; shift 4
  dotnet publish "$project" -c Release -r "$rid" --self-contained -p:DebugType=none -p:DebugSymbols=false -o "$dir" "$@" >"$work/publish-$name.log" 2>&1 \
    || { cat "$work/publish-$name.log" >&2; echo "publishing $name failed" >&2; exit 1; }
  if grep -qE "warning (IL|NETSDK|CS)[0-9]+" "$work/publish-$name.log"; then
    grep -E "warning (IL|NETSDK|CS)[0-9]+" "$work/publish-$name.log" | sort -u >&2
    echo "publishing $name gave warnings" >&2
    exit 1
  fi
}

publish() { # RID OUTDIR extra-properties...
  local rid=$1 dir=$2; shift 2
  publish_project src/Vorgel.Desktop "$rid" "$rid" "$dir" "$@"
  # Debug files of the packages and the embedded server's own start files are not part of the game.
  find "$dir" \( -name '*.pdb' -o -name '*.dbg' -o -name '*.dSYM' \) -prune -exec rm -rf {} +
  rm -f "$dir"/Vorgel.Server "$dir"/Vorgel.Server.exe "$dir"/Vorgel.Server.runtimeconfig.json "$dir"/Vorgel.Server.deps.json
}

echo "== icons"
dotnet run --project tools/Vorgel.Release -c Release -- icons "$work/icons" >/dev/null

if wanted linux-x64; then
echo "== linux-x64 (Native AOT)"
linux="$work/vorgel-$version-linux-x64"
publish linux-x64 "$linux" -p:PublishAot=true
# The packages' native libraries come with their symbols; players need none.
strip --strip-unneeded "$linux"/*.so
cp "$work/icons/icon-256.png" "$linux/vorgel.png"
tar -C "$work" -czf "$out/vorgel-$version-linux-x64.tar.gz" "vorgel-$version-linux-x64"
bash tools/release/make-deb.sh "$version" "$linux" "$work/icons" "$out"
if command -v xvfb-run >/dev/null 2>&1; then
  bash tools/release/check-deb.sh "$out/vorgel_${version}_amd64.deb" "$out/screens-linux-x64"
else
  echo "xvfb-run is not installed: the .deb was not started" >&2
fi

echo "== linux-x64 server (Native AOT)"
server="$work/vorgel-server-$version-linux-x64"
publish_project "$server_project" server-linux-x64 linux-x64 "$server" -p:PublishAot=true
exe=$(find "$server" -maxdepth 1 -type f -perm -u+x ! -name '*.so' ! -name '*.dbg' | head -n 1)
[ -n "$exe" ] || { echo "no server program in $server" >&2; exit 1; }
mv "$exe" "$server/vorgel-server"
find "$server" \( -name '*.pdb' -o -name '*.dbg' -o -name '*.staticwebassets.*' \) -delete
strip --strip-unneeded "$server"/*.so
mkdir -p "$server/deploy"
cp deploy/haproxy.cfg deploy/vorgel-server.service deploy/appsettings.json "$server/deploy/"
tar -C "$work" -czf "$out/vorgel-server-$version-linux-x64.tar.gz" "vorgel-server-$version-linux-x64"
bash tools/release/make-server-deb.sh "$version" "$server" "$out"
bash tools/release/check-server-deb.sh "$out/vorgel-server_${version}_amd64.deb"
fi

if wanted win-x64; then
echo "== win-x64 (ReadyToRun)"
win="$work/vorgel-$version-win-x64"
publish win-x64 "$win" -p:PublishReadyToRun=true -p:PublishTrimmed=true -p:ApplicationIcon="$work/icons/vorgel.ico"
(cd "$work" && zip -qr9 "$out/vorgel-$version-win-x64.zip" "vorgel-$version-win-x64")
fi

for rid in osx-arm64 osx-x64; do
  wanted "$rid" || continue
  echo "== $rid (ReadyToRun)"
  app="$work/$rid/Vorgel.app"
  publish "$rid" "$app/Contents/MacOS" -p:PublishReadyToRun=true -p:PublishTrimmed=true
  mkdir -p "$app/Contents/Resources"
  cp "$work/icons/vorgel.icns" "$app/Contents/Resources/vorgel.icns"
  sed -e "s/@VERSION@/$version/g" tools/release/Info.plist >"$app/Contents/Info.plist"
  (cd "$work/$rid" && zip -qr9 -y "$out/vorgel-$version-$rid.zip" Vorgel.app)
done

echo "== packages in $out"
ls -l "$out"
