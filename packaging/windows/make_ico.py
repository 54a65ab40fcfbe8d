"""Packs PNG pictures into one Windows .ico file (PNG entries, as Windows Vista and later read them)."""
import struct
import sys


def png_size(data):
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise SystemExit("not a PNG file")
    return struct.unpack(">II", data[16:24])


def main(out, pngs):
    pictures = [open(p, "rb").read() for p in pngs]
    header = struct.pack("<HHH", 0, 1, len(pictures))
    offset = 6 + 16 * len(pictures)
    entries, body = b"", b""
    for data in pictures:
        w, h = png_size(data)
        # 256 and more is written as 0 in the one-byte fields.
        entries += struct.pack("<BBBBHHII", w % 256, h % 256, 0, 0, 1, 32, len(data), offset + len(body))
        body += data
    with open(out, "wb") as f:
        f.write(header + entries + body)


if __name__ == "__main__":
    main(sys.argv[1], sys.argv[2:])
