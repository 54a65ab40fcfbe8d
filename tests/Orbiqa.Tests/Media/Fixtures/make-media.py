#!/usr/bin/env python3
"""Makes the loopback test media: a short animation of a planet circling a sun with a tone, and an MP3 tone.

Run from this folder with Debian's ffmpeg on the path; the outputs are committed so tests need no encoder.
"""
import math
import struct
import subprocess

W, H, FPS, SECONDS, RATE = 160, 96, 15, 3, 44100


def frame(n):
    t = n / FPS
    px = W / 2 + math.cos(t * 2.4) * 52
    py = H / 2 + math.sin(t * 2.4) * 30
    rows = bytearray()
    for y in range(H):
        for x in range(W):
            ds = math.hypot(x - W / 2, y - H / 2)
            dp = math.hypot(x - px, y - py)
            if ds < 16:
                rows += bytes((255, 200, 60))
            elif dp < 9:
                rows += bytes((60, 130, 255))
            else:
                rows += bytes((20, 24, 60))
    return bytes(rows)


def tone(seconds, hz):
    out = bytearray()
    for i in range(int(RATE * seconds)):
        s = int(math.sin(2 * math.pi * hz * i / RATE) * 9000)
        out += struct.pack('<hh', s, s)
    return bytes(out)


def main():
    with open('tone.raw', 'wb') as f:
        f.write(tone(SECONDS, 440))
    enc = subprocess.Popen(
        ['ffmpeg', '-y', '-loglevel', 'error',
         '-f', 'rawvideo', '-pix_fmt', 'rgb24', '-s', f'{W}x{H}', '-r', str(FPS), '-i', '-',
         '-f', 's16le', '-ar', str(RATE), '-ac', '2', '-i', 'tone.raw',
         '-c:v', 'libx264', '-preset', 'veryslow', '-crf', '30', '-pix_fmt', 'yuv420p',
         '-c:a', 'aac', '-b:a', '48k', '-shortest', '-movflags', '+faststart', 'orbit.mp4'],
        stdin=subprocess.PIPE)
    for n in range(FPS * SECONDS):
        enc.stdin.write(frame(n))
    enc.stdin.close()
    enc.wait()
    with open('tone.raw', 'wb') as f:
        f.write(tone(1.5, 660))
    subprocess.run(['ffmpeg', '-y', '-loglevel', 'error', '-f', 's16le', '-ar', str(RATE), '-ac', '2', '-i', 'tone.raw',
                    '-c:a', 'libmp3lame', '-b:a', '64k', 'tone.mp3'], check=True)
    import os
    os.remove('tone.raw')


if __name__ == '__main__':
    main()
