#!/usr/bin/env python3
"""Synthesises the sea ambience under assets/SarvoAudio as 16-bit mono WAV files.

Needs only python3. The game runs without these sounds (the ambience is then silent); they are
committed so that a fresh clone sounds finished. Every sound uses a fixed seed, so running the
script again gives the same files.
"""
import math
import os
import random
import struct
import wave

RATE = 22050
ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "SarvoAudio")


def write(name, samples):
    os.makedirs(ROOT, exist_ok=True)
    peak = max(1e-9, max(abs(s) for s in samples))
    gain = 0.89 / peak
    with wave.open(os.path.join(ROOT, name + ".wav"), "wb") as w:
        w.setnchannels(1)
        w.setsampwidth(2)
        w.setframerate(RATE)
        w.writeframes(b"".join(struct.pack("<h", int(max(-1, min(1, s * gain)) * 32767)) for s in samples))


def lowpass(xs, cutoff):
    a = 1 - math.exp(-2 * math.pi * cutoff / RATE)
    y, out = 0.0, []
    for x in xs:
        y += a * (x - y)
        out.append(y)
    return out


def envelope(n, attack, release):
    a, r = int(attack * RATE), int(release * RATE)
    return [min(1.0, i / max(1, a), (n - 1 - i) / max(1, r)) for i in range(n)]


def tide_motif():
    """A calm 24-second loop: a soft pentatonic harp over a slow pad, seamless at the loop point."""
    seconds = 24.0
    n = int(seconds * RATE)
    out = [0.0] * n
    beat = 0.5
    # D major pentatonic, two gentle phrases
    scale = [293.66, 329.63, 369.99, 440.00, 493.88, 587.33, 659.25, 739.99]
    phrase = [0, 2, 4, 5, 4, 2, 3, 1, 0, 2, 4, 7, 6, 4, 5, 3,
              2, 4, 5, 7, 6, 5, 4, 2, 3, 5, 4, 2, 1, 2, 0, -1,
              0, 2, 4, 5, 4, 2, 3, 1, 2, 4, 6, 7, 5, 4, 2, -1]
    for k, step in enumerate(phrase):
        if step < 0:
            continue
        f = scale[step]
        start = int(k * beat * RATE)
        length = int(2.2 * RATE)
        for i in range(length):
            j = (start + i) % n  # tails wrap round so the loop joins without a click
            t = i / RATE
            env = math.exp(-3.2 * t) * min(1.0, t / 0.006)
            out[j] += 0.30 * env * (math.sin(2 * math.pi * f * t) + 0.35 * math.sin(4 * math.pi * f * t) * math.exp(-6 * t))
    chords = [(146.83, 220.00, 293.66), (123.47, 185.00, 246.94), (110.00, 164.81, 220.00), (146.83, 220.00, 277.18)]
    per = n // len(chords)
    for c, notes in enumerate(chords):
        for i in range(per):
            j = c * per + i
            t = j / RATE
            swell = math.sin(math.pi * i / per) ** 2
            out[j] += 0.10 * swell * sum(math.sin(2 * math.pi * f * t + q) for q, f in enumerate(notes))
    return lowpass(out, 3200)


def noise(n, seed):
    rnd = random.Random(seed)
    return [rnd.uniform(-1, 1) for _ in range(n)]


def wave_wash():
    n = int(2.8 * RATE)
    xs = lowpass(lowpass(noise(n, 11), 900), 1400)
    return [x * math.sin(math.pi * i / n) ** 1.5 * (0.7 + 0.3 * math.sin(2 * math.pi * 1.3 * i / RATE)) for i, x in enumerate(xs)]


def bubble():
    n = int(0.7 * RATE)
    out = [0.0] * n
    rnd = random.Random(23)
    for _ in range(7):
        start = rnd.randint(0, n - 3000)
        f0 = rnd.uniform(500, 1100)
        for i in range(2600):
            t = i / RATE
            out[start + i] += math.sin(2 * math.pi * f0 * (1 + 1.8 * t) * t) * math.exp(-22 * t)
    return out


def churn():
    n = int(1.3 * RATE)
    xs = lowpass(noise(n, 31), 260)
    env = envelope(n, 0.15, 0.5)
    return [x * e * (0.6 + 0.4 * math.sin(2 * math.pi * 7 * i / RATE)) for i, (x, e) in enumerate(zip(xs, env))]


def deep_call():
    n = int(2.2 * RATE)
    env = envelope(n, 0.4, 0.9)
    out = []
    phase = 0.0
    for i in range(n):
        t = i / RATE
        f = 120 + 55 * math.sin(math.pi * t / 2.2) + 6 * math.sin(2 * math.pi * 5 * t)
        phase += 2 * math.pi * f / RATE
        out.append(env[i] * (math.sin(phase) + 0.3 * math.sin(2 * phase)))
    return lowpass(out, 900)


def main():
    write("tide-motif", tide_motif())
    write("wave-wash", wave_wash())
    write("bubble", bubble())
    write("churn", churn())
    write("deep-call", deep_call())


if __name__ == "__main__":
    main()
