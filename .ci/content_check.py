#!/usr/bin/env python3
"""Checks the `content export` output: every Arabic quiz asks in Arabic, and no Arabic text uses a retired spelling."""
import json
import re
import sys

RETIRED = ["الارض", "الزهره", "اورانوس", "نيبتون", "ستالايت", "حسوف", "عباءة", "المنظار", "مقراب", "البطاطس", "المجموعة الشمسية"]
ARABIC = re.compile("[\u0621-\u064A]")

export = json.load(open(sys.argv[1], encoding="utf-8"))
problems = []
for topic, tables in export.items():
    for key, value in tables["arabic"].items():
        texts = value if isinstance(value, list) else [value]
        for text in texts:
            problems += [f"{topic}.arabic.{key}: '{w}'" for w in RETIRED if w in text]
        if key.lower() == "questions":
            bank = json.loads(value.replace("\r", "").replace("\n", ""))
            games = bank.values() if "question" not in next(iter(bank.values())) else [bank]
            for game in games:
                for q in game.values():
                    if not ARABIC.search(q["question"]):
                        problems.append(f"{topic}.arabic.{key}: question not in Arabic: {q['question']}")
if problems:
    print("\n".join(problems))
    sys.exit(1)
print("content ok:", len(export), "topics")
