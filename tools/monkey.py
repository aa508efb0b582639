#!/usr/bin/env python3
"""Plays the real game at random, fast and rough, in its window under a virtual X server, and watches
that no input at any moment breaks it and no progress is lost or counted twice.

Starts the built app on a fresh data folder and for the given time sends a seeded random mix of input at
random short intervals (0-300 ms, now and then several at once): clicks with no time between press and
release and slower ones, on the buttons that take presses now, on cards (often one that fits), on the
stock and on random points of the window, and the keys the game knows. It checks all along and at the
end that
  - the app runs and answers (its scene snapshot is written again when asked with F12),
  - no line of its output or of varnholt.log says error, exception or unhandled,
  - settings.json always parses, the coins are never negative and never move by more than the largest
    single grant at once, max_level never falls and rises by at most one per level end seen,
  - every level started ends at most once (analytics.jsonl's progression events), and the store's won
    and lost counters agree with the level ends,
  - the coin ledger (varnholt.log's "coins -500 (LevelBet), balance 4500" lines) adds up: each line
    starts from the balance the one before left, the balance is never negative, and the store's coins
    come to the ledger's last balance; no more bets and restarts are paid than levels are started; the
    one-shot payments and grants (a bet, a claim, a spin, a purchase ...) never come twice at once, and
    the daily reward at most once a day,
  - the window is never all black once the loading bar is gone,
  - a table in play always has a card that fits, a stock or a button that can end the game.
Spells of rough input alternate with spells of hasty play (cards that fit, the stock, the buttons that
shut what is in the way or lead to a table), so that games reach their end. A player's quit (the quit question answered YES) is taken as such: the game is started again on the same
folder, and progress must have come through. On a broken invariant it keeps a screenshot, the snapshot,
the logs, the data folder and the input sent (inputs.txt, with the seed) in --out and exits 1; otherwise
it prints the inputs sent, scenes visited and levels ended and exits 0.

    python3 tools/monkey.py [--seconds 120] [--seed N] [--display :N] [--out DIR] [--no-key KEY] [--app PATH]
"""
import argparse
import json
import os
import random
import re
import shutil
import stat
import sys
import time

from gamewindow import TITLE, Failure, GameWindow, cards, manager, objects

# The largest amount one grant or one price moves the coins by: the shop's biggest coin pack.
LARGEST_GRANT = 200_000
# A tester's control in the settings panel sets the coins to this and max_level to the number typed.
LEVEL_SET_COINS = 99_999
LEVEL_SET_BUTTON = "SettingsPanel/Body/ApplyButton"
DEFAULT_COINS = 5000
# Log lines that name these are faults whatever else they say.
BAD_WORDS = ("error", "exception", "unhandled")
KEYS = ["Escape", "Return", "space", "Tab", "shift+Tab", "Left", "Right", "Up", "Down", "d", "ctrl+z", "h",
        "F1", "F2", "ctrl+n", "F11"]
# How often each kind of input is chosen; on a table in play mostly cards, so that levels reach their end.
# A burst is three clicks 5 ms apart on a button, all inside one frame.
KINDS = {"button": 22, "burst": 12, "fitting card": 10, "card": 8, "stock": 8, "point": 16, "key": 28}
KINDS_IN_PLAY = {"button": 10, "burst": 3, "fitting card": 45, "card": 8, "stock": 15, "point": 6, "key": 14}
BURST = 3
# Spells of play like a hasty player's, between the rough ones, so that games reach their end: the cards
# that fit, the stock when none does, the buttons that shut what is in the way or lead to a table, and
# now and then one of the table's own keys.
TABLE_KEYS = ["ctrl+z", "d", "Left", "Right", "Up", "Down", "Return", "space"]
PLAYER_KEYS = 0.1
PLAYER_SECONDS = (10, 40)
ROUGH_SECONDS = (3, 15)
SHUT = ("/Close", "/Resume", "/Backdrop", "/No", "/ActionButton", "/Claim", "/ClaimButton")
# Buttons that leave the table or the game: pressed now and then, so that games get played to their end.
WAYS_OUT = ("PausePanel/Menu", "PausePanel/Restart", "QuitQuestion/Body/Yes")
WAY_OUT_TAKEN = 0.15
# And those that lead to a table.
WAYS_IN = ("Canvas/PlayButton", "EnterPanel/Body/PlayButton", "WinLostPanel/ActionButton")
# Buttons under a dimmed panel are still listed; most presses go to the few drawn last.
TOP_BUTTONS = 6
ANSWER_SECONDS = 10
# On a table with nothing to play, these two lead only away from it (the pause panel's MENU gives up).
LEFT_OPEN = ("Hud/PauseButton", "Hud/ShopButton")
DEAD_END_SECONDS = 20
BLACK_CHECK_SECONDS = 8
# A started level's outcome and the counters it moves are written in the same frame; allow a moment.
SETTLE_SECONDS = 3
# A line of the coin ledger in varnholt.log: its time, the change, why, and the balance it left.
COIN_LINE = re.compile(r"^(\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3}) coins ([+-]\d+) \((\w+)\), balance (-?\d+)\s*$")
# Payments and grants that one trigger makes once, and that no trigger can make twice this close together
# (each takes a scene change, a panel's close, a spin, an advertisement or a game): two of one of them
# closer than this are one trigger paid twice, as a burst of clicks on a button would make them.
ONE_SHOT = ("LevelBet", "Restart", "BetTopUp", "LevelWon", "DailyReward", "RewardPopup", "WheelSpin", "WheelPrize",
            "PowerUpBought", "RatePrompt", "RewardedAd")
ONE_SHOT_SECONDS = 0.1
# What a level start pays: the bet in the menu, or the bet again on a restart (free play pays neither).
START_PAID = ("LevelBet", "Restart")
DAY_SECONDS = 24 * 3600
# Stand-ins for the programs the game hands a store page or a notification to, so that a random press
# neither opens a browser on this machine nor fails for want of one; each call is noted in a file.
STAND_IN = '#!/bin/sh\necho "$0 $*" >> "{log}"\n'


class Monkey(GameWindow):
    def __init__(self, args):
        super().__init__(args, "monkey")
        self.rng = random.Random(args.seed)
        self.keys = [k for k in KEYS if k not in args.no_key]
        self.table_keys = [k for k in TABLE_KEYS if k in self.keys]
        self.player_spell = False
        self.spell_until = 0.0
        self.inputs = []
        self.input_log = open(os.path.join(self.out, "inputs.txt"), "w")
        self.input_log.write(f"# seed {args.seed}; seconds since start, then the input\n")
        self.started = time.time()
        self.scenes = []
        self.level_ends = 0
        self.restarts = 0
        self.last_snap = None
        self.level_set_seen = 0.0
        self.log_offsets = {}
        self.settings_mtime = None
        self.coins = None
        self.max_level = None
        self.ends_at_max_level = 0
        self.analytics_offset = 0
        self.open_level = None
        self.outcomes = {"Complete": 0, "Fail": 0}
        self.starts = 0
        self.ledger = None
        self.ledger_lines = 0
        self.paid_starts = 0
        self.last_one_shot = {}
        self.ledger_off = Lasting()
        self.starts_off = Lasting()
        self.counters = None
        self.counters_off = Lasting()
        self.loaded = False
        self.dead_end = Lasting()
        self.last_black_check = 0.0
        self.stand_ins()

    def stand_ins(self):
        folder = os.path.join(self.out, "bin")
        os.makedirs(folder, exist_ok=True)
        for name in ("xdg-open", "notify-send"):
            path = os.path.join(folder, name)
            with open(path, "w") as f:
                f.write(STAND_IN.format(log=os.path.join(self.out, "handed-out.txt")))
            os.chmod(path, os.stat(path).st_mode | stat.S_IXUSR)
        self.env["PATH"] = folder + os.pathsep + self.env.get("PATH", "")

    def read_geometry(self):
        # The window found while the game opened may be gone since (it is shown anew once placed): look again.
        for _ in range(50):
            try:
                return super().read_geometry()
            except KeyError:
                self.check_process()
                _, ids = self.xdo("search", "--name", TITLE)
                if ids:
                    self.window = ids.split()[-1]
                time.sleep(0.1)
        raise Failure(f"the game's window {self.window} cannot be found any more")

    # --- input ---------------------------------------------------------------------------------
    def note(self, what):
        self.inputs.append(what)
        scene = (self.last_snap or {}).get("scene", "-")
        self.input_log.write(f"{time.time() - self.started:8.3f} {scene:9} {what}\n")

    def press_at(self, x, y, what, clicks=1):
        if clicks > 1:
            self.note(f"{clicks} clicks {x},{y} {what}")
            self.xdo("mousemove", x, y, "click", "--repeat", clicks, "--delay", 5, "1")
            return
        quick = self.rng.random() < 0.5
        self.note(f"{'click' if quick else 'slow click'} {x},{y} {what}")
        if quick:
            self.xdo("mousemove", x, y, "click", "1")
        else:
            self.xdo("mousemove", x, y, "mousedown", "1")
            time.sleep(self.rng.uniform(0.04, 0.25))
            self.xdo("mouseup", "1")

    def press_object(self, o, what, clicks=1):
        r = o["rect"]
        if r["width"] <= 0 or r["height"] <= 0:
            return
        self.read_geometry()
        # Anywhere on it, not only its middle: a player's hand is not that precise.
        x = self.origin[0] + r["x"] + self.rng.uniform(0.2, 0.8) * r["width"]
        y = self.origin[1] + r["y"] + self.rng.uniform(0.2, 0.8) * r["height"]
        self.press_at(round(x), round(y), f"{what} {o['path']}", clicks)

    def send_key(self, name):
        self.note(f"key {name}")
        self.xdo("key", "--window", self.window, name)

    def act(self, snap):
        if time.time() > self.spell_until:
            self.player_spell = not self.player_spell
            self.spell_until = time.time() + self.rng.uniform(*(PLAYER_SECONDS if self.player_spell else ROUGH_SECONDS))
        if snap is None:
            self.send_key(self.rng.choice(self.keys))
        elif self.player_spell:
            self.play(snap)
        else:
            self.rough(snap)

    def rough(self, snap):
        in_play = (manager(snap) or {}).get("state") == "Playing" and not panel_open(snap)
        kinds = KINDS_IN_PLAY if in_play else KINDS
        kind = self.rng.choices(list(kinds), weights=list(kinds.values()))[0]
        if kind == "key":
            self.send_key(self.rng.choice(self.keys))
            return
        if kind == "point":
            self.read_geometry()
            x = self.origin[0] + self.rng.randrange(self.size[0])
            y = self.origin[1] + self.rng.randrange(self.size[1])
            if not on_level_set(snap, x - self.origin[0], y - self.origin[1]):
                self.press_at(x, y, "anywhere")
            return
        choices = {"button": buttons(snap, self.rng), "burst": buttons(snap, self.rng), "card": cards(snap),
                   "fitting card": fitting(snap), "stock": stock(snap)}[kind]
        if choices:
            choice = self.rng.choice(choices)
            if any(choice["path"].endswith(way) for way in WAYS_OUT) and self.rng.random() > WAY_OUT_TAKEN:
                return
            self.press_object(choice, kind, BURST if kind == "burst" else 1)
        elif self.rng.random() < 0.5:
            self.send_key(self.rng.choice(self.keys))

    def play(self, snap):
        """A hasty player: shuts what is in the way, goes to a table, plays what fits, else draws, else ends."""
        top = buttons(snap, self.rng)
        if panel_open(snap) or snap.get("scene") != "GameScene":
            ways = [o for o in top if o["path"].endswith(SHUT + WAYS_IN)]
            if ways:
                self.press_object(self.rng.choice(ways), "player")
            return
        if self.rng.random() < PLAYER_KEYS:
            self.send_key(self.rng.choice(self.table_keys))
            return
        target = fitting(snap) or stock(snap) or [o for o in top if o["path"].endswith(("/EndGame", "/ActionButton"))]
        if target:
            self.press_object(self.rng.choice(target), "player")

    # --- watching ------------------------------------------------------------------------------
    def watch(self):
        snap = self.snapshot_now()
        self.check_process()
        self.check_logs()
        self.check_settings()
        self.check_black()
        self.check_way_on(snap)
        return snap

    def check_way_on(self, snap):
        """A table in play always offers a move or a way to end the game."""
        stuck = snap is not None and snap.get("scene") == "GameScene" and (manager(snap) or {}).get("state") == "Playing" \
            and not panel_open(snap) and not fitting(snap) and not stock(snap) \
            and all(o["path"].endswith(LEFT_OPEN) for o in buttons(snap, None))
        if self.dead_end.held(stuck) > DEAD_END_SECONDS:
            raise Failure(f"the table is in play with no card that fits, no stock and no button that could end "
                          f"the game for {DEAD_END_SECONDS} s")

    def snapshot_now(self):
        try:
            with open(self.snap_path) as f:
                snap = json.load(f)
        except (OSError, ValueError):
            return self.last_snap
        scene = snap.get("scene")
        if scene and (not self.scenes or self.scenes[-1] != scene):
            self.scenes.append(scene)
        if scene and scene != "Loading":
            self.loaded = True
        if any(o["path"].endswith(LEVEL_SET_BUTTON) and o.get("interactable") for o in objects(snap)):
            self.level_set_seen = time.time()
        self.last_snap = snap
        return snap

    def check_process(self):
        rc = self.app.poll()
        if rc is None:
            return
        if rc != 0:
            raise Failure(f"the app exited with {rc}")
        # A player's quit: the game must come back with everything it had.
        self.restarts += 1
        self.note("# the game quit with 0; started again on the same folder")
        self.check_logs()
        self.check_settings()
        self.start_app(again=True)
        self.find_window()
        self.loaded = False

    def check_logs(self):
        for path in (self.app_log_path, os.path.join(self.data, "varnholt.log")):
            for line in self.new_lines(path):
                if any(word in line.lower() for word in BAD_WORDS):
                    raise Failure(f"{os.path.basename(path)} says: {line.strip()}")
                if path != self.app_log_path:
                    self.check_coin_line(line)
        self.check_paid_starts()

    def check_coin_line(self, line):
        """One change of the ledger: it starts from the balance the last one left, and a one-shot one comes alone."""
        m = COIN_LINE.match(line)
        if not m:
            return
        at = time.mktime(time.strptime(m.group(1)[:19], "%Y-%m-%d %H:%M:%S")) + int(m.group(1)[20:]) / 1000
        amount, reason, balance = int(m.group(2)), m.group(3), int(m.group(4))
        before = DEFAULT_COINS if self.ledger is None else self.ledger
        if balance - amount != before:
            raise Failure(f"the coin ledger does not add up: {before} then {line.strip()}")
        if balance < 0:
            raise Failure(f"the coin ledger went negative: {line.strip()}")
        self.ledger = balance
        self.ledger_lines += 1
        if reason in START_PAID:
            self.paid_starts += 1
        last = self.last_one_shot.get(reason)
        if reason in ONE_SHOT and last is not None and at - last < ONE_SHOT_SECONDS:
            raise Failure(f"{reason} paid twice {at - last:.3f} s apart: {line.strip()}")
        if reason == "DailyReward" and last is not None and at - last < DAY_SECONDS - 60:
            raise Failure(f"the daily reward was granted twice in a day, {at - last:.0f} s apart")
        self.last_one_shot[reason] = at

    def check_paid_starts(self, settle=SETTLE_SECONDS):
        """Every bet or restart paid is a level started: the game scene sends the start once it opens."""
        self.read_analytics()
        off = self.paid_starts > self.starts
        lasted = self.starts_off.held(off)
        if off and (lasted > settle or settle < 0):
            raise Failure(f"{self.paid_starts} bets and restarts paid for {self.starts} levels started")

    def new_lines(self, path):
        try:
            size = os.path.getsize(path)
        except OSError:
            return []
        offset = self.log_offsets.get(path, 0)
        if size < offset:
            offset = 0  # the log was moved aside at its size limit and started anew
        with open(path, "rb") as f:
            f.seek(offset)
            chunk = f.read()
        # Only whole lines: the rest is read once its end has been written.
        whole = chunk[:chunk.rfind(b"\n") + 1]
        self.log_offsets[path] = offset + len(whole)
        return whole.decode(errors="replace").splitlines()

    def check_settings(self):
        path = os.path.join(self.data, "settings.json")
        try:
            mtime = os.stat(path).st_mtime_ns
        except OSError:
            return  # not written yet: a fresh folder
        if mtime == self.settings_mtime:
            self.check_counters(None)
            if self.coins is not None:
                self.check_ledger_balance(self.coins)
            return
        self.settings_mtime = mtime
        ints = (self.settings().get("ints") or {})
        # The level ends are read after the store, so every end that moved what was just read is counted.
        self.read_analytics()
        coins = ints.get("coins", DEFAULT_COINS)
        level = ints.get("max_level", 1)
        tester = time.time() - self.level_set_seen < 2
        if coins < 0:
            raise Failure(f"coins are negative: {coins}")
        self.check_ledger_balance(coins)
        if self.coins is not None and abs(coins - self.coins) > LARGEST_GRANT and not (tester and coins == LEVEL_SET_COINS):
            raise Failure(f"coins jumped from {self.coins} to {coins}, more than the largest grant ({LARGEST_GRANT})")
        if self.max_level is not None and not tester:
            if level < self.max_level:
                raise Failure(f"max_level fell from {self.max_level} to {level}")
            if level - self.max_level > self.level_ends - self.ends_at_max_level:
                raise Failure(f"max_level rose from {self.max_level} to {level} with "
                              f"{self.level_ends - self.ends_at_max_level} level end(s) seen")
        if level != self.max_level:
            self.ends_at_max_level = self.level_ends
        self.coins, self.max_level = coins, level
        self.check_counters(ints)

    def check_ledger_balance(self, coins, settle=SETTLE_SECONDS):
        """The store's coins are the ledger's last balance, once the frame's writes have both reached disk."""
        if self.ledger is None:
            return
        off = coins != self.ledger
        lasted = self.ledger_off.held(off)
        if off and (lasted > settle or settle < 0):
            raise Failure(f"the store holds {coins} coins, the coin ledger's last balance is {self.ledger}")

    def read_analytics(self):
        for line in self.new_lines(os.path.join(self.data, "analytics.jsonl")):
            event = json.loads(line)
            if event.get("kind") != "progression":
                continue
            status, name = event.get("status"), event.get("name")
            if status == "Start":
                self.open_level = name
                self.starts += 1
            elif status in self.outcomes and name != "Championship":
                # The championship's name is also sent when a power-up is unchosen in the menu; only a
                # level's own name is one game's outcome.
                if self.open_level != name:
                    raise Failure(f"level {name} ended ({status}) without a start, or a second time")
                self.open_level = None
                self.outcomes[status] += 1
                self.level_ends += 1

    def check_counters(self, ints, settle=SETTLE_SECONDS):
        """The store's won and lost counters follow the outcomes the game reported, once both are written."""
        if ints is not None:
            self.counters = (ints.get("stats_levels_won", 0), ints.get("stats_levels_lost", 0))
        if self.counters is None:
            return
        off = self.counters != (self.outcomes["Complete"], self.outcomes["Fail"])
        lasted = self.counters_off.held(off)
        if off and lasted > settle:
            raise Failure(f"levels won and lost in the store {self.counters} differ from the level ends "
                          f"reported ({self.outcomes['Complete']} won, {self.outcomes['Fail']} lost)")

    def check_answers(self):
        """F12 asks for a snapshot at once; a game that still runs its frames writes it."""
        try:
            before = os.stat(self.snap_path).st_mtime_ns
        except OSError:
            return  # not written yet: the game is still starting
        self.note("key F12 # does it answer?")
        self.xdo("key", "--window", self.window, "F12")
        deadline = time.time() + ANSWER_SECONDS
        while os.stat(self.snap_path).st_mtime_ns == before:
            self.check_process()
            if time.time() > deadline:
                raise Failure(f"the game did not answer: its snapshot was not written within {ANSWER_SECONDS} s of F12")
            time.sleep(0.05)

    def check_black(self):
        if not self.loaded or time.time() - self.last_black_check < BLACK_CHECK_SECONDS:
            return
        self.last_black_check = time.time()
        self.shots = 0
        self.screenshot("last")

    # --- the run -------------------------------------------------------------------------------
    def run(self):
        self.start_app()
        self.find_window()
        deadline = time.time() + self.args.seconds
        next_answer = time.time() + 5
        while time.time() < deadline:
            snap = self.watch()
            for _ in range(self.rng.choice([1] * 6 + [2, 3, 4])):
                self.act(snap)
            time.sleep(self.rng.uniform(0, 0.3))
            if time.time() > next_answer:
                self.check_answers()
                next_answer = time.time() + 5
        self.note("# time is up: the window is closed")
        # Let what the last inputs started settle, then check once more and close as a player would.
        time.sleep(SETTLE_SECONDS)
        self.watch()
        self.check_answers()
        self.quit()
        self.check_logs()
        self.check_settings()
        self.check_counters(None, settle=-1)
        self.check_paid_starts(settle=-1)
        if self.coins is not None:
            self.check_ledger_balance(self.coins, settle=-1)

    def keep_failure(self):
        for name in ("snap.json", "varnholt.log", "settings.json", "analytics.jsonl"):
            src = os.path.join(self.data, name)
            if os.path.exists(src):
                shutil.copy(src, os.path.join(self.out, f"failure-{name}"))
        try:
            self.screenshot("failure")
        except Failure:
            pass


class Lasting:
    """How long a condition has held without a break, in seconds (0 while it does not hold)."""

    def __init__(self):
        self.since = None

    def held(self, condition):
        if not condition:
            self.since = None
            return 0
        self.since = self.since or time.time()
        return time.time() - self.since


def on_level_set(snap, x, y):
    """True on the tester's level-set button, which the monkey leaves alone."""
    for o in objects(snap):
        r = o.get("rect")
        if o["path"].endswith(LEVEL_SET_BUTTON) and r and r["x"] <= x <= r["x"] + r["width"] and r["y"] <= y <= r["y"] + r["height"]:
            return True
    return False


def panel_open(snap):
    """A panel or an advertisement over the scene: what lies under it takes no presses."""
    return any(o["path"].startswith(("Canvas/Popups/", "HouseAds/")) and o.get("interactable")
               and (o.get("rect") or {}).get("width", 0) > 0 for o in objects(snap))


def buttons(snap, rng):
    """Buttons that take presses now; mostly those drawn last, as the panel on top is what a player sees
    (all of them without a random source)."""
    found = [o for o in objects(snap) if o.get("interactable") and o.get("rect") and "fields" not in o
             and not o["path"].endswith(LEVEL_SET_BUTTON)]
    if rng is None or rng.random() < 0.3:
        return found
    return sorted(found, key=lambda o: o.get("order", 0))[-TOP_BUTTONS:]


def fitting(snap):
    """Uncovered face-up table cards that fit the collector's card now."""
    m = manager(snap)
    if not m:
        return []
    current = int(m["current_number"])
    found = []
    for c in cards(snap):
        f = c["fields"]
        n = int(f["number"])
        if f["isFront"] == "true" and f["isRemaining"] == "false" and f["isCollected"] == "false" \
                and f["covered"] == "false" and (current == -1 or (n - current) % 13 in (1, 12)):
            found.append(c)
    return found


def stock(snap):
    return [c for c in cards(snap) if c["fields"]["isRemaining"] == "true" and c["fields"]["isCollected"] == "false"]


def main():
    parser = argparse.ArgumentParser(description="Plays the real game at random and checks nothing breaks.")
    parser.add_argument("--seconds", type=float, default=120)
    parser.add_argument("--seed", type=int, default=1)
    parser.add_argument("--display", help="use this X display instead of starting Xvfb, e.g. :61")
    parser.add_argument("--out", help="folder for what a failure leaves (default artifacts/monkey-<time>/)")
    parser.add_argument("--no-key", action="append", default=[], metavar="KEY",
                        help=f"leave this key out (again for more), while a fault it finds is open; keys: {' '.join(KEYS)}")
    parser.add_argument("--app", help="run this executable (a published build) instead of the build output")
    args = parser.parse_args()
    run = Monkey(args)
    print(f"monkey: seed {args.seed}, {args.seconds:g} s; artefacts in {run.out}", flush=True)
    failed = None
    try:
        run.build_if_missing()
        run.start_display()
        run.run()
    except Failure as e:
        failed = e
        run.keep_failure()
    finally:
        run.input_log.close()
        run.cleanup()
    summary = (f"{len(run.inputs)} inputs sent, {len(run.scenes)} scenes visited ({', '.join(sorted(set(run.scenes)))}), "
               f"{run.level_ends} level ends ({run.outcomes['Complete']} won, {run.outcomes['Fail']} lost), "
               f"{run.restarts} restarts after a quit, {run.ledger_lines} coin changes in the ledger, "
               f"{run.paid_starts} bets and restarts paid for {run.starts} levels started")
    if failed:
        print(f"monkey: FAILED with seed {args.seed} after {time.time() - run.started:.1f} s: {failed}\n"
              f"monkey: {summary}; inputs in {run.out}/inputs.txt", flush=True)
        return 1
    print(f"monkey: passed: {summary}", flush=True)
    return 0


if __name__ == "__main__":
    sys.exit(main())
