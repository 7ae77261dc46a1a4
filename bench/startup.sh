#!/usr/bin/env bash
# Start-up and memory of the Release build, beside a bare Raylib-cs window, on this machine in one run.
#
#   bash bench/startup.sh [RUNS]      (default 7; needs a display, or runs itself under xvfb-run)
#
# Start-up: the whole process, from its start until it quits on its first drawn frame of the mine
# (--quit-when-loaded), against bench/BareWindow, which opens a 540 x 960 window, draws one frame and
# quits. The two run in turn, A B A B, and the ratio is the median of the pairs' ratios. The game runs
# on a data folder of its own that already holds a save (a returning player), with the stand-in ad
# service answering at once, so the figure is the game's own work; the default stand-ins add their
# simulated half-second of ad start-up, timed as a second figure.
# Memory: the peak resident set of the game over 300 frames of play (--frames 300).
set -euo pipefail
export LC_ALL=C
cd "$(dirname "$0")/.."

if [ -z "${DISPLAY:-}" ] && [ -z "${BENCH_UNDER_XVFB:-}" ]; then
  exec env BENCH_UNDER_XVFB=1 xvfb-run -a bash "$0" "$@"
fi

runs="${1:-7}"
out="artifacts/bench"
game="$out/game/TorvaneMine"
bare="$out/bare/BareWindow"
mkdir -p "$out"

echo "building the Release game (ReadyToRun, as shipped) and the bare window..."
dotnet publish src/Game -c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -o "$out/game" >/dev/null
dotnet publish bench/BareWindow -c Release -o "$out/bare" >/dev/null

quick="$(mktemp -d)"
slow="$(mktemp -d)"
trap 'rm -rf "$quick" "$slow"' EXIT
echo '{ "adInitializeSeconds": 0, "adLoadSeconds": 0 }' >"$quick/platform.json"

# Seconds of wall time of one run of a command, its output dropped.
wall() {
  local start=$EPOCHREALTIME
  "$@" >/dev/null 2>&1
  local end=$EPOCHREALTIME
  awk -v a="$end" -v b="$start" 'BEGIN { print a - b }'
}

# Peak resident set of one run, in MiB.
peak() {
  /usr/bin/time -f "%M" -o "$out/time.txt" "$@" >/dev/null 2>&1
  awk '{ v = $1 } END { print v / 1024 }' "$out/time.txt"
}

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

# One warm-up of each: the runtime's files in the page cache, the data folders made and saved once.
wall "$bare" >/dev/null
wall "$game" --data-dir "$quick" --quit-when-loaded >/dev/null
wall "$game" --data-dir "$slow" --quit-when-loaded >/dev/null

: >"$out/bare.txt"; : >"$out/game.txt"; : >"$out/ratio.txt"; : >"$out/default.txt"; : >"$out/peak.txt"
for ((i = 1; i <= runs; i++)); do
  b=$(wall "$bare")
  g=$(wall "$game" --data-dir "$quick" --quit-when-loaded)
  echo "$b" >>"$out/bare.txt"
  echo "$g" >>"$out/game.txt"
  awk -v g="$g" -v b="$b" 'BEGIN { print g / b }' >>"$out/ratio.txt"
  wall "$game" --data-dir "$slow" --quit-when-loaded >>"$out/default.txt"
done
for ((i = 1; i <= 3; i++)); do
  peak "$game" --data-dir "$quick" --frames 300 >>"$out/peak.txt"
done

printf 'start-up, median of %d runs:\n' "$runs"
printf '  bare window                      %6.3f s\n' "$(median <"$out/bare.txt")"
printf '  game to its first mine frame     %6.3f s\n' "$(median <"$out/game.txt")"
printf '  ratio game / bare                %6.2f\n' "$(median <"$out/ratio.txt")"
printf '  game, default stand-in services  %6.3f s\n' "$(median <"$out/default.txt")"
printf 'peak resident memory over 300 frames of play, median of 3: %.1f MiB\n' "$(median <"$out/peak.txt")"
