"""Reads the match radar (top-left corner) and the buttons off a screen picture, as a person looks at them."""

import math

PITCH_LENGTH = 110.0
PITCH_WIDTH = 75.0
REFERENCE_HEIGHT = 640.0


def scaled(v, h):
    return h * v / REFERENCE_HEIGHT


class Layout:
    """Where the radar and the pass button sit on a window of this size (the game's own layout rules)."""

    def __init__(self, w, h):
        margin = scaled(10, h)
        self.top = 0.13 * h + margin
        self.height = scaled(96, h)
        self.left = margin
        self.width = self.height * PITCH_LENGTH / PITCH_WIDTH
        side = scaled(110, h)
        # The key badge on the pass button's top-left corner.
        self.badge_centre = (w - scaled(150, h) + side * 0.19, h - scaled(150, h) - scaled(130, h) + side * 0.19)
        self.badge_half = side * 0.08
        self.score_boxes = ((int(w * 0.35) - 30, int(scaled(22, h)), 60, int(scaled(44, h))),
                            (int(w * 0.65) - 30, int(scaled(22, h)), 60, int(scaled(44, h))))

    def to_pitch(self, px, py):
        u = (px + 0.5 - self.left) / self.width
        v = (py + 0.5 - self.top) / self.height
        return (u - 0.5) * PITCH_LENGTH, (0.5 - v) * PITCH_WIDTH


def is_ring(r, g, b):
    return r > 200 and g > 160 and b < 110


def is_ball(r, g, b):
    return r > 238 and g > 238 and b > 238


def is_gold(r, g, b):
    return r > 180 and g > 140 and b < 120


def is_background(r, g, b):
    # The radar's dark green, the pitch lines (grey-white) and grass seen through it.
    if g >= r + 8 and g >= b + 8:
        return True
    return max(r, g, b) - min(r, g, b) < 40 and not is_ball(r, g, b)


def distance(a, b):
    return math.hypot(a[0] - b[0], a[1] - b[1])


class RadarView:
    """What the radar shows: the ringed player, the ball and each team's dots, in pitch units."""

    def __init__(self, me, ball, mates, opponents):
        self.me = me
        self.ball = ball
        self.mates = mates
        self.opponents = opponents


class Eyes:
    """Reads pictures; learns the two shirt colours from the first kick-off picture."""

    def __init__(self, w, h):
        self.layout = Layout(w, h)
        self.user_colour = None
        self.computer_colour = None
        self.score_reference = None

    def _radar_pixels(self, frame):
        lay = self.layout
        x0, y0 = int(lay.left) + 1, int(lay.top) + 1
        x1, y1 = int(lay.left + lay.width) - 1, int(lay.top + lay.height) - 1
        for y in range(y0, y1):
            for x in range(x0, x1):
                yield x, y, frame.rgb(x, y)

    def learn_colours(self, frame):
        """At the first kick-off the user's team stands in the left half, the computer's in the right."""
        lay = self.layout
        middle = lay.left + lay.width / 2
        left, right = [], []
        for x, y, (r, g, b) in self._radar_pixels(frame):
            if is_ring(r, g, b) or is_ball(r, g, b) or is_background(r, g, b) or max(r, g, b) < 60:
                continue
            (left if x < middle - 3 else right if x > middle + 3 else []).append((r, g, b))
        if len(left) < 40 or len(right) < 40:
            return False
        self.user_colour = median_colour(left)
        self.computer_colour = median_colour(right)
        return True

    def read_radar(self, frame):
        """The radar's contents, or None when it is not shown (pause, replay, dialogs)."""
        ring, ball, user, computer = [], [], [], []
        for x, y, (r, g, b) in self._radar_pixels(frame):
            if is_ring(r, g, b):
                ring.append((x, y))
            elif is_ball(r, g, b):
                ball.append((x, y))
            elif not is_background(r, g, b):
                du = colour_distance((r, g, b), self.user_colour)
                dc = colour_distance((r, g, b), self.computer_colour)
                if min(du, dc) < 70:
                    (user if du < dc else computer).append((x, y))
        if len(ring) < 15:
            return None
        lay = self.layout
        me = lay.to_pitch(*centroid(ring))
        round_ball = ball_blob(ball)
        ball_spot = lay.to_pitch(*round_ball) if round_ball else None
        mates = [lay.to_pitch(*c) for c in blobs(user)]
        opponents = [lay.to_pitch(*c) for c in blobs(computer)]
        mates = [m for m in mates if distance(m, me) > 1.5]
        return RadarView(me, ball_spot, mates, opponents)

    def button_shown(self, frame):
        """The share of the key badge's dark fill seen at the top-left of the pass button: the pass
        button (and the kick-off, throw-in and corner buttons in its place) carry the key's badge
        while the keyboard is in use."""
        cx, cy = self.layout.badge_centre
        half = int(self.layout.badge_half)
        total = dark = 0
        for dy in range(-half, half + 1, 2):
            for dx in range(-half, half + 1, 2):
                r, g, b = frame.rgb(int(cx + dx), int(cy + dy))
                total += 1
                if r < 45 and g < 55 and b < 65:
                    dark += 1
        return dark / max(total, 1)

    @staticmethod
    def ad_shown(frame):
        """A house ad is up: its gold AD badge sits left of its title."""
        return all(is_gold(*frame.rgb(x, 150)) for x in (690, 728))

    @staticmethod
    def half_time_shown(frame):
        """The half-time panel: its gold title across the top centre."""
        w = frame.width
        gold = sum(1 for x in range(int(w * 0.42), int(w * 0.58), 2) for y in range(55, 78, 3) if is_gold(*frame.rgb(x, y)))
        return gold > 25

    def score_signature(self, frame):
        """The pixels of both score digits, to notice when a score changes."""
        result = []
        for (x0, y0, w, h) in self.layout.score_boxes:
            values = []
            for y in range(y0, y0 + h, 2):
                for x in range(x0, x0 + w, 2):
                    r, g, b = frame.rgb(x, y)
                    values.append(1 if r + g + b > 600 else 0)
            result.append(values)
        return result


def colour_distance(a, b):
    return math.sqrt(sum((p - q) ** 2 for p, q in zip(a, b)))


def median_colour(pixels):
    return tuple(sorted(p[i] for p in pixels)[len(pixels) // 2] for i in range(3))


def centroid(points):
    sx = sum(p[0] for p in points)
    sy = sum(p[1] for p in points)
    return sx / len(points), sy / len(points)


def groups(points):
    """The connected groups of pixels."""
    remaining = set(points)
    while remaining:
        start = remaining.pop()
        group = [start]
        stack = [start]
        while stack:
            x, y = stack.pop()
            for n in ((x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1)):
                if n in remaining:
                    remaining.remove(n)
                    group.append(n)
                    stack.append(n)
        yield group


def blobs(points, minimum=10, dot_area=55):
    """Centres of the groups of pixels; a group as large as two dots counts twice."""
    found = []
    for group in groups(points):
        if len(group) >= minimum:
            c = centroid(group)
            found.extend([c] * max(1, round(len(group) / dot_area)))
    return found


def ball_blob(points):
    """The ball: a small round white group (white boards seen through the radar are wider)."""
    best = None
    for group in groups(points):
        xs = [p[0] for p in group]
        ys = [p[1] for p in group]
        if 4 <= len(group) <= 90 and max(xs) - min(xs) <= 12 and max(ys) - min(ys) <= 12:
            if best is None or len(group) > len(best):
                best = group
    return centroid(best) if best else None
