#!/usr/bin/env bash
# Takes every screenshot of docs/screens.md: each screen at 540x960 (portrait), 1280x720, 1920x1080 and
# 2560x1440 (landscape; the last stands in for a high-DPI screen), under a virtual display, from the built
# program. Usage: docs/screens/take.sh [OUT_DIR] [SIZE...] (default docs/screens, all four sizes).
set -euo pipefail
cd "$(dirname "$0")/../.."
out=${1:-docs/screens}
shift || true
sizes=("$@")
[ ${#sizes[@]} -gt 0 ] || sizes=(540x960 1280x720 1920x1080 2560x1440)
mkdir -p "$out"
out=$(cd "$out" && pwd)
dotnet build src/Railguard.Desktop -v q -nologo >/dev/null
exe=(dotnet src/Railguard.Desktop/bin/Debug/net10.0/Railguard.Desktop.dll)
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

# name | frames | theme cycle (0 forest, 1 egypt, 2 dungeon) | options
shots=(
  "boot|2|0|"
  "menu|120|0|"
  "tab-weapons|150|0|--tab Weapons"
  "tab-armor|150|0|--tab Armor"
  "tab-skills|150|0|--tab Skills"
  "tab-gifts|150|0|--tab Gifts"
  "tab-ranks|150|0|--tab Ranks"
  "weapon-choice|120|0|--play"
  "room-forest|660|0|--play --pick Pistol --ride"
  "room-egypt|660|1|--play --pick Pistol --ride"
  "room-dungeon|660|2|--play --pick Pistol --ride"
  "card-offer|260|0|--play --pick Pistol --cards"
  "boss-forest|480|0|--play --pick Pistol --boss"
  "boss-egypt|480|1|--play --pick Pistol --boss"
  "boss-dungeon|480|2|--play --pick Pistol --boss"
  "win|700|0|--play --pick Pistol --show win"
  "lose|220|0|--play --pick Pistol --show lose"
  "pause|220|0|--play --pick Pistol --back"
  "clear-data|150|0|--show clear"
  "settings|150|0|--show settings"
  "leave-run|220|0|--play --pick Pistol --show leave"
  "focus-menu|120|0|"
  "focus-card|260|0|--play --pick Pistol --cards"
  "train-marker|600|0|--play --pick Pistol --stray --hit"
  "damage|500|0|--play --pick Pistol --ride --hit"
  "card-numbers|260|0|--play --pick Pistol --cards"
  "skill-numbers|150|0|--tab Skills"
)

# The shots of "Settings in effect": a settings file in the shot's data folder, seed 3, at the sizes named.
# name | frames | theme cycle | options | settings file | sizes
settings_shots=(
  "colorblind-deuteranopia|360|0|--play --pick Pistol --enemies status|{ \"colorBlind\": 1 }|540x960"
  "colorblind-protanopia|360|0|--play --pick Pistol --enemies status|{ \"colorBlind\": 2 }|540x960"
  "colorblind-tritanopia|360|0|--play --pick Pistol --enemies status|{ \"colorBlind\": 3 }|540x960"
  "high-contrast|360|0|--play --pick Pistol --enemies status|{ \"highContrastText\": true }|540x960"
  "interface-150-menu|120|0||{ \"interfaceScale\": 150 }|540x960 1280x720"
  "interface-200-menu|120|0||{ \"interfaceScale\": 200 }|540x960 1280x720"
  "interface-150-skills|150|0|--tab Skills|{ \"interfaceScale\": 150 }|540x960 1280x720"
  "interface-200-skills|150|0|--tab Skills|{ \"interfaceScale\": 200 }|540x960 1280x720"
  "interface-150-win|700|0|--play --pick Pistol --show win|{ \"interfaceScale\": 150 }|540x960 1280x720"
  "interface-200-win|700|0|--play --pick Pistol --show win|{ \"interfaceScale\": 200 }|540x960 1280x720"
  "interface-200-run|360|0|--play --pick Pistol --enemies status|{ \"interfaceScale\": 200 }|540x960 1280x720"
  "interface-200-pause|220|0|--play --pick Pistol --back|{ \"interfaceScale\": 200 }|540x960 1280x720"
  "interface-200-settings|150|0|--show settings|{ \"interfaceScale\": 200 }|540x960 1280x720"
)

take() {
  local size=$1 shot=$2 settings=${3:-} seed=${4:-7}
  IFS='|' read -r name frames theme opts <<<"$shot"
  local dir="$work/$size-$name"
  mkdir -p "$dir/saves" "$dir/config"
  printf '{\n  "levelIndex": 0,\n  "levelNumber": %d,\n  "themeCycle": %d\n}\n' $((theme + 1)) "$theme" >"$dir/saves/levelData.json"
  [ -z "$settings" ] || printf '%s\n' "$settings" >"$dir/config/GameSettings.json"
  # shellcheck disable=SC2086
  if ! xvfb-run -a -s "-screen 0 2600x1500x24" "${exe[@]}" --data-dir "$dir" --seed "$seed" --size "$size" $opts \
      --smoke "$frames" --screenshot "$out/$name-$size.png" >"$dir/out.txt" 2>&1; then
    echo "FAILED: $name at $size"; cat "$dir/out.txt"
  fi
}

for size in "${sizes[@]}"; do
  for shot in "${shots[@]}"; do
    take "$size" "$shot" &
    while [ "$(jobs -r | wc -l)" -ge 4 ]; do sleep 0.2; done
  done
done
for shot in "${settings_shots[@]}"; do
  IFS='|' read -r name frames theme opts settings at <<<"$shot"
  for size in $at; do
    [[ " ${sizes[*]} " == *" $size "* ]] || continue
    take "$size" "$name|$frames|$theme|$opts" "$settings" 3 &
    while [ "$(jobs -r | wc -l)" -ge 4 ]; do sleep 0.2; done
  done
done
wait
ls "$out"/*.png | wc -l
