#!/usr/bin/env bash
# The game's frame times against the floor, in one run: the floor (bench/SoccerCup.Floor: an empty
# raylib window, one pitch-sized plane) and the game are run one after the other, alternating, all
# uncapped under Xvfb with Mesa's software renderer, so that a busy machine slows both sides of a
# ratio alike. Each repeat measures every pair once; the ratios printed are medians over repeats.
#   match scene / plane            at 1280x720 and 1920x1080 (the autopilot playing)
#   each menu scene / empty window at 1280x720
#   the main thread's time in the renderer for 22 more figures (floor figures 22 minus figures 0,
#   in a 160x90 window so that the rasteriser threads have next to nothing to do)
# A game run's frame time leaves out start-up: a short run is taken off a long one.
#   bench/fps-floor.sh                  5 repeats
#   REPEATS=3 CORES=2-9 bench/fps-floor.sh   (CORES: taskset's list for every run and its X server)
#   APP=/tmp/old/SoccerCup FLOOR=/tmp/old/SoccerCup.Floor bench/fps-floor.sh   (other builds, e.g. a baseline)
#   ONLY=match bench/fps-floor.sh       only the match pairs (for work on the match scene's drawing)
set -euo pipefail
shopt -s inherit_errexit
cd "$(dirname "$0")/.."

repeats=${REPEATS:-5}
play=${PLAY_SECONDS:-8}
warmup=${WARMUP_SECONDS:-3}
menus=(MainMenu GameSelectionScene 1stTeamSelection GroupTeamSelection)
only=${ONLY:-}
[[ -z "$only" || "$only" == match ]] || { echo "ONLY must be match or unset" >&2; exit 2; }
[[ "$only" == match ]] && menus=()
pin=()
[[ -n "${CORES:-}" ]] && pin=(taskset -c "$CORES")

command -v xvfb-run >/dev/null || { echo "xvfb-run is missing (apt-get install xvfb)" >&2; exit 1; }
app=${APP:-src/Desktop/bin/Release/net10.0/SoccerCup}
floor=${FLOOR:-bench/SoccerCup.Floor/bin/Release/net10.0/SoccerCup.Floor}
[[ -n "${APP:-}" ]] || dotnet build src/Desktop -c Release -nologo -v q >/dev/null
[[ -n "${FLOOR:-}" ]] || dotnet build bench/SoccerCup.Floor -c Release -nologo -v q >/dev/null
data=$(mktemp -d)
results=$(mktemp)
trap 'rm -rf "$data" "$results"' EXIT

# The X server is pinned with the program: it copies every frame, so it belongs to the measured cores.
display() {
    LIBGL_ALWAYS_SOFTWARE=1 "${pin[@]}" xvfb-run -a -s "-screen 0 1920x1080x24" "$@" 2>&1
}

# Prints "frames seconds" of one game run of the given length; the app's options follow.
game_run() {
    local seconds=$1
    shift
    display "$app" --seconds "$seconds" --uncapped --mute --seed 7 --data-dir "$data" --verbose "$@" \
        | sed -n 's/.*Ran \([0-9]*\) frames in \([0-9.]*\) s.*/\1 \2/p' | tail -n 1
}

# Prints the game's milliseconds a frame, start-up left out.
game_ms() {
    local f t g u
    read -r f t < <(game_run "$play" "$@")
    read -r g u < <(game_run "$warmup" "$@")
    awk -v f="$f" -v t="$t" -v g="$g" -v u="$u" 'BEGIN { printf "%.3f", 1000 * (t - u) / (f - g) }'
}

# Prints the floor's milliseconds a frame (it leaves out its own warm-up), or with "draw" as the
# first argument the main thread's milliseconds a frame in the renderer.
floor_ms() {
    local what=frame
    [[ $1 == draw ]] && { what=draw; shift; }
    local line
    line=$(display "$floor" "$@" --seconds "$play" | grep '^Ran')
    if [[ $what == draw ]]; then
        sed -n 's/.*draw \([0-9.]*\) ms.*/\1/p' <<<"$line"
    else
        sed -n 's/Ran \([0-9]*\) frames in \([0-9.]*\) s.*/\1 \2/p' <<<"$line" | awk '{ printf "%.3f", 1000 * $2 / $1 }'
    fi
}

# Records one line: name, floor ms, game ms.
record() {
    echo "$1 $2 $3" >>"$results"
    echo "  $1: floor $2 ms, game $3 ms" >&2
}

for r in $(seq "$repeats"); do
    echo "repeat $r of $repeats" >&2
    for size in 1280x720 1920x1080; do
        record "match-$size" "$(floor_ms plane --window "$size")" "$(game_ms --scene MatchScene --autoplay --window "$size")"
    done
    for menu in "${menus[@]}"; do
        record "$menu" "$(floor_ms empty --window 1280x720)" "$(game_ms --scene "$menu" --window 1280x720)"
    done
    [[ "$only" == match ]] || record "figures" "$(floor_ms draw figures 0 --window 160x90)" "$(floor_ms draw figures 22 --window 160x90)"
done

median() { sort -n | awk '{ v[NR] = $1 } END { print (NR % 2) ? v[(NR + 1) / 2] : (v[NR / 2] + v[NR / 2 + 1]) / 2 }'; }

echo "Medians over $repeats repeats (software GL, uncapped; ms a frame):"
for name in match-1280x720 match-1920x1080 "${menus[@]}"; do
    floor_median=$(awk -v n="$name" '$1 == n { print $2 }' "$results" | median)
    game_median=$(awk -v n="$name" '$1 == n { print $3 }' "$results" | median)
    ratio=$(awk -v n="$name" '$1 == n { printf "%.3f\n", $3 / $2 }' "$results" | median)
    against=$([[ $name == match-* ]] && echo "plane" || echo "empty window")
    printf '  %-22s %7.3f ms, %s %7.3f ms: %.2f times\n' "$name" "$game_median" "$against" "$floor_median" "$ratio"
done
[[ "$only" == match ]] && exit 0
extra=$(awk '$1 == "figures" { printf "%.3f\n", $3 - $2 }' "$results" | median)
echo "  main thread in the renderer for 22 more figures: $extra ms a frame"
