#!/usr/bin/env python3
"""Plays the first half of a match in the real window by keyboard, looking at the screen as a person does.

It starts Xvfb and the game in a fresh data folder set to a level, looks at the screen a few times
a second (the radar, the button above sprint, the score digits), waits a person's reaction time
after each picture and holds keys as a person holds them. See README.md beside it.
"""

import argparse
import json
import math
import os
import shutil
import signal
import subprocess
import sys
import time

sys.dont_write_bytecode = True
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))

from radar import Eyes, distance  # noqa: E402
from screen import grab  # noqa: E402

LEVELS = {"easy": 0, "normal": 1, "hard": 2, "expert": 3}
REACTION = 0.25
TAP = 0.15
GOAL_X = 55.0
SPRINT_STAMINA = 10.0
DIRECTIONS = {
    (1, 0): ("Right",), (1, 1): ("Right", "Up"), (0, 1): ("Up",), (-1, 1): ("Left", "Up"),
    (-1, 0): ("Left",), (-1, -1): ("Left", "Down"), (0, -1): ("Down",), (1, -1): ("Right", "Down"),
}
STEER_KEYS = ("Right", "Left", "Up", "Down")
SPRINT_KEY = "Shift_L"
PASS_KEY = "x"
SHOOT_KEY = "space"


class Hands:
    """Holds and taps keys with xdotool, remembering what is held."""

    def __init__(self, display, log):
        self.env = dict(os.environ, DISPLAY=display)
        self.held = set()
        self.log = log

    def _send(self, *args):
        subprocess.run(["xdotool", *args], env=self.env, check=False)

    def hold(self, keys):
        keys = set(keys)
        for k in sorted(self.held - keys):
            self._send("keyup", k)
        for k in sorted(keys - self.held):
            self._send("keydown", k)
        self.held = keys

    def tap(self, key, seconds=TAP):
        self._send("keydown", key)
        time.sleep(seconds)
        self._send("keyup", key)
        self.log(f"tap {key}")

    def release_all(self):
        self.hold(())


class Player:
    """Decides, from what the screen shows, which keys to hold and which to tap."""

    def __init__(self):
        self.stamina = SPRINT_STAMINA
        self.ball_still_since = None
        self.last_ball = None
        self.last_pass = -10.0
        self.last_tackle = -10.0

    def ball_is_still(self, view, now):
        """The ball has not moved for a second; a ball out of sight (under the taker's dot at a
        corner flag) counts as still."""
        ball = view.ball
        if ball is not None:
            if self.last_ball is None or distance(ball, self.last_ball) > 0.8:
                self.ball_still_since = now
            self.last_ball = ball
        if self.ball_still_since is None:
            self.ball_still_since = now
        return now - self.ball_still_since > 1.0

    def decide(self, view, has_ball, button, now, attack):
        """Keys to hold and an optional tap, for this picture. `attack` is +1 or -1: the way to the computer's goal."""
        still = self.ball_is_still(view, now)
        if button and still:
            return (), PASS_KEY, "restart kick"
        if has_ball:
            return self.attack(view, attack, now)
        return self.defend(view, now)

    def attack(self, view, attack, now):
        me = view.me
        # Work in the frame where the computer's goal is at +x.
        x, z = me[0] * attack, me[1]
        opponents = [(o[0] * attack, o[1]) for o in view.opponents]
        mates = [(m[0] * attack, m[1]) for m in view.mates]
        near = min((distance((x, z), o) for o in opponents), default=99.0)
        to_goal = GOAL_X - x
        # A shot where a held direction points inside the posts.
        if to_goal < 19 and abs(z) < 2.2:
            return self.keys((1, 0), near), SHOOT_KEY, "shoot straight"
        if 6 < to_goal < 16 and abs(abs(z) - to_goal) < 2.0:
            return self.keys((1, -1 if z > 0 else 1), near), SHOOT_KEY, "shoot across"
        pass_to = self.pass_target(x, z, mates, opponents)
        if near < 2.5 and pass_to is not None and now - self.last_pass > 2.0:
            self.last_pass = now
            return self.keys(self.best_direction(x, z, opponents, pass_to), near), PASS_KEY, f"pass to {pass_to[0]:.0f},{pass_to[1]:.0f}"
        target = (GOAL_X - 14, 0.0) if to_goal > 20 else (GOAL_X - 10, 0.0)
        return self.keys(self.best_direction(x, z, opponents, target), near), None, "dribble"

    def pass_target(self, x, z, mates, opponents):
        """The pass goes to the team-mate farthest up the pitch: worth it when he is ahead and free."""
        ahead = [m for m in mates if 2 < distance(m, (x, z)) < 60]
        if not ahead:
            return None
        best = max(ahead, key=lambda m: m[0])
        free = min((distance(best, o) for o in opponents), default=99.0)
        return best if best[0] > x + 3 and free > 4 else None

    def best_direction(self, x, z, opponents, target):
        best, best_score = (1, 0), -1e9
        for d in DIRECTIONS:
            n = math.hypot(*d)
            p = (x + 4 * d[0] / n, z + 4 * d[1] / n)
            if abs(p[1]) > 34 or p[0] > GOAL_X - 2:
                continue
            score = -distance(p, target)
            for o in opponents:
                score -= 14.0 / (distance(p, o) + 0.7)
            if score > best_score:
                best, best_score = d, score
        return best

    def keys(self, frame_direction, near):
        keys = list(DIRECTIONS[frame_direction])
        if near < 4 and self.stamina > 0:
            keys.append(SPRINT_KEY)
        return keys

    def defend(self, view, now):
        # No steering: the controlled player runs at the ball by himself. At the ball without
        # having it, the carrier is right there (his dot hides under the ring): tackle.
        if view.ball is not None and distance(view.me, view.ball) < 1.8 and now - self.last_tackle > 0.6:
            self.last_tackle = now
            return (), SHOOT_KEY, "tackle"
        return (), None, "chase"


def screenshot(frame, out, name):
    ppm = os.path.join(out, name + ".ppm")
    frame.save_ppm(ppm)
    subprocess.Popen(["sh", "-c", f"convert '{ppm}' '{os.path.join(out, name)}.png' && rm '{ppm}'"])


def start(args):
    data = os.path.join(args.out, "data")
    shutil.rmtree(data, ignore_errors=True)
    os.makedirs(data)
    # The options screen keeps the level as an int under "difficulty".
    with open(os.path.join(data, "store.json"), "w") as f:
        json.dump({"ints": {"difficulty": LEVELS[args.level]}, "strings": {}}, f)
    xvfb = subprocess.Popen(["Xvfb", args.display, "-screen", "0", "1280x720x24", "-nolisten", "tcp"],
                            stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    time.sleep(1.5)
    env = dict(os.environ, DISPLAY=args.display)
    command = [args.game, "--data-dir", data, "--mute", "--seed", str(args.seed)]
    if not args.menus:
        command += ["--scene", "MatchScene"]
    game = subprocess.Popen(command, env=env, stdout=open(os.path.join(args.out, "game.log"), "w"),
                            stderr=subprocess.STDOUT)
    return xvfb, game


def main():
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("--game", required=True, help="the built game (src/Desktop/bin/Release/net10.0/SoccerCup)")
    parser.add_argument("--out", required=True, help="folder for the data folder, the log and the screenshots")
    parser.add_argument("--level", default="easy", choices=sorted(LEVELS))
    parser.add_argument("--seed", type=int, default=7)
    parser.add_argument("--display", default=":57")
    parser.add_argument("--team", default="f", help="the letter pressed on the team screen (f: France)")
    parser.add_argument("--no-menus", dest="menus", action="store_false",
                        help="start in the match scene instead of going through the menus")
    parser.add_argument("--every", type=float, default=0.0, help="also keep a screenshot every this many seconds")
    parser.add_argument("--minutes", type=float, default=8.0, help="wall-clock limit")
    args = parser.parse_args()
    os.makedirs(args.out, exist_ok=True)
    log_file = open(os.path.join(args.out, "play.log"), "w")
    began = time.time()

    def log(text):
        log_file.write(f"{time.time() - began:7.2f} {text}\n")
        log_file.flush()

    signal.signal(signal.SIGTERM, lambda *_: sys.exit(1))
    xvfb, game = start(args)
    hands = Hands(args.display, log)
    player = Player()
    try:
        if args.menus:
            through_menus(args, hands, log)
        play(args, hands, player, log, began)
    finally:
        hands.release_all()
        game.terminate()
        game.wait()
        xvfb.terminate()
        log_file.close()


def through_menus(args, hands, log):
    """Main menu, PLAY, the choice of game, Quick Match, a team by its letter, NEXT, KICK OFF; Escape on a house ad."""
    time.sleep(6)
    steps = [("menu", ("Tab", "Return")), ("choice", ("Tab", "Return")), ("teams", (args.team,)),
             ("teams-chosen", ("Return",)), ("kickoff-screen", ("Return",))]
    for name, keys in steps:
        frame = grab(args.display)
        if Eyes.ad_shown(frame):
            screenshot(frame, args.out, f"ad-before-{name}")
            hands.tap("Escape")
            time.sleep(1.5)
            frame = grab(args.display)
        screenshot(frame, args.out, f"menu-{name}")
        for key in keys:
            time.sleep(0.6)
            hands.tap(key)
        time.sleep(1.5)


def play(args, hands, player, log, began):
    eyes = None
    goals = [0, 0]
    hints_hidden = False
    hidden_since = None
    saw_play = False
    kicked_off = False
    counts = {"pass": 0, "shot": 0}
    last_tick = time.time()
    last_shot = 0.0
    while time.time() - began < args.minutes * 60:
        seen = time.time()
        frame = grab(args.display)
        if eyes is None:
            eyes = Eyes(frame.width, frame.height)
        if eyes.user_colour is None:
            if eyes.learn_colours(frame):
                log(f"shirts: user {eyes.user_colour}, computer {eyes.computer_colour}")
                screenshot(frame, args.out, "kickoff")
                eyes.score_reference = eyes.score_signature(frame)
            time.sleep(0.3)
            continue
        if not hints_hidden:
            # The first match's hints go at any key.
            time.sleep(REACTION)
            hands.tap("Down")
            hints_hidden = True
            continue
        view = eyes.read_radar(frame)
        if view is None:
            hands.release_all()
            hidden_since = hidden_since or seen
            if saw_play and Eyes.half_time_shown(frame):
                log("the half-time panel is up")
                time.sleep(1.0)
                screenshot(grab(args.display), args.out, "halftime")
                break
            if saw_play and seen - hidden_since > 60:
                log("the radar has been gone a minute")
                screenshot(frame, args.out, "radar-gone")
                break
            time.sleep(0.3)
            continue
        hidden_since = None
        if args.every and seen - last_shot > args.every:
            last_shot = seen
            screenshot(frame, args.out, f"t{int(seen - began):03d}")
        signature = eyes.score_signature(frame)
        for side in (0, 1):
            changed = sum(a != b for a, b in zip(signature[side], eyes.score_reference[side]))
            if changed > 20:
                goals[side] += 1
                who = "user" if side == 0 else "computer"
                log(f"GOAL {who}: {goals[0]}-{goals[1]}")
                screenshot(frame, args.out, f"goal{goals[0]}-{goals[1]}-{who}")
        eyes.score_reference = signature
        button = eyes.button_shown(frame) > 0.35
        has_ball = button and view.ball is not None and distance(view.me, view.ball) < 3.0
        keys, tap, why = player.decide(view, has_ball, button, seen, 1)
        if tap == PASS_KEY and why == "restart kick" and not kicked_off:
            kicked_off = True
        saw_play = saw_play or kicked_off
        dt = seen - last_tick
        last_tick = seen
        if SPRINT_KEY in hands.held:
            player.stamina -= dt
        ball = view.ball
        log(f"me {view.me[0]:6.1f},{view.me[1]:6.1f} ball {'-' if ball is None else f'{ball[0]:6.1f},{ball[1]:6.1f}'}"
            f" btn {int(button)} has {int(has_ball)} opp {len(view.opponents)} -> {why} {'+'.join(keys)}")
        # A person reacts a quarter of a second after seeing.
        time.sleep(max(0.0, seen + REACTION - time.time()))
        hands.hold(keys)
        if tap is not None:
            hands.tap(tap)
            if tap == PASS_KEY and why != "restart kick":
                counts["pass"] += 1
                time.sleep(0.8)
                screenshot(grab(args.display), args.out, f"pass{counts['pass']}")
            if tap == SHOOT_KEY and why.startswith("shoot"):
                counts["shot"] += 1
                time.sleep(0.4)
                screenshot(grab(args.display), args.out, f"shot{counts['shot']}")
        if time.time() - began > args.minutes * 60:
            break
    log(f"END goals user {goals[0]} computer {goals[1]}, passes {counts['pass']}, shots {counts['shot']}")
    screenshot(grab(args.display), args.out, "end")
    print(f"goals user {goals[0]} computer {goals[1]}, passes {counts['pass']}, shots {counts['shot']}")


if __name__ == "__main__":
    main()
