#!/usr/bin/env python3
"""Voices the spoken localisation tables into Ogg Vorbis clips.

Every entry of the spoken tables becomes content/voice/<locale>/<table>/<key>.ogg.
A manifest per locale remembers a hash of each clip's spoken text and voice
settings, so a rerun only synthesises what changed and removes clips whose key
disappeared from the tables.

English is spoken by Festival's HTS voice (cmu_us_slt_arctic_hts), which is far
easier to understand than espeak-ng's English; Croatian has no Festival voice,
so it uses espeak-ng's "hr" voice.

Usage: python3 tools/voice/generate.py [--locale en|hr] [--force] [--check] [--jobs N]
"""

from __future__ import annotations

import argparse
import concurrent.futures
import hashlib
import json
import os
import re
import shutil
import subprocess
import sys
import tempfile
import unicodedata
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
TOOL_DIR = Path(__file__).resolve().parent
TABLES_DIR = ROOT / "content" / "localization"
VOICE_DIR = ROOT / "content" / "voice"

# Tables whose entries are heard. "items" is written by the catalogue authors and may be absent.
SPOKEN_TABLES = ["games", "letters", "numbers", "colors", "voice", "items"]
OPTIONAL_TABLES = {"items"}

# Bump when the post-processing chain changes, so every clip is rebuilt.
PIPELINE_VERSION = "4"

VOICES = {
    "en": {
        "engine": "festival",
        "voice": "cmu_us_slt_arctic_hts",
        # HTS speed factor: a little slower than the trained speaking rate, for small listeners.
        "rate": 0.9,
    },
    "hr": {
        "engine": "espeak-ng",
        "voice": "hr+f3",
        "speed": 135,
        "pitch": 55,
    },
}

SAMPLE_RATE = 22050
VORBIS_QUALITY = 3
PEAK_DB = -3
FADE_SECONDS = 0.03
# Leading and trailing audio quieter than this (after a first normalisation) is cut. The HTS
# voice says a final "f" some 45 dB below its vowels, so the threshold sits just above the noise floor.
SILENCE_THRESHOLD = "-60d"

CMU_VOWELS = {
    "aa", "ae", "ah", "ao", "aw", "ax", "ay", "eh", "er", "ey", "ih", "iy", "ow", "oy", "uh", "uw",
}


def load_table(table: str, locale: str) -> dict[str, str] | None:
    path = TABLES_DIR / f"{table}.{locale}.json"
    if not path.exists():
        return None
    with path.open(encoding="utf-8") as f:
        data = json.load(f)
    return {str(k): str(v) for k, v in data.items()}


def load_pronunciations(locale: str) -> dict:
    path = TOOL_DIR / f"pronunciations.{locale}.json"
    if not path.exists():
        return {"words": {}, "keys": {}}
    with path.open(encoding="utf-8") as f:
        data = json.load(f)
    return {"words": data.get("words", {}), "keys": data.get("keys", {})}


def clip_file_name(key: str) -> str:
    # Keys are used as file names as they are; only a path separator would break that.
    return key.replace("/", "_").replace("\\", "_") + ".ogg"


def settings_signature(locale: str) -> str:
    signature = dict(VOICES[locale])
    signature["pipeline"] = PIPELINE_VERSION
    return json.dumps(signature, sort_keys=True, ensure_ascii=False)


def words_in(spoken: dict, words: dict[str, str]) -> dict[str, str]:
    """The pronunciation entries a clip actually uses, so editing one word only redoes its clips."""
    text = spoken.get("say", "")
    return {w: p for w, p in sorted(words.items()) if re.search(r"\b" + re.escape(w) + r"\b", text, re.IGNORECASE)}


def clip_hash(spoken: dict, words: dict[str, str], signature: str) -> str:
    text = json.dumps({"spoken": spoken, "words": words}, sort_keys=True, ensure_ascii=False)
    return hashlib.sha1((text + "\n" + signature).encode("utf-8")).hexdigest()


# ---------------------------------------------------------------- Festival (English)

def cmu_to_syllables(phones: str) -> list[tuple[list[str], int]]:
    """Turns 'k ah1 l er0 ih0 ng' into Festival syllables [(['k','ah'],1), (['l','er'],0), (['ih','ng'],0)]."""
    tokens = phones.split()
    syllables: list[tuple[list[str], int]] = []
    onset: list[str] = []
    for token in tokens:
        match = re.fullmatch(r"([a-z]+)([012]?)", token)
        if not match:
            raise ValueError(f"bad phone '{token}' in '{phones}'")
        phone, stress = match.group(1), match.group(2)
        if phone in CMU_VOWELS:
            syllables.append((onset + [phone], 1 if stress in ("1", "2") else 0))
            onset = []
        else:
            onset.append(phone)
    if not syllables:
        # A syllable without a vowel (a held consonant); stress it so it is not swallowed.
        return [(onset, 1)]
    if onset:
        syllables[-1][0].extend(onset)
    return syllables


def scheme_string(text: str) -> str:
    return '"' + text.replace("\\", "\\\\").replace('"', '\\"') + '"'


def scheme_lex_entry(word: str, phones: str) -> str:
    syllables = " ".join(
        "((" + " ".join(ph) + ") " + str(stress) + ")" for ph, stress in cmu_to_syllables(phones)
    )
    return f"(lex.add.entry (list {scheme_string(word)} 'n '({syllables})))"


def ascii_for_festival(text: str) -> str:
    # The English voice reads Latin-1 at best; accents would be spelled out oddly.
    decomposed = unicodedata.normalize("NFKD", text)
    return decomposed.encode("ascii", "ignore").decode("ascii")


def festival_batch(jobs: list[dict], settings: dict, words: dict[str, str], workdir: Path) -> None:
    """Synthesises clips that share one speaking rate in a single Festival run."""
    rate = jobs[0]["spoken"].get("rate", settings["rate"])
    lines = [
        f"(voice_{settings['voice']})",
        f"(set! hts_engine_params (append hts_engine_params (list (list \"-r\" {rate}))))",
    ]
    for word, phones in words.items():
        lines.append(scheme_lex_entry(word.lower(), phones))
    for index, job in enumerate(jobs):
        spoken = job["spoken"]
        if "phones" in spoken:
            # A made-up word carries the exact phones, e.g. a letter sound no English word spells.
            token = f"zqclip{index}"
            lines.append(scheme_lex_entry(token, spoken["phones"]))
            text = token
        else:
            text = ascii_for_festival(spoken["say"])
        lines.append(
            f"(utt.save.wave (utt.synth (Utterance Text {scheme_string(text)})) "
            f"{scheme_string(str(job['raw']))} 'riff)"
        )
    script = workdir / f"batch_{os.getpid()}_{id(jobs)}.scm"
    script.write_text("\n".join(lines) + "\n", encoding="latin-1", errors="ignore")
    result = subprocess.run(["festival", "-b", str(script)], capture_output=True, text=True)
    if result.returncode != 0:
        raise RuntimeError(f"festival failed: {result.stderr.strip()[:500]}")


# ---------------------------------------------------------------- espeak-ng (Croatian)

def apply_word_replacements(text: str, words: dict[str, str]) -> str:
    for word, replacement in words.items():
        text = re.sub(r"\b" + re.escape(word) + r"\b", replacement, text, flags=re.IGNORECASE)
    return text


def espeak_one(job: dict, settings: dict, words: dict[str, str]) -> None:
    spoken = job["spoken"]
    text = apply_word_replacements(spoken["say"], words)
    speed = spoken.get("speed", settings["speed"])
    command = [
        "espeak-ng", "-v", settings["voice"], "-s", str(speed), "-p", str(settings["pitch"]),
        "-w", str(job["raw"]),
    ]
    # Text goes through standard input so a line starting with "-" is never taken for an option.
    subprocess.run(command, input=text.encode("utf-8"), check=True, capture_output=True)


# ---------------------------------------------------------------- post-processing

def finish_clip(raw: Path, target: Path, serial: int) -> None:
    target.parent.mkdir(parents=True, exist_ok=True)
    with tempfile.TemporaryDirectory(prefix="voice_clip_") as temp:
        cleaned = Path(temp) / "clip.wav"
        command = [
            "sox", "-R", str(raw), "-b", "16", str(cleaned),
            "remix", "1", "rate", str(SAMPLE_RATE),
            "norm", str(PEAK_DB),
            # Trim the head, then (reversed) the tail and fade it, then fade the head: a fade-out
            # needs a known length, which sox no longer has after trimming.
            "silence", "1", "0.01", SILENCE_THRESHOLD, "reverse",
            "silence", "1", "0.01", SILENCE_THRESHOLD, "fade", "t", str(FADE_SECONDS), "reverse",
            "fade", "t", str(FADE_SECONDS),
            "norm", str(PEAK_DB),
        ]
        subprocess.run(command, check=True, capture_output=True)
        temporary = target.with_suffix(".tmp.ogg")
        # A fixed stream serial and seeded dither (sox -R) keep a file byte-identical as long as
        # its audio is, so a forced rerun leaves unchanged clips unchanged in version control.
        subprocess.run(
            ["oggenc", "-Q", "-q", str(VORBIS_QUALITY), "-s", str(serial), "-o", str(temporary), str(cleaned)],
            check=True, capture_output=True,
        )
        temporary.replace(target)


# ---------------------------------------------------------------- main flow

def spoken_form(value) -> dict:
    """An override is either replacement text or {"say"|"phones": ..., "rate"|"speed": ...}."""
    if isinstance(value, str):
        return {"say": value}
    if not isinstance(value, dict) or not ({"say", "phones"} & value.keys()):
        raise ValueError(f"bad pronunciation override: {value!r}")
    return dict(value)


def collect_entries(locale: str, pronunciations: dict) -> tuple[dict[str, dict], set[str]]:
    """Returns manifest id -> entry for every spoken line, and the tables that were present."""
    entries: dict[str, dict] = {}
    present: set[str] = set()
    for table in SPOKEN_TABLES:
        data = load_table(table, locale)
        if data is None:
            if table in OPTIONAL_TABLES:
                print(f"[{locale}] {table}.{locale}.json not found yet: its clips are left as they are")
            else:
                print(f"[{locale}] warning: {table}.{locale}.json is missing")
            continue
        present.add(table)
        for key, text in data.items():
            if not text.strip():
                print(f"[{locale}] warning: {table}/{key} has no text, skipped")
                continue
            clip_id = f"{table}/{key}"
            spoken = spoken_form(pronunciations["keys"].get(clip_id, text))
            entries[clip_id] = {
                "table": table,
                "key": key,
                "spoken": spoken,
                "path": VOICE_DIR / locale / table / clip_file_name(key),
            }
    return entries, present


def read_manifest(locale: str) -> dict[str, str]:
    path = VOICE_DIR / locale / "manifest.json"
    if not path.exists():
        return {}
    with path.open(encoding="utf-8") as f:
        return json.load(f)


def write_manifest(locale: str, manifest: dict[str, str]) -> None:
    path = VOICE_DIR / locale / "manifest.json"
    path.parent.mkdir(parents=True, exist_ok=True)
    with path.open("w", encoding="utf-8", newline="\n") as f:
        json.dump(manifest, f, ensure_ascii=False, indent=2)
        f.write("\n")


def remove_stale(locale: str, entries: dict[str, dict], present: set[str], manifest: dict[str, str]) -> int:
    removed = 0
    wanted = {entry["path"] for entry in entries.values()}
    for clip_id in list(manifest):
        table = clip_id.split("/", 1)[0]
        if clip_id not in entries and table in present:
            del manifest[clip_id]
    for table in present:
        folder = VOICE_DIR / locale / table
        if not folder.exists():
            continue
        for clip in folder.glob("*.ogg"):
            if clip not in wanted:
                clip.unlink()
                removed += 1
    # A table that vanished entirely (not an optional one still being written) loses its clips too.
    for folder in (VOICE_DIR / locale).glob("*"):
        if folder.is_dir() and folder.name not in SPOKEN_TABLES:
            shutil.rmtree(folder)
            removed += 1
    return removed


def synthesise(locale: str, todo: list[dict], pronunciations: dict, jobs: int) -> None:
    settings = VOICES[locale]
    with tempfile.TemporaryDirectory(prefix=f"voice_{locale}_") as temp:
        workdir = Path(temp)
        for index, job in enumerate(todo):
            job["raw"] = workdir / f"clip_{index}.wav"
        with concurrent.futures.ThreadPoolExecutor(max_workers=jobs) as pool:
            if settings["engine"] == "festival":
                by_rate: dict[float, list[dict]] = {}
                for job in todo:
                    by_rate.setdefault(job["spoken"].get("rate", settings["rate"]), []).append(job)
                chunks = [group[i::jobs] for group in by_rate.values() for i in range(jobs) if group[i::jobs]]
                list(pool.map(lambda chunk: festival_batch(chunk, settings, pronunciations["words"], workdir), chunks))
            else:
                list(pool.map(lambda job: espeak_one(job, settings, pronunciations["words"]), todo))
            failures = [job for job in todo if not job["raw"].exists()]
            for job in failures:
                print(f"[{locale}] error: no audio for {job['table']}/{job['key']}", file=sys.stderr)
            list(pool.map(
                lambda job: finish_clip(job["raw"], job["path"], int(job["hash"][:7], 16)),
                [j for j in todo if j["raw"].exists()],
            ))
        if failures:
            raise SystemExit(1)


def generate(locale: str, force: bool, jobs: int) -> None:
    pronunciations = load_pronunciations(locale)
    signature = settings_signature(locale)
    entries, present = collect_entries(locale, pronunciations)
    manifest = read_manifest(locale)

    todo = []
    for clip_id, entry in entries.items():
        entry["hash"] = clip_hash(entry["spoken"], words_in(entry["spoken"], pronunciations["words"]), signature)
        if force or manifest.get(clip_id) != entry["hash"] or not entry["path"].exists():
            todo.append(entry)

    removed = remove_stale(locale, entries, present, manifest)
    if todo:
        synthesise(locale, todo, pronunciations, jobs)
    for clip_id, entry in entries.items():
        manifest[clip_id] = entry["hash"]

    ordered = {}
    for table in SPOKEN_TABLES:
        for clip_id in manifest:
            if clip_id.split("/", 1)[0] == table:
                ordered[clip_id] = manifest[clip_id]
    write_manifest(locale, ordered)
    print(f"[{locale}] {len(entries)} clips: {len(todo)} synthesised, {len(entries) - len(todo)} unchanged, {removed} removed")


# ---------------------------------------------------------------- checks

def clip_stats(path: Path) -> tuple[float, float]:
    result = subprocess.run(["sox", str(path), "-n", "stat"], capture_output=True, text=True)
    length = rms = 0.0
    for line in result.stderr.splitlines():
        if line.startswith("Length (seconds):"):
            length = float(line.split(":")[1])
        elif line.startswith("RMS     amplitude:"):
            rms = float(line.split(":")[1])
    return length, rms


def check(locale: str, jobs: int) -> bool:
    clips = sorted((VOICE_DIR / locale).glob("*/*.ogg"))
    with concurrent.futures.ThreadPoolExecutor(max_workers=jobs) as pool:
        stats = list(pool.map(clip_stats, clips))
    problems = [(c, s) for c, s in zip(clips, stats) if s[0] < 0.15 or s[1] < 0.01]
    size = sum(c.stat().st_size for c in clips)
    lengths = [s[0] for s in stats] or [0.0]
    print(
        f"[{locale}] {len(clips)} clips, {size / 1024 / 1024:.2f} MiB, "
        f"duration {min(lengths):.2f}-{max(lengths):.2f} s"
    )
    for clip, (length, rms) in problems:
        print(f"[{locale}]   too short or too quiet: {clip.relative_to(ROOT)} ({length:.3f} s, rms {rms:.4f})")
    return not problems


def main() -> None:
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--locale", choices=sorted(VOICES), action="append", help="only this locale (repeatable)")
    parser.add_argument("--force", action="store_true", help="synthesise every clip again")
    parser.add_argument("--check", action="store_true", help="only measure the existing clips")
    parser.add_argument("--jobs", type=int, default=max(1, min(8, os.cpu_count() or 1)))
    args = parser.parse_args()
    locales = args.locale or sorted(VOICES)

    for tool in ("sox", "oggenc") + (() if args.check else tuple({VOICES[l]["engine"] for l in locales})):
        if shutil.which(tool) is None:
            raise SystemExit(f"{tool} is not installed (see tools/voice/README.md)")

    if not args.check:
        # Table problems are reported but do not stop voicing: other authors' tables may be mid-edit.
        subprocess.run([sys.executable, str(TOOL_DIR / "check_tables.py")])

    ok = True
    for locale in locales:
        if not args.check:
            generate(locale, args.force, args.jobs)
        ok = check(locale, args.jobs) and ok
    total = sum(p.stat().st_size for p in VOICE_DIR.rglob("*.ogg")) if VOICE_DIR.exists() else 0
    print(f"voice folder: {total / 1024 / 1024:.2f} MiB")
    if not ok:
        raise SystemExit(1)


if __name__ == "__main__":
    main()
