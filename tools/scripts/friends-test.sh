#!/usr/bin/env bash
# Two friends on one hosted realm: a host with no window and two games that join it through its realm.json, each with its
# own data folder and window. The games are fed their scripts (tests/friends/*.play) in parts, each part once the other
# side has got where it needs: the second founds its capital, posts an offer and lists a trinket; then the first founds
# its own, marches on the second, accepts the offer and buys the trinket, and the second sees all three;
# then the host is stopped and started again, and both games show the realm go and come back, with no restart of their
# own; last the host's operator makes the first's army arrive, the first resolves its attack, and both read its result.
# Every wait has a bound and says what it waited for. Runs on the display it is given, or on a virtual one of its
# own. Ends with "N passed, N failed".
set -uo pipefail
ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
. "$ROOT/tools/scripts/setup.sh"
GAME="$TB_BIN/tamberlow"
DEV="$TB_DEV_BIN/tamberlow-dev"
[ -x "$GAME" ] && [ -x "$DEV" ] || { echo "Build the game first (./dev --help)."; exit 1; }

work=$(mktemp -d)
# The pictures and logs stay for a look afterwards.
out="$ROOT/artifacts/friends"
rm -rf "$out"
mkdir -p "$out"
passed=0
failed=0
host=
players=()
cleanup() {
    for pid in "${players[@]}" $host; do kill "$pid" 2>/dev/null && wait "$pid" 2>/dev/null; done
    # The games' own logs stay beside their pictures.
    for name in attacker defender; do cp "$work/$name/player/tamberlow.log" "$out/$name.log" 2>/dev/null; done
    tb_stop_display
    rm -rf "$work"
}
trap cleanup EXIT
tb_ensure_display || exit 1

check() {
    if eval "$2"; then passed=$((passed + 1)); echo "passed: $1"; else failed=$((failed + 1)); echo "FAILED: $1"; fi
}

host_data="$work/host"
realm_file="$host_data/realm/realm.json"

# Starts the host and waits (at most five minutes, for a first start that makes the realm) until it says it is ready.
# Each start writes a log of its own.
start_host() {
    host_log="$out/host-$1.txt"
    "$GAME" host --empty --data-dir "$host_data" > "$host_log" 2>&1 &
    host=$!
    for _ in $(seq 1 3000); do
        grep -q "^Realm ready" "$host_log" && return 0
        kill -0 "$host" 2>/dev/null || return 1
        sleep 0.1
    done
    return 1
}

# Stops the host as a terminal's Ctrl+C or a service manager would, and waits (at most a minute) for it to end.
stop_host() {
    kill -TERM "$host"
    for _ in $(seq 1 600); do
        kill -0 "$host" 2>/dev/null || { wait "$host"; host_status=$?; host=; return 0; }
        sleep 0.1
    done
    return 1
}

# The lines of a script's part: its "#--- part: NAME" line and those after it, up to the next part; the first part
# also has the lines above it. The parts together are the whole file, so the runner's line numbers are the file's.
part() { awk -v p="$2" '/^#--- part: / { if (!seen) { seen = 1; if ($3 == p) printf "%s", head }; on = ($3 == p) } !seen { head = head $0 "\n"; next } on' "$ROOT/tests/friends/$1.play"; }

# Waits (at most $2 seconds) for a file; gives up when the test is stopped or, in this shell, a game in $watch has ended.
watch=
await() {
    local file=$1 bound=$2 what=$3
    for _ in $(seq 1 $((bound * 10))); do
        [ -e "$file" ] && return 0
        [ -e "$work/abort" ] || [ ! -d "$work" ] && return 1
        for pid in $watch; do kill -0 "$pid" 2>/dev/null || { echo "A game ended while this waited for $what." >&2; return 1; }; done
        sleep 0.1
    done
    echo "Waited $bound s for $what." >&2
    return 1
}

# A script's parts, each once the file before it exists. A feed that stops early ends the script early, which leaves
# the game's last picture missing: the checks below ask for it.
feed() {
    local name=$1
    shift
    while [ $# -gt 0 ]; do
        if [ "$1" != - ]; then await "$1" 1200 "$2" || return 0; fi
        part "$name" "$3"
        shift 3
    done
}

# Starts a game on the host's realm, fed its script's parts.
play() {
    local name=$1
    mkdir -p "$out/$name"
    "$DEV" script - --out "$out/$name" --data-dir "$work/$name" --realm "$realm_file" < <(feed "$@") > "$out/$name.txt" 2>&1 &
    players+=($!)
}

check "the host makes its realm and says it is ready" "start_host first"
if [ "$failed" != 0 ]; then
    cat "$host_log"
    echo "$passed passed, $failed failed"
    exit 1
fi
play defender - "" list - "" traded "$work/stopped" "the host to stop" away "$work/started" "the host to start again" back \
    "$work/rushed" "the friend's army to arrive" fight "$out/attacker/fought.png" "the friend's result" end
# The first founds its capital once the second has listed: the host's funding of a new wallet and the operator's grants
# of a script are signed with one key by two processes, which must not take the same nonce.
play attacker "$out/defender/listed.png" "the friend's offer and trinket" found - "" trade \
    "$work/stopped" "the host to stop" away "$work/started" "the host to start again" back \
    "$work/rushed" "its army to arrive" fight

watch="${players[*]}"
rush_attacker() {
    local ids id
    # Only its lines of digits are ids; the rest is what the call logs.
    ids=$("$DEV" cheat movements empire=2 --data-dir "$host_data" 2>> "$out/cheat.txt" | grep -x "[0-9][0-9]*")
    [ -n "$ids" ] || return 1
    for id in $ids; do "$DEV" cheat rush movement="$id" --data-dir "$host_data" >> "$out/cheat.txt" 2>&1 || return 1; done
}
# Until both have traded, then the host stops; once both show the realm gone, it starts again.
both() {
    await "$out/attacker/$1.png" 1800 "$2 (attacker)" && await "$out/defender/$1.png" 1800 "$2 (defender)"
}
if both traded "the march, the trade and the sale"; then
    passed=$((passed + 1))
    echo "passed: one friend marches on the other, trades with it and buys its trinket, and the other sees all three"
    check "the host stops on SIGTERM" stop_host
    check "and says so, with its checkpoint written (exit ${host_status:-?})" "grep -q '^Realm stopped; checkpoint written' '$host_log' && [ '${host_status:-1}' = 0 ]"
    touch "$work/stopped"
    check "both games show that the realm cannot be reached" "both realm-lost 'the realm gone'"
    check "the host starts again on the same realm" "start_host again"
    touch "$work/started"
    check "both games show that the realm is back" "both realm-back 'the realm back'"
    # The march between the two capitals takes longer than a test: the host's operator makes the army arrive now. The
    # attacker's capital is the realm's second (the defender founded the first).
    before=$failed
    check "the host's operator makes the attacker's army arrive" rush_attacker
    if [ "$failed" = "$before" ]; then
        touch "$work/rushed"
        check "the attacker resolves its attack, and the defender reads that it was plundered" "both fought 'the attack resolved'"
    fi
else
    failed=$((failed + 1))
    echo "FAILED: one friend marches on the other, trades with it and buys its trinket, and the other sees all three"
fi
# A game that waits on a step that failed is not waited for to the end of its bound.
touch "$work/abort"
[ "$failed" = 0 ] || for pid in "${players[@]}"; do kill "$pid" 2>/dev/null; done
for i in 0 1; do
    name=$([ $i = 0 ] && echo defender || echo attacker)
    wait "${players[$i]}"
    status=$?
    check "the $name's game ends its script with exit 0 (exit $status)" "[ $status = 0 ]"
    [ $status = 0 ] || tail -30 "$out/$name.txt"
done
players=()

echo "$passed passed, $failed failed"
[ "$failed" = 0 ]
