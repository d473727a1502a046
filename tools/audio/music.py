"""Tunes: content/audio/music/<name>.abc."""

import re
import tempfile
from functools import partial
from pathlib import Path

import midi
from clip import Clip, Mix, checked_name
from pcm import AudioError, run

LOOP = Mix(lufs=-20, quality=2, loop=True)
JINGLE = Mix(lufs=-20, quality=2)
SHORTEST_LOOP_SECONDS = 30
BAR_TOLERANCE = 0.2  # quarter notes; abc2midi ends a track a few ticks late


def clips(folder):
    for path in sorted(folder.glob("*.abc")):
        score = path.read_text(encoding="utf-8")
        mix = JINGLE if re.search(r"^R:\s*jingle\s*$", score, re.MULTILINE) else LOOP
        name = f"music/{checked_name(path.stem, path.name)}"
        yield Clip(name, path.name, score, mix, ("abcmidi", *midi.PACKAGES), partial(_perform, score, mix.loop))


def _perform(score, loop):
    data = _compile(score)
    if not loop:
        return midi.play(data, channels=2, reverb=True).normalised(0.5).trimmed()
    seconds = _loop_seconds(midi.timing(data))
    return midi.play(data, channels=2, reverb=True).wrapped(seconds)


def _compile(score):
    """Warnings are errors: most of them are bars that do not add up."""
    with tempfile.TemporaryDirectory() as folder:
        source, target = Path(folder, "score.abc"), Path(folder, "score.mid")
        source.write_text(score, encoding="utf-8")
        log = run("abc2midi", source, "-o", target).stdout.decode(errors="replace")
        complaints = [line for line in log.splitlines() if re.search("warning|error", line, re.IGNORECASE)]
        if complaints or not target.exists():
            raise AudioError("\n  ".join(["abc2midi:", *(complaints or [log])]))
        return target.read_bytes()


def _loop_seconds(timing):
    bars = round(max(timing.tracks, default=0) / timing.bar)
    if any(abs(length - bars * timing.bar) > BAR_TOLERANCE for length in timing.tracks):
        lengths = ", ".join(f"{length / timing.bar:.1f}" for length in timing.tracks)
        raise AudioError(f"every voice of a loop must fill the same whole bars; the tracks have {lengths}")
    seconds = timing.seconds(bars * timing.bar)
    if seconds < SHORTEST_LOOP_SECONDS:
        raise AudioError(f"a loop of {seconds:.1f} s wears thin: write {SHORTEST_LOOP_SECONDS} s or more, or mark it R:jingle")
    return seconds
