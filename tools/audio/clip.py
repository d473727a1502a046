"""What every kind of source boils down to: clips to perform, and how each is encoded."""

import hashlib
import re
from dataclasses import dataclass
from typing import Callable

from pcm import AudioError, Pcm

# Raise this after changing how sound is made, so that every clip is rendered again.
REVISION = 1


@dataclass(frozen=True)
class Mix:
    """How loud a clip ends up and how it is encoded."""

    lufs: float
    quality: int
    loop: bool = False
    # Music and speech are limited to reach their loudness; an effect keeps its attack and may stay quieter.
    limited: bool = True


@dataclass(frozen=True)
class Clip:
    """One .ogg file and the means to make it."""

    name: str  # the path under content/audio, without extension
    source: str  # the name of the file it is written in
    text: str  # all of the source that the sound depends on
    mix: Mix
    packages: tuple[str, ...]
    perform: Callable[[], Pcm]

    @property
    def stamp(self):
        """A hash of the source. It is kept in the .ogg itself, so branches share no manifest."""
        return hashlib.sha256(f"{REVISION}\n{self.mix}\n{self.text}".encode()).hexdigest()[:16]


def checked_name(name, source):
    """Names become file names, so they cannot hold separators or dots."""
    if not re.fullmatch(r"[A-Za-z0-9][\w-]*", name, re.ASCII):
        raise AudioError(f"{source}: '{name}' must be made of letters, digits and hyphens")
    return name
