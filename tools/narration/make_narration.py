#!/usr/bin/env python3
"""Speaks every topic's first page from the content tables, in English and Arabic, into OGG Vorbis clips.

Run by hand after a text changes (not part of the build):
    apt-get install espeak-ng vorbis-tools
    python3 tools/narration/make_narration.py            # every clip
    python3 tools/narration/make_narration.py Moon Sun   # only these topics

Arabic is written without most vowel marks, which the speech engine then guesses badly; before speaking, each
word found in arabic_vowels.tsv is replaced by its vocalised form, and every shadda is put before its vowel mark,
the only order the engine reads. Words still without marks are listed at the end, so the list can grow with the
texts.
"""
import json
import re
import shutil
import subprocess
import sys
import tempfile
from collections import Counter
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
TABLES = ROOT / "src/Orbiqa/content/tables"
OUT = ROOT / "src/Orbiqa/media/narration"
VOWELS = Path(__file__).with_name("arabic_vowels.tsv")

# The content table of each topic scene, in the order the card scene lists them.
TOPICS = ["Sun", "solarSystem", "Mercury", "Venus", "Earth", "Moon", "Mars", "Jupiter", "Saturn", "Uranus",
          "Neptune", "spring", "summer", "autemn", "Winter", "SolarEclipes", "lunerEclipes", "Rocket", "Satellite",
          "Meteorites", "ShootingStar"]

VOICES = {"english": ("en", ["-v", "en-gb+f2", "-s", "150", "-p", "55"]),
          "arabic": ("ar", ["-v", "ar", "-s", "135", "-p", "50"])}

MARKS = re.compile("[\u064B-\u0652\u0670]")
ARABIC_WORD = re.compile("[\u0621-\u064A\u064B-\u0652\u0670]+")
ARABIC_DIGITS = str.maketrans("٠١٢٣٤٥٦٧٨٩٫", "0123456789.")
# Unicode puts a vowel mark before the shadda of its letter; the speech engine only reads the shadda first.
VOWEL_THEN_SHADDA = re.compile("([\u064B-\u0650])\u0651")


def load_vowels():
    table = {}
    if VOWELS.exists():
        for line in VOWELS.read_text(encoding="utf-8").splitlines():
            if not line.strip() or line.startswith("#"):
                continue
            plain, vocalised = line.split("\t")
            table[MARKS.sub("", plain)] = vocalised
    return table


def vocalise(text, table, missing):
    def one(match):
        word = match.group(0)
        key = MARKS.sub("", word)
        if key in table:
            return table[key]
        missing[key] += 1
        return word
    return VOWEL_THEN_SHADDA.sub("\u0651\\1", ARABIC_WORD.sub(one, text.translate(ARABIC_DIGITS)))


def speak(text, voice_args, target):
    with tempfile.TemporaryDirectory() as tmp:
        txt, wav = Path(tmp) / "page.txt", Path(tmp) / "page.wav"
        txt.write_text(text, encoding="utf-8")
        subprocess.run(["espeak-ng", *voice_args, "-w", str(wav), "-f", str(txt)], check=True)
        # Speech needs little bandwidth: 16 kHz mono at the lowest quality keeps every clip small and clear.
        subprocess.run(["oggenc", "-Q", "--resample", "16000", "-q", "-1", "-o", str(target), str(wav)], check=True)


def main(only):
    for tool in ("espeak-ng", "oggenc"):
        if shutil.which(tool) is None:
            sys.exit(f"{tool} is missing: apt-get install espeak-ng vorbis-tools")
    OUT.mkdir(parents=True, exist_ok=True)
    table, missing = load_vowels(), Counter()
    for topic in TOPICS:
        if only and topic not in only:
            continue
        for language, (suffix, voice) in VOICES.items():
            page = json.loads((TABLES / f"{topic}.{language}.json").read_text(encoding="utf-8"))["starInfo"]
            if language == "arabic":
                page = vocalise(page, table, missing)
            target = OUT / f"{topic}.{suffix}.ogg"
            speak(page, voice, target)
            print(f"{target.relative_to(ROOT)}  {target.stat().st_size // 1024} KB")
    total = sum(p.stat().st_size for p in OUT.glob("*.ogg"))
    print(f"all clips: {total / 1e6:.1f} MB")
    if missing:
        print(f"{len(missing)} Arabic words have no entry in {VOWELS.name}; the most frequent:")
        print(" ".join(w for w, _ in missing.most_common(80)))


if __name__ == "__main__":
    main(set(sys.argv[1:]))
