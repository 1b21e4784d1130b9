#!/usr/bin/env bash
# Two builds' frame times on the same frames: the match scene under the autopilot with a fixed frame
# time and seed, so every run draws the very same pictures (the real-time benchmarks play a
# different match each run, and their scatter hides what one change to the renderer does). Each
# run's time less a 300-frame run's is the time of its later frames. The builds go in turn, ABBA,
# after a warm-up run, uncapped under Xvfb with Mesa's software renderer; it prints each run and
# the medians in ms a frame.
#   BASELINE=/tmp/old/SoccerCup bench/fps-fixed.sh
#   BASELINE=/tmp/old/SoccerCup SIZE=1920x1080 CAMERA=1 ROUNDS=6 CORES=0-4 bench/fps-fixed.sh
# CAMERA is the stored camera (0 broadcast, 1 wide, 2 follow player); APP another build to set
# against the baseline instead of this one.
set -euo pipefail
shopt -s inherit_errexit  # a failed run inside $(...) stops the script too
cd "$(dirname "$0")/.."

[[ -n "${BASELINE:-}" ]] || { echo "BASELINE must name the build to compare with (the SoccerCup executable)" >&2; exit 2; }
baseline=$BASELINE
size=${SIZE:-1280x720}
frames=${FRAMES:-2100}
camera=${CAMERA:-0}
rounds=${ROUNDS:-4}
cores=${CORES:-}
[[ $camera =~ ^[0-2]$ ]] || { echo "CAMERA must be 0, 1 or 2" >&2; exit 2; }
((frames > 300)) || { echo "FRAMES must be more than 300" >&2; exit 2; }

command -v xvfb-run >/dev/null || { echo "xvfb-run is missing (apt-get install xvfb)" >&2; exit 1; }
if [[ -z "${APP:-}" ]]; then
    dotnet build src/Desktop -c Release -nologo -v q >/dev/null
fi
app=${APP:-src/Desktop/bin/Release/net10.0/SoccerCup}
data=$(mktemp -d)
trap 'rm -rf "$data"' EXIT
echo "{\"ints\":{\"camera\":$camera},\"strings\":{}}" >"$data/store.json"

# Prints the seconds one build takes for the given number of frames.
seconds() {
    local pin=()
    [[ -n "$cores" ]] && pin=(taskset -c "$cores")
    LIBGL_ALWAYS_SOFTWARE=1 "${pin[@]}" xvfb-run -a -s "-screen 0 1920x1080x24" \
        "$1" --frames "$2" --frame-time 16.667 --uncapped --seed 7 --scene MatchScene --autoplay \
        --window "$size" --mute --data-dir "$data" --verbose 2>&1 \
        | sed -n 's/.*Ran \([0-9]*\) frames in \([0-9.]*\) s.*/\2/p' | tail -n 1
}

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

seconds "$baseline" 300 >/dev/null
results=$data/results
for r in $(seq "$rounds"); do
    order=(baseline build)
    ((r % 2 == 0)) && order=(build baseline)
    for which in "${order[@]}"; do
        run=$app
        [[ $which == baseline ]] && run=$baseline
        long=$(seconds "$run" "$frames")
        short=$(seconds "$run" 300)
        awk -v w="$which" -v l="$long" -v s="$short" -v f="$frames" 'BEGIN { printf "%s %.3f\n", w, 1000 * (l - s) / (f - 300) }' | tee -a "$results" >&2
    done
done
for which in baseline build; do
    printf '%-8s %.3f ms a frame (median of %d runs)\n' "$which" "$(awk -v w="$which" '$1 == w { print $2 }' "$results" | median)" "$rounds"
done
