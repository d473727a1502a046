"""Finds, or installs, the Debian packages that rendering needs."""

import os
import shutil
import subprocess
from pathlib import Path

from midi import SOUND_FONT
from pcm import AudioError

# What shows that a package is there: a program on PATH, or a path.
EVIDENCE = {
    "abcmidi": "abc2midi",
    "espeak-ng": "espeak-ng",
    "festival": "text2wave",
    "festvox-us-slt-hts": "/usr/share/festival/voices/us/cmu_us_slt_arctic_hts",
    "ffmpeg": "ffmpeg",
    "fluid-soundfont-gm": SOUND_FONT,
    "fluidsynth": "fluidsynth",
    "libttspico-utils": "pico2wave",
    "pocketsphinx": "pocketsphinx_continuous",
    "pocketsphinx-en-us": "/usr/share/pocketsphinx/model/en-us",
    "sox": "sox",
    "vorbis-tools": "oggenc",
}


def require(packages):
    for package in _missing(packages):
        _install(package)
    if missing := _missing(packages):
        hint = "\n(libttspico-utils is in Debian's non-free; any pico2wave on PATH will do)" if "libttspico-utils" in missing else ""
        raise AudioError(f"install these first: sudo apt-get install {' '.join(missing)}{hint}")


def _missing(packages):
    return sorted(package for package in packages if not _present(EVIDENCE[package]))


def _present(evidence):
    return Path(evidence).exists() if evidence.startswith("/") else shutil.which(evidence)


def _install(package):
    """One at a time, so that a package the distribution lacks does not hold back the rest."""
    command = ["apt-get", "install", "--yes", "--no-install-recommends", package]
    if os.geteuid() != 0:
        command = ["sudo", "--non-interactive", *command]
    if shutil.which("apt-get") and shutil.which(command[0]):
        print(f"installing {package}", flush=True)
        subprocess.run(command, stdin=subprocess.DEVNULL, capture_output=True)
