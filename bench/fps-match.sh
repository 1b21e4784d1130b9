#!/usr/bin/env bash
# Frames per second of the match scene in the real window: Xvfb at 1280x720 with Mesa's software
# renderer. Each run plays the scene twice, for the full time and for a short warm-up, and takes
# the frames the desktop app reports (--verbose) between the two, so start-up and first uploads
# do not count; the figure printed is the median over the runs. It measures twice: capped, as
# players run it (the app holds 60), and with --uncapped, which shows the headroom above 60.
#   bench/fps-match.sh            3 runs of 20 s each way
#   RUNS=5 PLAY_SECONDS=30 bench/fps-match.sh
set -euo pipefail
shopt -s inherit_errexit  # a failed run inside $(...) stops the script too
cd "$(dirname "$0")/.."

runs=${RUNS:-3}
play=${PLAY_SECONDS:-20}
warmup=${WARMUP_SECONDS:-3}

command -v xvfb-run >/dev/null || { echo "xvfb-run is missing (apt-get install xvfb)" >&2; exit 1; }
dotnet build src/Desktop -c Release -nologo -v q >/dev/null
app=src/Desktop/bin/Release/net10.0/SoccerCup
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT

# Prints "frames seconds" of one run of the given length; more options may follow the length.
measure() {
    local seconds=$1
    shift
    LIBGL_ALWAYS_SOFTWARE=1 xvfb-run -a -s "-screen 0 1280x720x24" \
        "$app" --scene MatchScene --seconds "$seconds" --autoplay --mute --seed 7 --data-dir "$data" --verbose "$@" 2>&1 \
        | sed -n 's/.*Ran \([0-9]*\) frames in \([0-9.]*\) s.*/\1 \2/p' | tail -n 1
}

# Prints the median fps over the runs, each run's figures going to stderr; arguments go to the app.
median_fps() {
    local results=() long_frames long_time short_frames short_time fps
    for _ in $(seq "$runs"); do
        read -r long_frames long_time < <(measure "$play" "$@")
        read -r short_frames short_time < <(measure "$warmup" "$@")
        fps=$(awk -v f="$long_frames" -v t="$long_time" -v g="$short_frames" -v u="$short_time" 'BEGIN { printf "%.1f", (f - g) / (t - u) }')
        echo "run${1:+ $1}: $long_frames frames in $long_time s, warm-up $short_frames in $short_time s: $fps fps" >&2
        results+=("$fps")
    done
    printf '%s\n' "${results[@]}" | sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'
}

capped=$(median_fps)
uncapped=$(median_fps --uncapped)
echo "match scene at 1280x720 (software GL), median over $runs runs of $play s:"
echo "  capped:   $capped fps (the app's cap is 60)"
echo "  uncapped: $uncapped fps (--uncapped, the headroom)"
# Players run capped, so a capped run that falls short of 60 is a failure.
awk -v c="$capped" 'BEGIN { exit !(c >= 59) }' || { echo "the capped run did not hold 60 fps" >&2; exit 1; }
