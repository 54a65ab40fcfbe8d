#!/usr/bin/env python3
"""Checks a video-panel window run: the log has the panel's lines in order, and the screenshot shows the test
video's yellow sun inside the panel (not a black screen)."""
import sys
from png_check import read_png

png, log = sys.argv[1], sys.argv[2]
lines = [l.strip() for l in open(log, encoding="utf-8", errors="replace") if "Video" in l and "Video Time" not in l]
want = ["info: Preparing Video", "info: Done Preparing Video", "info: Playing Video"]
problems = []
if [l for l in lines if l in want] != want:
    problems.append(f"log lines {lines}")
if not any(l.startswith("warn: Video Time: ") for l in open(log, encoding="utf-8", errors="replace")):
    problems.append("no 'Video Time' line")
w, h, bpp, rows = read_png(png)
scale = min(w / 960, h / 540)
x0, y0 = (w - 960 * scale) / 2, (h - 540 * scale) / 2
yellow = 0
for y in range(int(y0 + 112 * scale), int(y0 + 409 * scale), 2):
    row = rows[y]
    for x in range(int(x0 + 400 * scale), int(x0 + 928 * scale), 2):
        r, g, b = row[x * bpp:x * bpp + 3]
        if r > 200 and 150 < g < 230 and b < 120:
            yellow += 1
if yellow < 200:
    problems.append(f"only {yellow} sun pixels in the panel")
if problems:
    print("video check failed: " + "; ".join(problems))
    sys.exit(1)
print(f"video check: panel shows the video ({yellow} sun pixels), log lines in order")
