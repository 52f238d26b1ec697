#!/usr/bin/env python3
"""Medians of the figures in a file of one JSON object per run, as a table."""
import json
import statistics
import sys

LABELS = [
    ("first_frame_ms", "process start to first frame", "ms"),
    ("menu_interactive_ms", "process start to interactive menu", "ms"),
    ("rss_10s_mib", "resident memory at 10 s", "MiB"),
    ("rss_30s_mib", "resident memory at 30 s (menu)", "MiB"),
    ("idle_cpu_menu_pct", "CPU on the menu, 30-50 s (% of one core)", "%"),
    ("idle_cpu_after_60s_pct", "CPU on the menu after 60 s without input, over 20 s", "%"),
    ("tap_menu_button_to_screen_ms", "tap a room to its game selection on screen", "ms"),
    ("tap_game_to_screen_ms", "tap a game to its screen uncovered", "ms"),
]

with open(sys.argv[1], encoding="utf-8") as f:
    runs = [json.loads(line) for line in f if line.strip()]
print(f"median of {len(runs)} runs")
for key, label, unit in LABELS:
    values = [r[key] for r in runs if key in r]
    if values:
        print(f"{label}: {statistics.median(values):.1f} {unit}  (runs: {', '.join(f'{v:.0f}' for v in values)})")
series = [r["rss_after_games_mib"] for r in runs if "rss_after_games_mib" in r]
if series:
    medians = [statistics.median(column) for column in zip(*series)]
    print(f"resident memory after each game opened (MiB): {', '.join(f'{v:.0f}' for v in medians)}")
