#!/usr/bin/env python3
"""Reads a progress file the way the app writes it, byte for byte; prints its total, or why it is not one.

Exit 0 and the total on a valid file, 1 and a reason otherwise.
"""
import struct
import sys

LIBRARY = "Orbiqa, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null"
SLOTS = 20


def lps(text):
    raw = text.encode("utf-8")
    assert len(raw) < 128
    return bytes([len(raw)]) + raw


def stream(status, arabic, english):
    out = b"\x00" + struct.pack("<iiii", 1, -1, 1, 0)
    out += b"\x0c" + struct.pack("<i", 2) + lps(LIBRARY)
    out += b"\x05" + struct.pack("<i", 1) + lps("playerDataAsArray") + struct.pack("<i", 3)
    out += lps("status") + lps("arabicArr") + lps("EnglishArr") + bytes([0, 7, 7, 8, 8, 8]) + struct.pack("<i", 2)
    out += struct.pack("<i", status)
    out += b"\x09" + struct.pack("<i", 3) + b"\x09" + struct.pack("<i", 4)
    for object_id, slots in ((3, arabic), (4, english)):
        out += b"\x0f" + struct.pack("<ii", object_id, SLOTS) + b"\x08" + struct.pack("<%di" % SLOTS, *slots)
    return out + b"\x0b"


def read(data):
    head = stream(0, [0] * SLOTS, [0] * SLOTS)
    array = 10 + 4 * SLOTS
    at = len(head) - (4 + 10 + 2 * array + 1)
    if len(data) != len(head):
        raise ValueError("%d bytes instead of %d" % (len(data), len(head)))
    status = struct.unpack_from("<i", data, at)[0]
    first = at + 4 + 10 + 10
    arabic = list(struct.unpack_from("<%di" % SLOTS, data, first))
    english = list(struct.unpack_from("<%di" % SLOTS, data, first + array))
    if stream(status, arabic, english) != data:
        raise ValueError("the records are not the ones the app writes")
    return status


if __name__ == "__main__":
    try:
        with open(sys.argv[1], "rb") as f:
            print(read(f.read()))
    except (OSError, ValueError, struct.error) as e:
        print(e)
        sys.exit(1)
