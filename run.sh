#!/usr/bin/env bash
# Play the game:  ./run.sh [--data-dir DIR] [--quit-after SECONDS] [--screenshot-after SECONDS PATH]
# Checks the .NET SDK and the native libraries the window needs (installing those on Debian when it can),
# builds the desktop host in Release (compiled ahead of time where it can be) and starts it with your options.
set -euo pipefail
cd "$(dirname "$0")"

if ! command -v dotnet >/dev/null 2>&1 || ! dotnet --list-sdks 2>/dev/null | grep -q '^10\.'; then
  cat >&2 <<'MSG'
The .NET 10 SDK is needed to build and run the game, and 'dotnet' with a 10.x SDK was not found on PATH.
Install it from https://dotnet.microsoft.com/download/dotnet/10.0 or, without root, with:
  curl -sSL https://dot.net/v1/dotnet-install.sh | bash -s -- --channel 10.0
  export PATH="$HOME/.dotnet:$PATH"
MSG
  exit 1
fi

has_library() {
  { ldconfig -p 2>/dev/null || /sbin/ldconfig -p 2>/dev/null; } | grep -qF "$1"
}

has_gl_driver() {
  compgen -G '/usr/lib/*/dri/*_dri.so' >/dev/null || compgen -G '/usr/lib*/dri/*_dri.so' >/dev/null
}

missing=()
has_library libGL.so.1 || missing+=(libgl1)
has_gl_driver || missing+=(libgl1-mesa-dri)
has_library libX11.so.6 || missing+=(libx11-6)

if [ ${#missing[@]} -gt 0 ]; then
  install_line="apt-get install -y --no-install-recommends ${missing[*]}"
  sudo=""
  if [ "$(id -u)" -ne 0 ] && command -v sudo >/dev/null 2>&1; then sudo=sudo; fi
  if command -v apt-get >/dev/null 2>&1 && { [ "$(id -u)" -eq 0 ] || [ -n "$sudo" ]; }; then
    echo "Installing the libraries the game window needs: ${missing[*]}"
    $sudo apt-get update -qq && $sudo env DEBIAN_FRONTEND=noninteractive $install_line || {
      echo "Could not install them. Try: sudo $install_line" >&2
      exit 1
    }
  else
    echo "The game window needs these libraries, which are missing: ${missing[*]}" >&2
    echo "Install them with:  sudo $install_line" >&2
    exit 1
  fi
fi

build_log=$(mktemp)
trap 'rm -f "$build_log"' EXIT
# Compiled ahead of time (ReadyToRun) for this machine, so the start-up does not wait for the JIT; the first time this
# fetches the compiler package like any other NuGet package. Where that cannot be done, a plain build runs the same game.
rid=$(dotnet --info 2>/dev/null | awk '$1 == "RID:" { print $2; exit }')
game=src/Desktop/bin/Release/ready/Restorer.Desktop.dll
if [ -z "$rid" ] || ! dotnet publish src/Desktop -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true \
    -o src/Desktop/bin/Release/ready -v q -nologo >"$build_log" 2>&1; then
  echo "Could not compile the game ahead of time here; building it plainly (it starts a little slower)." >&2
  game=src/Desktop/bin/Release/net10.0/Restorer.Desktop.dll
  if ! dotnet build src/Desktop -c Release -v q -nologo >"$build_log" 2>&1; then
    cat "$build_log" >&2
    echo "The build failed." >&2
    exit 1
  fi
fi

rm -f "$build_log"
trap - EXIT
exec dotnet "$game" "$@"
