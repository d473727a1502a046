"""Sound in memory, and the outside programs that work on it."""

import subprocess
from array import array
from dataclasses import dataclass, replace
from operator import add

SAMPLE_RATE = 32000


class AudioError(Exception):
    """A fault in a source or in what it rendered to, worded for whoever wrote the source."""


def run(*command, stdin=b""):
    """Runs a program, without a shell, and returns the finished process."""
    done = subprocess.run([str(word) for word in command], input=stdin, capture_output=True)
    if done.returncode != 0:
        raise AudioError(f"{command[0]}: {(done.stderr or done.stdout).decode(errors='replace').strip()[-400:]}")
    return done


def decibels(gain):
    """The factor that a gain in dB stands for."""
    return 10 ** (gain / 20)


@dataclass(frozen=True)
class Pcm:
    """Interleaved float samples."""

    samples: array
    rate: int = SAMPLE_RATE
    channels: int = 1

    @staticmethod
    def read(path, rate, channels=1):
        return Pcm(array("f", run("sox", "-R", "-D", path, "-t", "f32", "-r", rate, "-c", channels, "-").stdout), rate, channels)

    @property
    def seconds(self):
        return len(self.samples) / self.channels / self.rate

    @property
    def peak(self):
        return max(map(abs, self.samples), default=0)

    def index(self, seconds):
        return round(seconds * self.rate) * self.channels

    def scaled(self, factor):
        return replace(self, samples=array("f", [sample * factor for sample in self.samples]))

    def normalised(self, peak):
        found = self.peak
        if found < decibels(-80):
            raise AudioError("it is silent")
        return self.scaled(peak / found)

    def through(self, *effects):
        """Applies a chain of sox effects. They clip at full scale, so leave them headroom."""
        raw = ("-t", "f32", "-r", self.rate, "-c", self.channels, "-")
        return replace(self, samples=array("f", run("sox", "-R", "-D", *raw, *raw, *effects, stdin=self.samples.tobytes()).stdout))

    def mixed(self, other, at):
        """Adds another sound, starting `at` seconds in."""
        start = self.index(at)
        end = start + len(other.samples)
        samples = self.samples + array("f", [0]) * (end - len(self.samples))
        samples[start:end] = array("f", map(add, samples[start:end], other.samples))
        return replace(self, samples=samples)

    def wrapped(self, seconds):
        """Makes a loop: what rings on past the end is laid over the start, as on a second pass."""
        length = self.index(seconds)
        loop = replace(self, samples=array("f", [0]) * length)
        for start in range(0, len(self.samples), length):
            loop = loop.mixed(replace(self, samples=self.samples[start:start + length]), 0)
        return loop

    def trimmed(self, floor=-46):
        """Drops both ends where they stay `floor` dB under the peak, and softens the cuts."""
        threshold = self.peak * decibels(floor)
        heard = [index // self.channels for index, sample in enumerate(self.samples) if abs(sample) >= threshold]
        return replace(self, samples=self.samples[heard[0] * self.channels:(heard[-1] + 1) * self.channels]).softened()

    def softened(self):
        """Fades both ends, just enough that they cannot click."""
        return self.through("fade", "h", 0.002, f"{len(self.samples) // self.channels}s", f"{min(0.03, self.seconds / 4):.4f}")
