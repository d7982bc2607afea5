#!/usr/bin/env bash
# Whole-process time to the first frame: the published game against a blank MonoGame window published
# with ReadyToRun, run alternately, warm caches, median of RUNS (default 7).
# Usage: bench/first-frame.sh [GAME_DIR [BLANK_DIR]]; without them both are published to a temporary folder.
set -euo pipefail
cd "$(dirname "$0")/.."

runs=${RUNS:-7}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

game_dir=${1:-}
blank_dir=${2:-}
if [ -z "$game_dir" ]; then
    game_dir=$work/game
    dotnet publish src/Quillo -c Release -o "$game_dir" >"$work/publish.log" || { cat "$work/publish.log"; exit 1; }
fi
if [ -z "$blank_dir" ]; then
    blank_dir=$work/blank
    dotnet publish bench/BlankWindow -c Release -o "$blank_dir" >"$work/publish.log" || { cat "$work/publish.log"; exit 1; }
fi

export SDL_VIDEODRIVER=offscreen
export ALSOFT_DRIVERS=null

run_game() { "$game_dir/Quillo" --screenshot "$work/frame.png" --after 0 --data-dir "$work/data"; }
run_blank() { "$blank_dir/BlankWindow"; }

# Prints the wall time of one run in milliseconds.
measure() {
    local start end
    start=$(date +%s%N)
    if ! "$1" >"$work/run.log" 2>&1; then
        echo "$1 failed:" >&2
        cat "$work/run.log" >&2
        exit 1
    fi
    end=$(date +%s%N)
    echo $(((end - start) / 1000000))
}

median() { printf '%s\n' "$@" | sort -n | sed -n "$((($# + 1) / 2))p"; }

# Warm the file cache and the game's data folder first.
measure run_game >/dev/null
measure run_blank >/dev/null

game_times=()
blank_times=()
for _ in $(seq "$runs"); do
    game_times+=("$(measure run_game)")
    blank_times+=("$(measure run_blank)")
done

game_median=$(median "${game_times[@]}")
blank_median=$(median "${blank_times[@]}")
echo "game  ms: ${game_times[*]} (median $game_median)"
echo "blank ms: ${blank_times[*]} (median $blank_median)"
awk -v g="$game_median" -v b="$blank_median" 'BEGIN { printf "ratio: %.2f\n", g / b }'
