#!/usr/bin/env bash
# Builds every release archive (build/publish.sh) and starts the Linux one as a player would: unpacked in a
# folder outside the repository, with only its own files, asked for its version, then run for 120 frames on
# a fresh data folder, its screenshot checked for a picture. The other platforms are built, not run, and
# every archive is listed with its size. Exit 1 when anything fails. Needs a display (xvfb-run when none).
set -uo pipefail
cd "$(dirname "$0")/.."
out=${1:-artifacts/release}
fail() { echo "RELEASE CHECK FAILED: $*"; exit 1; }

build/publish.sh --out "$out" || fail "build/publish.sh"
version=$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n 1)
echo "Release archives:"
ls -l "$out"/railguard-"$version"-* | awk '{ printf "  %-44s %6.1f MB\n", $NF, $5 / 1048576 }' | sed "s|  $out/|  |"

place=$(mktemp -d /tmp/railguard-release-XXXXXX)
trap 'rm -rf "$place"' EXIT
tar -xzf "$out/railguard-$version-linux-x64.tar.gz" -C "$place" || fail "the Linux archive does not unpack"
game="$place/railguard-$version-linux-x64"
echo "Unpacked: $(cd "$game" && ls | tr '\n' ' ')"
# A bare environment: no SDK, no repository on the path; only what the folder holds.
cd "$place"
line=$(env -i HOME="$place" PATH=/usr/bin:/bin "$game/railguard" --version) || fail "--version did not run"
echo "--version: $line"
case "$line" in "Railguard $version (commit "*) ;; *) fail "--version said '$line'" ;; esac

runner=()
[ -z "${DISPLAY:-}" ] && runner=(xvfb-run -a -s "-screen 0 1280x1024x24")
env -i HOME="$place" PATH=/usr/bin:/bin ${DISPLAY:+DISPLAY=$DISPLAY} ${XAUTHORITY:+XAUTHORITY=$XAUTHORITY} "${runner[@]}" \
  "$game/railguard" --smoke 120 --screenshot "$place/shot.png" --data-dir "$place/data" \
  || fail "the built program did not run 120 frames (log: $(tail -n 5 "$place/data/logs/railguard.log" 2>/dev/null))"
log="$place/data/logs/railguard.log"
grep -q "Content loaded from $game/Content\." "$log" || fail "the program did not load its Content/ cleanly: $(grep -i content "$log" | head -n 3)"
grep -q "font DejaVu Sans (shipped)" "$log" || fail "the program did not use its shipped font"
python3 "$OLDPWD/build/check-picture.py" "$place/shot.png" || fail "the screenshot is blank"
echo "Release check: OK"
