"""Just enough General MIDI: write a phrase, time a score, and play either through the sound font."""

import struct
import tempfile
from array import array
from dataclasses import dataclass, field
from pathlib import Path

from pcm import SAMPLE_RATE, Pcm, run

SOUND_FONT = "/usr/share/sounds/sf2/FluidR3_GM.sf2"
PACKAGES = ("fluidsynth", "fluid-soundfont-gm")

DRUM_CHANNEL = 9
NOTE_OFF, NOTE_ON, PROGRAM_CHANGE, CHANNEL_PRESSURE, SYSTEM, META = 0x80, 0x90, 0xC0, 0xD0, 0xF0, 0xFF
END_OF_TRACK, TEMPO, TIME_SIGNATURE = 0x2F, 0x51, 0x58
DEFAULT_TEMPO = 500_000  # microseconds a quarter note


def play(data, channels, reverb):
    with tempfile.TemporaryDirectory() as folder:
        score, raw = Path(folder, "score.mid"), Path(folder, "score.raw")
        score.write_bytes(data)
        run("fluidsynth", "-niq", "-g", 0.3, "-r", SAMPLE_RATE, "-R", int(reverb), "-C", 0, "-o", "synth.dynamic-sample-loading=1",
            "-T", "raw", "-O", "float", "-F", raw, SOUND_FONT, score)
        stereo = array("f", raw.read_bytes())
    if channels == 2:
        return Pcm(stereo, channels=2)
    return Pcm(array("f", [(left + right) / 2 for left, right in zip(stereo[0::2], stereo[1::2])]))


def phrase(program, notes):
    """A file of (start, seconds, key) notes on one instrument; a program of None is the drum kit."""
    channel = DRUM_CHANNEL if program is None else 0
    events = []
    for start, seconds, key in notes:
        events.append((round(start * 1000), bytes([NOTE_ON | channel, key, 100])))
        events.append((round((start + seconds) * 1000), bytes([NOTE_OFF | channel, key, 0])))
    track, now = bytes([0, PROGRAM_CHANGE | channel, program or 0]), 0
    for tick, event in sorted(events):
        track += _encode_number(tick - now) + event
        now = tick
    track += bytes([0, META, END_OF_TRACK, 0])
    ticks_per_quarter = DEFAULT_TEMPO // 1000  # a tick is a millisecond
    return struct.pack(">4sIHHH4sI", b"MThd", 6, 0, 1, ticks_per_quarter, b"MTrk", len(track)) + track


@dataclass
class Timing:
    """The lengths in a MIDI file, in quarter notes."""

    bar: float = 4
    tracks: list[float] = field(default_factory=list)  # those with notes
    tempos: dict[float, int] = field(default_factory=lambda: {0: DEFAULT_TEMPO})

    def seconds(self, quarters):
        starts = sorted(start for start in self.tempos if start < quarters)
        return sum((end - start) * self.tempos[start] for start, end in zip(starts, starts[1:] + [quarters])) / 1e6


def timing(data):
    count, ticks_per_quarter = struct.unpack_from(">HH", data, 10)
    found, start = Timing(), 14
    for _ in range(count):
        end = start + 8 + struct.unpack_from(">I", data, start + 4)[0]
        events = list(_events(data[start + 8:end]))
        for tick, status, body in events:
            if status == META and body[0] == TEMPO:
                found.tempos[tick / ticks_per_quarter] = int.from_bytes(body[1:], "big")
            elif status == META and body[0] == TIME_SIGNATURE:
                found.bar = 4 * body[1] / 2 ** body[2]
        if any(status & 0xF0 == NOTE_ON for _, status, _ in events):
            found.tracks.append(events[-1][0] / ticks_per_quarter)
        start = end
    return found


def _events(track):
    """Yields (tick, status, body); a meta event's body starts with its type."""
    stream, tick, status = iter(track), 0, 0
    while (delta := _decode_number(stream)) is not None:
        tick += delta
        body = [next(stream)]
        if body[0] >= NOTE_OFF:
            status = body.pop()
        if status == META:
            body.append(next(stream))
        if status >= SYSTEM:
            missing = _decode_number(stream)
        else:
            missing = (1 if status & 0xF0 in (PROGRAM_CHANGE, CHANNEL_PRESSURE) else 2) - len(body)
        yield tick, status, bytes(body + [next(stream) for _ in range(missing)])


def _decode_number(stream):
    value = 0
    for byte in stream:
        value = value << 7 | byte & 0x7F
        if byte < 0x80:
            return value
    return None


def _encode_number(value):
    groups = [value & 0x7F]
    while value := value >> 7:
        groups.insert(0, value & 0x7F | 0x80)
    return bytes(groups)
