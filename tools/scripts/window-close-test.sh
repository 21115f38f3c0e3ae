#!/usr/bin/env bash
# The game's window closed by a window manager, then the game killed outright: each time the game's realm node ends with
# it, and the next start finds none left. Runs on a virtual display and a window manager of its own, with a data folder of
# its own. Ends with "N passed, N failed".
set -uo pipefail
ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
. "$ROOT/tools/scripts/setup.sh"
GAME="$TB_BIN/tamberlow"
[ -x "$GAME" ] || { echo "Build the game first (./dev --help)."; exit 1; }

unset DISPLAY
work=$(mktemp -d)
passed=0
failed=0
pids=()
cleanup() {
    for pid in "${pids[@]}"; do kill "$pid" 2>/dev/null && wait "$pid" 2>/dev/null; done
    rm -rf "$work"
}
trap cleanup EXIT

check() {
    if eval "$2"; then passed=$((passed + 1)); echo "passed: $1"; else failed=$((failed + 1)); echo "FAILED: $1"; fi
}

TB_SCREEN=1280x800x24 tb_ensure_display || { echo "Could not start a virtual display."; exit 1; }
pids+=("$TB_XVFB_PID")
openbox > "$work/openbox.txt" 2>&1 &
pids+=($!)
# The window manager answers before the game starts (at most ten seconds), or the test says why it could not.
for _ in $(seq 1 100); do wmctrl -m >/dev/null 2>&1 && break; sleep 0.1; done
if ! wmctrl -m >/dev/null 2>&1; then
    echo "FAILED: the window manager did not start:"
    cat "$work/openbox.txt"
    echo "0 passed, 1 failed"
    exit 1
fi

data="$work/data"
node_file="$data/realm/node.pid"

# Starts the game and waits (at most three minutes, for a first start that makes its realm) until its window is managed.
start_game() {
    "$GAME" --data-dir "$data" > "$work/game.txt" 2>&1 &
    game=$!
    pids+=("$game")
    for _ in $(seq 1 1800); do
        wmctrl -l 2>/dev/null | grep -q Tamberlow && [ -s "$node_file" ] && return 0
        kill -0 "$game" 2>/dev/null || return 1
        sleep 0.1
    done
    return 1
}

# Waits (at most a minute) for a process to end.
gone() {
    for _ in $(seq 1 600); do kill -0 "$1" 2>/dev/null || return 0; sleep 0.1; done
    return 1
}

check "the game opens its window on its local realm" start_game
node=$(cat "$node_file" 2>/dev/null || echo 0)
# The window manager asks the window to close, as its close button does.
wmctrl -c Tamberlow
check "closing the window ends the game" "gone $game"
wait "$game"
status=$?
check "a window closed is a clean quit (exit $status)" "[ $status = 0 ]"
check "the realm's node ended with the game" "gone $node"
grep -q "X Error" "$work/game.txt" && cat "$work/game.txt"
check "no X error was met" "! grep -q 'X Error' '$work/game.txt'"

check "the next start finds no node left and opens its window" start_game
node=$(cat "$node_file" 2>/dev/null || echo 0)
kill -9 "$game"
wait "$game" 2>/dev/null
check "the node of a game killed outright ends too" "gone $node"

check "a start after the kill opens its window again" start_game
wmctrl -c Tamberlow
check "and closes cleanly" "gone $game"
wait "$game"
status=$?
check "with exit 0 (exit $status)" "[ $status = 0 ]"

echo "$passed passed, $failed failed"
[ "$failed" = 0 ]
