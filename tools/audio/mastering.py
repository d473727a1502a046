"""Brings a sound to its loudness, encodes it, and measures what was encoded."""

import re
import tempfile
from array import array
from dataclasses import dataclass, replace
from pathlib import Path

from pcm import AudioError, decibels, run

PACKAGES = ("ffmpeg", "sox", "vorbis-tools")

PEAK_LIMIT_DB = -1.0
PEAK_AIM_DB = -3.0  # the encoder overshoots a little
LOUDNESS_TOLERANCE = 1.5
SILENT_LUFS = -45.0
ATTEMPTS = 8
SEAM_FRAMES = 200
SEAM_STEP_FLOOR = 0.01


@dataclass(frozen=True)
class Level:
    lufs: float
    peak: float  # true peak, in dB


def stamp_of(path):
    """The source hash in a file's comment header, or None."""
    if not path.exists():
        return None
    with path.open("rb") as file:
        found = re.search(rb"SOURCE=([0-9a-f]{16})", file.read(512))
    return found and found[1].decode()


def master(clip, sound, path):
    """Writes the clip's file, unless it fails the checks, and returns a summary of it."""
    mix = clip.mix
    sound = sound.normalised(decibels(PEAK_AIM_DB))
    level = _measure(*_raw_input(sound), stdin=sound.samples.tobytes())
    gain = mix.lufs - level.lufs
    ceiling = PEAK_AIM_DB
    with tempfile.TemporaryDirectory() as folder:
        draft = Path(folder, "draft.ogg")
        for _ in range(ATTEMPTS):
            if not mix.limited:
                gain = min(gain, ceiling - PEAK_AIM_DB)
            louder = sound.scaled(decibels(gain))
            if mix.limited and PEAK_AIM_DB + gain > ceiling:
                louder = _limited(louder, ceiling, mix.loop)
            _encode(louder, clip, draft)
            level = _measure("-i", draft)
            if level.peak >= PEAK_LIMIT_DB:
                ceiling -= level.peak - PEAK_LIMIT_DB + 0.5
            elif not mix.limited or abs(mix.lufs - level.lufs) <= LOUDNESS_TOLERANCE / 2:
                break
            gain += mix.lufs - level.lufs
        summary = _judge(mix, draft, level)
        path.parent.mkdir(parents=True, exist_ok=True)
        path.write_bytes(draft.read_bytes())
    return f"{sound.seconds:6.2f} s {summary}"


def loudness(path):
    """The file's integrated loudness, in LUFS."""
    return _measure("-i", path).lufs


def verify(clip, path):
    return _judge(clip.mix, path, _measure("-i", path))


def _judge(mix, path, level):
    if level.lufs < SILENT_LUFS:
        raise AudioError(f"all but silent at {level.lufs} LUFS")
    if level.peak >= PEAK_LIMIT_DB:
        raise AudioError(f"true peak of {level.peak} dB")
    excess = level.lufs - mix.lufs
    if (abs(excess) if mix.limited else excess) > LOUDNESS_TOLERANCE:
        raise AudioError(f"{level.lufs} LUFS instead of {mix.lufs}")
    if mix.loop and _clicks_at_seam(path):
        raise AudioError("a click at the loop's seam")
    return f"{level.lufs:6.1f} LUFS {level.peak:6.1f} dB peak {path.stat().st_size / 1000:6.1f} KB"


def _clicks_at_seam(path):
    """A click is a step from the last sample to the first that stands out from the steps around it."""
    samples = array("f", run("sox", "-D", path, "-t", "f32", "-c", 1, "-").stdout)
    around = samples[-SEAM_FRAMES:] + samples[:SEAM_FRAMES]
    steps = [abs(after - before) for before, after in zip(around, around[1:])]
    seam = steps.pop(SEAM_FRAMES - 1)
    return seam > max(SEAM_STEP_FLOOR, 1.5 * max(steps))


def _raw_input(sound):
    return "-f", "f32le", "-ar", sound.rate, "-ac", sound.channels, "-i", "-"


def _measure(*source, stdin=b""):
    # The meter's window is 0.4 s, so shorter clips are padded to fill it.
    meter = "apad=whole_dur=0.5,ebur128=peak=true:framelog=verbose"
    log = run("ffmpeg", "-hide_banner", "-nostats", *source, "-af", meter, "-f", "null", "-", stdin=stdin).stderr.decode()
    return Level(float(re.findall(r"I:\s+(\S+) LUFS", log)[-1]), float(re.findall(r"Peak:\s+(\S+) dBFS", log)[-1]))


def _limited(sound, ceiling, loop):
    # A loop is limited between its own end and start, so that the gain agrees across the seam.
    margin = min(sound.index(0.5), len(sound.samples)) if loop else 0
    samples = sound.samples[len(sound.samples) - margin:] + sound.samples + sound.samples[:margin]
    limiter = f"alimiter=limit={decibels(ceiling):.4f}:level=false:latency=true"
    done = run("ffmpeg", "-v", "error", *_raw_input(sound), "-af", limiter, "-f", "f32le", "-", stdin=samples.tobytes())
    return replace(sound, samples=array("f", done.stdout)[margin:margin + len(sound.samples)])


def _encode(sound, clip, path):
    samples = array("h", [round(sample * 32767) for sample in sound.samples])
    run("oggenc", "--quiet", "--raw", "--raw-rate", sound.rate, "--raw-chan", sound.channels, "-q", clip.mix.quality,
        "--serial", 1, "--comment", f"SOURCE={clip.stamp}", "-o", path, "-", stdin=samples.tobytes())
