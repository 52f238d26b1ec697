#!/usr/bin/env python3
"""One measured run of the game on an X display: start-up, memory, idle CPU and two taps.

Prints one JSON object. Times come from the game's timing log (ZIBBIES_TIMING_LOG), whose lines are
"name<TAB>ms since process start<TAB>Unix ms"; tap times are from just before the click to the frame
the game reports as presented.
"""
import json
import os
import shutil
import subprocess
import sys
import tempfile
import time

CLOCK_TICKS = os.sysconf("SC_CLK_TCK")


def now_ms():
    return time.time() * 1000.0


class TimingLog:
    def __init__(self, path):
        self.path = path

    def lines(self):
        try:
            with open(self.path, encoding="utf-8") as f:
                rows = [line.rstrip("\n").split("\t") for line in f if line.strip()]
        except FileNotFoundError:
            return []
        return [(r[0], float(r[1]), float(r[2])) for r in rows if len(r) == 3]

    def wait(self, name, after_unix_ms=0.0, timeout=30.0):
        deadline = time.time() + timeout
        while time.time() < deadline:
            for row in self.lines():
                if row[0] == name and row[2] >= after_unix_ms:
                    return row
            time.sleep(0.01)
        raise TimeoutError(f"no '{name}' in the timing log within {timeout} s")


def rss_mib(pid):
    with open(f"/proc/{pid}/status", encoding="ascii") as f:
        for line in f:
            if line.startswith("VmRSS:"):
                return int(line.split()[1]) / 1024.0
    return float("nan")


def cpu_seconds(pid):
    with open(f"/proc/{pid}/stat", encoding="ascii") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    # Fields 14 and 15 of stat (utime, stime) sit at 11 and 12 after the command name.
    return (int(fields[11]) + int(fields[12])) / CLOCK_TICKS


def process_start_unix_ms(pid):
    with open(f"/proc/{pid}/stat", encoding="ascii") as f:
        start_ticks = int(f.read().rsplit(")", 1)[1].split()[19])
    with open("/proc/uptime", encoding="ascii") as f:
        uptime = float(f.read().split()[0])
    return (time.time() - uptime + start_ticks / CLOCK_TICKS) * 1000.0


def idle_cpu_percent(pid, seconds):
    before = cpu_seconds(pid)
    time.sleep(seconds)
    return 100.0 * (cpu_seconds(pid) - before) / seconds


def sleep_until(start_unix_ms, seconds):
    left = start_unix_ms / 1000.0 + seconds - time.time()
    if left > 0:
        time.sleep(left)


def window_of(pid, display_env, timeout=20.0):
    deadline = time.time() + timeout
    while time.time() < deadline:
        found = subprocess.run(["xdotool", "search", "--onlyvisible", "--pid", str(pid)], env=display_env,
                               capture_output=True, text=True)
        ids = found.stdout.split()
        if ids:
            return ids[-1]
        time.sleep(0.05)
    raise TimeoutError("the game window did not appear")


def tap(window, x, y, display_env):
    subprocess.run(["xdotool", "mousemove", "--window", window, str(x), str(y)], env=display_env, check=True)
    time.sleep(0.05)
    started = now_ms()
    # A real finger stays down for a moment; a press and release inside one frame can go unseen.
    subprocess.run(["xdotool", "mousedown", "1", "sleep", "0.06", "mouseup", "1"], env=display_env, check=True)
    return started


def screenshot(path, display_env):
    # xwd + netpbm when installed; screenshots only confirm what was tapped, figures do not depend on them.
    try:
        dump = subprocess.run(["xwd", "-root", "-silent"], env=display_env, capture_output=True, check=True)
        png = subprocess.run(["xwdtopnm"], input=dump.stdout, capture_output=True, check=True)
        png = subprocess.run(["pnmtopng"], input=png.stdout, capture_output=True, check=True)
        with open(path, "wb") as f:
            f.write(png.stdout)
    except (FileNotFoundError, subprocess.CalledProcessError):
        pass


def main():
    binary, display = sys.argv[1], sys.argv[2]
    shots = sys.argv[3] if len(sys.argv) > 3 else ""
    long_idle = os.environ.get("MEASURE_LONG_IDLE", "1") != "0"
    room = [int(v) for v in os.environ.get("MEASURE_ROOM", "965,440").split(",")]
    card = [int(v) for v in os.environ.get("MEASURE_CARD", "").split(",")] if os.environ.get("MEASURE_CARD") else None
    env = dict(os.environ, DISPLAY=display)
    data = tempfile.mkdtemp(prefix="zibbies-measure-")
    log_path = os.path.join(data, "timing.log")
    env["ZIBBIES_TIMING_LOG"] = log_path
    log = TimingLog(log_path)
    # MEASURE_STATS=1: the game's own frame figures (slow frames included) go to stderr at the end.
    stats = os.environ.get("MEASURE_STATS", "0") != "0"
    # MEASURE_GAMES=N: after the first game, leave it and open it again until N games were opened, noting
    # resident memory each time the menu is back.
    games = int(os.environ.get("MEASURE_GAMES", "1"))
    home = [int(v) for v in os.environ.get("MEASURE_HOME", "80,80").split(",")]
    leave = [int(v) for v in os.environ.get("MEASURE_LEAVE", "792,500").split(",")]
    args = [binary, "--data-dir", data] + (["--stats"] if stats else [])
    game = subprocess.Popen(args, env=env, stdout=subprocess.PIPE if stats else subprocess.DEVNULL,
                            stderr=subprocess.DEVNULL, text=True)
    result = {}
    try:
        start = process_start_unix_ms(game.pid)
        first = log.wait("first frame")
        result["first_frame_ms"] = first[1]
        # Memory is sampled at its time whatever the game is doing then (the menu comes after 10 s).
        sleep_until(start, 10)
        result["rss_10s_mib"] = rss_mib(game.pid)
        menu = log.wait("menu interactive", timeout=60)
        result["menu_interactive_ms"] = menu[1]
        sleep_until(start, 30)
        result["rss_30s_mib"] = rss_mib(game.pid)
        result["idle_cpu_menu_pct"] = idle_cpu_percent(game.pid, 20)
        if long_idle:
            sleep_until(start, 70)
            result["idle_cpu_after_60s_pct"] = idle_cpu_percent(game.pid, 20)
        window = window_of(game.pid, env)
        if shots:
            screenshot(os.path.join(shots, "menu.png"), env)
        pressed = tap(window, room[0], room[1], env)
        shown = log.wait("game selection shown", after_unix_ms=pressed, timeout=10)
        result["tap_menu_button_to_screen_ms"] = shown[2] - pressed
        # The page scrolls to the room's row; let it settle before aiming at a card.
        time.sleep(2.5)
        if shots:
            screenshot(os.path.join(shots, "selection.png"), env)
        x, y = card if card else (186, 320)
        for attempt in range(3):
            pressed = tap(window, x, y, env)
            try:
                log.wait("game button pressed", after_unix_ms=pressed, timeout=3)
                break
            except TimeoutError:
                if attempt == 2:
                    raise
                time.sleep(1)
        log.wait("game started", after_unix_ms=pressed, timeout=15)
        opened = log.wait("transition open", after_unix_ms=pressed, timeout=15)
        result["tap_game_to_screen_ms"] = opened[2] - pressed
        time.sleep(0.3)
        if shots:
            screenshot(os.path.join(shots, "game.png"), env)
        if games > 1:
            result["rss_after_games_mib"] = [round(rss_mib(game.pid), 1)]
        for _ in range(games - 1):
            time.sleep(1.5)
            tap(window, home[0], home[1], env)
            # Leaving asks first; the tick confirms.
            time.sleep(1)
            pressed = tap(window, leave[0], leave[1], env)
            log.wait("transition open", after_unix_ms=pressed + 100, timeout=15)
            time.sleep(2.5)
            if shots:
                screenshot(os.path.join(shots, "left.png"), env)
            pressed = tap(window, x, y, env)
            log.wait("transition open", after_unix_ms=pressed + 100, timeout=15)
            time.sleep(1.5)
            result["rss_after_games_mib"].append(round(rss_mib(game.pid), 1))
        result["process_start_unix_ms"] = start
    finally:
        game.terminate()
        try:
            out, _ = game.communicate(timeout=10)
            if stats and out:
                print(out, file=sys.stderr)
        except subprocess.TimeoutExpired:
            game.kill()
        if os.environ.get("MEASURE_KEEP"):
            print(f"data folder and timing log kept in {data}", file=sys.stderr)
        else:
            shutil.rmtree(data, ignore_errors=True)
    print(json.dumps(result))


if __name__ == "__main__":
    main()
