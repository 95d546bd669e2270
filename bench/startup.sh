#!/usr/bin/env bash
# Launch to a usable office, in a 1280x720 window on a private Xvfb (needs xvfb).
# Run by hand: bench/startup.sh [RUNS]   (default: 8). Each run is a fresh process; "fresh" runs start with an
# empty data folder, "returning" runs with the folder a previous run saved into. Prints the median seconds
# from launch of each start-up step the game logs, and of the longest frame between the window opening and
# the loading screen gone.
set -eu
here=$(cd "$(dirname "$0")/.." && pwd)
runs=${1:-8}
# Built as run.sh builds it: compiled ahead of time for this machine. GAME_DLL measures another build instead.
if [ -z "${GAME_DLL:-}" ]; then
  rid=$(dotnet --info 2>/dev/null | awk '$1 == "RID:" { print $2; exit }')
  dotnet publish "$here/src/Desktop" -c Release -r "$rid" --self-contained false -p:PublishReadyToRun=true \
    -o "$here/src/Desktop/bin/Release/ready" -v q -nologo >/dev/null
fi
game="${GAME_DLL:-$here/src/Desktop/bin/Release/ready/Restorer.Desktop.dll}"
work=$(mktemp -d)
export game work runs
xvfb-run -a -s "-screen 0 1280x720x24 -nolisten tcp" bash -c '
  once() {
    local data=$1
    rm -f "$data/restorer.log"
    dotnet "$game" --data-dir "$data" --no-audio >/dev/null 2>&1 &
    local pid=$!
    for i in $(seq 1 300); do grep -q "Start-up from launch" "$data/restorer.log" 2>/dev/null && break; sleep 0.05; done
    kill -TERM $pid; wait $pid || true
    grep -h "Start-up from launch" "$data/restorer.log" | sed "s/.*Start-up from launch: //"
  }
  for i in $(seq 1 $runs); do mkdir -p "$work/fresh$i"; once "$work/fresh$i" >>"$work/fresh.txt"; done
  mkdir -p "$work/returning"; once "$work/returning" >/dev/null
  for i in $(seq 1 $runs); do once "$work/returning" >>"$work/returning.txt"; done'
for kind in fresh returning; do
  echo "$kind ($(wc -l <"$work/$kind.txt") runs), median seconds from launch:"
  # Each line: "step 0.123 s, step 0.456 s, ..."; the median of each step over the runs.
  tr ',' '\n' <"$work/$kind.txt" | sed 's/^ *//' | awk '{ v=$(NF-1); $NF=""; $(NF-1)=""; sub(/ +$/, ""); print $0 "\t" v }' |
    sort -t$'\t' -k1,1 -k2,2n | awk -F'\t' '{ s[$1]=s[$1] " " $2; n[$1]++ } END { for (k in s) { split(substr(s[k],2), a, " "); m=a[int((n[k]+1)/2)]; printf "%s\t%s\n", m, k } }' | sort -n | awk -F'\t' '{ printf "  %-40s %s s\n", $2, $1 }'
done
echo "cores $(nproc), load average $(cut -d' ' -f1-3 /proc/loadavg)"
rm -rf "$work"
