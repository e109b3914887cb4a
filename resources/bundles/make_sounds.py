#!/usr/bin/env python3
"""Makes the game's sounds: one generated tone per sound name, one SoundSettings asset per sound, the two music
loops, and the voice lines of the deferred voice pack.

    python3 resources/bundles/make_sounds.py [sounds] [voices]
    (needs sox with Ogg Vorbis: apt-get install sox libsox-fmt-base; with no argument it makes both)

The tones are synthesised here from each name (so the same name always sounds the same), written as WAV and encoded
to Ogg Vorbis by sox. The outputs are committed; the build only packs them. Edit SOUNDS or OVERRIDES and run again.
"""
import hashlib
import json
import math
import os
import struct
import subprocess
import sys
import tempfile
import wave

RATE = 22050
HERE = os.path.dirname(os.path.abspath(__file__))
AUDIO = os.path.join(HERE, "audio.defevent_defloc_hd")
VOICE = os.path.join(HERE, "deferred_miravoice.defevent_defloc_hd")

# Which asset link each sound arrives with: the interface, the map, or a level.
SOUNDS = {
    "gui": [
        "action_button_pressed", "close_button_pressed", "counter_victory", "error_message_appearing", "flyingticket",
        "gifthunt_promo_switch_panel", "gold_appearing", "gold_collected", "gold_reach_counter",
        "happy_windows_appearing", "live_increase_appearing", "medals_tutorial_steps", "photo_album_error",
        "photo_part_reach_album", "rate_us_stars_appear", "reel_scrolling", "speech_bubble", "wheel_jackpot_win",
        "wheel_regular_win", "wheel_spinning",
    ],
    "map": [
        "balloon_flying", "balloon_revealed", "chameleon_appear", "chameleon_escape", "chameleon_jump",
        "chameleon_run", "cut_scene", "map_bg", "monkey_dancing", "skrath_falling", "skrath_hit_1", "skrath_hit_2",
        "skrath_laughing", "skrath_shooing_azzo", "skrath_words_appearing",
    ],
    "game": [
        "1st_match", "area_creation", "board_shuffle", "cell_selected", "cells_moving", "cheerful_words_appear",
        "counter_decrease", "elements_changing", "elements_falling", "game_field_appear", "game_field_disappear",
        "harlo_flying_out", "harlo_flying_up", "harlo_kick_mega", "health_bar_deacrease", "health_bar_reaches_0",
        "kids_flying", "level_bg", "line_creation", "line_explodes", "mega_and_mega_mixing",
        "mega_and_special_element_mixing", "mega_creation", "mega_effect", "negative_obstacle", "saffa_flying_in",
        "Saffa_flying_out", "saffa_put_down_flower", "seeker_creation", "seeker_explodes", "seeker_flight",
        "sling_selected", "special_elements_hit_board", "special_elements_mixing", "spider_web_expanding",
        "star_burning", "star_firing", "swap_match", "swap_no_match", "teleporters_used",
    ],
}

# Settings beyond the defaults.
OVERRIDES = {
    "map_bg": {"AudioType": "Music", "Loop": True, "FadeIn": 1.0, "FadeOut": 0.5, "MaxVolume": 0.6, "MinVolume": 0.6},
    "level_bg": {"AudioType": "Music", "Loop": True, "FadeIn": 1.0, "FadeOut": 0.5, "MaxVolume": 0.6, "MinVolume": 0.6},
    "wheel_spinning": {"Loop": True, "FadeOut": 0.2},
    "reel_scrolling": {"Loop": True, "FadeOut": 0.2},
    "cells_moving": {"Interrupted": False, "MinSecondsDiff": 0.05},
    "elements_falling": {"Interrupted": False, "MinSecondsDiff": 0.05},
    "swap_match": {"MinPitch": 0.95, "MaxPitch": 1.05},
}

# The voice pack of the first map's character: its settings are named after the character, its clips after the
# text keys of its lines.
VOICE_CHARACTER = "Mira"
VOICE_LINES = ["mira_hello", "mira_thanks"]


def seed(name):
    return int.from_bytes(hashlib.sha256(name.lower().encode()).digest()[:4], "little")


def envelope(i, n, attack=0.01):
    a = int(RATE * attack)
    if i < a:
        return i / a
    return max(0.0, 1.0 - (i - a) / max(1, n - a)) ** 2


def tone(name):
    """A short effect whose shape follows the words of its name."""
    s = seed(name)
    base = 330 + (s % 24) * 25
    words = name.lower()
    rising = any(w in words for w in ("appear", "creation", "revealed", "up", "in", "increase", "win", "victory", "reach"))
    falling = any(w in words for w in ("disappear", "falling", "decrease", "deacrease", "error", "no_match", "escape", "out", "0"))
    noisy = any(w in words for w in ("explode", "effect", "mixing", "burning", "firing", "shuffle", "hit", "kick", "web"))
    clicky = any(w in words for w in ("button", "selected", "cell", "swap", "bubble", "ticket"))
    length = 0.09 if clicky else 0.35 if noisy else 0.28
    n = int(RATE * length)
    out = []
    phase = 0.0
    noise = s | 1
    for i in range(n):
        t = i / n
        f = base * (1 + t) if rising else base * (1.6 - 0.8 * t) if falling else base * (2 if clicky else 1)
        phase += 2 * math.pi * f / RATE
        v = 0.6 * math.sin(phase) + 0.2 * math.sin(2 * phase)
        if noisy:
            noise = (noise * 1103515245 + 12345) & 0x7FFFFFFF
            v = 0.5 * v + 0.5 * ((noise / 0x7FFFFFFF) * 2 - 1)
        out.append(v * envelope(i, n))
    return out


def music(root, bars=4, bpm=96):
    """A loop of arpeggiated chords that ends where it starts, so it loops without a click."""
    beat = 60.0 / bpm
    chords = [(0, 4, 7), (-3, 0, 4), (5, 9, 12), (7, 11, 14)]
    out = []
    for bar in range(bars):
        for step in range(8):
            semis = chords[bar % len(chords)][step % 3] + (12 if step >= 6 else 0)
            f = root * 2 ** (semis / 12)
            n = int(RATE * beat / 2)
            for i in range(n):
                t = i / RATE
                v = 0.35 * math.sin(2 * math.pi * f * t) + 0.1 * math.sin(4 * math.pi * f * t)
                bass = 0.2 * math.sin(2 * math.pi * (root / 2) * 2 ** (chords[bar % len(chords)][0] / 12) * t)
                out.append((v * envelope(i, n, 0.005) + bass * 0.5))
    return out


def write_ogg(samples, path):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with tempfile.TemporaryDirectory() as tmp:
        wav = os.path.join(tmp, "tone.wav")
        with wave.open(wav, "wb") as w:
            w.setnchannels(1)
            w.setsampwidth(2)
            w.setframerate(RATE)
            w.writeframes(b"".join(struct.pack("<h", int(max(-1.0, min(1.0, v)) * 30000)) for v in samples))
        subprocess.run(["sox", wav, "-C", "2", path], check=True)


def write_json(data, path):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=2)
        f.write("\n")


def make_sounds():
    for group, names in SOUNDS.items():
        for name in names:
            clip = "clips/" + name.lower() + ".ogg"
            if name == "map_bg":
                samples = music(220.0)
            elif name == "level_bg":
                samples = music(262.0, bpm=112)
            else:
                samples = tone(name)
            write_ogg(samples, os.path.join(AUDIO, clip))
            settings = {"type": "SoundSettings", "AudioClip": clip}
            settings.update(OVERRIDES.get(name, {}))
            write_json(settings, os.path.join(AUDIO, "audio", group, name + ".asset"))



def make_voices():
    for line in VOICE_LINES:
        write_ogg(tone(line), os.path.join(VOICE, "clips", line + ".ogg"))
    write_json({"type": "SoundSettings", "FadeOut": 0.3}, os.path.join(VOICE, "audio", VOICE_CHARACTER + ".asset"))
    items = ["audio/" + VOICE_CHARACTER + ".asset"] + ["clips/" + line + ".ogg" for line in VOICE_LINES]
    link = {"type": "RemoteAssetLinker", "AssetLinkerType": "DeferredAssetBundle", "CollectionLinks": [{"Section": "Audio", "Items": items}]}
    write_json(link, os.path.join(VOICE, "remoteassetlinker", "audio", "characters", VOICE_CHARACTER.lower() + "voice.asset"))


if __name__ == "__main__":
    wanted = set(sys.argv[1:]) or {"sounds", "voices"}
    if "sounds" in wanted:
        make_sounds()
    if "voices" in wanted:
        make_voices()
