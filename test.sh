#!/usr/bin/env bash
# Runs every test: the headless unit tests of the solution, then the windowed smoke test under Xvfb.
# Checks the tools and libraries the smoke test needs and installs missing ones with apt-get when it can
# (as root or through sudo); otherwise it names them and the command that installs them.
# Exits non-zero when anything failed.
set -uo pipefail
cd "$(dirname "$0")"

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed ('dotnet' was not found); see ./run.sh for how to install it." >&2
  exit 1
fi

has_library() {
  { ldconfig -p 2>/dev/null || /sbin/ldconfig -p 2>/dev/null; } | grep -qF "$1"
}

has_gl_driver() {
  compgen -G '/usr/lib/*/dri/*_dri.so' >/dev/null || compgen -G '/usr/lib*/dri/*_dri.so' >/dev/null
}

# The smoke test's needs: each check, then the Debian package that satisfies it.
missing=()
command -v Xvfb >/dev/null 2>&1 || missing+=(xvfb)
command -v xdotool >/dev/null 2>&1 || missing+=(xdotool)
for tool in import identify compare convert; do
  command -v "$tool" >/dev/null 2>&1 || { missing+=(imagemagick); break; }
done
has_library libGL.so.1 || missing+=(libgl1)
has_gl_driver || missing+=(libgl1-mesa-dri)
has_library libX11.so.6 || missing+=(libx11-6)

smoke_ready=1
if [ ${#missing[@]} -gt 0 ]; then
  install_line="apt-get install -y --no-install-recommends ${missing[*]}"
  sudo=""
  if [ "$(id -u)" -ne 0 ] && command -v sudo >/dev/null 2>&1; then sudo=sudo; fi
  if command -v apt-get >/dev/null 2>&1 && { [ "$(id -u)" -eq 0 ] || [ -n "$sudo" ]; }; then
    echo "Installing what the windowed smoke test needs: ${missing[*]}"
    $sudo apt-get update -qq && $sudo env DEBIAN_FRONTEND=noninteractive $install_line || {
      echo "Could not install them. Try: sudo $install_line" >&2
      smoke_ready=0
    }
  else
    echo "The windowed smoke test needs these, which are missing: ${missing[*]}" >&2
    echo "Install them with:  sudo $install_line" >&2
    smoke_ready=0
  fi
fi

status=0
echo "== build"
# The whole solution first: some tests start the desktop executable, which no test project references.
if dotnet build Restorer.sln -c Release -nologo -v q; then
  echo "== unit tests"
  dotnet test Restorer.sln -c Release -nologo -v q --no-build || status=1
else
  status=1
fi
echo "== windowed smoke test"
if [ $smoke_ready = 1 ]; then
  tests/smoke/run.sh || status=1
else
  echo "== not run: its tools are missing (see above)"
  status=1
fi

if [ $status -ne 0 ]; then
  echo "== FAILED"
else
  echo "== all tests passed"
fi
exit $status
