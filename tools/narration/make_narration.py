#!/usr/bin/env python3
"""Speaks every topic's first page from the content tables, in English and Arabic, into OGG Vorbis clips.

Run by hand after a text changes (not part of the build):
    apt-get install espeak-ng vorbis-tools
    python3 tools/narration/make_narration.py                  # every clip
    python3 tools/narration/make_narration.py Moon Sun         # only these topics
    python3 tools/narration/make_narration.py arabic Moon      # only the Arabic clip of the Moon

The Arabic pages are written with few vowel marks, and a word's right vowels depend on its place in the sentence
(بَعْدَ "after" or بُعْدِ "distance", مِنْ or مِنَ before the article, the case ending of نَحْو), so the Arabic clip
is spoken from arabic/<topic>.txt: a fully vocalised copy of the page, one sentence a line, with every number
written out in words of the right gender inside braces ({ثَمَانِي} دَقَائِقَ). A test checks that the copy, with its
marks taken off and its numbers read back, is still its page; after changing a page, change its copy to match and
speak it again.
"""
import json
import re
import shutil
import subprocess
import sys
import tempfile
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
TABLES = ROOT / "src/Orbiqa/content/tables"
OUT = ROOT / "src/Orbiqa/media/narration"
VOCALISED = Path(__file__).with_name("arabic")

# The content table of each topic scene, in the order the card scene lists them.
TOPICS = ["Sun", "solarSystem", "Mercury", "Venus", "Earth", "Moon", "Mars", "Jupiter", "Saturn", "Uranus",
          "Neptune", "spring", "summer", "autemn", "Winter", "SolarEclipes", "lunerEclipes", "Rocket", "Satellite",
          "Meteorites", "ShootingStar"]

VOICES = {"english": ("en", ["-v", "en-gb+f2", "-s", "150", "-p", "55"]),
          "arabic": ("ar", ["-v", "ar", "-s", "135", "-p", "50"])}

MARKS = re.compile("[\u064B-\u0652\u0670]")
ARABIC_WORD = re.compile("[\u0621-\u064A\u0671][\u0621-\u0652\u0670\u0671]*")
# Unicode puts a vowel mark before the shadda of its letter; the speech engine only reads the shadda first.
VOWEL_THEN_SHADDA = re.compile("([\u064B-\u0650])\u0651")
# A connecting alif is silent inside speech, but the engine starts every bare alif with a glottal stop and reads
# the article's kasra before one as "lia". Written as alif wasla (ٱ) it joins the sound before it: after the
# article's lam (الِانْدِمَاج), after a prefix before the article (وَالِاتِّحَاد, بِالأَرْض), and after a word that
# ends in a vowel (فِي الفَضَاءِ), though not before a sun letter, where the engine would then say the lam as well.
AFTER_ARTICLE_KASRA = re.compile("\u0644\u0650\u0627")
PREFIX_BEFORE_KASRA_ARTICLE = re.compile("(^|\\s)([\u0648\u0641]\u064E)\u0627(?=\u0644\u0650\u0671)")
PREPOSITION_BEFORE_ARTICLE = re.compile(
    "(^|\\s)((?:[\u0648\u0641]\u064E)?(?:\u0628\u0650|\u0643\u064E))\u0627(?=\u0644)")
AFTER_VOWEL = re.compile("([\u064E\u064F\u0650\u0649]|(?<!\u064B)\u0627|\u0650\u064A|\u064F\u0648) \u0627"
                         "(?!\u0644[\u0621-\u064A]\u0651)(?=[\u0621-\u064A])")
# The lam of an article so joined needs its sukun, or a و or ي after it is read as a vowel
# (ٱلوِلَايَات, "luuilayat").
BARE_JOINED_LAM = re.compile("\u0671\u0644(?=[\u0621-\u064A](?!\u0651))")
# A doubled و or ي is read as a long vowel (قُوَّة, "quuat"); written as two letters it is said.
DOUBLED_GLIDE = re.compile("([\u0648\u064A])\u0651")
# After a short vowel a و or ي with its own mark is read as a vowel too (حَيَوَان, "haiauan"; لِيَكُون, "liiakun");
# a tatweel between them keeps it a consonant.
GLIDE_AFTER_VOWEL = re.compile("([\u064E-\u0650])(?=[\u0648\u064A][\u064B-\u0652])")


def for_the_engine(text):
    """The same vocalised text, spelled so that the speech engine says what the marks mean."""
    text = VOWEL_THEN_SHADDA.sub("\u0651\\1", text.replace("{", "").replace("}", ""))
    text = AFTER_ARTICLE_KASRA.sub("\u0644\u0650\u0671", text)
    text = PREFIX_BEFORE_KASRA_ARTICLE.sub("\\1\\2\u0671", text)
    text = PREPOSITION_BEFORE_ARTICLE.sub("\\1\\2\u0671", text)
    text = AFTER_VOWEL.sub("\\1 \u0671", text)
    text = BARE_JOINED_LAM.sub("\u0671\u0644\u0652", text)
    text = DOUBLED_GLIDE.sub("\\1\u0652\\1", text)
    return GLIDE_AFTER_VOWEL.sub("\\1\u0640", text)


def vocalised_page(topic):
    """The vocalised copy of a topic's Arabic page, one sentence a line, as the engine should read it."""
    path = VOCALISED / f"{topic}.txt"
    if not path.exists():
        sys.exit(f"{path.relative_to(ROOT)} is missing: write the page out with its vowel marks first")
    text = " ".join(line.strip() for line in path.read_text(encoding="utf-8").splitlines() if line.strip())
    bare = sorted({w for w in ARABIC_WORD.findall(text) if not MARKS.search(w)})
    if bare:
        print(f"{path.name}: words without vowel marks: {' '.join(bare)}")
    return for_the_engine(text)


def speak(text, voice_args, target):
    with tempfile.TemporaryDirectory() as tmp:
        txt, wav = Path(tmp) / "page.txt", Path(tmp) / "page.wav"
        txt.write_text(text, encoding="utf-8")
        subprocess.run(["espeak-ng", *voice_args, "-w", str(wav), "-f", str(txt)], check=True)
        # Speech needs little bandwidth: 16 kHz mono at the lowest quality keeps every clip small and clear.
        subprocess.run(["oggenc", "-Q", "--resample", "16000", "-q", "-1", "-o", str(target), str(wav)], check=True)


def main(args):
    for tool in ("espeak-ng", "oggenc"):
        if shutil.which(tool) is None:
            sys.exit(f"{tool} is missing: apt-get install espeak-ng vorbis-tools")
    languages = {a for a in args if a in VOICES} or set(VOICES)
    only = {a for a in args if a not in VOICES}
    OUT.mkdir(parents=True, exist_ok=True)
    for topic in TOPICS:
        if only and topic not in only:
            continue
        for language, (suffix, voice) in VOICES.items():
            if language not in languages:
                continue
            if language == "arabic":
                page = vocalised_page(topic)
            else:
                page = json.loads((TABLES / f"{topic}.{language}.json").read_text(encoding="utf-8"))["starInfo"]
            target = OUT / f"{topic}.{suffix}.ogg"
            speak(page, voice, target)
            print(f"{target.relative_to(ROOT)}  {target.stat().st_size // 1024} KB")
    total = sum(p.stat().st_size for p in OUT.glob("*.ogg"))
    print(f"all clips: {total / 1e6:.1f} MB")


if __name__ == "__main__":
    main(sys.argv[1:])
