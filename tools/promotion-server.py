#!/usr/bin/env python3
"""A local promotion server for checking the cross-promotion icon by hand.

Serves the four promotion resources (id-android.txt, 256-android.png, id-android2.txt,
256-android2.png) on 127.0.0.1 only, with two generated icons. Start it, then run the game
with tools/promotion-local.json as --config. Ctrl+C stops it.
"""
import argparse
import functools
import http.server
import struct
import tempfile
import zlib
from pathlib import Path


def png(size, inner, outer):
    """A square RGBA PNG: a disc of one colour on a background of another."""
    half = size / 2
    rows = []
    for y in range(size):
        row = bytearray(b"\x00")
        for x in range(size):
            inside = (x - half) ** 2 + (y - half) ** 2 < (size * 0.36) ** 2
            row += bytes(inner if inside else outer)
        rows.append(bytes(row))

    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    header = struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(b"".join(rows))) + chunk(b"IEND", b"")


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--port", type=int, default=8765)
    parser.add_argument("--primary", default="com.example.othergame", help="id served as id-android.txt")
    parser.add_argument("--secondary", default="com.example.thirdgame", help="id served as id-android2.txt")
    args = parser.parse_args()

    folder = Path(tempfile.mkdtemp(prefix="promotion-"))
    (folder / "id-android.txt").write_text(args.primary, encoding="utf-8")
    (folder / "id-android2.txt").write_text(args.secondary, encoding="utf-8")
    (folder / "256-android.png").write_bytes(png(256, (255, 200, 60, 255), (60, 140, 220, 255)))
    (folder / "256-android2.png").write_bytes(png(256, (255, 255, 255, 255), (200, 60, 90, 255)))

    handler = functools.partial(http.server.SimpleHTTPRequestHandler, directory=str(folder))
    with http.server.ThreadingHTTPServer(("127.0.0.1", args.port), handler) as server:
        print(f"promotion server on http://127.0.0.1:{args.port}/ serving {folder}", flush=True)
        try:
            server.serve_forever()
        except KeyboardInterrupt:
            pass


if __name__ == "__main__":
    main()
