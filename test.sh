#!/usr/bin/env bash
# Runs every test: the headless unit tests of the solution, then the windowed smoke test under Xvfb.
# Exits non-zero when anything failed.
set -uo pipefail
cd "$(dirname "$0")"

if ! command -v dotnet >/dev/null 2>&1; then
  echo "The .NET 10 SDK is needed ('dotnet' was not found); see ./run.sh for how to install it." >&2
  exit 1
fi

status=0
echo "== unit tests"
dotnet test Restorer.sln -c Release -nologo -v q || status=1
echo "== windowed smoke test"
tests/smoke/run.sh || status=1

if [ $status -ne 0 ]; then
  echo "== FAILED"
else
  echo "== all tests passed"
fi
exit $status
