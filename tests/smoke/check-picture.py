#!/usr/bin/env python3
# Fails unless every PNG named on the command line shows a real picture: readable, and neither
# blank nor a single colour (at least 8 colours, none covering more than 99.9% of the pixels).
import struct
import sys
import zlib
from collections import Counter


def pixels(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, header = 8, b"", None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    width, height, depth, colour, _, _, interlace = header
    channels = {2: 3, 6: 4}.get(colour)
    if depth != 8 or channels is None or interlace:
        raise ValueError(f"unexpected PNG layout (depth {depth}, colour type {colour})")
    raw, stride, rows, previous = zlib.decompress(idat), width * channels, [], bytearray(width * channels)
    for y in range(height):
        kind, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for i in range(stride):
            left = line[i - channels] if i >= channels else 0
            up, corner = previous[i], previous[i - channels] if i >= channels else 0
            if kind == 1:
                line[i] = (line[i] + left) & 255
            elif kind == 2:
                line[i] = (line[i] + up) & 255
            elif kind == 3:
                line[i] = (line[i] + ((left + up) >> 1)) & 255
            elif kind == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                line[i] = (line[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
        rows.append(bytes(line))
        previous = line
    return [row[x:x + 3] for row in rows[::4] for x in range(0, stride, channels * 4)]


failed = False
for path in sys.argv[1:]:
    try:
        sample = pixels(path)
    except (OSError, ValueError, TypeError) as error:
        print(f"{path}: unreadable picture: {error}", file=sys.stderr)
        failed = True
        continue
    counts = Counter(sample)
    share = counts.most_common(1)[0][1] / len(sample)
    if len(counts) < 8 or share > 0.999:
        print(f"{path}: looks blank ({len(counts)} colours, top colour {share:.2%})", file=sys.stderr)
        failed = True
    else:
        print(f"{path}: {len(counts)} colours, top colour {share:.2%}")
sys.exit(1 if failed else 0)
