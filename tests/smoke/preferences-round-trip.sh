#!/usr/bin/env bash
# Preferences round trip in a real window (under Xvfb when there is no display): the window is left
# as a player left it (size, fullscreen, graphics in the preferences file beside the progress) and
# opens so at the next start; graphics, fullscreen and volume chosen in the Options panel are kept; a run whose command line sets the window leaves the file as it was;
# a broken file is kept aside with one line and the run starts from the defaults.
set -euo pipefail
cd "$(dirname "$0")/../.."

# Without a display, the whole check runs on one virtual screen.
if [[ -z "${DISPLAY:-}" ]]; then
    command -v xvfb-run >/dev/null || { echo "preferences round trip: no display and no xvfb-run; install the xvfb package" >&2; exit 1; }
    exec xvfb-run -a -s "-screen 0 1280x720x24 -noreset" bash "$0"
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
data="$work/data"
prefs="$data/preferences.json"

dotnet build desktop --nologo -v q >/dev/null
game() { dotnet run --project desktop --no-build -- --frames 5 --data-dir "$data" "$@"; }
fail() { echo "preferences round trip: $*" >&2; exit 1; }
picture_size() { python3 -c 'import struct,sys; d=open(sys.argv[1],"rb").read(24); print("%dx%d" % struct.unpack(">II", d[16:24]))' "$1"; }

game 2>/dev/null
[[ -f "$prefs" ]] || fail "a first run left no $prefs"
grep -q '"width": 1280' "$prefs" || fail "the first window's size is not in the file: $(cat "$prefs")"
grep -q '"Level10Time"' "$data/settings.json" || fail "the progress store lost its keys"
! grep -q '"width"' "$data/settings.json" || fail "the window's size went into the progress store"

# As the player left it: a 900x600 window at high graphics.
printf '{"width": 900, "height": 600, "graphics": "high", "masterVolume": 0.5}\n' > "$prefs"
game --screenshot-at "3:$work/windowed.png" 2>/dev/null
[[ $(picture_size "$work/windowed.png") == 900x600 ]] || fail "the window opened at $(picture_size "$work/windowed.png"), not 900x600"
grep -q '"graphics": "high"' "$prefs" || fail "the graphics were not kept: $(cat "$prefs")"
grep -q '"masterVolume": 0.5' "$prefs" || fail "the volume was not kept: $(cat "$prefs")"

# Fullscreen comes back fullscreen, and keeps the size it was entered from.
printf '{"width": 900, "height": 600, "fullscreen": true}\n' > "$prefs"
game --screenshot-at "3:$work/fullscreen.png" 2>/dev/null
[[ $(picture_size "$work/fullscreen.png") == 1280x720 ]] || fail "fullscreen opened at $(picture_size "$work/fullscreen.png")"
grep -q '"fullscreen": true' "$prefs" && grep -q '"width": 900' "$prefs" || fail "fullscreen was not kept: $(cat "$prefs")"

# Chosen in the Options panel: high graphics, and fullscreen left again; both come back.
printf '{"width": 900, "height": 600, "fullscreen": true}\n' > "$prefs"
cat > "$work/options.script" <<SCRIPT
11.5 click settingButton
12.5 click OptionsButton
13 click GraphicsButton
13.3 click FullscreenButton
13.6 click QuieterButton
14 quit
SCRIPT
dotnet run --project desktop --no-build -- --data-dir "$data" --script "$work/options.script" 2>/dev/null
grep -q '"graphics": "high"' "$prefs" && grep -q '"fullscreen": false' "$prefs" && grep -q '"masterVolume": 0.9' "$prefs" \
    || fail "the Options panel's choices were not kept: $(cat "$prefs")"
game --screenshot-at "3:$work/after-options.png" 2>/dev/null
[[ $(picture_size "$work/after-options.png") == 900x600 ]] || fail "after Options the window opened at $(picture_size "$work/after-options.png"), not 900x600"

# The command line sets the window for its run alone.
cp "$prefs" "$work/before.json"
game --width 700 --height 500 --screenshot-at "3:$work/chosen.png" 2>/dev/null
[[ $(picture_size "$work/chosen.png") == 700x500 ]] || fail "--width/--height opened $(picture_size "$work/chosen.png")"
cmp -s "$prefs" "$work/before.json" || fail "a run with --width wrote the preferences: $(cat "$prefs")"

# A broken file: one line, kept aside, the defaults.
echo '{broken' > "$prefs"
errors=$(game 2>&1)
[[ $(grep -c "Preferences file" <<<"$errors") -eq 1 ]] || fail "a broken file was not said in one line: $errors"
ls "$data"/preferences.json.unreadable-* >/dev/null || fail "the broken file was not kept aside"
grep -q '"width": 1280' "$prefs" || fail "the run after a broken file did not start from the defaults: $(cat "$prefs")"
echo "preferences round trip passed"
