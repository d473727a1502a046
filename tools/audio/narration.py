"""Spoken lines: content/text/narration/<area>.json."""

import json
import math
import re
import tempfile
import unicodedata
from array import array
from dataclasses import replace
from functools import partial
from pathlib import Path

from clip import Clip, Mix, checked_name
from pcm import AudioError, Pcm, decibels, run

# Seven languages make speech most of the size budget: this costs 3.5 KB a file and 4.3 KB a second. At this rate the
# encoder fills the consonants' band with noise at low quality: `recognise` found 6 points more words lost at -1 than
# the voice loses itself, 0.8 at 1, and none at 3.
MIX = Mix(lufs=-17, quality=3)
SAMPLE_RATE = 16000

BREATH_DB = -36  # under the loudest window
WINDOW_SECONDS = 0.02
LEAD_WINDOWS = 2
TAIL_WINDOWS = 4
PAUSE_WINDOWS = 14


def _pico(locale, text, wave):
    run("pico2wave", "-l", locale, "-w", wave, f'<volume level="50"><speed level="90">{text}</speed></volume>')


def _latin_american(text, wave):
    _pico("es-ES", re.sub("z|c(?=[eiéí])", "s", text, flags=re.IGNORECASE), wave)


def _festival(text, wave):
    ascii_text = unicodedata.normalize("NFKD", text).encode("ascii", "ignore")
    run("text2wave", "-eval", "(voice_cmu_us_slt_arctic_hts)", "-o", wave, stdin=ascii_text)


def _espeak(text, wave):
    run("espeak-ng", "-v", "pt-br+f3", "-s", 150, "-a", 70, "-w", wave, "--stdin", stdin=text.encode())


PICO = ("libttspico-utils",)
VOICES = {
    "es": (partial(_pico, "es-ES"), PICO),
    "en": (_festival, ("festival", "festvox-us-slt-hts")),
    "de": (partial(_pico, "de-DE"), PICO),
    "fr": (partial(_pico, "fr-FR"), PICO),
    "pt": (_espeak, ("espeak-ng",)),
    "la": (_latin_american, PICO),
    "it": (partial(_pico, "it-IT"), PICO),
}


def clips(folder):
    owners = {}
    for path in sorted(folder.glob("*.json")):
        for key, row in _rows(path):
            if key in owners:
                raise AudioError(f"{path.name}: '{key}' is already in {owners[key]}")
            owners[checked_name(key, path.name)] = path.name
            for language, (_, packages) in VOICES.items():
                text = dict(row).get(language, "")
                if not text.strip() or re.search("[<>{}]", text):
                    raise AudioError(f"{path.name}: '{key}' needs plain words in '{language}'")
                yield Clip(f"Narrations/{language}/{key}", path.name, text, MIX, packages, partial(_perform, language, text))


def _rows(path):
    """Read as pairs, so that a key written twice is noticed."""
    try:
        return json.loads(path.read_text(encoding="utf-8"), object_pairs_hook=list)
    except json.JSONDecodeError as error:
        raise AudioError(f"{path.name}: {error}") from error


def speak(language, text, wave):
    """Writes what the language's voice says of the text, before any processing."""
    voice, _ = VOICES[language]
    voice(text.replace("’", "'"), wave)


def _perform(language, text):
    with tempfile.TemporaryDirectory() as folder:
        wave = Path(folder, "line.wav")
        speak(language, text, wave)
        speech = Pcm.read(wave, SAMPLE_RATE).normalised(0.5)
    return _tightened(speech.through("highpass", 80))


def _tightened(speech):
    """Keeps only what is near a spoken sound. The voices pad their words with faint breath, not with silence."""
    size = speech.index(WINDOW_SECONDS)
    windows = [speech.samples[start:start + size] for start in range(0, len(speech.samples), size)]
    levels = [math.hypot(*window) for window in windows]
    spoken = [index for index, level in enumerate(levels) if level > max(levels) * decibels(BREATH_DB)]
    kept = array("f")
    for index in range(max(0, spoken[0] - LEAD_WINDOWS), min(len(windows), spoken[-1] + TAIL_WINDOWS + 1)):
        if any(abs(index - near) <= PAUSE_WINDOWS // 2 for near in spoken):
            kept += windows[index]
    return replace(speech, samples=kept).softened()
