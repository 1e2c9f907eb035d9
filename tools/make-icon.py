#!/usr/bin/env python3
"""Draws the game's icon (a snow-capped peak with a flag over the lava sea) as a 256x256 PNG.

Run from anywhere: python3 tools/make-icon.py [OUT.png]  (default tools/linux/summit-run.png).
Only the standard library is used; each pixel is 4x4 supersampled for smooth edges.
"""
import math
import os
import struct
import sys
import zlib

SIZE = 256
SAMPLES = 4
CORNER = 48  # radius of the rounded square


def mix(a, b, t):
    return tuple(a[i] + (b[i] - a[i]) * t for i in range(len(a)))


def inside_rounded_square(x, y):
    cx = min(max(x, CORNER), SIZE - CORNER)
    cy = min(max(y, CORNER), SIZE - CORNER)
    return (x - cx) ** 2 + (y - cy) ** 2 <= CORNER ** 2


def in_triangle(px, py, a, b, c):
    def side(p1, p2):
        return (px - p2[0]) * (p1[1] - p2[1]) - (p1[0] - p2[0]) * (py - p2[1])
    d1, d2, d3 = side(a, b), side(b, c), side(c, a)
    neg = d1 < 0 or d2 < 0 or d3 < 0
    pos = d1 > 0 or d2 > 0 or d3 > 0
    return not (neg and pos)


PEAK = (128.0, 46.0)
LEFT_FOOT = (22.0, 200.0)
RIGHT_FOOT = (234.0, 200.0)
BACK_PEAK = (190.0, 96.0)
SNOW_LINE = 92.0


def colour(x, y):
    """The colour (r, g, b, a) at a point of the icon, in 0..255 floats."""
    if not inside_rounded_square(x, y):
        return (0.0, 0.0, 0.0, 0.0)
    # Sky: deep blue at the top to pale at the horizon.
    c = mix((64, 128, 222), (196, 228, 250), min(1.0, y / 190.0)) + (255.0,)
    # A pale sun behind the peak.
    if (x - 72) ** 2 + (y - 70) ** 2 < 22 ** 2:
        c = (255.0, 236.0, 160.0, 255.0)
    # The far ridge, bluish.
    if in_triangle(x, y, BACK_PEAK, (120.0, 200.0), (262.0, 200.0)):
        c = (110.0, 132.0, 170.0, 255.0)
    # The peak: stone shaded left to right, snow above the snow line with a jagged edge.
    if in_triangle(x, y, PEAK, LEFT_FOOT, RIGHT_FOOT):
        lit = x < PEAK[0] + (y - PEAK[1]) * 0.15
        c = (136.0, 122.0, 112.0, 255.0) if lit else (96.0, 86.0, 82.0, 255.0)
        edge = SNOW_LINE + 7.0 * math.sin(x * 0.21)
        if y < edge:
            c = (250.0, 252.0, 255.0, 255.0) if lit else (206.0, 218.0, 236.0, 255.0)
    # The flag on the summit: a pole and a red pennant.
    if 126.0 <= x <= 130.0 and 14.0 <= y <= 48.0:
        c = (60.0, 52.0, 48.0, 255.0)
    if in_triangle(x, y, (130.0, 14.0), (130.0, 32.0), (160.0, 23.0)):
        c = (226.0, 52.0, 48.0, 255.0)
    # The lava sea with bright waves.
    if y > 196.0:
        wave = 0.5 + 0.5 * math.sin(x * 0.09 + y * 0.35)
        c = mix((214, 70, 24), (255, 168, 40), wave * max(0.0, 1.0 - (y - 196.0) / 70.0)) + (255.0,)
    return c


def render():
    rows = []
    step = 1.0 / SAMPLES
    for py in range(SIZE):
        row = bytearray([0])  # PNG filter: none
        for px in range(SIZE):
            acc = [0.0, 0.0, 0.0, 0.0]
            for sy in range(SAMPLES):
                for sx in range(SAMPLES):
                    r, g, b, a = colour(px + (sx + 0.5) * step, py + (sy + 0.5) * step)
                    acc[0] += r * a
                    acc[1] += g * a
                    acc[2] += b * a
                    acc[3] += a
            n = SAMPLES * SAMPLES
            alpha = acc[3] / n
            if acc[3] > 0:
                row += bytes(int(round(v / acc[3])) for v in acc[:3])
            else:
                row += b"\0\0\0"
            row.append(int(round(alpha)))
        rows.append(bytes(row))
    return b"".join(rows)


def png(raw):
    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)
    header = struct.pack(">IIBBBBB", SIZE, SIZE, 8, 6, 0, 0, 0)  # 8-bit RGBA
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")


def main():
    out = sys.argv[1] if len(sys.argv) > 1 else os.path.join(os.path.dirname(os.path.abspath(__file__)), "linux", "summit-run.png")
    with open(out, "wb") as f:
        f.write(png(render()))
    print(out)


if __name__ == "__main__":
    main()
