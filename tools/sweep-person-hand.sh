#!/usr/bin/env bash
# Plays --play targets with a person's hand over a range of seeds, a few at a time, and sums up what got stuck
# and the slowest time seen for each step. Developer tool; the test suite plays its own fixed seeds.
#   tools/sweep-person-hand.sh OUT_DIR FIRST_SEED LAST_SEED [PARALLEL] [--ads MODE] TARGET...
# Build first: dotnet build -c Release src/App
set -euo pipefail
out=$1 first=$2 last=$3; shift 3
parallel=3
if [[ ${1:-} =~ ^[0-9]+$ ]]; then parallel=$1; shift; fi
ads=()
if [[ ${1:-} == --ads ]]; then ads=(--ads "$2"); shift 2; fi
root=$(cd "$(dirname "$0")/.." && pwd)
app=$root/src/App/bin/Release/net10.0/SalonCare.dll
[[ -f $app ]] || { echo "no Release build at $app" >&2; exit 2; }
mkdir -p "$out"
export app out
export ads_flags="${ads[*]:-}"
play_one() {
    local target=$1 seed=$2 data log
    data=$(mktemp -d)
    log=$out/$target.$seed.txt
    # shellcheck disable=SC2086
    timeout 900 dotnet "$app" --headless --play "$target" --hand person --seed "$seed" $ads_flags --data-dir "$data" >"$log" 2>&1
    echo "rc=$?" >>"$log"
    rm -rf "$data"
}
export -f play_one
for target in "$@"; do for ((s = first; s <= last; s++)); do echo "$target $s"; done; done | xargs -P "$parallel" -n 2 bash -c 'play_one "$0" "$1"'
echo "== stuck"
grep -h "^Stuck" "$out"/*.txt | sort | uniq -c | sort -rn | head -40 || true
grep -L "^rc=0" "$out"/*.txt | sed 's|.*/||' | tr '\n' ' '; echo
echo "== slowest step times (game seconds)"
grep -H "^Step [0-9]* .*: done in" "$out"/*.txt | sed -E 's|^.*/([^.]+)\.([0-9]+)\.txt:Step ([0-9]+) ([^:]+): done in ([0-9.]+) s.*|\1 \3 \4 \5 \2|' \
    | sort -k1,1 -k2,2n -k4,4gr | awk '!seen[$1" "$2]++ { printf "%-14s step %-3s %-28s %7.1f s (seed %s)\n", $1, $2, $3, $4, $5 }'
