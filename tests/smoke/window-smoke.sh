#!/usr/bin/env bash
# Window smoke test: runs the game in a real window (under Xvfb when there is no display) on a
# fresh data folder, screenshots the entry screen by frame and the main menu through a script,
# clicks the play button by name, then screenshots level 1 at high graphics, and fails on a
# non-zero exit, a scene that never came, a missing screenshot, or a blank or single-colour picture.
set -euo pipefail
cd "$(dirname "$0")/../.."

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
out="${SMOKE_OUT:-$work}"
mkdir -p "$out"

if [[ -z "${DISPLAY:-}" ]]; then
    if ! command -v xvfb-run >/dev/null; then
        if [[ $(id -u) -eq 0 ]] && command -v apt-get >/dev/null; then
            apt-get install -y -qq xvfb >/dev/null
        else
            echo "window smoke test: no display and no xvfb-run; install the xvfb package" >&2
            exit 1
        fi
    fi
    display=(xvfb-run -a -s "-screen 0 1280x720x24")
else
    display=()
fi

dotnet build desktop --nologo -v q >/dev/null

# The entry screen lasts 8 s and the fade to the menu 1.2 s: at 11 s the menu is up. Then the
# play button, clicked by name, fades over to the level select.
cat > "$work/menu.script" <<SCRIPT
11 screenshot $out/menu.png
11.5 click PlayButton
15 screenshot $out/select.png
15.2 quit
SCRIPT

status=0
"${display[@]}" dotnet run --project desktop --no-build -- \
    --data-dir "$work/data" --fixed-dt 0.05 --no-vsync \
    --screenshot-at "20:$out/entry.png" --script "$work/menu.script" --trace "$work/trace.txt" \
    >"$work/stdout.txt" 2>"$work/stderr.txt" || status=$?
if [[ $status -ne 0 ]]; then
    echo "window smoke test: the game exited with $status" >&2
    grep -v '^ALSA' "$work/stderr.txt" >&2 || true
    exit 1
fi

grep -q "scene loaded: Menu (1)" "$work/trace.txt" || { echo "window smoke test: the menu never loaded" >&2; exit 1; }
grep -q "scene loaded: SelectLevel (2)" "$work/trace.txt" || { echo "window smoke test: clicking PlayButton did not open the level select" >&2; exit 1; }

# Level 1 at high graphics (shadow map and surface patterns): the level is up by frame 60.
status=0
"${display[@]}" dotnet run --project desktop --no-build -- \
    --data-dir "$work/data-high" --fixed-dt 0.05 --no-vsync --graphics high --level 1 \
    --screenshot-at "60:$out/high.png" --frames 61 \
    >"$work/stdout-high.txt" 2>"$work/stderr-high.txt" || status=$?
if [[ $status -ne 0 ]]; then
    echo "window smoke test: the game at --graphics high exited with $status" >&2
    grep -v '^ALSA' "$work/stderr-high.txt" >&2 || true
    exit 1
fi

python3 tests/smoke/check-picture.py "$out/entry.png" "$out/menu.png" "$out/select.png" "$out/high.png"
echo "window smoke test passed"
