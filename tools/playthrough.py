#!/usr/bin/env python3
"""Plays the real game from outside, as a player would, in a real window under a virtual X server.

Starts the built app with --snapshot, reads where things are from the scene snapshot it keeps, and
presses them with synthetic mouse and key input (xdotool): the loading bar, the menu, level 1 played
to its end by clicking cards and the stock, back to the menu, a click with no time between press and
release on the settings button, the settings, the shop and the wheel opened and closed, then the
window closed. Fails (exit 1) on a crash, an exit code other than 0,
error lines in the app's output, a stuck scene, an all-black screen or a settings file that no longer
parses. Screenshots of each step go to a folder it prints.

    python3 tools/playthrough.py [--out DIR] [--display :N] [--seed N] [--keep-data] [--app PATH]

--app runs a published executable (e.g. artifacts/publish/linux-x64/Varnholt) instead of the build output.

Needs Xvfb (unless $DISPLAY is set), xdotool and ImageMagick's import.
"""
import argparse
import ctypes
import ctypes.util
import json
import os
import shutil
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DLL = os.path.join(ROOT, "src/App/bin/Release/net10.0/Varnholt.dll")
TITLE = "Solitaire - Varnholt"
STUCK_SECONDS = 20
STEP_SECONDS = 90
MAX_MOVES = 300
QUICK_CLICKS = 3


class Failure(Exception):
    pass


class Run:
    def __init__(self, args):
        self.args = args
        stamp = time.strftime("%Y%m%d-%H%M%S")
        self.out = os.path.abspath(args.out or os.path.join(ROOT, "artifacts", f"playthrough-{stamp}"))
        os.makedirs(self.out, exist_ok=True)
        self.data = tempfile.mkdtemp(prefix="varnholt-play-")
        self.snap_path = os.path.join(self.data, "snap.json")
        self.xvfb = None
        self.app = None
        self.app_log = None
        self.window = None
        self.origin = (0, 0)
        self.shots = 0
        self.timings = []
        self.env = dict(os.environ)

    # --- processes -----------------------------------------------------------------------------
    def start_display(self):
        if self.args.display:
            self.env["DISPLAY"] = self.args.display
        if self.env.get("DISPLAY") and not self.args.display and not self.args.own_display:
            return
        if self.args.display:
            return
        n = 61
        while os.path.exists(f"/tmp/.X11-unix/X{n}") or os.path.exists(f"/tmp/.X{n}-lock"):
            n += 1
        log = open(os.path.join(self.out, "xvfb.log"), "w")
        self.xvfb = subprocess.Popen(["Xvfb", f":{n}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset"],
                                     stdout=log, stderr=subprocess.STDOUT)
        self.env["DISPLAY"] = f":{n}"
        for _ in range(100):
            if os.path.exists(f"/tmp/.X11-unix/X{n}"):
                return
            if self.xvfb.poll() is not None:
                break
            time.sleep(0.1)
        raise Failure(f"Xvfb did not start on :{n} (see {log.name})")

    def build_if_missing(self):
        if self.args.app or os.path.exists(DLL):
            return
        print("playthrough: building the app", flush=True)
        r = subprocess.run(["dotnet", "build", os.path.join(ROOT, "src/App"), "-c", "Release", "-v", "q", "-nologo"],
                           cwd=ROOT, stdin=subprocess.DEVNULL, capture_output=True, text=True)
        if r.returncode != 0 or not os.path.exists(DLL):
            print(r.stdout[-3000:], r.stderr[-3000:])
            raise Failure("building the app failed")

    def start_app(self):
        self.app_log_path = os.path.join(self.out, "app.log")
        self.app_log = open(self.app_log_path, "w")
        app = [os.path.abspath(self.args.app)] if self.args.app else ["dotnet", DLL]
        cmd = [*app, "--data-dir", self.data, "--snapshot", self.snap_path,
               "--window", "1280x720", "--seed", str(self.args.seed)]
        self.app = subprocess.Popen(cmd, cwd=ROOT, env=self.env, stdin=subprocess.DEVNULL,
                                    stdout=self.app_log, stderr=subprocess.STDOUT)

    def check_alive(self):
        if self.app.poll() is not None:
            raise Failure(f"the app exited with {self.app.returncode} before the playthrough ended")
        self.check_output()

    def check_output(self):
        with open(self.app_log_path, errors="replace") as f:
            for line in f:
                if "Unhandled exception" in line or "error:" in line:
                    raise Failure(f"the app printed: {line.strip()}")

    # --- the window and input ------------------------------------------------------------------
    def xdo(self, *words):
        r = subprocess.run(["xdotool", *map(str, words)], env=self.env, capture_output=True, text=True)
        return r.returncode, r.stdout.strip()

    def find_window(self):
        deadline = time.time() + 60
        while time.time() < deadline:
            self.check_alive()
            rc, ids = self.xdo("search", "--name", TITLE)
            if rc == 0 and ids:
                self.window = ids.split()[0]
                break
            time.sleep(0.2)
        else:
            raise Failure(f"no window named '{TITLE}' within 60 s")
        self.read_geometry()

    def read_geometry(self):
        _, geo = self.xdo("getwindowgeometry", "--shell", self.window)
        vals = dict(line.split("=", 1) for line in geo.splitlines() if "=" in line)
        self.origin = (int(vals["X"]), int(vals["Y"]))
        self.size = (int(vals["WIDTH"]), int(vals["HEIGHT"]))

    def click_rect(self, rect):
        # Read afresh each time: a new window opens at the screen's corner and is moved to its place a
        # moment later, so a position read while it opened would send every click off by that move.
        self.read_geometry()
        x = self.origin[0] + rect["x"] + rect["width"] / 2
        y = self.origin[1] + rect["y"] + rect["height"] / 2
        self.click(round(x), round(y))

    def click(self, x, y):
        self.xdo("mousemove", x, y, "mousedown", 1)
        time.sleep(0.15)
        self.xdo("mouseup", 1)

    def key(self, name):
        self.xdo("keydown", "--window", self.window, name)
        time.sleep(0.1)
        self.xdo("keyup", "--window", self.window, name)

    # --- the snapshot --------------------------------------------------------------------------
    def snapshot(self):
        for _ in range(20):
            try:
                with open(self.snap_path) as f:
                    return json.load(f)
            except (OSError, ValueError):
                time.sleep(0.05)
        return None

    def wait_for(self, what, predicate, timeout=STEP_SECONDS):
        """Polls the snapshot until predicate(snapshot) is truthy; fails on a crash or a stuck scene."""
        start = time.time()
        last_mtime, last_change = None, time.time()
        while True:
            self.check_alive()
            snap = self.snapshot()
            if snap is not None:
                result = predicate(snap)
                if result:
                    return result if result is not True else snap
            try:
                mtime = os.stat(self.snap_path).st_mtime
            except OSError:
                mtime = None
            if mtime != last_mtime:
                last_mtime, last_change = mtime, time.time()
            elif time.time() - last_change > STUCK_SECONDS:
                raise Failure(f"stuck: the scene did not change for {STUCK_SECONDS} s while waiting for {what}")
            if time.time() - start > timeout:
                raise Failure(f"{what} did not show within {timeout} s")
            time.sleep(0.1)

    # --- steps ---------------------------------------------------------------------------------
    def step(self, name, action):
        start = time.time()
        action()
        took = time.time() - start
        self.timings.append((name, took))
        print(f"playthrough: {name}: {took:.1f} s", flush=True)

    def screenshot(self, name):
        self.shots += 1
        self.read_geometry()
        path = os.path.join(self.out, f"{self.shots:02d}-{name}.png")
        # A window shows black until its first frame is presented, so a black frame is tried again briefly.
        for _ in range(10):
            r = subprocess.run(["import", "-window", "root", path], env=self.env, capture_output=True, text=True)
            if r.returncode != 0:
                raise Failure(f"could not take the screenshot {path}: {r.stderr.strip()}")
            if not is_black(path, self.origin, self.size, self.env):
                return path
            time.sleep(0.3)
        raise Failure(f"the window is all black in {path}")


def objects(snap):
    return snap.get("objects", [])


def find(snap, path):
    for o in objects(snap):
        if o["path"] == path:
            return o
    return None


def pressable(snap, path):
    o = find(snap, path)
    return o if o and o.get("interactable") and o.get("rect") else None


def pressable_ending(snap, suffix):
    """The top-most pressable button whose path ends with suffix (the panel on top draws last)."""
    found = [o for o in objects(snap) if o["path"].endswith(suffix) and o.get("interactable") and o.get("rect")]
    return max(found, key=lambda o: o.get("order", 0)) if found else None


class ClientMessage(ctypes.Structure):
    _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                ("format", ctypes.c_int), ("data", ctypes.c_long * 5)]


class XEvent(ctypes.Union):
    _fields_ = [("xclient", ClientMessage), ("pad", ctypes.c_long * 24)]


def close_window(display_name, window):
    """Asks the window to close as a window manager does (WM_DELETE_WINDOW), so the app quits its own way."""
    x11 = ctypes.CDLL(ctypes.util.find_library("X11") or "libX11.so.6")
    x11.XOpenDisplay.restype = ctypes.c_void_p
    x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
    x11.XInternAtom.restype = ctypes.c_ulong
    x11.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
    x11.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.POINTER(XEvent)]
    x11.XFlush.argtypes = [ctypes.c_void_p]
    x11.XCloseDisplay.argtypes = [ctypes.c_void_p]
    display = x11.XOpenDisplay(display_name.encode())
    if not display:
        raise Failure(f"cannot open the X display {display_name} to close the window")
    event = XEvent()
    event.xclient.type = 33  # ClientMessage
    event.xclient.window = window
    event.xclient.message_type = x11.XInternAtom(display, b"WM_PROTOCOLS", 0)
    event.xclient.format = 32
    event.xclient.data[0] = x11.XInternAtom(display, b"WM_DELETE_WINDOW", 0)
    x11.XSendEvent(display, window, 0, 0, ctypes.byref(event))
    x11.XFlush(display)
    x11.XCloseDisplay(display)


def panel_close(snap):
    """The close button of the panel on top of the menu, if one is open."""
    # A panel waiting shrunk to nothing (the entry panel, made early for its power-up buttons) is not open.
    found = [o for o in objects(snap) if o["path"].startswith("Canvas/Popups/") and o["path"].endswith("/Close")
             and o.get("interactable") and (o.get("rect") or {}).get("width", 0) > 0]
    return max(found, key=lambda o: o.get("order", 0)) if found else None


def is_black(png, origin, size, env):
    """True when every pixel of the window's part of the screenshot is black (read as raw PPM)."""
    crop = f"{size[0]}x{size[1]}+{max(origin[0], 0)}+{max(origin[1], 0)}"
    r = subprocess.run(["convert", png, "-crop", crop, "+repage", "-sample", "320x180", "ppm:-"],
                       env=env, capture_output=True)
    if r.returncode != 0 or not r.stdout.startswith(b"P6"):
        raise Failure(f"could not read the screenshot {png}: {r.stderr.decode(errors='replace').strip()}")
    # P6 header: magic, width, height, maxval, each followed by one whitespace byte.
    header, rest = r.stdout, 0
    for _ in range(4):
        while header[rest] in b" \t\r\n":
            rest += 1
        while header[rest] not in b" \t\r\n":
            rest += 1
    pixels = header[rest + 1:]
    return max(pixels, default=0) <= 8


def manager(snap):
    for o in objects(snap):
        f = o.get("fields") or {}
        if "current_number" in f and "state" in f:
            return f
    return None


def cards(snap):
    return [o for o in objects(snap) if "isFront" in (o.get("fields") or {}) and o.get("rect")]


def fits(number, current):
    if current == -1:
        return True
    up = 1 if number == 13 else number + 1
    down = 13 if number == 1 else number - 1
    return current in (up, down)


def playable(snap):
    """The face-up, uncovered table card a player would take: the first that fits the collector's card."""
    m = manager(snap)
    if not m:
        return None
    current = int(m["current_number"])
    for c in sorted(cards(snap), key=lambda o: -o.get("order", 0)):
        f = c["fields"]
        if f["isFront"] == "true" and f["isRemaining"] == "false" and f["isCollected"] == "false" \
                and f["covered"] == "false" and fits(int(f["number"]), current):
            return c
    return None


def stock_top(snap):
    stock = [c for c in cards(snap) if c["fields"]["isRemaining"] == "true" and c["fields"]["isCollected"] == "false"]
    return max(stock, key=lambda o: o.get("order", 0)) if stock else None


def table_state(snap):
    """What changes with a move: the collector's card, the state and which cards are collected or face up."""
    m = manager(snap) or {}
    return (m.get("current_number"), m.get("state"),
            tuple(sorted((c["path"], c["fields"]["isCollected"], c["fields"]["isFront"], c["fields"]["isRemaining"])
                         for c in cards(snap))))


class Playthrough(Run):
    DAILY_CLAIM = "Canvas/Popups/DailyRewardPanel/Body/ClaimButton"

    def press(self, what, finder, timeout=STEP_SECONDS):
        target = self.press_ready(what, finder, timeout)
        self.click_rect(target["rect"])
        return target

    def press_ready(self, what, finder, timeout=STEP_SECONDS):
        """The button once it stands still: a panel slides or grows in, and a press lands only then."""
        target = self.wait_for(what, finder, timeout)
        for _ in range(30):
            time.sleep(0.25)
            again = self.wait_for(what, finder, timeout)
            if again["rect"] == target["rect"]:
                break
            target = again
        return target

    def menu(self, snap):
        return snap.get("scene") == "Menu" and pressable(snap, "Canvas/PlayButton") is not None

    def play(self):
        self.step("start and loading bar", self.loading)
        self.step("menu", self.reach_menu)
        self.step("enter level 1", self.enter_level)
        self.step("play level 1", self.play_level)
        self.step("back to the menu", self.back_to_menu)
        self.step("a quick click opens the settings", self.quick_click)
        for name, button in (("settings", "Canvas/SettingsButton"), ("shop", "Canvas/ShopButton"),
                             ("wheel", "Canvas/LuckyWheelButton")):
            self.step(f"open and close the {name}", lambda n=name, b=button: self.open_and_close(n, b))
        self.step("quit", self.quit)

    def loading(self):
        self.start_app()
        self.find_window()
        self.wait_for("the loading scene", lambda s: s.get("scene") == "Loading", timeout=60)
        self.screenshot("loading")

    def reach_menu(self):
        self.wait_for("the menu", lambda s: s.get("scene") == "Menu")
        time.sleep(0.7)
        if pressable(self.snapshot(), self.DAILY_CLAIM):
            self.screenshot("daily-reward")
            self.press("the daily reward's claim button", lambda s: pressable(s, self.DAILY_CLAIM))
            self.wait_for("the daily reward closed", lambda s: not pressable(s, self.DAILY_CLAIM))
        self.wait_for("the menu's play button", self.menu)
        time.sleep(0.7)
        self.screenshot("menu")

    def enter_level(self):
        self.press("the menu's PLAY", lambda s: pressable(s, "Canvas/PlayButton"))
        self.press("the entry panel's PLAY", lambda s: pressable(s, "Canvas/Popups/EnterPanel/Body/PlayButton"))
        self.screenshot("entry")
        self.wait_for("the table in play", lambda s: s.get("scene") == "GameScene" and (manager(s) or {}).get("state") == "PLAYING")
        time.sleep(0.5)
        self.screenshot("table")

    def wait_turn(self):
        """Waits until the table takes a tap again; returns the snapshot, or None once the game is over."""
        def ready(s):
            m = manager(s)
            if s.get("scene") != "GameScene" or m is None:
                return s
            return s if m["state"] in ("PLAYING", "WIN", "LOST") else None
        snap = self.wait_for("the table to take taps", ready)
        m = manager(snap)
        return snap if m is not None and m["state"] == "PLAYING" else None

    def click_until_moved(self, target, before):
        """Clicks the card and waits for the table to change; a tap that lands while the last move
        still settles is ignored by the game, so the player taps again."""
        start = time.time()
        while time.time() - start < STUCK_SECONDS:
            self.click_rect(target["rect"])
            try:
                self.wait_for("the move to show",
                              lambda s: table_state(s) != before or (manager(s) or {}).get("state") != "PLAYING", timeout=2)
                return
            except Failure as e:
                if not str(e).endswith("within 2 s"):
                    raise
        raise Failure(f"clicking {target['path']} changed nothing for {STUCK_SECONDS} s")

    def play_level(self):
        self.moves = self.draws = 0
        ended_by_button = False
        idle_since = None
        for _ in range(MAX_MOVES):
            snap = self.wait_turn()
            if snap is None:
                break
            card = playable(snap)
            target = card or stock_top(snap)
            if target is None:
                end = pressable_ending(snap, "EndGame")
                if end is None:
                    # The end-game button slides in after the last draw; give it a moment. Level 1 offers
                    # none, so a player stuck there leaves through the pause panel's menu button.
                    idle_since = idle_since or time.time()
                    if time.time() - idle_since > STUCK_SECONDS:
                        raise Failure(f"no card fits, the stock is spent and no way out showed for {STUCK_SECONDS} s")
                    if time.time() - idle_since > 3 and pressable(snap, "Canvas/Hud/PauseButton"):
                        self.screenshot("stock-spent")
                        self.leave_by_pause()
                        ended_by_button = True
                        break
                    time.sleep(1.0)
                    continue
                self.screenshot("stock-spent")
                self.click_rect(end["rect"])
                ended_by_button = True
                time.sleep(1.0)
                continue
            idle_since = None
            before = table_state(snap)
            if card:
                self.moves += 1
            else:
                self.draws += 1
            self.click_until_moved(target, before)
            if (self.moves + self.draws) % 10 == 0:
                self.screenshot(f"move-{self.moves + self.draws}")
        else:
            raise Failure(f"level 1 was not over after {MAX_MOVES} moves")
        snap = self.wait_for("the level end", lambda s: (manager(s) or {}).get("state") in ("WIN", "LOST") or s.get("scene") != "GameScene")
        self.outcome = (manager(snap) or {}).get("state", snap.get("scene"))
        print(f"playthrough: level 1 ended {self.outcome} after {self.moves} plays and {self.draws} draws"
              f"{' (ended by a button)' if ended_by_button else ''}", flush=True)
        time.sleep(1.5)
        self.screenshot("level-end")

    def leave_by_pause(self):
        self.press("the pause button", lambda s: pressable(s, "Canvas/Hud/PauseButton"))
        self.press("the pause panel's menu button", lambda s: pressable(s, "Canvas/Popups/PausePanel/Menu"))
        self.wait_for("the menu after leaving the table", lambda s: s.get("scene") == "Menu")

    def back_to_menu(self):
        def leave(s):
            if s.get("scene") == "Menu":
                return True
            return pressable(s, "Canvas/WinLostPanel/ActionButton") or pressable_ending(s, "WinLostPanel/ActionButton")
        deadline = time.time() + STEP_SECONDS
        while time.time() < deadline:
            hit = self.wait_for("the level-end panel's button", leave)
            if isinstance(hit, dict) and hit.get("scene") == "Menu":
                break
            self.click_rect(hit["rect"])
            time.sleep(1.5)
        else:
            raise Failure("never got back to the menu")
        # After a level the menu may open the entry panel of the next one; close what is open.
        time.sleep(1.0)
        self.close_popups("the menu after the level")
        self.wait_for("the menu's play button", self.menu)
        self.screenshot("menu-again")

    def close_popups(self, what):
        for _ in range(5):
            snap = self.snapshot()
            close = panel_close(snap) if snap else None
            if close is None:
                return
            self.click_rect(close["rect"])
            time.sleep(0.8)
        raise Failure(f"panels kept opening over {what}")

    def open_and_close(self, name, button):
        self.press(f"the {name} button", lambda s: self.menu(s) and pressable(s, button))
        self.wait_for(f"the {name} panel's close button", panel_close)
        time.sleep(0.6)
        self.screenshot(f"{name}-open")
        self.press(f"the {name} panel's close button", panel_close)
        self.wait_for(f"the {name} panel closed", lambda s: self.menu(s) and not panel_close(s))
        time.sleep(0.5)
        self.screenshot(f"{name}-closed")

    def quick_click(self):
        """A press and its release with no time between them, as a touchpad tap or a fast hand makes: both
        reach the window between two of the game's frames, and the button must still open its panel. A
        few times over, since such a pair straddles two frames now and then and would work anyway."""
        settings = "Canvas/Popups/SettingsPanel"
        for round_ in range(QUICK_CLICKS):
            target = self.press_ready("the settings button", lambda s: self.menu(s) and pressable(s, "Canvas/SettingsButton"))
            self.read_geometry()
            self.xdo("mousemove", round(self.origin[0] + target["rect"]["x"] + target["rect"]["width"] / 2),
                     round(self.origin[1] + target["rect"]["y"] + target["rect"]["height"] / 2))
            time.sleep(0.3)
            self.xdo("click", 1)
            self.wait_for(f"the settings panel after quick click {round_ + 1}",
                          lambda s: ((find(s, settings) or {}).get("rect") or {}).get("width", 0) > 0, timeout=5)
            time.sleep(0.6)
            if round_ == 0:
                self.screenshot("quick-click-settings")
            self.press("the settings panel's close button", panel_close)
            self.wait_for("the settings panel closed", lambda s: self.menu(s) and not panel_close(s))
            time.sleep(0.5)

    def quit(self):
        # No window manager runs under Xvfb, so the close a title bar's button would ask for is sent here.
        # The id is looked up again: the window found while it was still opening may not be the one shown now.
        _, ids = self.xdo("search", "--name", TITLE)
        for window in ids.split() or [self.window]:
            close_window(self.env["DISPLAY"], int(window))
        try:
            rc = self.app.wait(timeout=30)
        except subprocess.TimeoutExpired:
            raise Failure("the app did not exit within 30 s of its window closing")
        self.check_output()
        if rc != 0:
            raise Failure(f"the app exited with {rc}")
        settings = os.path.join(self.data, "settings.json")
        if not os.path.exists(settings):
            raise Failure("no settings.json in the data folder after the run")
        try:
            with open(settings) as f:
                json.load(f)
        except ValueError as e:
            raise Failure(f"settings.json does not parse as JSON: {e}")

    def cleanup(self):
        if self.app and self.app.poll() is None:
            self.app.kill()
            self.app.wait()
        if self.xvfb:
            self.xvfb.terminate()
            self.xvfb.wait()
        if self.app_log:
            self.app_log.close()
        shutil.copytree(self.data, os.path.join(self.out, "data"), dirs_exist_ok=True)
        if not self.args.keep_data:
            shutil.rmtree(self.data, ignore_errors=True)


def main():
    parser = argparse.ArgumentParser(description="Plays the real game from outside under a virtual X server.")
    parser.add_argument("--out", help="folder for screenshots and logs (default artifacts/playthrough-<time>/)")
    parser.add_argument("--display", help="use this X display instead of starting Xvfb, e.g. :61")
    parser.add_argument("--own-display", action="store_true", help="start Xvfb even when $DISPLAY is set")
    parser.add_argument("--seed", type=int, default=7)
    parser.add_argument("--keep-data", action="store_true", help="leave the temporary data folder in place")
    parser.add_argument("--app", help="run this executable (a published build) instead of the build output")
    args = parser.parse_args()
    run = Playthrough(args)
    print(f"playthrough: artefacts in {run.out}", flush=True)
    start = time.time()
    try:
        run.build_if_missing()
        run.start_display()
        run.play()
    except Failure as e:
        try:
            run.screenshot("failure")
        except Failure:
            pass
        print(f"playthrough: FAILED: {e} (after {time.time() - start:.1f} s; app output in {run.out}/app.log)", flush=True)
        return 1
    finally:
        run.cleanup()
    print(f"playthrough: passed in {time.time() - start:.1f} s; screenshots in {run.out}", flush=True)
    return 0


if __name__ == "__main__":
    sys.exit(main())
