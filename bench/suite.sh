#!/usr/bin/env bash
# Wall time of the whole test suite (dotnet test TorvaneMine.slnx) at an older commit against this tree,
# on this machine in one run.
#
#   bash bench/suite.sh [OLD_COMMIT] [RUNS]    (defaults main and 1)
#
# Both trees are exported afresh into a temporary folder (this tree as its last commit) and built
# first, so each timed run is the tests alone (--no-build), run as CI runs them. The two run in turn,
# old then new, RUNS times; each figure is the median of its runs, with the ratio new/old of the
# medians, the tests passed and failed in each run, and the machine's core count.
set -euo pipefail
export LC_ALL=C
cd "$(dirname "$0")/.."

old="$(git rev-parse --verify "${1:-main}^{commit}")"
new="$(git rev-parse --verify HEAD)"
runs="${2:-1}"

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT

for side in old new; do
  commit="$old"
  [ "$side" = new ] && commit="$new"
  echo "building the suite at $side ($commit)..."
  mkdir -p "$work/$side"
  git archive "$commit" | tar -x -C "$work/$side"
  dotnet build "$work/$side/TorvaneMine.slnx" >/dev/null
done

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# One timed run: its wall seconds, then the passed and failed counts over every test assembly.
run() {
  local log="$work/$1-$2.log" start end
  start="$(date +%s.%N)"
  dotnet test "$work/$1/TorvaneMine.slnx" --no-build >"$log" 2>&1 || true
  end="$(date +%s.%N)"
  awk -v a="$start" -v b="$end" 'BEGIN { printf "%.1f ", b - a }'
  sed -n 's/.*Failed: *\([0-9]*\), Passed: *\([0-9]*\),.*/\2 \1/p' "$log" | awk '{ p += $1; f += $2 } END { print p + 0, f + 0 }'
  sed -n "s/^  Failed \(.*\) \[.*/$1 run $2: \1/p" "$log" | sort -u >>"$work/failed"
}

for i in $(seq 1 "$runs"); do
  for side in old new; do
    echo "run $i, $side..."
    run "$side" "$i" >>"$work/$side.times"
  done
done

echo
echo "cores: $(nproc)"
for side in old new; do
  commit="$old"
  [ "$side" = new ] && commit="$new"
  wall="$(cut -d' ' -f1 "$work/$side.times" | median)"
  echo "$side ($(git rev-parse --short "$commit")): median wall ${wall} s over $runs run(s); passed, failed per run: $(cut -d' ' -f2- "$work/$side.times" | paste -sd';')"
  echo "$wall" >"$work/$side.median"
done
awk -v a="$(cat "$work/old.median")" -v b="$(cat "$work/new.median")" 'BEGIN { printf "new/old: %.2f\n", b / a }'
if [ -s "$work/failed" ]; then
  echo "failed:"
  cat "$work/failed"
fi
