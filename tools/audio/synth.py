"""The voices that an effect's layers are made of."""

import math
import random
import re
from array import array

import midi
from pcm import SAMPLE_RATE, Pcm, run

INSTRUMENTS = {
    "piano": 0, "celesta": 8, "glockenspiel": 9, "music-box": 10, "vibraphone": 11, "marimba": 12, "xylophone": 13,
    "bells": 14, "guitar": 24, "bass": 32, "pizzicato": 45, "harp": 46, "timpani": 47, "strings": 48, "choir": 52,
    "trumpet": 56, "trombone": 57, "tuba": 58, "muted-trumpet": 59, "brass": 61, "bassoon": 70, "clarinet": 71,
    "flute": 73, "whistle": 78, "ocarina": 79, "square": 80, "kalimba": 108, "steel-drum": 114, "woodblock": 115,
    "applause": 126, "drums": None,
}

# Each wave is a list of (multiple of the pitch, strength): few overtones, so that nothing is harsh.
WAVES = {
    "sine": [(1, 1)],
    "triangle": [(1, 1), (3, -1 / 9), (5, 1 / 25)],
    "square": [(n, 1 / n) for n in (1, 3, 5, 7)],
    "saw": [(n, 1 / n) for n in range(1, 11)],
    "bell": [(1, 1), (2.76, 0.4), (5.4, 0.15)],
}

# The two formants of a small creature's vowels, in Hz.
VOWELS = {"ah": (950, 1500), "eh": (650, 2400), "ee": (380, 3000), "oh": (560, 1000), "oo": (400, 850)}

# Loudness over the length of a layer, from 0 to 1.
ENVELOPES = {
    "pluck": lambda t: math.exp(-3 * t) * (1 - t),
    "hold": lambda t: min(1, (1 - t) * 5),
    "swell": lambda t: math.sin(math.pi * t) ** 2,
    "rise": lambda t: t * min(1, (1 - t) * 10),
}
ATTACK_SECONDS = 0.004


def key_of(note):
    """The MIDI key of a note such as C4, F#5 or Bb3, or of a plain key number."""
    if note.isdigit():
        return int(note)
    found = re.fullmatch(r"([A-G])([#b]?)(\d)", note)
    if not found:
        raise ValueError(f"'{note}' is not a note")
    return "C D EF G A B".index(found[1]) + {"#": 1, "b": -1, "": 0}[found[2]] + 12 * (int(found[3]) + 1)


def hertz(pitch):
    return float(pitch) if pitch[0].isdigit() else 440 * 2 ** ((key_of(pitch) - 69) / 12)


def tone(wave, seconds, pitches, envelope, vibrato):
    """A wave gliding through the pitches; vibrato is (times a second, semitones)."""
    partials = _vowel(VOWELS[wave], sum(pitches) / len(pitches)) if wave in VOWELS else WAVES[wave]
    partials = [(multiple, strength) for multiple, strength in partials if multiple * max(pitches) < SAMPLE_RATE / 2]
    speed, depth = vibrato
    samples, phase = [], 0
    for index, pitch in enumerate(_glide(pitches, seconds)):
        samples.append(sum(strength * math.sin(multiple * phase) for multiple, strength in partials))
        phase += math.tau * pitch * 2 ** (depth / 12 * math.sin(math.tau * speed * index / SAMPLE_RATE)) / SAMPLE_RATE
    return _shaped(samples, envelope)


def noise(seconds, pitches, envelope, focus, seed):
    """Noise through a band that glides through the pitches; a higher focus whistles more."""
    source = random.Random(seed)
    samples, band, low, soft = [], 0, 0, 0
    for pitch in _glide(pitches, seconds):
        # A trapezoidal state-variable filter, which stays stable while its pitch moves.
        slope = math.tan(math.pi * min(pitch / SAMPLE_RATE, 0.45))
        passed = (band + slope * (source.uniform(-1, 1) - low)) / (1 + slope * (slope + 1 / focus))
        band = 2 * passed - band
        low += 2 * slope * passed
        soft += min(1, 4 * slope) * (passed - soft)  # takes off the hiss above the band
        samples.append(soft)
    return _shaped(samples, envelope)


def notes(instrument, step, words):
    """One word a step: a note, a chord (C4+E4) or a rest (-), held for several steps by *3."""
    played, now = [], 0
    for word in words:
        chord, _, steps = word.partition("*")
        seconds = step * float(steps or 1)
        if chord != "-":
            played += [(now, seconds, key_of(note)) for note in chord.split("+")]
        now += seconds
    program = int(instrument) if instrument.isdigit() else INSTRUMENTS[instrument]
    return midi.play(midi.phrase(program, played), channels=1, reverb=False)


def sox(arguments):
    """Whatever `sox synth` makes of the arguments, of which the first is the length in seconds."""
    if float(arguments[0]) <= 0:
        raise ValueError("without a length, sox would never stop")
    return Pcm(array("f", run("sox", "-R", "-D", "-n", "-t", "f32", "-r", SAMPLE_RATE, "-c", 1, "-", "synth", *arguments).stdout))


def _vowel(formants, pitch):
    def resonance(frequency):
        return sum(1 / (1 + ((frequency - formant) / 180) ** 2) for formant in formants)

    return [(n, (0.15 + resonance(n * pitch)) / n) for n in range(1, max(2, int(4500 / pitch)))]


def _glide(pitches, seconds):
    count = round(seconds * SAMPLE_RATE)
    points = pitches + pitches[-1:]
    for index in range(count):
        segment, along = divmod(index / count * (len(pitches) - 1), 1)
        start, end = points[int(segment)], points[int(segment) + 1]
        yield start * (end / start) ** along


def _shaped(samples, envelope):
    shape, attack = ENVELOPES[envelope], ATTACK_SECONDS * SAMPLE_RATE
    return Pcm(array("f", [sample * shape(index / len(samples)) * min(1, index / attack) for index, sample in enumerate(samples)]))
