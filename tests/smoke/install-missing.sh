# Sourced by the window checks: installs the Debian packages named when the machine lacks them, as
# root through apt-get; otherwise says what to install and fails.
install_missing() {
    local check=$1
    shift
    [[ $# -gt 0 ]] || return 0
    if [[ $(id -u) -eq 0 ]] && command -v apt-get >/dev/null; then
        apt-get update -qq
        DEBIAN_FRONTEND=noninteractive apt-get install -y -qq "$@" >/dev/null
    else
        echo "$check: install $*" >&2
        exit 1
    fi
}
