#!/usr/bin/env bash
# City Driver's headless simulation cost per frame: drives levels with the bot, headless on the fixed 1/60 s step, and
# prints each run's closing line (frames, sim_median_ms, sim_p99_ms). Goal: sim_median_ms <= 1 per frame.
#
#   bench/drive/sim.sh                          a checkpoint, a radar and two parking levels, free drive; 3 runs each
#   RUNS=5 bench/drive/sim.sh checkpoint:19 parking:29
#
# Targets: MODE:LEVEL with MODE checkpoint, radar, parking or free. Each run starts from a fresh data folder and ends
# with the level (free drive: 60 s standing in the street, no bot).
set -euo pipefail
root="$(cd "$(dirname "$0")/../.." && pwd)"
runs="${RUNS:-3}"
targets=("$@")
if [ ${#targets[@]} -eq 0 ]; then targets=(checkpoint:12 radar:8 parking:14 parking:24 free:0); fi

dotnet build "$root/src/Desktop" -c Release -v quiet -nologo >/dev/null
dll="$root/src/Desktop/bin/Release/net10.0/MissionShooter.dll"
echo "# $(date -u +%FT%TZ) $(nproc) cores, load $(cut -d' ' -f1-3 /proc/loadavg), ${runs} runs per target"
for target in "${targets[@]}"; do
  mode="${target%%:*}"
  level="${target##*:}"
  seconds=400
  bot=(--bot)
  if [ "$mode" = free ]; then seconds=60; bot=(); fi
  for ((run = 1; run <= runs; run++)); do
    data="$(mktemp -d)"
    line="$(dotnet "$dll" --game vehicle --mode "$mode" --level "$level" "${bot[@]}" --headless --seconds "$seconds" --data-dir "$data" 2>/dev/null | grep '^frames=' || echo 'no closing line')"
    rm -rf "$data"
    echo "$target run $run: $line"
  done
done
