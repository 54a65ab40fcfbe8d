#!/usr/bin/env python3
"""same_picture.py A.png B.png SHARE: the two screenshots have the same size and at most SHARE of their pixels
differ by more than a faint shade (48 of 255 in a channel); prints the share that differs."""
import os
import sys

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
from png_check import read_png  # noqa: E402


def main():
    wa, ha, ba, ra = read_png(sys.argv[1])
    wb, hb, bb, rb = read_png(sys.argv[2])
    limit = float(sys.argv[3])
    if (wa, ha) != (wb, hb):
        print(f"sizes differ: {wa}x{ha} and {wb}x{hb}")
        sys.exit(1)
    differ = 0
    for y in range(ha):
        a, b = ra[y], rb[y]
        for x in range(wa):
            i, j = x * ba, x * bb
            if max(abs(a[i] - b[j]), abs(a[i + 1] - b[j + 1]), abs(a[i + 2] - b[j + 2])) > 48:
                differ += 1
    share = differ / (wa * ha)
    print(f"{share:.2%} of {wa}x{ha} pixels differ")
    sys.exit(0 if share <= limit else 1)


if __name__ == "__main__":
    main()
