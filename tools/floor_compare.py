#!/usr/bin/env python3
"""The game's performance read against the floor: a bare window of the same library (tools/Floor).

Runs the published game and the floor in turn, round after round (game, floor, game, floor ...), so a
change in the machine's load falls on both, and prints one table of medians with the ratio game/floor:

- the first frame that is not black, from the moment the process is started (watched from outside on
  the X server: rows of the screen read every couple of milliseconds), with an empty data folder and
  again with the same folder (pictures kept from the first start);
- CPU used in the first 5 s after the start;
- peak resident memory with the menu held 5 s, at 1280x720 and at 1920x1080;
- CPU of the menu (a real start, the day's reward panel open) and of level 1's table (the bench's
  `table` scene) left alone, measured from 2 s after they showed;
- CPU at 60 fps of the bench's wheel, deal and play against the floor's 100 moving quads, and the
  uncapped p99 frame times and managed allocation per frame of the same scenes. The deal's row is the
  bench's 3 s window, which falls on the win's coins and confetti; the cards dealt and the win are
  also given apart.

    python3 tools/floor_compare.py [--rounds 3] [--display :N] [--game PATH] [--floor PATH]
                                   [--skip-bench | --bench-only] [--bench-scenes deal,play]

Defaults: artifacts/publish/linux-x64/Varnholt (tools/publish.sh) and artifacts/floor/Floor (published
by this script if missing). Needs Xvfb started with a black root (-br) unless --display names one, and
sets LP_NUM_THREADS=4 for both programs, as the game does for itself.
"""
import argparse
import ctypes
import os
import re
import signal
import statistics
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
GAME = os.path.join(ROOT, "artifacts/publish/linux-x64/Varnholt")
FLOOR = os.path.join(ROOT, "artifacts/floor/Floor")
TICKS = os.sysconf("SC_CLK_TCK")
MENU_LINE = "the menu takes input"
BENCH_SCENES = ["menu", "table", "wheel", "deal", "play"]


class Screen:
    """Reads rows of the X server's root window, to see when anything but black is on screen."""

    def __init__(self, display):
        self.x = ctypes.CDLL("libX11.so.6")
        self.libc = ctypes.CDLL("libc.so.6")
        self.x.XOpenDisplay.restype = ctypes.c_void_p
        self.x.XOpenDisplay.argtypes = [ctypes.c_char_p]
        self.x.XDefaultRootWindow.restype = ctypes.c_ulong
        self.x.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
        self.x.XGetImage.restype = ctypes.c_void_p
        self.x.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint,
                                     ctypes.c_uint, ctypes.c_ulong, ctypes.c_int]
        self.x.XFree.argtypes = [ctypes.c_void_p]
        self.x.XDisplayWidth.argtypes = self.x.XDisplayHeight.argtypes = [ctypes.c_void_p, ctypes.c_int]
        self.libc.free.argtypes = [ctypes.c_void_p]
        self.dpy = self.x.XOpenDisplay(display.encode())
        if not self.dpy:
            sys.exit(f"floor_compare: cannot open the display {display}")
        self.root = self.x.XDefaultRootWindow(self.dpy)
        self.width = self.x.XDisplayWidth(self.dpy, 0)
        self.height = self.x.XDisplayHeight(self.dpy, 0)

    def lit(self):
        """True if a frame is on screen: a tenth of the pixels of every 40th row brighter than nearly black,
        twice in a row (a window being mapped can flash a few stray pixels for a moment)."""
        return self.lit_once() and (time.sleep(0.002) or self.lit_once())

    def lit_once(self):
        bright = total = 0
        for y in range(20, self.height, 40):
            image = self.x.XGetImage(self.dpy, self.root, 0, y, self.width, 1, 0xFFFFFFFF, 2)
            if not image:
                continue
            # XImage: width, height, xoffset, format (4 ints), then char *data.
            data = ctypes.c_void_p.from_address(image + 16).value
            row = ctypes.string_at(data, self.width * 4)
            self.libc.free(data)
            self.x.XFree(image)
            total += self.width
            bright += sum(1 for i in range(0, len(row), 16) if max(row[i:i + 3]) > 12) * 4
        return total > 0 and bright * 10 >= total


def cpu_seconds(pid):
    with open(f"/proc/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / TICKS


def peak_mb(pid):
    with open(f"/proc/{pid}/status") as f:
        for line in f:
            if line.startswith("VmHWM:"):
                return int(line.split()[1]) / 1024
    return float("nan")


class Started:
    """One start of a program: when it first lit the screen, its CPU at 5 s, and what it printed."""

    def __init__(self, screen, cmd, env):
        self.out = tempfile.NamedTemporaryFile("w+", prefix="floor-compare-", suffix=".log")
        self.t0 = time.monotonic()
        self.proc = subprocess.Popen(cmd, env=env, stdin=subprocess.DEVNULL, stdout=self.out, stderr=subprocess.STDOUT)
        self.first_lit_ms = None
        while time.monotonic() - self.t0 < 10 and self.proc.poll() is None:
            if screen.lit():
                self.first_lit_ms = (time.monotonic() - self.t0) * 1000
                break
            time.sleep(0.002)
        self.cpu5 = None

    def elapsed(self):
        return time.monotonic() - self.t0

    def sleep_until(self, seconds):
        left = seconds - self.elapsed()
        if left > 0:
            time.sleep(left)

    def cpu_first_5s(self):
        self.sleep_until(5)
        self.cpu5 = cpu_seconds(self.proc.pid)
        return self.cpu5

    def wait_for_line(self, text, log, timeout=30):
        """Waits for the text in the log file (the game keeps its log in the data folder)."""
        deadline = time.monotonic() + timeout
        while time.monotonic() < deadline and self.proc.poll() is None:
            if os.path.exists(log):
                with open(log, errors="replace") as f:
                    if text in f.read():
                        return True
            time.sleep(0.02)
        return False

    def cpu_share(self, seconds):
        """Share of one core, in percent, used over the next seconds."""
        c0, t0 = cpu_seconds(self.proc.pid), time.monotonic()
        time.sleep(seconds)
        return (cpu_seconds(self.proc.pid) - c0) / (time.monotonic() - t0) * 100

    def stop(self):
        if self.proc.poll() is None:
            self.proc.send_signal(signal.SIGTERM)
        try:
            self.proc.wait(timeout=10)
        except subprocess.TimeoutExpired:
            self.proc.kill()
            self.proc.wait()
        self.out.close()


class Table:
    def __init__(self):
        self.rows = {}  # name -> {"game": [...], "floor": [...]}
        self.order = []

    def add(self, name, who, value):
        if value is None:
            return
        if name not in self.rows:
            self.rows[name] = {"game": [], "floor": []}
            self.order.append(name)
        self.rows[name][who].append(value)

    def print(self, rounds):
        print(f"\nmedians of {rounds} interleaved rounds (game / floor)\n")
        print("| measure | game | floor | ratio |")
        print("| --- | --- | --- | --- |")
        for name in self.order:
            unit, fmt = UNITS.get(name.split(" [")[0], ("", "{:.1f}"))
            g, f = self.rows[name]["game"], self.rows[name]["floor"]
            gm = statistics.median(g) if g else None
            fm = statistics.median(f) if f else None
            gs = (fmt.format(gm) + unit) if gm is not None else "-"
            fs = (fmt.format(fm) + unit) if fm is not None else "-"
            ratio = f"{gm / fm:.2f}x" if gm is not None and fm else "-"
            print(f"| {name} | {gs} | {fs} | {ratio} |")


UNITS = {
    "first non-black frame, empty data folder": (" ms", "{:.0f}"),
    "first non-black frame, picture cache kept": (" ms", "{:.0f}"),
    "CPU in the first 5 s": (" s", "{:.2f}"),
    "peak RSS, menu held 5 s, 1280x720": (" MB", "{:.0f}"),
    "peak RSS, menu held 5 s, 1920x1080": (" MB", "{:.0f}"),
}


def run_start(screen, table, args, env, cached_dir=None, size="1280x720"):
    """A game start and a floor start; returns the data folder the game used."""
    data = cached_dir or tempfile.mkdtemp(prefix="floor-compare-data-")
    kept = cached_dir is not None
    first = "first non-black frame, " + ("picture cache kept" if kept else "empty data folder")
    game = Started(screen, [args.game, "--data-dir", data, "--window", size], env)
    try:
        if size == "1280x720":
            table.add(first, "game", game.first_lit_ms)
            if not kept:
                table.add("CPU in the first 5 s", "game", game.cpu_first_5s())
        log = os.path.join(data, "varnholt.log")
        if not game.wait_for_line(MENU_LINE, log):
            print(f"floor_compare: the game never reached its menu (output: {open(game.out.name).read()[-2000:]})")
            return data
        menu_at = game.elapsed()
        if size == "1280x720" and not kept:
            game.sleep_until(menu_at + 2)
            table.add("menu left alone, from 2 s (%)", "game", game.cpu_share(3))
        game.sleep_until(menu_at + 5)
        table.add(f"peak RSS, menu held 5 s, {size}", "game", peak_mb(game.proc.pid))
    finally:
        game.stop()
    floor = Started(screen, [args.floor, "--window", size], env)
    try:
        if size == "1280x720":
            table.add(first, "floor", floor.first_lit_ms)
            if not kept:
                table.add("CPU in the first 5 s", "floor", floor.cpu_first_5s())
                floor.sleep_until(7)
                table.add("menu left alone, from 2 s (%)", "floor", floor.cpu_share(3))
        floor.sleep_until(10)
        table.add(f"peak RSS, menu held 5 s, {size}", "floor", peak_mb(floor.proc.pid))
    finally:
        floor.stop()
    return data


BENCH_LINE = re.compile(r"bench (\w+): (.*)")


def run_bench(table, args, env):
    for _ in range(3):
        out = subprocess.run([args.game, "--bench", str(args.bench_seconds), "--bench-scenes", args.bench_scenes],
                             env=env, stdin=subprocess.DEVNULL, capture_output=True, text=True, timeout=600)
        # A busy X server now and then refuses a connection; a build without a retry of its own gets one here.
        if "cannot connect to the X display" not in out.stdout + out.stderr:
            break
    if out.returncode != 0:
        print(f"floor_compare: the bench exited with {out.returncode}:\n{out.stdout[-2000:]}{out.stderr[-2000:]}")
    for line in out.stdout.splitlines():
        m = BENCH_LINE.match(line)
        if not m:
            continue
        scene, rest = m.groups()
        if (c := re.search(r"CPU at 60 fps (?:while moving|at rest) ([\d.]+) %", rest)):
            name = f"{scene} left alone, from 2 s (%)" if scene in ("menu", "table") else f"{scene} at 60 fps (%)"
            if scene == "menu":
                name = "menu left alone, bench (%)"
            table.add(name, "game", float(c.group(1)))
        if (d := re.search(r"CPU at 60 fps while the cards are dealt ([\d.]+) %", rest)):
            table.add(f"{scene} at 60 fps, the cards dealt alone (%)", "game", float(d.group(1)))
        if (c := re.search(r"CPU at 60 fps during the win's coins and confetti ([\d.]+) %", rest)):
            table.add(f"{scene} at 60 fps, the win's coins and confetti alone (%)", "game", float(c.group(1)))
        if (w := re.search(r"over a whole ([\d.]+) s cycle .* ([\d.]+) % of one core", rest)):
            table.add(f"{scene} left alone, over a whole {w.group(1)} s cycle of its hint hand (%)", "game", float(w.group(2)))
        if (p := re.search(r"p99 ([\d.]+) ms", rest)) and scene not in ("table",):
            table.add(f"{scene} uncapped p99 (ms)", "game", float(p.group(1)))
        if (a := re.search(r"managed allocation ([\d.]+) bytes per frame, in (\d+) of", rest)):
            table.add(f"{scene} bytes allocated per frame", "game", float(a.group(1)))
    seconds = str(args.bench_seconds)
    quads = subprocess.run([args.floor, "--quads", "100", "--seconds", seconds], env=env,
                           capture_output=True, text=True, timeout=120).stdout
    uncapped = subprocess.run([args.floor, "--quads", "100", "--seconds", seconds, "--uncapped"], env=env,
                              capture_output=True, text=True, timeout=120).stdout
    cpu = re.search(r"CPU at 60 fps ([\d.]+) %", quads)
    p99 = re.search(r"p99 ([\d.]+) ms", uncapped)
    for scene in ("wheel", "deal", "play"):
        if cpu:
            for row in [f"{scene} at 60 fps (%)", f"{scene} at 60 fps, the cards dealt alone (%)",
                        f"{scene} at 60 fps, the win's coins and confetti alone (%)"]:
                if row in table.rows:
                    table.add(row, "floor", float(cpu.group(1)))
        if p99:
            table.add(f"{scene} uncapped p99 (ms)", "floor", float(p99.group(1)))


def main():
    parser = argparse.ArgumentParser(description=__doc__, formatter_class=argparse.RawDescriptionHelpFormatter)
    parser.add_argument("--rounds", type=int, default=3)
    parser.add_argument("--display", default=os.environ.get("DISPLAY"))
    parser.add_argument("--game", default=GAME)
    parser.add_argument("--floor", default=FLOOR)
    parser.add_argument("--bench-seconds", type=float, default=3)
    parser.add_argument("--skip-bench", action="store_true", help="only the start-up and memory rows")
    parser.add_argument("--bench-only", action="store_true", help="only the bench rows")
    parser.add_argument("--bench-scenes", default=",".join(BENCH_SCENES), help="the bench's scenes, comma-separated")
    args = parser.parse_args()
    if not args.display:
        sys.exit("floor_compare: no display; start Xvfb with -br and pass --display :N")
    if not os.path.exists(args.game):
        sys.exit(f"floor_compare: no game at {args.game}; run tools/publish.sh first")
    if not os.path.exists(args.floor):
        subprocess.run(["dotnet", "publish", os.path.join(ROOT, "tools/Floor"), "-c", "Release", "-r", "linux-x64",
                        "--self-contained", "-o", os.path.dirname(args.floor), "-v", "quiet", "-nologo"], check=True)
    env = dict(os.environ, DISPLAY=args.display, LP_NUM_THREADS=os.environ.get("LP_NUM_THREADS", "4"))
    screen = Screen(args.display)
    if screen.lit():
        sys.exit("floor_compare: the screen is not black before anything started (start Xvfb with -br, close other windows)")
    table = Table()
    for r in range(args.rounds):
        print(f"floor_compare: round {r + 1} of {args.rounds}", flush=True)
        if not args.bench_only:
            data = run_start(screen, table, args, env)
            run_start(screen, table, args, env, cached_dir=data)
            run_start(screen, table, args, env, size="1920x1080")
        if not args.skip_bench:
            run_bench(table, args, env)
    table.print(args.rounds)


if __name__ == "__main__":
    main()
