#!/usr/bin/env python3
"""Compares two screenshots of the same screen: same size, and at most LIMIT % of the sampled pixels differ by more
than a little in any channel (stars twinkle and edges are smoothed differently; missing text or boxes differ far more).
Usage: same_picture.py A.png B.png LIMIT"""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(__file__), ".."))
from png_check import read_png  # noqa: E402


def main():
    a, b, limit = sys.argv[1], sys.argv[2], float(sys.argv[3])
    wa, ha, pa, ra = read_png(a)
    wb, hb, pb, rb = read_png(b)
    if (wa, ha) != (wb, hb):
        print(f"sizes differ: {wa}x{ha} and {wb}x{hb}")
        sys.exit(1)
    total = differ = 0
    for y in range(0, ha, 2):
        for x in range(0, wa, 2):
            pix_a = ra[y][x * pa:x * pa + 3]
            pix_b = rb[y][x * pb:x * pb + 3]
            total += 1
            if max(abs(pix_a[i] - pix_b[i]) for i in range(3)) > 40:
                differ += 1
    share = 100.0 * differ / total
    print(f"{share:.2f} % of the pixels differ (limit {limit} %)")
    sys.exit(0 if share <= limit else 1)


if __name__ == "__main__":
    main()
