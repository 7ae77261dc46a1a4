#!/usr/bin/env bash
# Start-up, memory and frame cost of the shipping build (NativeAOT), beside raylib alone, on this machine in one run.
#
#   bash bench/startup.sh [RUNS] [PLAY_SECONDS]    (defaults 7 and 300; needs a display, or runs itself under xvfb-run)
#
# Every game run uses the stand-in services answering at once (adInitializeSeconds and adLoadSeconds 0),
# so the figures are the game's own work, on a data folder that already holds a save (a returning player):
# a fresh mine, and a late mine with 30 open tunnels.
# Start-up, against bench/BareWindow, which opens a 540 x 960 window and draws a frame; the two run in
# turn and each ratio is the median of the pairs' ratios:
#   to the first frame: the game logs its first drawn frame of the mine in milliseconds since its process
#     started (the kernel's start time), the bare window its first frame likewise;
#   whole process: the wall time of the game with --quit-when-loaded, the save on quit included, against
#     the bare window's.
# Memory: the resident size after PLAY_SECONDS of random taps, drags, wheel turns and back keys in the
#   real window, less the bare window's after a while of drawing; and how much the game's grew from a
#   fifth of the way in to the end.
# Frame: a late mine held at 60 frames a second (a press held on the mine) against bench/PlainLoop, which
#   draws with raylib alone the draws that such a frame shows; CPU seconds a frame, every thread counted.
#   Idle: the late mine from 25 s to 35 s without input (its frame rate lowered), CPU seconds a second
#   against the held press's.
set -euo pipefail
export LC_ALL=C
cd "$(dirname "$0")/.."

if [ -z "${DISPLAY:-}" ] && [ -z "${BENCH_UNDER_XVFB:-}" ]; then
  exec env BENCH_UNDER_XVFB=1 xvfb-run -a bash "$0" "$@"
fi

runs="${1:-7}"
play="${2:-300}"
out="artifacts/bench"
game="$out/game/TorvaneMine"
bare="$out/bare/BareWindow"
plain="$out/plain/PlainLoop"
helper="$out/helper/TorvaneMine.Bench"
mkdir -p "$out"

echo "building the shipping game (NativeAOT), the bare window, the plain loop and the benchmark helpers..."
dotnet publish src/Game -c Release -o "$out/game" >/dev/null
dotnet publish bench/BareWindow -c Release -o "$out/bare" >/dev/null
dotnet publish bench/PlainLoop -c Release -o "$out/plain" >/dev/null
dotnet publish bench -c Release -o "$out/helper" >/dev/null

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
quick='{ "adInitializeSeconds": 0, "adLoadSeconds": 0 }'
fresh="$work/fresh"
late="$work/late"
mkdir -p "$fresh"
echo "$quick" >"$fresh/platform.json"
"$helper" late-mine "$late" >/dev/null
echo "$quick" >"$late/platform.json"

median() { sort -g | awk '{ v[NR] = $1 } END { if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }
ratio() { awk -v a="$1" -v b="$2" 'BEGIN { print a / b }'; }

# Milliseconds from the process's start to its first drawn frame, as it logs them.
first_frame() {
  "$@" 2>&1 | sed -n 's/.*First frame.* drawn \([0-9]*\) ms after the process started.*/\1/p' | head -n 1
}

# Seconds of wall time of one run of a command, its output dropped.
wall() {
  local start=$EPOCHREALTIME
  "$@" >/dev/null 2>&1
  local end=$EPOCHREALTIME
  awk -v a="$end" -v b="$start" 'BEGIN { print a - b }'
}

# CPU seconds a process has used so far, every thread counted.
cpu() { awk -v hz="$(getconf CLK_TCK)" '{ sub(/^.*\) /, ""); print ($12 + $13) / hz }' "/proc/$1/stat"; }

# Resident size of a process in MiB: all of it, or one kind of it (RssAnon, RssFile).
rss() { awk -v k="${2:-VmRSS}:" '$1 == k { print $2 / 1024 }' "/proc/$1/status"; }

# Waits for a line in a log, for at most 60 s.
wait_for() {
  for ((t = 0; t < 600; t++)); do
    grep -q "$2" "$1" 2>/dev/null && return 0
    sleep 0.1
  done
  echo "timed out waiting for \"$2\" in $1" >&2
  return 1
}

# Starts the game on a data folder in the background; sets pid and the window id, after its first mine frame.
start_game() {
  "$game" --data-dir "$1" >"$2" 2>&1 &
  pid=$!
  wait_for "$2" "First frame of the mine"
  window=$(xdotool search --sync --pid "$pid" --name "Torvane Mine" | head -n 1)
}

stop_game() {
  kill -TERM "$pid"
  wait "$pid" || true
}

# Random play for some seconds: taps, drags, wheel turns and the back key at random places of the window.
random_play() {
  local until=$((SECONDS + $1))
  while ((SECONDS < until)); do
    local x=$((RANDOM % 520 + 10)) y=$((RANDOM % 940 + 10)) pick=$((RANDOM % 10))
    if ((pick < 7)); then
      xdotool mousemove --window "$window" "$x" "$y" click 1
    elif ((pick == 7)); then
      xdotool mousemove --window "$window" "$x" "$y" mousedown 1 mousemove_relative -- 0 $((RANDOM % 400 - 200)) mouseup 1
    elif ((pick == 8)); then
      xdotool mousemove --window "$window" "$x" "$y" click $((RANDOM % 2 + 4))
    else
      xdotool key Escape
    fi
    sleep 0.2
  done
}

# One warm-up of each: the files in the page cache, the fresh folder saved once.
"$bare" >/dev/null
"$game" --data-dir "$fresh" --quit-when-loaded >/dev/null 2>&1
"$game" --data-dir "$late" --quit-when-loaded >/dev/null 2>&1

echo "start-up, $runs pairs of runs..."
for f in bare-ms fresh-ms late-ms fresh-ms-ratio late-ms-ratio bare-s fresh-s late-s fresh-s-ratio late-s-ratio; do : >"$out/$f.txt"; done
for ((i = 1; i <= runs; i++)); do
  b=$(first_frame "$bare")
  f=$(first_frame "$game" --data-dir "$fresh" --quit-when-loaded)
  l=$(first_frame "$game" --data-dir "$late" --quit-when-loaded)
  echo "$b" >>"$out/bare-ms.txt"; echo "$f" >>"$out/fresh-ms.txt"; echo "$l" >>"$out/late-ms.txt"
  ratio "$f" "$b" >>"$out/fresh-ms-ratio.txt"; ratio "$l" "$b" >>"$out/late-ms-ratio.txt"
  b=$(wall "$bare")
  f=$(wall "$game" --data-dir "$fresh" --quit-when-loaded)
  l=$(wall "$game" --data-dir "$late" --quit-when-loaded)
  echo "$b" >>"$out/bare-s.txt"; echo "$f" >>"$out/fresh-s.txt"; echo "$l" >>"$out/late-s.txt"
  ratio "$f" "$b" >>"$out/fresh-s-ratio.txt"; ratio "$l" "$b" >>"$out/late-s-ratio.txt"
done

echo "frame cost and idle, late mine..."
# A late mine saved just now, so no idle income is offered over it, as in the plain loop's frame.
new_late() {
  rm -rf "$late"
  "$helper" late-mine "$late" >/dev/null
  echo "$quick" >"$late/platform.json"
}
"$helper" visible-frame "$work/frame.txt" >/dev/null
"$plain" "$work/frame.txt" "$(fc-match -f '%{file}' sans)" 14 >"$work/plain.log" &
plain_pid=$!
sleep 3
c0=$(cpu "$plain_pid"); sleep 10; c1=$(cpu "$plain_pid")
wait "$plain_pid"
plain_fps=$(awk '{ print $1 / $4; exit }' "$work/plain.log")
plain_frame=$(awk -v c="$(ratio "$(awk -v a="$c1" -v b="$c0" 'BEGIN { print a - b }')" 10)" -v f="$plain_fps" 'BEGIN { print c / f }')

# Held: fps over the whole run (the press starts at once), CPU over 10 s of it.
new_late
start_game "$late" "$work/held.log"
t0=$EPOCHREALTIME
frames0=$(sed -n 's/.*(frame \([0-9]*\)).*/\1/p' "$work/held.log")
xdotool mousemove --window "$window" 270 560 mousedown 1
sleep 3
c0=$(cpu "$pid"); sleep 10; c1=$(cpu "$pid")
t1=$EPOCHREALTIME
stop_game
xdotool mouseup 1
frames1=$(sed -n 's/.*Settings saved after \([0-9]*\) frames.*/\1/p' "$work/held.log")
held_fps=$(awk -v f="$((frames1 - frames0))" -v a="$t1" -v b="$t0" 'BEGIN { print f / (a - b) }')
held_cpu=$(awk -v a="$c1" -v b="$c0" 'BEGIN { print (a - b) / 10 }')
new_late
start_game "$late" "$work/idle.log"
sleep 25
c0=$(cpu "$pid"); sleep 10; c1=$(cpu "$pid")
stop_game
idle_cpu=$(awk -v a="$c1" -v b="$c0" 'BEGIN { print (a - b) / 10 }')

echo "memory, $play s of random play..."
bare_log="$work/bare.log"
"$bare" 20 >"$bare_log" &
bare_pid=$!
sleep 15
bare_rss=$(rss "$bare_pid"); bare_anon=$(rss "$bare_pid" RssAnon); bare_file=$(rss "$bare_pid" RssFile)
wait "$bare_pid"
start_game "$fresh" "$work/play.log"
random_play $((play / 5))
early_rss=$(rss "$pid"); early_anon=$(rss "$pid" RssAnon)
random_play $((play - play / 5))
end_rss=$(rss "$pid"); end_anon=$(rss "$pid" RssAnon); end_file=$(rss "$pid" RssFile)
stop_game

printf 'start-up, median of %d pairs (stand-in services at once):\n' "$runs"
printf '  to the first frame: bare window %s ms; fresh mine %s ms, %.2fx; late mine %s ms, %.2fx\n' \
  "$(median <"$out/bare-ms.txt")" "$(median <"$out/fresh-ms.txt")" "$(median <"$out/fresh-ms-ratio.txt")" \
  "$(median <"$out/late-ms.txt")" "$(median <"$out/late-ms-ratio.txt")"
printf '  whole process, save on quit included: bare window %.3f s; fresh mine %.3f s, %.2fx; late mine %.3f s, %.2fx\n' \
  "$(median <"$out/bare-s.txt")" "$(median <"$out/fresh-s.txt")" "$(median <"$out/fresh-s-ratio.txt")" \
  "$(median <"$out/late-s.txt")" "$(median <"$out/late-s-ratio.txt")"
printf 'frame, late mine at 540 x 960:\n'
printf '  plain raylib loop: %.1f fps, %.2f ms CPU a frame\n' "$plain_fps" "$(awk -v f="$plain_frame" 'BEGIN { print f * 1000 }')"
printf '  game, press held: %.1f fps, %.2f ms CPU a frame\n' "$held_fps" "$(awk -v c="$held_cpu" -v f="$held_fps" 'BEGIN { print c / f * 1000 }')"
printf '  game, idle 25 s on: %.2f CPU s a second, %.2f of the held press\n' "$idle_cpu" "$(ratio "$idle_cpu" "$held_cpu")"
printf 'memory after %d s of random play: game %.1f MiB (anonymous %.1f, files %.1f), bare window %.1f MiB (anonymous %.1f, files %.1f), difference %.1f MiB\n' \
  "$play" "$end_rss" "$end_anon" "$end_file" "$bare_rss" "$bare_anon" "$bare_file" "$(awk -v a="$end_rss" -v b="$bare_rss" 'BEGIN { print a - b }')"
printf '  growth from %d s to the end: %.1f MiB (anonymous %.1f)\n' "$((play / 5))" \
  "$(awk -v a="$end_rss" -v b="$early_rss" 'BEGIN { print a - b }')" "$(awk -v a="$end_anon" -v b="$early_anon" 'BEGIN { print a - b }')"
