# Shared set-up of ./play, ./test and ./dev: installs what a bare machine lacks, then builds what changed.
# Sourced, not run. Expects ROOT to be the repository folder.

TB_CONFIG=${TB_CONFIG:-Release}
TB_BIN="$ROOT/src/Tamberlow.Desktop/bin/$TB_CONFIG/net10.0/linux-x64"
TB_DEV_BIN="$ROOT/tools/Tamberlow.Dev/bin/$TB_CONFIG/net10.0/linux-x64"
TB_STAMP="$ROOT/.build-stamp"

# System libraries the window, the GL driver and the fonts load at run time, plus the tools that tests use (a window
# manager among them, to close the window as a player does).
TB_RUNTIME_PACKAGES="libgl1 libglx-mesa0 libgl1-mesa-dri libegl1 libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxkbcommon0 libfontconfig1 libasound2"
TB_TEST_PACKAGES="xvfb xdotool x11-utils openbox wmctrl"

tb_say() { printf '%s\n' "$*" >&2; }

tb_missing_packages() {
    local missing=() pkg
    for pkg in "$@"; do
        dpkg-query -W -f='${Status}' "$pkg" 2>/dev/null | grep -q "install ok installed" || missing+=("$pkg")
    done
    printf '%s ' "${missing[@]}"
}

# Installs Debian packages when running as root; otherwise prints the exact line to run and fails.
tb_require_packages() {
    command -v dpkg-query >/dev/null || return 0
    local missing
    missing=$(tb_missing_packages "$@")
    missing=${missing% }
    [ -z "$missing" ] && return 0
    if [ "$(id -u)" = 0 ]; then
        tb_say "Installing system packages: $missing"
        (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends $missing) >/dev/null \
            || { tb_say "Installing $missing failed."; return 1; }
    else
        tb_say "Some system packages are missing. Run this, then try again:"
        tb_say "  sudo apt-get install -y $missing"
        return 1
    fi
}

# Installs the .NET 10 SDK through the machine's own package sources, where they carry it.
tb_install_dotnet() {
    tb_say "Installing the .NET 10 SDK from the machine's package sources…"
    (
        set -e
        export DEBIAN_FRONTEND=noninteractive
        apt-get update -qq
        apt-get install -y -qq --no-install-recommends ca-certificates dotnet-sdk-10.0
    ) >/dev/null 2>&1 && command -v dotnet >/dev/null
}

# The .NET 10 SDK and Node.js with npm: installed through apt when running as root where the sources carry them;
# otherwise how to get them is printed. Both are looked at before it fails, so one try names all that is missing.
tb_require_tools() {
    local root= status=0
    [ "$(id -u)" = 0 ] && command -v apt-get >/dev/null && root=1
    if ! command -v dotnet >/dev/null; then
        if [ -z "$root" ] || ! tb_install_dotnet; then
            tb_say "The .NET 10 SDK is needed: see https://dotnet.microsoft.com/download, then try again."
            status=1
        fi
    fi
    if ! command -v npm >/dev/null; then
        if [ -n "$root" ]; then
            tb_say "Installing Node.js and npm…"
            (apt-get update -qq && DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends nodejs npm ca-certificates) >/dev/null \
                || { tb_say "Installing Node.js and npm failed."; status=1; }
        else
            tb_say "Node.js 20 and npm are needed (for fonts, icons and the local chain): install them, then try again."
            status=1
        fi
    fi
    return $status
}

# The tools and the given system packages, all looked at before it fails.
tb_require_all() {
    local status=0
    tb_require_tools || status=1
    tb_require_packages "$@" || status=1
    return $status
}

# Newest modification time of everything that goes into a build.
tb_sources_signature() {
    (cd "$ROOT" && { git ls-files -co --exclude-standard -- src tools content contracts art chain-tools '*.props' '*.json' '*.slnx' 2>/dev/null \
        | grep -v -e '^tests/' | xargs -r stat -c '%n %Y %s' 2>/dev/null; } | sha256sum | cut -c1-64)
}

# Builds the program when its sources changed since the last build; a second run builds nothing.
tb_build() {
    local signature
    signature=$(tb_sources_signature)
    if [ -f "$TB_STAMP" ] && [ "$(cat "$TB_STAMP")" = "$signature" ] && [ -x "$TB_BIN/tamberlow" ] && [ -x "$TB_DEV_BIN/tamberlow-dev" ]; then
        return 0
    fi
    tb_say "Building Tamberlow ($TB_CONFIG)…"
    local log
    log=$(mktemp)
    if ! dotnet build "$ROOT/tools/Tamberlow.Dev/Tamberlow.Dev.csproj" -c "$TB_CONFIG" -nologo -v quiet > "$log" 2>&1; then
        grep -E 'error|Error' "$log" | sort -u | head -40 >&2
        rm -f "$log"
        tb_say "The build failed."
        return 1
    fi
    # The realm compiles its contracts at its first start when they changed; doing it here keeps that minute
    # out of the first game and out of the tests.
    tb_say "Compiling the realm's contracts…"
    if ! (cd "$ROOT/contracts" && "$ROOT/chain-tools/node_modules/@foundry-rs/forge-linux-amd64/bin/forge" build --offline) > "$log" 2>&1; then
        tail -40 "$log" >&2
        rm -f "$log"
        tb_say "The contract build failed."
        return 1
    fi
    rm -f "$log"
    echo "$signature" > "$TB_STAMP"
}

# Starts a virtual display when there is none (for scripts, the gallery and tests). Sets TB_XVFB_PID. The server
# picks a free display number itself and says which, so two starts at once never share or steal one display.
tb_ensure_display() {
    [ -n "${DISPLAY:-}" ] && return 0
    command -v Xvfb >/dev/null || tb_require_packages $TB_TEST_PACKAGES || return 1
    local fifo n=
    fifo=$(mktemp -u)
    mkfifo "$fifo" || return 1
    Xvfb -displayfd 3 -screen 0 "${TB_SCREEN:-2560x1440x24}" -nolisten tcp 3>"$fifo" >/dev/null 2>&1 &
    TB_XVFB_PID=$!
    read -r -t 20 n < "$fifo"
    rm -f "$fifo"
    if [ -n "$n" ] && kill -0 "$TB_XVFB_PID" 2>/dev/null; then
        export DISPLAY=":$n"
        return 0
    fi
    kill "$TB_XVFB_PID" 2>/dev/null
    TB_XVFB_PID=
    tb_say "Could not start a virtual display."
    return 1
}

tb_stop_display() {
    [ -n "${TB_XVFB_PID:-}" ] && kill "$TB_XVFB_PID" 2>/dev/null && wait "$TB_XVFB_PID" 2>/dev/null
    TB_XVFB_PID=
}
