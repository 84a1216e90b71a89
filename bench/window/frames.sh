#!/usr/bin/env bash
# Windowed frame figures under a virtual X server with the software GL renderer: runs each target for a while at
# 1280x720 and prints its closing line (frames, fps_p50, frame_p50_ms, frame_p99_ms, draw_calls_p50).
#
#   bench/window/frames.sh                 one level per chapter, the dusk yard and the menu, 3 runs each
#   bench/window/frames.sh all             every level
#   RUNS=5 SECONDS_PER_RUN=30 bench/window/frames.sh 0 7 menu dusk
#
# Targets: a level number (played by the bot), "dusk" (the dusk yard "Industrial" with the game scene over it),
# "menu" (the shooter's main menu), or a City Driver level driven by its bot, MODE:LEVEL (checkpoint:2, radar:0,
# parking:10, free:0; "night:MODE:LEVEL" the same in the night look). Each run starts from a fresh data folder, so the quality is the default "Good".
# Extra arguments for the game go in GAME_ARGS. Runs go one after another: parallel runs would share the CPU the
# software renderer draws with.
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
runs="${RUNS:-3}"
seconds="${SECONDS_PER_RUN:-20}"
targets=("$@")
if [ ${#targets[@]} -eq 0 ]; then targets=(0 5 10 15 dusk menu); fi
if [ "${targets[0]}" = "all" ]; then targets=($(seq 0 19) dusk menu); fi

dotnet build "$root/src/Desktop" -c Release -v quiet -nologo >/dev/null
dll="$root/src/Desktop/bin/Release/net10.0/MissionShooter.dll"
echo "# $(date -u +%FT%TZ) $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg), ${runs}x${seconds}s per target"
for target in "${targets[@]}"; do
  case "$target" in
    menu) args=(--scene "Main Menu") ;;
    night:*) args=(--game vehicle --mode "$(echo "$target" | cut -d: -f2)" --level "${target##*:}" --bot) ;;
    *:*) args=(--game vehicle --mode "${target%%:*}" --level "${target##*:}" --bot) ;;
    dusk) args=(--scene Industrial --level 15 --bot) ;;
    *) args=(--level "$target" --bot) ;;
  esac
  for ((run = 1; run <= runs; run++)); do
    data="$(mktemp -d)"
    if [[ "$target" == night:* ]]; then
      # City Driver's night switch, stored as the level list stores it (this needs the sqlite3 tool).
      dotnet "$dll" --game vehicle --headless --frames 1 --data-dir "$data" >/dev/null 2>&1
      sqlite3 "$data/prefs.db" "INSERT OR REPLACE INTO prefs VALUES ('NightMode', 1, 3, NULL)"
    fi
    line="$(xvfb-run -a -s "-screen 0 1280x720x24" dotnet "$dll" --data-dir "$data" "${args[@]}" --seconds "$seconds" ${GAME_ARGS:-} 2>/dev/null | grep '^frames=' || echo 'no closing line')"
    rm -rf "$data"
    echo "$target run $run: $line"
  done
done
