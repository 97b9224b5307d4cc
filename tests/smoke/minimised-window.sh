#!/usr/bin/env bash
# Minimised window check: in a real window under a window manager (Xvfb and openbox when there is
# no display), the game minimised with xdotool must end within a second of SIGTERM with exit
# code 0, and with --run-in-background it must keep running while minimised: a run of 8 s of
# game time, minimised after its first-run save, ends on its own. On a machine with no sound
# card and no sound server, each run says so in exactly one console line.
set -euo pipefail
cd "$(dirname "$0")/../.."

if [[ "${1:-}" != --inside ]]; then
    missing=()
    command -v xdotool >/dev/null || missing+=(xdotool)
    command -v openbox >/dev/null || missing+=(openbox)
    [[ -n "${DISPLAY:-}" ]] || command -v xvfb-run >/dev/null || missing+=(xvfb)
    source tests/smoke/install-missing.sh
    install_missing "minimised window check" "${missing[@]}"

    dotnet build desktop --nologo -v q >/dev/null
    if [[ -z "${DISPLAY:-}" ]]; then
        exec xvfb-run -a -s "-screen 0 1280x720x24" bash "$0" --inside
    fi
    exec bash "$0" --inside
fi

work=$(mktemp -d)
openbox >/dev/null 2>&1 &
manager=$!
trap 'kill $manager 2>/dev/null || true; rm -rf "$work"' EXIT
game=(dotnet desktop/bin/Debug/net10.0/FamilyErrands.dll --no-vsync)

# Starts the game on a fresh folder, waits for its first-run save and minimises its window.
start_minimised() {
    local data=$1
    shift
    "${game[@]}" --data-dir "$data" "$@" >"$data.out" 2>"$data.err" &
    pid=$!
    for _ in $(seq 1 600); do
        [[ -f "$data/settings.json" ]] && break
        kill -0 "$pid" 2>/dev/null || { echo "minimised window check: the game ended before its first save" >&2; cat "$data.err" >&2; exit 1; }
        sleep 0.05
    done
    [[ -f "$data/settings.json" ]] || { echo "minimised window check: the game never saved its first-run progress" >&2; exit 1; }
    local window
    window=$(xdotool search --sync --pid "$pid" | head -1)
    xdotool windowminimize --sync "$window"
    sleep 0.5
}

# Waits up to $2 seconds for the game to end; its exit code goes to $status.
wait_for_end() {
    local steps=$(($2 * 20))
    for _ in $(seq 1 "$steps"); do
        kill -0 "$pid" 2>/dev/null || break
        sleep 0.05
    done
    if kill -0 "$pid" 2>/dev/null; then
        kill -KILL "$pid"
        echo "minimised window check: $1" >&2
        exit 1
    fi
    status=0
    wait "$pid" || status=$?
}

start_minimised "$work/term"
kill -TERM "$pid"
wait_for_end "the minimised game was still running a second after SIGTERM" 1
[[ $status -eq 0 ]] || { echo "minimised window check: SIGTERM ended the minimised game with $status" >&2; exit 1; }

# Without a sound card or server the device layer is not even asked; the game says so once.
if [[ ! -e /dev/snd && -z "${PULSE_SERVER:-}" && ! -e "${XDG_RUNTIME_DIR:-/nonexistent}/pulse/native" && ! -e "${XDG_RUNTIME_DIR:-/nonexistent}/pipewire-0" ]]; then
    notices=$(grep -c "^No sound device: the game runs silently.$" "$work/term.err" || true)
    [[ $notices -eq 1 ]] || { echo "minimised window check: the missing sound device was said $notices times, not once" >&2; exit 1; }
fi

start_minimised "$work/background" --run-in-background --seconds 8
wait_for_end "with --run-in-background the minimised game stood still" 30
[[ $status -eq 0 ]] || { echo "minimised window check: the minimised game in the background exited with $status" >&2; exit 1; }

echo "minimised window check passed"
