#!/usr/bin/env python3
"""Draws the game's icon: a road running to a low sun at dusk, on a rounded square.

Writes assets/icon/roadworthy-N.png for each size (the window and the Linux desktop take these), roadworthy.ico
(Windows) and roadworthy.icns (macOS). Plain Python, no image library: every pixel is the mean of a few samples of
the shapes below, so edges are smooth at every size. Run it again after changing the drawing and commit what it
writes: `python3 release/icon.py`.
"""
import math
import os
import struct
import zlib

SIZES = (16, 24, 32, 48, 64, 128, 256, 512)
HORIZON = 0.56

def mix(a, b, t):
    return tuple(x + (y - x) * t for x, y in zip(a, b))

def rgb(hex_colour):
    return tuple(int(hex_colour[i:i + 2], 16) / 255 for i in (1, 3, 5))

SKY_TOP, SKY_LOW = rgb("#23245c"), rgb("#f0873a")
SUN, GROUND_FAR, GROUND_NEAR = rgb("#ffd866"), rgb("#3d7a3f"), rgb("#214d2a")
ASPHALT, EDGE, DASH = rgb("#34343c"), rgb("#e8e8e8"), rgb("#ffcc33")

def inside_rounded_square(x, y, margin=0.03, radius=0.19):
    lo, hi = margin + radius, 1 - margin - radius
    dx, dy = max(lo - x, 0, x - hi), max(lo - y, 0, y - hi)
    return dx * dx + dy * dy <= radius * radius

def colour_at(x, y):
    """The icon's colour at (x, y) in 0..1, y down; None outside the rounded square."""
    if not inside_rounded_square(x, y):
        return None
    if y < HORIZON:
        sky = mix(SKY_TOP, SKY_LOW, (y / HORIZON) ** 1.6)
        sun_r = math.hypot(x - 0.5, (y - HORIZON) * 1.0)
        return SUN if sun_r < 0.22 else sky
    t = (y - HORIZON) / (1 - HORIZON)  # 0 at the horizon, 1 at the foot
    half = 0.015 + 0.43 * t
    off = abs(x - 0.5)
    if off > half:
        return mix(GROUND_FAR, GROUND_NEAR, t)
    if off > half - (0.006 + 0.05 * t):
        return EDGE
    # Dashes shorten towards the horizon as they would in perspective.
    if off < 0.006 + 0.035 * t and math.fmod(0.9 / (t + 0.08), 1.0) < 0.5:
        return DASH
    return ASPHALT

def draw(size):
    samples = 4 if size <= 128 else 3
    rows = []
    for py in range(size):
        row = bytearray()
        for px in range(size):
            r = g = b = a = 0.0
            for sy in range(samples):
                for sx in range(samples):
                    c = colour_at((px + (sx + 0.5) / samples) / size, (py + (sy + 0.5) / samples) / size)
                    if c is not None:
                        r, g, b, a = r + c[0], g + c[1], b + c[2], a + 1
            n = samples * samples
            if a:
                row += bytes((round(255 * r / a), round(255 * g / a), round(255 * b / a), round(255 * a / n)))
            else:
                row += bytes(4)
        rows.append(bytes(row))
    return rows

def png(size, rows):
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)
    raw = b"".join(b"\0" + row for row in rows)
    header = struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")

def ico(pngs):
    """A Windows icon holding PNG images (read by Windows Vista and later)."""
    chosen = [(s, d) for s, d in pngs if s <= 256]
    out = struct.pack("<HHH", 0, 1, len(chosen))
    offset = 6 + 16 * len(chosen)
    for size, data in chosen:
        out += struct.pack("<BBBBHHII", size % 256, size % 256, 0, 0, 1, 32, len(data), offset)
        offset += len(data)
    return out + b"".join(d for _, d in chosen)

def icns(pngs):
    """A macOS icon holding PNG images under the types that name their sizes."""
    kinds = {16: b"icp4", 32: b"icp5", 64: b"icp6", 128: b"ic07", 256: b"ic08", 512: b"ic09"}
    body = b"".join(kinds[s] + struct.pack(">I", len(d) + 8) + d for s, d in pngs if s in kinds)
    return b"icns" + struct.pack(">I", len(body) + 8) + body

def main():
    folder = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "assets", "icon")
    os.makedirs(folder, exist_ok=True)
    pngs = []
    for size in SIZES:
        data = png(size, draw(size))
        pngs.append((size, data))
        with open(os.path.join(folder, f"roadworthy-{size}.png"), "wb") as f:
            f.write(data)
    with open(os.path.join(folder, "roadworthy.ico"), "wb") as f:
        f.write(ico(pngs))
    with open(os.path.join(folder, "roadworthy.icns"), "wb") as f:
        f.write(icns(pngs))

if __name__ == "__main__":
    main()
