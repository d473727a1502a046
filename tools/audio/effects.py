"""Effects: recipes in content/audio/effects/<area>.sfx. README.md describes the format."""

import re
from array import array
from functools import partial

import midi
import synth
from clip import Clip, Mix, checked_name
from pcm import AudioError, Pcm, decibels

EFFECT_OPTIONS = {"level": -20.0, "loop": 0.0, "length": 0.0, "reverb": 0.0}
LAYER_OPTIONS = {"at": "0", "gain": 0.0, "env": "pluck", "vibrato": "0,0", "focus": 1.5}
QUALITY = 2
HEADROOM = 0.25  # the peak handed to sox, whose effects may boost it
REVERB_TAIL_SECONDS = 1.5


def clips(folder):
    for path in sorted(folder.glob("*.sfx")):
        for name, (options, layers) in _recipes(path).items():
            mix = Mix(options["level"], QUALITY, loop=options["loop"] > 0, limited=False)
            text = "\n".join([str(options), *layers])
            yield Clip(f"effects/{path.stem}/{name}", path.name, text, mix, midi.PACKAGES, partial(_perform, options, layers))


def _recipes(path):
    """Maps each effect's name to its options and its layer lines."""
    recipes, layers = {}, None
    for number, line in enumerate(path.read_text(encoding="utf-8").splitlines(), 1):
        words = re.sub(r"(^|\s)#.*", "", line).split()
        if not words:
            continue
        where = f"{path.name}:{number}"
        if line[0].isspace() and layers is not None:
            layers.append(" ".join(words))
            continue
        try:
            names, options = _split_options(words, EFFECT_OPTIONS)
        except ValueError as error:
            raise AudioError(f"{where}: {error}") from error
        if len(names) != 1 or names[0] in recipes:
            raise AudioError(f"{where}: expected the name of a new effect (layers are indented)")
        layers = []
        recipes[checked_name(names[0], where)] = options, layers
    return recipes


def _split_options(words, defaults):
    """Separates the name=value words from the rest; a value takes the type of its default."""
    plain, options = [], dict(defaults)
    for word in words:
        name, is_option, value = word.partition("=")
        if not is_option:
            plain.append(word)
        elif name in defaults:
            options[name] = type(defaults[name])(value)
        else:
            raise ValueError(f"'{name}' is not one of {', '.join(defaults)}")
    return plain, options


def _perform(options, layers):
    sound = Pcm(array("f"))
    for line in layers:
        try:
            sound = _add_layer(sound, line)
        except (ValueError, KeyError, IndexError, ZeroDivisionError, AudioError) as error:
            raise AudioError(f"in '{line}': {error!r}") from error
    sound = sound.normalised(HEADROOM)
    if options["reverb"]:
        sound = sound.through("pad", 0, REVERB_TAIL_SECONDS, "reverb", options["reverb"], 50, 60, 0, 0, -4)
    if options["loop"]:
        return sound.wrapped(options["loop"])
    sound = sound.trimmed()
    if 0 < options["length"] < sound.seconds:
        sound = sound.through("fade", "h", 0, options["length"], options["length"] / 3)
    return sound


def _add_layer(sound, line):
    voice, _, chain = line.partition("|")
    words, options = _split_options(voice.split(), LAYER_OPTIONS)
    layer = _voice(words, options, seed=line).normalised(HEADROOM)
    if chain:
        layer = layer.through(*chain.split()).normalised(HEADROOM)
    layer = layer.scaled(decibels(options["gain"]))
    for start in options["at"].split(","):
        sound = sound.mixed(layer, float(start))
    return sound


def _voice(words, options, seed):
    kind, *arguments = words
    if kind == "synth":
        return synth.sox(arguments)
    if kind == "notes":
        return synth.notes(arguments[0], float(arguments[1]), arguments[2:])
    seconds, pitches = float(arguments[0]), [synth.hertz(pitch) for pitch in arguments[1:]]
    if kind == "noise":
        return synth.noise(seconds, pitches, options["env"], options["focus"], seed)
    speed, depth = map(float, options["vibrato"].split(","))
    return synth.tone(kind, seconds, pitches, options["env"], (speed, depth))
