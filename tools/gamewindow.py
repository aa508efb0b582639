"""What the tools that play the real game from outside share: the game started in a window under a
virtual X server, synthetic input through xdotool, the scene snapshot the game keeps (every active object
with its path, screen rectangle, drawing order and whether it is a button that takes presses now), and
screenshots checked for an all-black window.

Needs Xvfb (unless a display is given), xdotool and ImageMagick's import and convert.
"""
import ctypes
import ctypes.util
import json
import os
import shutil
import subprocess
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DLL = os.path.join(ROOT, "src/App/bin/Release/net10.0/Varnholt.dll")
TITLE = "Solitaire - Varnholt"
STUCK_SECONDS = 20
STEP_SECONDS = 90


class Failure(Exception):
    pass


class GameWindow:
    """One run of the game in a window: its display, its data folder, its output and the input sent to it.
    `name` prefixes what the run prints and names its default output folder."""

    def __init__(self, args, name):
        self.args = args
        self.name = name
        stamp = time.strftime("%Y%m%d-%H%M%S")
        self.out = os.path.abspath(args.out or os.path.join(ROOT, "artifacts", f"{name}-{stamp}"))
        os.makedirs(self.out, exist_ok=True)
        self.data = tempfile.mkdtemp(prefix=f"varnholt-{name}-")
        self.snap_path = os.path.join(self.data, "snap.json")
        self.xvfb = None
        self.app = None
        self.app_log = None
        self.window = None
        self.origin = (0, 0)
        self.shots = 0
        self.env = dict(os.environ)

    # --- processes -----------------------------------------------------------------------------
    def start_display(self):
        if self.args.display:
            self.env["DISPLAY"] = self.args.display
        if self.env.get("DISPLAY") and not self.args.display and not getattr(self.args, "own_display", False):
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
        if getattr(self.args, "app", None) or os.path.exists(DLL):
            return
        print(f"{self.name}: building the app", flush=True)
        r = subprocess.run(["dotnet", "build", os.path.join(ROOT, "src/App"), "-c", "Release", "-v", "q", "-nologo"],
                           cwd=ROOT, stdin=subprocess.DEVNULL, capture_output=True, text=True)
        if r.returncode != 0 or not os.path.exists(DLL):
            print(r.stdout[-3000:], r.stderr[-3000:])
            raise Failure("building the app failed")

    def start_app(self, again=False):
        """Starts the game; `again` starts it once more on the same folder, after the earlier output."""
        self.app_log_path = os.path.join(self.out, "app.log")
        if self.app_log:
            self.app_log.close()
        self.app_log = open(self.app_log_path, "a" if again else "w")
        app = [os.path.abspath(self.args.app)] if getattr(self.args, "app", None) else ["dotnet", DLL]
        cmd = [*app, "--data-dir", self.data, "--snapshot", self.snap_path,
               "--window", "1280x720", "--seed", str(self.args.seed)]
        self.app = subprocess.Popen(cmd, cwd=ROOT, env=self.env, stdin=subprocess.DEVNULL,
                                    stdout=self.app_log, stderr=subprocess.STDOUT)

    def check_alive(self):
        if self.app.poll() is not None:
            raise Failure(f"the app exited with {self.app.returncode} before the {self.name} ended")
        self.check_output()

    def check_output(self):
        with open(self.app_log_path, errors="replace") as f:
            for line in f:
                if "Unhandled exception" in line or "error:" in line:
                    raise Failure(f"the app printed: {line.strip()}")

    def quit(self):
        """Closes the window as a player would and checks the game ended well and left its settings whole."""
        self.close()
        try:
            rc = self.app.wait(timeout=30)
        except subprocess.TimeoutExpired:
            raise Failure("the app did not exit within 30 s of its window closing")
        self.check_output()
        if rc != 0:
            raise Failure(f"the app exited with {rc}")
        self.settings()

    def settings(self):
        """The settings file as it is on disk now; fails when it is missing or does not parse."""
        path = os.path.join(self.data, "settings.json")
        if not os.path.exists(path):
            raise Failure("no settings.json in the data folder after the run")
        try:
            with open(path) as f:
                return json.load(f)
        except ValueError as e:
            raise Failure(f"settings.json does not parse as JSON: {e}")

    def stop_app(self):
        if self.app and self.app.poll() is None:
            self.app.kill()
            self.app.wait()

    def cleanup(self, keep_data=False):
        self.stop_app()
        if self.xvfb:
            self.xvfb.terminate()
            self.xvfb.wait()
        if self.app_log:
            self.app_log.close()
        shutil.copytree(self.data, os.path.join(self.out, "data"), dirs_exist_ok=True)
        if not keep_data:
            shutil.rmtree(self.data, ignore_errors=True)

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

    def screen_point(self, rect):
        """The screen point at the middle of a rectangle of the snapshot (window pixels)."""
        # Read afresh each time: a new window opens at the screen's corner and is moved to its place a
        # moment later, so a position read while it opened would send every click off by that move.
        self.read_geometry()
        return (round(self.origin[0] + rect["x"] + rect["width"] / 2),
                round(self.origin[1] + rect["y"] + rect["height"] / 2))

    def click_rect(self, rect):
        self.click(*self.screen_point(rect))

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

    def close(self):
        """Asks every window of the game to close, as a title bar's close button would."""
        # No window manager runs under Xvfb, so the close a title bar's button would ask for is sent here.
        # The id is looked up again: the window found while it was still opening may not be the one shown now.
        _, ids = self.xdo("search", "--name", TITLE)
        for window in ids.split() or [self.window]:
            close_window(self.env["DISPLAY"], int(window))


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


def panel_close(snap):
    """The close button of the panel on top of the menu, if one is open."""
    # A panel waiting shrunk to nothing (the entry panel, made early for its power-up buttons) is not open.
    found = [o for o in objects(snap) if o["path"].startswith("Canvas/Popups/") and o["path"].endswith("/Close")
             and o.get("interactable") and (o.get("rect") or {}).get("width", 0) > 0]
    return max(found, key=lambda o: o.get("order", 0)) if found else None


def manager(snap):
    for o in objects(snap):
        f = o.get("fields") or {}
        if "current_number" in f and "state" in f:
            return f
    return None


def cards(snap):
    return [o for o in objects(snap) if "isFront" in (o.get("fields") or {}) and o.get("rect")]


def stock_top(snap):
    stock = [c for c in cards(snap) if c["fields"]["isRemaining"] == "true" and c["fields"]["isCollected"] == "false"]
    return max(stock, key=lambda o: o.get("order", 0)) if stock else None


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
