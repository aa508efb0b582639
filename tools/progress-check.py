#!/usr/bin/env python3
"""Starts the real game on data folders that go wrong, as an unlucky player's would, and checks that
progress is kept, the player is told on screen, and nothing ends the game.

    python3 tools/progress-check.py [--display :N] [--app PATH]

Each case runs the built app in a window under a virtual X server on a folder of its own, reads the
scene snapshot it keeps (the notice's text is in it), then asks it to stop (SIGTERM, as closing it
does) and checks what it left. Cases:

  no-sections   settings.json is "{}" beside a good backup: the backup's progress comes back, "{}" is kept aside
  unreadable    settings.json and its backup are both broken: a notice says a fresh profile was started
  read-only     the data folder is a read-only file system: a notice says progress cannot be saved there
  file-in-place a plain file stands where the data folder's parent should be: the same notice
  disk-full     the data folder is a full file system: the game runs and stops with exit 0, no picture temp file is left
  second-game   a second start on a folder a running game holds says so and exits with 3; the running game's
                window is asked to come forward and answers

The read-only and full file systems are small tmpfs mounts, which need root; where mounting fails the
case is skipped with a message. Exit code 1 when any case fails. Needs Xvfb (unless --display is given).
"""
import argparse
import glob
import json
import os
import shutil
import signal
import subprocess
import sys
import tempfile
import time

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
DLL = os.path.join(ROOT, "src/App/bin/Release/net10.0/Varnholt.dll")
FRESH = "Saved progress could not be read"
UNSAVED = "Progress cannot be saved"
ALREADY_RUNNING_EXIT = 3


class Skip(Exception):
    pass


class Check:
    def __init__(self, args):
        self.args = args
        self.env = dict(os.environ)
        self.xvfb = None
        self.work = tempfile.mkdtemp(prefix="varnholt-progress-")
        self.mounts = []

    def start_display(self):
        if self.args.display:
            self.env["DISPLAY"] = self.args.display
            return
        n = 71
        while os.path.exists(f"/tmp/.X11-unix/X{n}") or os.path.exists(f"/tmp/.X{n}-lock"):
            n += 1
        self.xvfb = subprocess.Popen(["Xvfb", f":{n}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp"],
                                     stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        self.env["DISPLAY"] = f":{n}"
        for _ in range(100):
            if os.path.exists(f"/tmp/.X11-unix/X{n}"):
                return
            time.sleep(0.1)
        raise SystemExit(f"progress-check: Xvfb did not start on :{n}")

    def folder(self, name):
        path = os.path.join(self.work, name)
        os.makedirs(path)
        return path

    def mount(self, name, options):
        path = self.folder(name)
        r = subprocess.run(["mount", "-t", "tmpfs", "-o", options, "tmpfs", path], capture_output=True, text=True)
        if r.returncode != 0:
            raise Skip(f"cannot mount a tmpfs here ({r.stderr.strip() or 'mount failed'})")
        self.mounts.append(path)
        return path

    def start(self, data, lang="en"):
        """The game on the folder, with its snapshot kept outside it (the folder may refuse writes)."""
        snap = os.path.join(self.work, f"snap-{len(os.listdir(self.work))}.json")
        cmd = [*([os.path.abspath(self.args.app)] if self.args.app else ["dotnet", DLL]),
               "--data-dir", data, "--snapshot", snap, "--lang", lang, "--window", "1280x720"]
        out = tempfile.TemporaryFile(mode="w+")
        app = subprocess.Popen(cmd, cwd=ROOT, env=self.env, stdin=subprocess.DEVNULL, stdout=out, stderr=subprocess.STDOUT)
        return app, snap, out

    @staticmethod
    def wait_for_text(app, snap, text, seconds=30):
        deadline = time.time() + seconds
        while time.time() < deadline:
            if app.poll() is not None:
                return False
            try:
                with open(snap) as f:
                    if text in json.dumps(json.load(f), ensure_ascii=False):
                        return True
            except (OSError, ValueError):
                pass
            time.sleep(0.2)
        return False

    @staticmethod
    def stop(app, out):
        if app.poll() is None:
            app.send_signal(signal.SIGTERM)
        try:
            code = app.wait(timeout=20)
        except subprocess.TimeoutExpired:
            app.kill()
            code = app.wait()
        out.seek(0)
        return code, out.read()

    def run_to_menu_and_stop(self, data, text=None, lang="en"):
        app, snap, out = self.start(data, lang)
        seen = self.wait_for_text(app, snap, text or '"scene": "Menu"')
        # A few seconds in the menu: the daily reward is granted and saved, pictures are kept.
        time.sleep(2)
        code, output = self.stop(app, out)
        return seen, code, output

    # --- the cases -----------------------------------------------------------------------------------
    def no_sections(self):
        data = self.folder("no-sections")
        with open(os.path.join(data, "settings.json.bak"), "w") as f:
            json.dump({"ints": {"coins": 12345, "max_level": 7}, "texts": {}}, f)
        with open(os.path.join(data, "settings.json"), "w") as f:
            f.write("{}")
        seen, code, output = self.run_to_menu_and_stop(data)
        with open(os.path.join(data, "settings.json")) as f:
            ints = json.load(f)["ints"]
        with open(os.path.join(data, "settings.json.corrupt")) as f:
            aside = f.read()
        assert seen and code == 0, f"menu seen {seen}, exit {code}: {output[-500:]}"
        assert ints.get("max_level") == 7 and ints.get("coins", 0) >= 12345, f"progress after the start: {ints}"
        assert aside == "{}", f"kept aside: {aside!r}"
        return f"level {ints['max_level']}, {ints['coins']} coins kept; '{{}}' kept as settings.json.corrupt"

    def unreadable(self):
        data = self.folder("unreadable")
        for name, text in (("settings.json", '{"ints":'), ("settings.json.bak", "garbage")):
            with open(os.path.join(data, name), "w") as f:
                f.write(text)
        seen, code, output = self.run_to_menu_and_stop(data, FRESH)
        assert seen, f"no '{FRESH}' notice: {output[-500:]}"
        assert code == 0, f"exit {code}"
        kept = sorted(os.path.basename(p) for p in glob.glob(os.path.join(data, "*.corrupt")))
        assert kept == ["settings.json.bak.corrupt", "settings.json.corrupt"], f"kept aside: {kept}"
        return f"notice '{FRESH}' shown; both files kept aside; exit 0"

    def read_only(self):
        data = self.mount("read-only", "ro,size=1m")
        seen, code, output = self.run_to_menu_and_stop(data, UNSAVED)
        assert seen, f"no '{UNSAVED}' notice: {output[-500:]}"
        assert code == 0, f"exit {code}"
        return f"notice '{UNSAVED}' shown; exit 0"

    def file_in_place(self):
        plain = os.path.join(self.folder("file-in-place"), "plain")
        open(plain, "w").close()
        seen, code, output = self.run_to_menu_and_stop(os.path.join(plain, "Varnholt"), UNSAVED)
        assert seen, f"no '{UNSAVED}' notice: {output[-500:]}"
        assert code == 0, f"exit {code}"
        return f"notice '{UNSAVED}' shown; exit 0"

    def disk_full(self):
        data = self.mount("disk-full", "size=64k")
        with open(os.path.join(data, "fill"), "wb") as f:
            try:
                f.write(b"\0" * 1024 * 1024)
            except OSError:
                pass
        seen, code, output = self.run_to_menu_and_stop(data, UNSAVED)
        temps = glob.glob(os.path.join(data, "**", "*.tmp"), recursive=True)
        assert code == 0, f"exit {code}: {output[-800:]}"
        assert "Unhandled exception" not in output, output[-800:]
        assert seen, f"no '{UNSAVED}' notice"
        assert not temps, f"temporary files left: {temps}"
        return f"menu reached, notice '{UNSAVED}' shown, exit 0, no temp file left"

    def second_game(self):
        data = self.folder("second-game")
        first, snap, first_out = self.start(data)
        try:
            assert self.wait_for_text(first, snap, '"scene": "Menu"'), "the first game did not reach its menu"
            cmd = [*([os.path.abspath(self.args.app)] if self.args.app else ["dotnet", DLL]), "--data-dir", data]
            r = subprocess.run(cmd, cwd=ROOT, env=self.env, stdin=subprocess.DEVNULL, capture_output=True, text=True, timeout=60)
            assert r.returncode == ALREADY_RUNNING_EXIT, f"the second start exited with {r.returncode}: {r.stderr[-500:]}"
            assert "already running" in r.stderr, r.stderr[-500:]
            # The running game answers the second start's request to come forward within a second or so.
            request = os.path.join(data, "varnholt.raise")
            deadline = time.time() + 5
            while os.path.exists(request) and time.time() < deadline:
                time.sleep(0.1)
            assert not os.path.exists(request), "the running game did not answer the request to come forward"
            assert first.poll() is None, "the first game ended"
        finally:
            code, _ = self.stop(first, first_out)
        assert code == 0, f"the first game exited with {code}"
        return f"second start exit {ALREADY_RUNNING_EXIT}: '{r.stderr.strip().splitlines()[-1][-75:]}'; the first came forward and played on"

    def cleanup(self):
        for path in self.mounts:
            subprocess.run(["umount", path], capture_output=True)
        shutil.rmtree(self.work, ignore_errors=True)
        if self.xvfb:
            self.xvfb.terminate()


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--display", help="a running X server to use instead of starting Xvfb")
    parser.add_argument("--app", help="a published executable to run instead of the build output")
    args = parser.parse_args()
    if not args.app and not os.path.exists(DLL):
        raise SystemExit(f"progress-check: build the app first (dotnet build src/App -c Release); {DLL} is missing")
    check = Check(args)
    failed = False
    try:
        check.start_display()
        for name, case in (("no-sections", check.no_sections), ("unreadable", check.unreadable), ("read-only", check.read_only),
                           ("file-in-place", check.file_in_place), ("disk-full", check.disk_full), ("second-game", check.second_game)):
            try:
                print(f"{name:14} ok    {case()}", flush=True)
            except Skip as s:
                print(f"{name:14} skip  {s}", flush=True)
            except (AssertionError, OSError, ValueError, KeyError, subprocess.TimeoutExpired) as e:
                failed = True
                print(f"{name:14} FAIL  {e}", flush=True)
    finally:
        check.cleanup()
    sys.exit(1 if failed else 0)


if __name__ == "__main__":
    main()
