#!/usr/bin/env bash
# Generates the contracts' data from the planet generator, the balance table and the effect reads, checks the
# formatting, then runs the contract tests with the forge binary of the npm install, offline. Ends with "N tests passed, N failed".
set -uo pipefail
ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
FORGE="$ROOT/chain-tools/node_modules/@foundry-rs/forge-linux-amd64/bin/forge"
[ -x "$FORGE" ] || (cd "$ROOT/chain-tools" && npm ci --ignore-scripts --no-audit --no-fund >/dev/null) || { echo "Installing the chain tools failed."; exit 1; }
dotnet run --project "$ROOT/tools/Tamberlow.ContractData" -c "${TB_CONFIG:-Debug}" -- \
    "$ROOT/content/balance.json" "$ROOT/contracts/effect-reads.json" "$ROOT/contracts/src/generated" || exit 1
cd "$ROOT/contracts"
"$FORGE" fmt --check || { echo "The contracts are not formatted: run forge fmt in contracts/."; exit 1; }
# With TB_FORGE_OUT=separate the tests build into a folder of their own, so that a realm starting meanwhile reads the
# contracts' build as it was.
build=()
[ "${TB_FORGE_OUT:-}" = separate ] && build=(--out out-tests --cache-path cache-tests)
out=$("$FORGE" test --offline "${build[@]}" 2>&1)
status=$?
echo "$out"
summary=$(echo "$out" | grep -E 'Ran [0-9]+ test suites' | tail -1)
passed=$(echo "$summary" | grep -oE '[0-9]+ tests passed' | grep -oE '[0-9]+')
failed=$(echo "$summary" | grep -oE '[0-9]+ failed' | grep -oE '[0-9]+')
echo "${passed:-0} tests passed, ${failed:-0} failed"
exit $status
