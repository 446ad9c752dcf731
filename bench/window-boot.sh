#!/usr/bin/env bash
# Boot to the interactive menu in a window: from the process's start to the game's "LoadComplete"
# analytics event, in a fresh data folder past the first tutorial. Prints one line per run.
# Run under a display: bench/window-boot.sh [RUNS] [BUILD_FOLDER]
# (BUILD_FOLDER holds Emberwake.dll; default: this tree's Release build of src/Desktop)
set -euo pipefail
runs=${1:-5}
build=${2:-"$(dirname "$0")/../src/Desktop/bin/Release/net10.0"}
for i in $(seq "$runs"); do
  data=$(mktemp -d)
  echo '{"FirstTutorialCompletion":1}' > "$data/prefs.json"
  start=$(date +%s.%N)
  dotnet "$build/Emberwake.dll" --data-dir "$data" --frames 900 >/dev/null 2>&1 || true
  done_at=$(grep -o '"timestamp":"[^"]*","channel":"[a-z]*","name":"LoadComplete"' "$data/analytics.jsonl" | head -1 | cut -d'"' -f4)
  if [ -z "$done_at" ]; then echo "run $i: no LoadComplete event"; rm -rf "$data"; continue; fi
  awk -v s="$start" -v e="$(date -d "$done_at" +%s.%N)" 'BEGIN { printf "boot to menu in the window: %.3f s\n", e - s }'
  rm -rf "$data"
done
