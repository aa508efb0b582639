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
import sys
import time

from gamewindow import (STEP_SECONDS, STUCK_SECONDS, Failure, GameWindow, cards, find, manager, panel_close,
                        pressable, pressable_ending, stock_top)

MAX_MOVES = 300
QUICK_CLICKS = 3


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


def table_state(snap):
    """What changes with a move: the collector's card, the state and which cards are collected or face up."""
    m = manager(snap) or {}
    return (m.get("current_number"), m.get("state"),
            tuple(sorted((c["path"], c["fields"]["isCollected"], c["fields"]["isFront"], c["fields"]["isRemaining"])
                         for c in cards(snap))))


class Playthrough(GameWindow):
    DAILY_CLAIM = "Canvas/Popups/DailyRewardPanel/Body/ClaimButton"

    def __init__(self, args):
        super().__init__(args, "playthrough")
        self.timings = []

    def step(self, name, action):
        start = time.time()
        action()
        took = time.time() - start
        self.timings.append((name, took))
        print(f"playthrough: {name}: {took:.1f} s", flush=True)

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
        self.wait_for("the table in play", lambda s: s.get("scene") == "GameScene" and (manager(s) or {}).get("state") == "Playing")
        time.sleep(0.5)
        self.screenshot("table")

    def wait_turn(self):
        """Waits until the table takes a tap again; returns the snapshot, or None once the game is over."""
        def ready(s):
            m = manager(s)
            if s.get("scene") != "GameScene" or m is None:
                return s
            return s if m["state"] in ("Playing", "Win", "Lost") else None
        snap = self.wait_for("the table to take taps", ready)
        m = manager(snap)
        return snap if m is not None and m["state"] == "Playing" else None

    def click_until_moved(self, target, before):
        """Clicks the card and waits for the table to change; a tap that lands while the last move
        still settles is ignored by the game, so the player taps again."""
        start = time.time()
        while time.time() - start < STUCK_SECONDS:
            self.click_rect(target["rect"])
            try:
                self.wait_for("the move to show",
                              lambda s: table_state(s) != before or (manager(s) or {}).get("state") != "Playing", timeout=2)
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
        snap = self.wait_for("the level end", lambda s: (manager(s) or {}).get("state") in ("Win", "Lost") or s.get("scene") != "GameScene")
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
        run.cleanup(args.keep_data)
    print(f"playthrough: passed in {time.time() - start:.1f} s; screenshots in {run.out}", flush=True)
    return 0


if __name__ == "__main__":
    sys.exit(main())
