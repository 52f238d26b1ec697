#!/usr/bin/env python3
"""Checks the localisation string tables before they are voiced or shipped.

Every content/localization/<table>.<locale>.json must be UTF-8 without BOM, a flat
object of non-empty strings written with 2-space indentation, and hold the same
keys in the same order in every locale. The letter tables must cover each
language's alphabet, and the number table 0 to 20.

Usage: python3 tools/voice/check_tables.py   (exit code 1 on any problem)
"""

from __future__ import annotations

import json
import sys
from collections import defaultdict
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
TABLES_DIR = ROOT / "content" / "localization"
LOCALES = ["en", "hr"]

ALPHABETS = {
    "en": list("abcdefghijklmnopqrstuvwxyz"),
    "hr": "a b c č ć d dž đ e f g h i j k l lj m n nj o p r s š t u v z ž".split(),
}
COLOR_KEYS = ["Red", "Green", "Blue", "Yellow", "Orange", "Purple", "Brown", "Turquoise", "Black", "White"]


def check_file(path: Path, problems: list[str]) -> dict[str, str] | None:
    raw = path.read_bytes()
    if raw.startswith(b"\xef\xbb\xbf"):
        problems.append(f"{path.name}: starts with a byte order mark")
        raw = raw[3:]
    try:
        text = raw.decode("utf-8")
        pairs = json.loads(text, object_pairs_hook=list)
    except (UnicodeDecodeError, json.JSONDecodeError) as error:
        problems.append(f"{path.name}: not valid UTF-8 JSON ({error})")
        return None
    if not isinstance(pairs, list):
        problems.append(f"{path.name}: not a JSON object")
        return None
    keys = [k for k, _ in pairs]
    duplicates = {k for k in keys if keys.count(k) > 1}
    if duplicates:
        problems.append(f"{path.name}: duplicate keys {sorted(duplicates)}")
    table = {}
    for key, value in pairs:
        if not isinstance(value, str):
            problems.append(f"{path.name}: {key} is not a string")
        elif not value.strip():
            problems.append(f"{path.name}: {key} is empty")
        table[key] = value if isinstance(value, str) else ""
    expected = json.dumps(table, ensure_ascii=False, indent=2) + "\n"
    if text.replace("\r\n", "\n") != expected:
        problems.append(f"{path.name}: not written as 2-space indented JSON with one trailing newline")
    return table


def main() -> None:
    problems: list[str] = []
    tables: dict[str, dict[str, dict[str, str]]] = defaultdict(dict)
    for path in sorted(TABLES_DIR.glob("*.json")):
        parts = path.name.split(".")
        if len(parts) != 3 or parts[1] not in LOCALES:
            problems.append(f"{path.name}: expected <table>.<locale>.json with locale in {LOCALES}")
            continue
        table = check_file(path, problems)
        if table is not None:
            tables[parts[0]][parts[1]] = table

    for name, by_locale in sorted(tables.items()):
        missing = [loc for loc in LOCALES if loc not in by_locale]
        if missing:
            problems.append(f"{name}: no table for {missing}")
        if name == "letters":
            continue  # each language has its own alphabet, checked below
        present = [by_locale[loc] for loc in LOCALES if loc in by_locale]
        if len(present) > 1 and any(list(t) != list(present[0]) for t in present[1:]):
            first = set(present[0])
            differing = False
            for loc in LOCALES:
                if loc in by_locale:
                    only = set(by_locale[loc]) ^ first
                    if only:
                        differing = True
                        problems.append(f"{name}.{loc}: keys differ from {LOCALES[0]}: {sorted(only)[:10]}")
            if not differing:
                problems.append(f"{name}: keys are in a different order between locales")

    for locale, alphabet in ALPHABETS.items():
        letters = tables.get("letters", {}).get(locale)
        if letters is None:
            continue
        wanted = [f"name.{l}" for l in alphabet] + [f"sound.{l}" for l in alphabet]
        if list(letters) != wanted:
            problems.append(f"letters.{locale}: expected exactly {len(wanted)} keys name.<letter> then sound.<letter>")
    for locale in LOCALES:
        numbers = tables.get("numbers", {}).get(locale)
        if numbers is not None and list(numbers) != [str(i) for i in range(21)]:
            problems.append(f"numbers.{locale}: expected keys 0 to 20")
        colors = tables.get("colors", {}).get(locale)
        if colors is not None and list(colors) != COLOR_KEYS:
            problems.append(f"colors.{locale}: expected keys {COLOR_KEYS}")

    for problem in problems:
        print(problem)
    counts = ", ".join(f"{name} {len(next(iter(t.values())))}" for name, t in sorted(tables.items()) if t)
    print(f"{'FAILED' if problems else 'ok'}: {counts}")
    if problems:
        sys.exit(1)


if __name__ == "__main__":
    main()
