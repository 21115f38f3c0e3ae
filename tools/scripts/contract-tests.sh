#!/usr/bin/env bash
# Runs the contracts' own tests with the forge binary of the npm install, offline.
set -uo pipefail
ROOT=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
FORGE="$ROOT/chain-tools/node_modules/@foundry-rs/forge-linux-amd64/bin/forge"
if [ ! -x "$FORGE" ]; then
    (cd "$ROOT/chain-tools" && npm ci --ignore-scripts --no-audit --no-fund >/dev/null) || { echo "Installing the chain tools failed."; exit 1; }
fi
cd "$ROOT/contracts"
"$FORGE" fmt --check || { echo "The contracts are not formatted: run forge fmt in contracts/."; exit 1; }
exec "$FORGE" test --offline
