#!/usr/bin/env bash
# Scaled desktop check: on an Xvfb desktop whose Xft.dpi makes the content scale 2 (the way an X11
# desktop says it is scaled), the default window opens at 2560x1440 pixels, centred, its pictures
# are that large, a real mouse click at the Settings button as drawn presses it, and
# the preferences remember the window as 1280x720, its unscaled size, so no start grows it.
set -euo pipefail
cd "$(dirname "$0")/../.."

if [[ "${1:-}" != --inside ]]; then
    missing=()
    command -v xdotool >/dev/null || missing+=(xdotool)
    command -v xrdb >/dev/null || missing+=(x11-xserver-utils)
    command -v xvfb-run >/dev/null || missing+=(xvfb)
    source tests/smoke/install-missing.sh
    install_missing "scaled desktop check" "${missing[@]}"

    dotnet build desktop --nologo -v q >/dev/null
    # Its own Xvfb, whatever the display: the scale is set on it. -noreset keeps the resource
    # set below when its client leaves.
    exec xvfb-run -a -s "-noreset -screen 0 3000x1700x24" bash "$0" --inside
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
printf 'Xft.dpi:\t192\n' >"$work/resources"
xrdb -nocpp -merge "$work/resources"
game=(dotnet desktop/bin/Debug/net10.0/FamilyErrands.dll --no-vsync --data-dir "$work/data" --fixed-dt 0.02)

size_of() {
    python3 -c 'import struct, sys; d = open(sys.argv[1], "rb").read(24); print("%dx%d" % struct.unpack(">II", d[16:24]))' "$1"
}

fail() {
    echo "scaled desktop check: $1" >&2
    exit 1
}

# The menu is up by frame 650 (the entry screen's 8 s and its fade, at 0.02 s a frame); the click
# comes once it is, and the recording says which button it pressed.
"${game[@]}" --frames 1100 --screenshot-at 650:"$work/menu.png" --record "$work/clicks.txt" >"$work/out" 2>"$work/err" &
pid=$!
window=$(xdotool search --sync --pid "$pid" | head -1)
for _ in $(seq 1 600); do
    [[ -f "$work/menu.png" ]] && break
    sleep 0.05
done
[[ -f "$work/menu.png" ]] || fail "the menu was never shown"
read -r x y < <(xdotool getwindowgeometry --shell "$window" | awk -F= '$1 == "X" { x = $2 } $1 == "Y" { y = $2 } END { print x, y }')
[[ "$x,$y" == "220,130" ]] || fail "the 2560x1440 window was not centred on the 3000x1700 screen: it is at $x,$y"
# The Settings button's middle in the unscaled 1280x720 menu is at (380, 500): twice that here.
xdotool mousemove $((x + 760)) $((y + 1000))
sleep 0.2
xdotool mousedown 1
sleep 0.2
xdotool mouseup 1
status=0
wait "$pid" || status=$?
[[ $status -eq 0 ]] || { cat "$work/err" >&2; fail "the game exited with $status"; }

[[ $(size_of "$work/menu.png") == 2560x1440 ]] || fail "the menu's picture is $(size_of "$work/menu.png"), not 2560x1440"
python3 tests/smoke/check-picture.py "$work/menu.png" >/dev/null || fail "the scaled menu's picture is blank"
grep -q '"width": 1280' "$work/data/preferences.json" && grep -q '"height": 720' "$work/data/preferences.json" \
    || fail "the window was remembered in pixels, not in unscaled units: $(tr -d '\n' <"$work/data/preferences.json")"

grep -q "click settingButton" "$work/clicks.txt" || fail "the click at the Settings button as drawn did not press it: $(grep -v '^#' "$work/clicks.txt" | tr '\n' ' ')"

echo "scaled desktop check passed"
