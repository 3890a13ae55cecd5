#!/usr/bin/env python3
"""Plays the built game in a real X window, with real pointer and key events, as a new player would.

First start, the terms, the tutorial, a won level with its gift, closing the window in the middle of a level,
resuming it on the next start, a stop by SIGTERM, and quitting from the home screen. Every step waits for what
the game writes to its log, checks the player's stored files at the end, and leaves a screenshot in
artifacts/window/.

Needs Xvfb and xdotool. Usage: play-in-window.py PATH-TO-EXECUTABLE
"""

import ctypes
import json
import os
import re
import signal
import struct
import subprocess
import sys
import tempfile
import time
import zlib

ROOT = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
SHOTS = os.path.join(ROOT, "artifacts", "window")

# The game lays itself out on a 1080 x 1920 canvas whose origin is the bottom left corner.
CANVAS_W, CANVAS_H = 1080, 1920

TERMS_ACCEPT = (540, 500)
HOME_PLAY = (540, 324)
HOME_EXIT_YES = (729, 660)
MAP_PIN_1 = (466, 917)
MAP_PIN_2 = (306, 929)
MAP_HOME = (94, 100)
TUTORIAL_LETS_PLAY = (540, 598)
PLAY_MENU_PLAY = (540, 593)
LEVEL_WON_NEXT = (540, 624)
GIFT_BOX = (540, 955)
GIFT_OK = (540, 393)
LEAVE_LEVEL_YES = (729, 655)
BOARD_MIDDLE = (540, 960)


class Failure(Exception):
    pass


class LevelLost(Failure):
    """The blind round of keys loses level 1 in about one game of 700."""


# ---------------------------------------------------------------- X display

class Display:
    """Just enough of Xlib to ask a window to close and to take a picture of the screen."""

    class XImage(ctypes.Structure):
        _fields_ = [("width", ctypes.c_int), ("height", ctypes.c_int), ("xoffset", ctypes.c_int),
                    ("format", ctypes.c_int), ("data", ctypes.POINTER(ctypes.c_ubyte)),
                    ("byte_order", ctypes.c_int), ("bitmap_unit", ctypes.c_int),
                    ("bitmap_bit_order", ctypes.c_int), ("bitmap_pad", ctypes.c_int), ("depth", ctypes.c_int),
                    ("bytes_per_line", ctypes.c_int), ("bits_per_pixel", ctypes.c_int)]

    class ClientMessage(ctypes.Structure):
        _fields_ = [("type", ctypes.c_int), ("serial", ctypes.c_ulong), ("send_event", ctypes.c_int),
                    ("display", ctypes.c_void_p), ("window", ctypes.c_ulong), ("message_type", ctypes.c_ulong),
                    ("format", ctypes.c_int), ("data", ctypes.c_long * 5), ("pad", ctypes.c_long * 12)]

    def __init__(self, name):
        self.x = ctypes.cdll.LoadLibrary("libX11.so.6")
        self.x.XOpenDisplay.restype = ctypes.c_void_p
        self.x.XDefaultRootWindow.restype = ctypes.c_ulong
        self.x.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
        self.x.XInternAtom.restype = ctypes.c_ulong
        self.x.XInternAtom.argtypes = [ctypes.c_void_p, ctypes.c_char_p, ctypes.c_int]
        self.x.XGetImage.restype = ctypes.POINTER(Display.XImage)
        self.x.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint,
                                     ctypes.c_uint, ctypes.c_ulong, ctypes.c_int]
        self.x.XSendEvent.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_long, ctypes.c_void_p]
        self.x.XFlush.argtypes = [ctypes.c_void_p]
        self.dpy = self.x.XOpenDisplay(name.encode())
        if not self.dpy:
            raise Failure(f"cannot open display {name}")
        self.root = self.x.XDefaultRootWindow(self.dpy)

    def close_window(self, window):
        """What a window manager sends when the player closes the window."""
        event = Display.ClientMessage()
        event.type = 33  # ClientMessage
        event.window = window
        event.message_type = self.x.XInternAtom(self.dpy, b"WM_PROTOCOLS", 0)
        event.format = 32
        event.data[0] = self.x.XInternAtom(self.dpy, b"WM_DELETE_WINDOW", 0)
        self.x.XSendEvent(self.dpy, window, 0, 0, ctypes.byref(event))
        self.x.XFlush(self.dpy)

    def screenshot(self, path, box):
        left, top, width, height = box
        image = self.x.XGetImage(self.dpy, self.root, left, top, width, height, 0xFFFFFFFF, 2).contents
        rows = []
        for y in range(height):
            line = ctypes.string_at(ctypes.addressof(image.data.contents) + y * image.bytes_per_line, width * 4)
            rgb = bytearray(width * 3)
            rgb[0::3], rgb[1::3], rgb[2::3] = line[2::4], line[1::4], line[0::4]
            rows.append(b"\0" + bytes(rgb))
        write_png(path, width, height, b"".join(rows))


def write_png(path, width, height, raw):
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data) & 0xFFFFFFFF)

    with open(path, "wb") as file:
        file.write(b"\x89PNG\r\n\x1a\n")
        file.write(chunk(b"IHDR", struct.pack(">IIBBBBB", width, height, 8, 2, 0, 0, 0)))
        file.write(chunk(b"IDAT", zlib.compress(raw, 6)))
        file.write(chunk(b"IEND", b""))


# ---------------------------------------------------------------- the game's process

class Game:
    def __init__(self, executable, display, data_dir, run, x):
        self.x = x
        self.display = display
        self.data_dir = data_dir
        self.log_path = os.path.join(SHOTS, f"run-{run}.log")
        self.log = open(self.log_path, "w+")
        env = dict(os.environ, DISPLAY=display, QUORVEL_DATA_DIR=data_dir, SDL_AUDIODRIVER="dummy")
        self.process = subprocess.Popen([executable], stdout=self.log, stderr=subprocess.STDOUT, env=env,
                                        cwd=tempfile.gettempdir())
        self.read_to = 0
        self.window = None
        self.box = None

    def text(self):
        with open(self.log_path) as file:
            return file.read()

    def wait_for(self, pattern, timeout=60, anywhere=False):
        """Waits for a line after the last one waited for, and moves past it; or for one anywhere, staying put."""
        deadline = time.monotonic() + timeout
        while time.monotonic() < deadline:
            found = re.compile(pattern).search(self.text(), 0 if anywhere else self.read_to)
            if found:
                self.read_to = self.read_to if anywhere else found.end()
                return found
            if self.process.poll() is not None:
                raise Failure(f"the game ended ({self.process.returncode}) while waiting for: {pattern}")
            time.sleep(0.1)
        raise Failure(f"waited {timeout} s for: {pattern}")

    def seen(self, pattern):
        return re.search(pattern, self.text(), flags=0) is not None

    def find_window(self):
        self.wait_for(r"\[Window\] First picture shown", anywhere=True)
        found = subprocess.run(["xdotool", "search", "--sync", "--name", "^Quorvel$"], capture_output=True,
                               text=True, timeout=30, env=dict(os.environ, DISPLAY=self.display))
        self.window = int(found.stdout.split()[0])
        geometry = dict(line.split("=") for line in xdotool(self.display, "getwindowgeometry", "--shell",
                                                            str(self.window)).split())
        self.box = tuple(int(geometry[key]) for key in ("X", "Y", "WIDTH", "HEIGHT"))
        xdotool(self.display, "windowfocus", "--sync", str(self.window))

    def point(self, canvas_point):
        left, top, width, height = self.box
        scale = min(width / CANVAS_W, height / CANVAS_H)
        x = left + (width - CANVAS_W * scale) / 2 + canvas_point[0] * scale
        y = top + (height - CANVAS_H * scale) / 2 + (CANVAS_H - canvas_point[1]) * scale
        return str(round(x)), str(round(y))

    def click(self, canvas_point, settle=0.8):
        xdotool(self.display, "mousemove", "--sync", *self.point(canvas_point), "click", "1")
        time.sleep(settle)

    def drag(self, start, end, steps=12):
        xdotool(self.display, "mousemove", "--sync", *self.point(start), "mousedown", "1")
        for step in range(1, steps + 1):
            t = step / steps
            x, y = self.point((start[0] + (end[0] - start[0]) * t, start[1] + (end[1] - start[1]) * t))
            xdotool(self.display, "mousemove", "--sync", x, y)
            time.sleep(0.01)
        xdotool(self.display, "mouseup", "1")

    def key(self, name, settle=0.4):
        xdotool(self.display, "key", name)
        time.sleep(settle)

    def shot(self, name):
        self.x.screenshot(os.path.join(SHOTS, f"{name}.png"), self.box)

    def arrive(self, pattern, shot, settle=1.5):
        """Waits for a screen, lets its opening animation play, and takes its picture."""
        self.wait_for(pattern)
        time.sleep(settle)
        self.shot(shot)

    def ended(self, timeout=30):
        try:
            return self.process.wait(timeout)
        except subprocess.TimeoutExpired:
            self.process.kill()
            raise Failure(f"the game did not end within {timeout} s")


def xdotool(display, *words):
    done = subprocess.run(["xdotool", *words], capture_output=True, text=True, timeout=30,
                          env=dict(os.environ, DISPLAY=display))
    if done.returncode != 0:
        raise Failure(f"xdotool {' '.join(words)}: {done.stderr.strip()}")
    return done.stdout


def stored(data_dir, name):
    """A record the game keeps: deflated JSON."""
    path = os.path.join(data_dir, "FileRepository", f"{name}.bin")
    if not os.path.exists(path):
        return None
    with open(path, "rb") as file:
        return json.loads(zlib.decompress(file.read(), -15))


def step(message):
    print(f"  {message}", flush=True)


# ---------------------------------------------------------------- the play

def win_level(game):
    """Level 1 is won by going round the corner, down and left, again and again."""
    for press in range(120):
        game.key(["Down", "Left", "Down", "Right"][press % 4])
        if game.seen(r"LevelWonView\.OnNavigatedTo"):
            break
    else:
        game.process.kill()
        game.process.wait(10)
        raise LevelLost("level 1 was not won")
    game.wait_for(r"LevelWonView\.OnNavigatedTo", timeout=10)


def first_start(executable, display, data_dir, x):
    game = Game(executable, display, data_dir, 1, x)
    game.find_window()
    game.arrive(r"TermsView\.OnNavigatedTo", "01-terms")
    step("terms accepted")
    game.click(TERMS_ACCEPT, settle=1.5)
    game.shot("02-home")
    game.click(HOME_PLAY)
    game.arrive(r"MapView\.OnNavigatedTo", "03-map", settle=2.5)
    game.click(MAP_PIN_1)
    game.arrive(r"TutorialView\.OnNavigatedTo", "04-tutorial")
    step("tutorial: right, down, up, left")
    for dx, dy in [(300, 0), (0, -300), (0, 300), (-300, 0)]:
        game.drag(BOARD_MIDDLE, (BOARD_MIDDLE[0] + dx, BOARD_MIDDLE[1] + dy))
        time.sleep(1.5)
    game.shot("05-tutorial-done")
    game.click(TUTORIAL_LETS_PLAY)
    game.arrive(r"PlayMenuView\.OnNavigatedTo", "06-play-menu", settle=1)
    game.click(PLAY_MENU_PLAY)
    game.arrive(r"Starting game \(level 1\)", "07-level-1")
    win_level(game)
    step("level 1 won")
    time.sleep(3.5)
    game.shot("08-level-won")
    game.click(LEVEL_WON_NEXT)
    game.wait_for(r"EndOfChapterGiftView\.OnNavigatedTo|GiftView\.OnNavigatedTo")
    time.sleep(1.5)
    game.click(GIFT_BOX, settle=4.5)
    game.shot("09-gift")
    game.click(GIFT_OK, settle=2.5)
    step("gift opened")
    game.shot("10-map-after-gift")
    game.click(MAP_PIN_2, settle=1.5)
    game.click(PLAY_MENU_PLAY)
    game.wait_for(r"Starting game \(level 2\)")
    time.sleep(1.5)
    for key in ["Left", "Down", "Right"]:
        game.key(key, settle=0.6)
    game.shot("11-level-2")
    step("window closed in the middle of level 2")
    x.close_window(game.window)
    code = game.ended()
    if code != 0:
        raise Failure(f"closing the window ended the game with {code}")
    game.wait_for(r"App Paused while game is in progress - Saving", timeout=1)
    saved = stored(data_dir, "GameSave")
    if saved is None:
        raise Failure("no game was saved when the window closed")
    return saved


def resume(executable, display, data_dir, saved, x):
    game = Game(executable, display, data_dir, 2, x)
    game.find_window()
    game.arrive(r"Resuming game \(level 2\)", "12-resumed")
    step("level 2 resumed")
    step("stopped by SIGTERM")
    game.process.send_signal(signal.SIGTERM)
    code = game.ended()
    if code != 0:
        raise Failure(f"SIGTERM ended the game with {code}")
    game.wait_for(r"App Paused while game is in progress - Saving", timeout=1)
    again = stored(data_dir, "GameSave")
    if again is None or play_of(again) != play_of(saved):
        raise Failure(f"the resumed game is not the one that was closed:\n{saved}\n{again}")


def play_of(save):
    """What a saved game holds of the play itself: the boards, the swipes and the result."""
    record = save["GamePresenterSave"]["GameRecord"]
    return save["Level"], record["Seed"], record["Boards"], record["Actions"], record["Result"]


def quit_from_home(executable, display, data_dir, x):
    game = Game(executable, display, data_dir, 3, x)
    game.find_window()
    game.wait_for(r"Resuming game \(level 2\)")
    time.sleep(1.5)
    game.key("Escape", settle=1)
    game.shot("13-leave-level")
    game.click(LEAVE_LEVEL_YES, settle=2.5)
    game.click(MAP_HOME, settle=2)
    game.key("Escape", settle=1)
    game.shot("14-exit")
    step("quit from the home screen")
    game.click(HOME_EXIT_YES, settle=0)
    code = game.ended()
    if code != 0:
        raise Failure(f"quitting ended the game with {code}")
    errors = [line for run in (1, 2, 3) for line in open(os.path.join(SHOTS, f"run-{run}.log"))
              if re.match(r"\s+at \S", line)]
    if errors:
        raise Failure("exceptions in the log:\n" + "".join(errors[:10]))


def play(executable, display, x):
    with tempfile.TemporaryDirectory(prefix="quorvel-window-") as data_dir:
        saved = first_start(executable, display, data_dir, x)
        resume(executable, display, data_dir, saved, x)
        quit_from_home(executable, display, data_dir, x)
        player = stored(data_dir, "Player")
        if player is None or player.get("LevelReached") != 2 or "1" not in player.get("StarsAchieved", {}):
            raise Failure(f"the stored player does not hold the won level: {player}")
        step(f"stored: level reached {player['LevelReached']}, coins {player.get('Coins')}, "
             f"stars {player['StarsAchieved']}")


def main():
    executable = os.path.abspath(sys.argv[1])
    os.makedirs(SHOTS, exist_ok=True)
    display_number = next(n for n in range(42, 99) if not os.path.exists(f"/tmp/.X11-unix/X{n}"))
    display = f":{display_number}"
    server = subprocess.Popen(["Xvfb", display, "-screen", "0", "1280x1024x24", "-nolisten", "tcp"],
                              stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        for _ in range(100):
            if os.path.exists(f"/tmp/.X11-unix/X{display_number}"):
                break
            time.sleep(0.1)
        x = Display(display)
        print("Playing the game in a window:", flush=True)
        try:
            play(executable, display, x)
        except LevelLost:
            step("level 1 was lost to the blind keys: once more, from a new player")
            play(executable, display, x)
        print(f"Played in a window; screenshots in {os.path.relpath(SHOTS, ROOT)}", flush=True)
        return 0
    except Failure as failure:
        print(f"The game in a window failed: {failure}", file=sys.stderr, flush=True)
        return 1
    finally:
        server.terminate()
        server.wait(10)


if __name__ == "__main__":
    sys.exit(main())
