"""Grabs the X screen with xwd and reads pixels from it, with the standard library only."""

import struct
import subprocess


class Frame:
    """One picture of the screen: width, height and a pixel reader (r, g, b)."""

    def __init__(self, data, width, height, offset, stride, bytes_per_pixel, red_first):
        self.data = data
        self.width = width
        self.height = height
        self.offset = offset
        self.stride = stride
        self.bpp = bytes_per_pixel
        self.red_first = red_first

    def rgb(self, x, y):
        i = self.offset + y * self.stride + x * self.bpp
        d = self.data
        if self.red_first:
            return d[i], d[i + 1], d[i + 2]
        return d[i + 2], d[i + 1], d[i]

    def save_ppm(self, path):
        """Writes the picture as a binary PPM (convert it to PNG to look at it)."""
        rows = []
        for y in range(self.height):
            start = self.offset + y * self.stride
            row = self.data[start:start + self.width * self.bpp]
            if self.bpp == 4:
                if self.red_first:
                    r, g, b = row[0::4], row[1::4], row[2::4]
                else:
                    b, g, r = row[0::4], row[1::4], row[2::4]
                out = bytearray(self.width * 3)
                out[0::3], out[1::3], out[2::3] = r, g, b
                rows.append(bytes(out))
            else:
                rows.append(row)
        with open(path, "wb") as f:
            f.write(b"P6\n%d %d\n255\n" % (self.width, self.height))
            f.write(b"".join(rows))


def grab(display):
    """Takes a picture of the whole screen of the X display."""
    data = subprocess.run(["xwd", "-root", "-silent", "-display", display],
                          check=True, capture_output=True).stdout
    header = struct.unpack(">25I", data[:100])
    header_size = header[0]
    byte_order = header[7]
    bits_per_pixel = header[11]
    bytes_per_line = header[12]
    red_mask = header[14]
    colormap_entries = header[19]
    width, height = header[4], header[5]
    offset = header_size + colormap_entries * 12
    bpp = bits_per_pixel // 8
    # Little-endian 0xRRGGBB pixels lie in memory as B, G, R.
    red_first = (red_mask == 0xFF0000) == (byte_order == 1)
    return Frame(data, width, height, offset, bytes_per_line, bpp, red_first)
