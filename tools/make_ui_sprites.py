#!/usr/bin/env python3
"""Draws the plain user-interface sprites under content/sprites/ui (a panel, a pattern, a gem)."""
import math
import os
import struct
import zlib

OUT = os.path.join(os.path.dirname(__file__), "..", "content", "sprites", "ui")


def write_png(path, width, height, pixel):
    rows = bytearray()
    for y in range(height):
        rows.append(0)
        for x in range(width):
            r, g, b, a = pixel(x + 0.5, y + 0.5)
            rows += bytes((clamp(r), clamp(g), clamp(b), clamp(a)))

    def chunk(kind, data):
        body = kind + data
        return struct.pack(">I", len(data)) + body + struct.pack(">I", zlib.crc32(body) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", width, height, 8, 6, 0, 0, 0)
    with open(path, "wb") as f:
        f.write(b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(bytes(rows), 9)) + chunk(b"IEND", b""))


def clamp(v):
    return max(0, min(255, int(round(v))))


def rounded_box_distance(x, y, w, h, r):
    qx = abs(x - w / 2) - (w / 2 - r)
    qy = abs(y - h / 2) - (h / 2 - r)
    return math.hypot(max(qx, 0), max(qy, 0)) + min(max(qx, qy), 0) - r


def panel(x, y):
    d = rounded_box_distance(x, y, 48, 48, 16)
    coverage = max(0.0, min(1.0, 0.5 - d))
    edge = max(0.0, min(1.0, d + 3.5))
    shade = 255 - 40 * edge
    return shade, shade, shade, 255 * coverage


def pattern(x, y):
    cx, cy = (x % 32) - 16, (y % 32) - 16
    d = math.hypot(cx, cy) - 5
    dot = max(0.0, min(1.0, 0.5 - d))
    return 255, 255, 255, 40 + 120 * dot


def gem(x, y):
    cx, cy = x - 32, y - 32
    d = abs(cx) + abs(cy) * 1.15 - 28
    coverage = max(0.0, min(1.0, 0.5 - d))
    light = 0.55 + 0.45 * max(0.0, 1 - math.hypot(cx + 10, cy + 12) / 40)
    return 120 + 135 * light, 200 + 55 * light, 255, 255 * coverage


def gear(x, y):
    """A gear of eight teeth with a hole, for the settings button (content/sprites/icons/settings.png)."""
    cx, cy = x - 64, y - 64
    r = math.hypot(cx, cy)
    angle = math.atan2(cy, cx)
    tooth = 0.5 + 0.5 * math.cos(angle * 8)
    outer = 44 + 12 * min(1.0, max(0.0, (tooth - 0.35) * 3))
    coverage = max(0.0, min(1.0, outer - r + 0.5)) * max(0.0, min(1.0, r - 18 + 0.5))
    light = 0.75 + 0.25 * max(0.0, 1 - math.hypot(cx + 20, cy + 20) / 90)
    return 235 * light, 238 * light, 248 * light, 255 * coverage


if __name__ == "__main__":
    os.makedirs(OUT, exist_ok=True)
    write_png(os.path.join(OUT, "panel.png"), 48, 48, panel)
    write_png(os.path.join(OUT, "pattern.png"), 64, 64, pattern)
    write_png(os.path.join(OUT, "gem.png"), 64, 64, gem)
    write_png(os.path.join(OUT, "..", "icons", "settings.png"), 128, 128, gear)
