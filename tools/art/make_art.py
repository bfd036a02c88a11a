#!/usr/bin/env python3
"""Paints the game's optional pictures as SVG and renders them to PNG under assets/SarvoArt.

Needs python3 and rsvg-convert (Debian: librsvg2-bin). The game runs without these pictures;
they are committed so that a fresh clone looks finished. Every fish faces left: the game
mirrors it when it swims right.
"""
import math
import os
import random
import subprocess
import sys
import zlib

ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "..", "assets", "SarvoArt")
ICON_ROOT = os.path.join(ROOT, "..", "icon")
PACKAGE_ICON_ROOT = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "package", "icon")
# the window icon and the Linux icon theme take PNGs; Windows' .ico and macOS' .icns are built from them
ICON_SIZES = [16, 32, 48, 64, 128, 256, 512, 1024]
ICO_SIZES = [16, 32, 48, 64, 128, 256]
ICNS_TYPES = [(b"icp4", 16), (b"icp5", 32), (b"icp6", 64), (b"ic07", 128), (b"ic08", 256), (b"ic09", 512), (b"ic10", 1024)]


ONLY = []


def render(rel, svg, w, h):
    if ONLY and rel not in ONLY:
        return
    path = os.path.join(ROOT, rel + ".png")
    os.makedirs(os.path.dirname(path), exist_ok=True)
    src = path[:-4] + ".svg.tmp"
    with open(src, "w", encoding="utf-8") as f:
        f.write(f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{svg}</svg>')
    subprocess.run(["rsvg-convert", src, "-o", path], check=True)
    os.remove(src)


def grad(gid, top, bottom, vertical=True):
    x2, y2 = ("0", "1") if vertical else ("1", "0")
    return (f'<linearGradient id="{gid}" x1="0" y1="0" x2="{x2}" y2="{y2}">'
            f'<stop offset="0" stop-color="{top}"/><stop offset="1" stop-color="{bottom}"/></linearGradient>')


def fish(top, belly, fin, outline, length=1.0, height=1.0, stripes=0, spots=0, teeth=False,
         glow=None, crown=False, lure=False, sail=False, eel=False, seed=1):
    """A side-view fish, head left, in a 256 x 160 box."""
    rnd = random.Random(seed)
    W, H = 256, 160
    cx, cy = 118, 82
    rx, ry = 92 * length, 46 * height
    if eel:
        rx, ry = 104, 24
    parts = [f"<defs>{grad('b', top, belly)}"]
    if glow:
        parts.append(f'<radialGradient id="gl"><stop offset="0" stop-color="{glow}" stop-opacity="0.9"/>'
                     f'<stop offset="1" stop-color="{glow}" stop-opacity="0"/></radialGradient>')
    parts.append('<clipPath id="c"><path d="{}"/></clipPath></defs>')
    tail_x = cx + rx - 6
    # body outline: a teardrop, blunt at the head
    body = (f"M{cx - rx},{cy} C{cx - rx},{cy - ry * 1.1} {cx + rx * 0.3},{cy - ry * 1.05} {tail_x},{cy - ry * 0.18} "
            f"L{tail_x},{cy + ry * 0.18} C{cx + rx * 0.3},{cy + ry * 1.05} {cx - rx},{cy + ry * 1.1} {cx - rx},{cy} Z")
    parts[-1] = parts[-1].format(body)
    if glow:
        parts.append(f'<ellipse cx="{cx}" cy="{cy}" rx="{rx + 26}" ry="{ry + 26}" fill="url(#gl)"/>')
    # tail
    tx = tail_x - 4
    if eel:
        parts.append(f'<path d="M{tx},{cy} Q{tx + 30},{cy - 30} {W - 4},{cy - 10} L{W - 4},{cy + 10} Q{tx + 30},{cy + 30} {tx},{cy} Z" fill="{fin}" stroke="{outline}" stroke-width="3"/>')
    else:
        spread = 40 * height + 10
        parts.append(f'<path d="M{tx},{cy} L{W - 6},{cy - spread} Q{W - 24},{cy} {W - 6},{cy + spread} Z" fill="{fin}" stroke="{outline}" stroke-width="3" stroke-linejoin="round"/>')
    # dorsal and belly fins
    if sail:
        parts.append(f'<path d="M{cx - rx * 0.5},{cy - ry * 0.8} Q{cx - 10},{cy - ry - 50} {cx + rx * 0.55},{cy - ry * 0.5} Z" fill="{fin}" stroke="{outline}" stroke-width="3"/>')
    elif not eel:
        parts.append(f'<path d="M{cx - rx * 0.3},{cy - ry * 0.92} Q{cx + 4},{cy - ry - 26} {cx + rx * 0.45},{cy - ry * 0.62} Z" fill="{fin}" stroke="{outline}" stroke-width="3"/>')
        parts.append(f'<path d="M{cx - rx * 0.05},{cy + ry * 0.9} Q{cx + 18},{cy + ry + 18} {cx + rx * 0.4},{cy + ry * 0.62} Z" fill="{fin}" stroke="{outline}" stroke-width="3"/>')
    else:
        parts.append(f'<path d="M{cx - rx * 0.6},{cy - ry * 0.8} Q{cx},{cy - ry - 12} {cx + rx * 0.8},{cy - ry * 0.3} L{cx + rx * 0.8},{cy - ry * 0.1} Z" fill="{fin}" stroke="{outline}" stroke-width="2"/>')
    parts.append(f'<path d="{body}" fill="url(#b)" stroke="{outline}" stroke-width="4"/>')
    # markings, clipped to the body
    marks = []
    for i in range(stripes):
        x = cx - rx * 0.35 + i * (rx * 1.1 / max(1, stripes))
        marks.append(f'<path d="M{x},{cy - ry - 5} Q{x + 10},{cy} {x},{cy + ry + 5}" stroke="{outline}" stroke-opacity="0.45" stroke-width="9" fill="none"/>')
    for _ in range(spots):
        x = rnd.uniform(cx - rx * 0.5, cx + rx * 0.8)
        y = rnd.uniform(cy - ry * 0.7, cy + ry * 0.3)
        r = rnd.uniform(3, 7)
        marks.append(f'<circle cx="{x:.1f}" cy="{y:.1f}" r="{r:.1f}" fill="{glow or "#ffffff"}" fill-opacity="0.75"/>')
    marks.append(f'<path d="M{cx - rx * 0.45},{cy - ry * 0.9} Q{cx - rx * 0.65},{cy} {cx - rx * 0.45},{cy + ry * 0.9}" stroke="{outline}" stroke-opacity="0.5" stroke-width="3" fill="none"/>')
    marks.append(f'<ellipse cx="{cx}" cy="{cy - ry * 0.45}" rx="{rx * 0.6}" ry="{ry * 0.22}" fill="#ffffff" fill-opacity="0.18"/>')
    parts.append(f'<g clip-path="url(#c)">{"".join(marks)}</g>')
    # pectoral fin
    parts.append(f'<path d="M{cx - rx * 0.3},{cy + ry * 0.1} q24,-6 34,14 q-22,6 -34,-14 Z" fill="{fin}" stroke="{outline}" stroke-width="2"/>')
    # eye and mouth
    ex, ey = cx - rx * 0.62, cy - ry * 0.22
    er = 7 + 3 * height
    parts.append(f'<circle cx="{ex}" cy="{ey}" r="{er}" fill="#fbfbf4" stroke="{outline}" stroke-width="2"/>'
                 f'<circle cx="{ex - 2}" cy="{ey}" r="{er * 0.55}" fill="#101418"/>'
                 f'<circle cx="{ex - 4}" cy="{ey - 3}" r="{er * 0.2}" fill="#ffffff"/>')
    mx, my = cx - rx + 4, cy + ry * 0.22
    parts.append(f'<path d="M{mx},{my} q14,6 24,0" stroke="{outline}" stroke-width="3" fill="none" stroke-linecap="round"/>')
    if teeth:
        t = "".join(f'<path d="M{mx + 3 + i * 6},{my + 1} l3,7 l3,-7 Z" fill="#ffffff" stroke="{outline}" stroke-width="1"/>' for i in range(4))
        parts.append(t)
    if lure:
        parts.append(f'<path d="M{ex + 6},{cy - ry * 0.9} Q{ex - 10},{cy - ry - 40} {ex - 30},{cy - ry - 18}" stroke="{outline}" stroke-width="3" fill="none"/>'
                     f'<circle cx="{ex - 30}" cy="{cy - ry - 18}" r="8" fill="{glow or "#fff6a8"}"/>')
    if crown:
        x0 = cx - rx * 0.4
        y0 = cy - ry * 0.92
        parts.append(f'<path d="M{x0},{y0} l8,-26 l10,18 l10,-26 l10,18 l10,-26 l8,30 Z" fill="#f4cf5a" stroke="{outline}" stroke-width="3" stroke-linejoin="round"/>')
    return "".join(parts), W, H


PACK = {
    "realistic-harbor-snapper-small": dict(top="#f08a5d", belly="#ffd2a6", fin="#d9603b", outline="#5b2414", seed=1),
    "fantasy-prism-reeflet-small": dict(top="#7a6cf0", belly="#7ff0e0", fin="#f07ad8", outline="#2a1f63", stripes=3, seed=2),
    "monster-knifejaw-small": dict(top="#5d6b73", belly="#c7d3d6", fin="#3c474d", outline="#1b2226", teeth=True, stripes=4, seed=3),
    "realistic-moonlit-eel-medium": dict(top="#3d5a80", belly="#b8c9dc", fin="#2b4262", outline="#121f30", eel=True, spots=6, glow="#e8f4ff", seed=4),
    "fantasy-coral-lantern-medium": dict(top="#ff7f6e", belly="#ffe08a", fin="#ff5e8a", outline="#5e1a2a", lure=True, glow="#fff3a0", height=1.1, seed=5),
    "monster-abyss-stalker-medium": dict(top="#2d1f3d", belly="#6c4b8a", fin="#1d1428", outline="#0c0812", teeth=True, lure=True, glow="#7fffd4", spots=5, seed=6),
    "realistic-current-tuna-large": dict(top="#1f4e79", belly="#dfe7ee", fin="#f2c14e", outline="#0d2238", length=1.05, height=0.85, seed=7),
    "fantasy-aurora-finfish-large": dict(top="#35c6a0", belly="#f6f0a8", fin="#b27cf2", outline="#134a3e", sail=True, spots=7, glow="#fdfde0", seed=8),
    "monster-pressure-maw-large": dict(top="#4a3326", belly="#a57c5b", fin="#2f1f17", outline="#140c08", teeth=True, height=1.2, spots=4, glow="#ffb066", seed=9),
    "realistic-trench-sturgeon-boss": dict(top="#5b6e5a", belly="#d9d3b4", fin="#3f4d3e", outline="#1a211a", length=1.05, height=0.8, stripes=5, seed=10),
    "fantasy-tideglass-leviathan-boss": dict(top="#4fd1e8", belly="#e9fbff", fin="#2f8fd8", outline="#0f3d55", sail=True, spots=9, glow="#ffffff", crown=True, seed=11),
    "monster-crown-rift-boss": dict(top="#7a1f2b", belly="#e0745a", fin="#4e0f18", outline="#1e0508", teeth=True, crown=True, height=1.15, stripes=3, seed=12),
}

REEF = [
    dict(top="#ffb347", belly="#fff1c1", fin="#ff7b39", outline="#643110", stripes=2, seed=21),
    dict(top="#42a5f5", belly="#e3f2fd", fin="#ffd54f", outline="#0d3c61", seed=22),
    dict(top="#ec407a", belly="#fce4ec", fin="#ab47bc", outline="#5a1030", spots=6, seed=23),
    dict(top="#66bb6a", belly="#f1f8e9", fin="#2e7d32", outline="#1b4020", stripes=3, seed=24),
    dict(top="#ffee58", belly="#fffde7", fin="#29b6f6", outline="#5d5410", height=1.2, seed=25),
    dict(top="#8d6e63", belly="#efebe9", fin="#ff8a65", outline="#3e2723", spots=5, seed=26),
]


def creature(name):
    o = "#2a1a12"
    if name == "amber-pistol-shrimp":
        s = ('<path d="M40,90 Q60,40 150,50 Q210,60 225,100 Q200,92 190,110 Q150,120 120,112 Q70,118 40,90 Z" fill="#f5a623" stroke="#6b3a05" stroke-width="4"/>'
             + "".join(f'<path d="M{110 + i * 22},{55 + i * 3} Q{118 + i * 22},{85} {110 + i * 22},{112}" stroke="#b86e0d" stroke-width="3" fill="none"/>' for i in range(4))
             + '<path d="M50,78 Q10,40 30,20" stroke="#6b3a05" stroke-width="3" fill="none"/><path d="M55,75 Q20,60 8,62" stroke="#6b3a05" stroke-width="3" fill="none"/>'
             + '<path d="M70,100 Q30,130 20,112 Q40,100 62,96 Z" fill="#ff7043" stroke="#6b3a05" stroke-width="3"/>'
             + '<circle cx="62" cy="70" r="7" fill="#111"/><circle cx="60" cy="68" r="2" fill="#fff"/>')
        return s, 256, 160
    if name == "pearl-seahorse":
        s = ('<path d="M130,30 Q160,24 165,50 Q170,80 150,100 Q135,118 150,135 Q165,150 145,156 Q118,152 125,128 Q110,110 118,86 Q100,80 90,60 Q100,40 130,30 Z" fill="#f3e5f5" stroke="#7b5e88" stroke-width="4"/>'
             + '<path d="M90,60 Q60,58 52,64 Q60,72 94,70 Z" fill="#e1bee7" stroke="#7b5e88" stroke-width="3"/>'
             + '<path d="M160,70 Q185,72 178,96 Q165,92 158,86 Z" fill="#ce93d8" stroke="#7b5e88" stroke-width="3"/>'
             + "".join(f'<path d="M{128 + (i % 2) * 6},{45 + i * 14} q12,3 24,0" stroke="#b39ddb" stroke-width="3" fill="none"/>' for i in range(6))
             + '<circle cx="112" cy="48" r="6" fill="#222"/><circle cx="110" cy="46" r="2" fill="#fff"/>')
        return s, 256, 170
    if name == "lantern-cuttlefish":
        s = ('<defs><radialGradient id="g"><stop offset="0" stop-color="#fff59d" stop-opacity="0.8"/><stop offset="1" stop-color="#fff59d" stop-opacity="0"/></radialGradient></defs>'
             '<ellipse cx="130" cy="80" rx="120" ry="70" fill="url(#g)"/>'
             + "".join(f'<path d="M60,{70 + i * 6} Q30,{60 + i * 10} 8,{66 + i * 8}" stroke="#c96a8c" stroke-width="6" fill="none" stroke-linecap="round"/>' for i in range(5))
             + '<path d="M55,80 Q70,35 160,38 Q235,45 238,80 Q235,115 160,122 Q70,125 55,80 Z" fill="#e78fb3" stroke="#5e1f3c" stroke-width="4"/>'
             '<path d="M80,45 Q160,20 232,70" stroke="#fce4ec" stroke-width="6" fill="none"/><path d="M80,115 Q160,140 232,90" stroke="#fce4ec" stroke-width="6" fill="none"/>'
             + "".join(f'<circle cx="{110 + i * 24}" cy="{70 + (i % 2) * 18}" r="6" fill="#fff59d"/>' for i in range(5))
             + '<ellipse cx="78" cy="70" rx="10" ry="7" fill="#fff"/><path d="M72,70 q6,-5 12,0 q-6,5 -12,0" fill="#222"/>')
        return s, 256, 160
    if name == "glass-moon-jelly":
        s = ('<defs><radialGradient id="g" cx="0.5" cy="0.3"><stop offset="0" stop-color="#ffffff" stop-opacity="0.95"/><stop offset="1" stop-color="#9fd8ff" stop-opacity="0.55"/></radialGradient></defs>'
             + "".join(f'<path d="M{70 + i * 20},100 Q{60 + i * 20 + (i % 2) * 20},140 {74 + i * 20},190" stroke="#bde6ff" stroke-width="4" fill="none" stroke-opacity="0.85"/>' for i in range(7))
             + '<path d="M40,100 Q40,20 128,20 Q216,20 216,100 Q190,92 170,104 Q150,92 128,104 Q106,92 86,104 Q66,92 40,100 Z" fill="url(#g)" stroke="#5aa9d6" stroke-width="4"/>'
             '<path d="M100,60 q28,-26 56,0 q-28,26 -56,0 Z" fill="none" stroke="#c5a3ff" stroke-width="5"/>')
        return s, 256, 200
    if name == "storm-manta":
        s = ('<path d="M20,90 Q70,40 128,50 Q186,40 236,90 Q190,92 160,110 Q140,124 128,122 Q116,124 96,110 Q66,92 20,90 Z" fill="#37474f" stroke="#101518" stroke-width="4"/>'
             '<path d="M128,122 Q130,150 160,158" stroke="#101518" stroke-width="4" fill="none"/>'
             '<path d="M60,84 Q128,70 196,84" stroke="#90a4ae" stroke-width="4" fill="none"/>'
             '<path d="M100,60 L115,40 L128,56 L141,40 L156,60" stroke="#ffeb3b" stroke-width="3" fill="none"/>'
             '<circle cx="104" cy="74" r="5" fill="#eceff1"/><circle cx="152" cy="74" r="5" fill="#eceff1"/>')
        return s, 256, 170
    if name == "basalt-giant-crab":
        s = ('<path d="M70,120 L30,150 M90,126 L66,156 M166,126 L190,156 M186,120 L226,150" stroke="#7a2e1c" stroke-width="9" stroke-linecap="round"/>'
             '<path d="M60,80 Q40,40 20,44 Q10,62 36,70 Q20,84 46,90 Z" fill="#d84315" stroke="#3e1207" stroke-width="4"/>'
             '<path d="M196,80 Q216,40 236,44 Q246,62 220,70 Q236,84 210,90 Z" fill="#d84315" stroke="#3e1207" stroke-width="4"/>'
             '<ellipse cx="128" cy="100" rx="80" ry="40" fill="#bf360c" stroke="#3e1207" stroke-width="4"/>'
             '<path d="M70,96 Q128,70 186,96" stroke="#ff8a65" stroke-width="5" fill="none"/>'
             '<path d="M108,64 L104,44 M148,64 L152,44" stroke="#3e1207" stroke-width="4"/><circle cx="104" cy="42" r="7" fill="#111"/><circle cx="152" cy="42" r="7" fill="#111"/>')
        return s, 256, 170
    raise KeyError(name)


def ancient(slug):
    bone, dark = "#d8c9a3", "#3b2f22"
    table = {
        "bothriolepis": dict(top="#8d7b5a", belly="#d7c9a4", fin="#6b5b3f", outline=dark, stripes=4, height=0.9),
        "cladoselache": dict(top="#607d8b", belly="#eceff1", fin="#455a64", outline="#1c2a31", length=1.05, height=0.75, teeth=True),
        "eusthenopteron": dict(top="#7c8f4e", belly="#e6e2b8", fin="#5d6b33", outline="#222914", spots=8),
        "dunkleosteus": dict(top="#5d4037", belly="#bcaaa4", fin="#3e2723", outline="#1a0f0b", teeth=True, height=1.2, stripes=2),
        "leedsichthys": dict(top="#546e7a", belly="#cfd8dc", fin="#37474f", outline="#14202a", length=1.1, height=0.9, spots=10),
        "xiphactinus": dict(top="#78909c", belly="#eceff1", fin="#b0bec5", outline="#263238", teeth=True, height=0.95),
        "fossil-crown": dict(top="#c0a060", belly="#f1e4bd", fin="#8a6d34", outline="#3a2a10", crown=True),
        "amberback": dict(top="#e09a2d", belly="#fde3a7", fin="#b36b00", outline="#4a2a00", spots=6, glow="#fff2c4"),
        "mosasaur": dict(top="#4e6b53", belly="#c9d8b6", fin="#34483a", outline="#152017", teeth=True, eel=True),
    }
    if slug in table:
        # a stable seed: str hash() changes from run to run, and the pictures must not
        return fish(seed=zlib.crc32(slug.encode()) % 1000, **table[slug])
    if slug == "ammonite":
        turns = "".join(f'<path d="M128,85 m{-r},0 a{r},{r} 0 1,1 {2 * r},0" stroke="{dark}" stroke-width="3" fill="none"/>' for r in (20, 36, 52))
        s = (f'<circle cx="128" cy="85" r="68" fill="#c8a27a" stroke="{dark}" stroke-width="4"/>{turns}'
             + "".join(f'<line x1="128" y1="85" x2="{128 + 68 * math.cos(a):.1f}" y2="{85 + 68 * math.sin(a):.1f}" stroke="{dark}" stroke-opacity="0.35" stroke-width="3"/>' for a in [i * 0.52 for i in range(12)])
             + f'<path d="M60,100 Q30,120 40,150 M70,110 Q55,140 70,160 M50,90 Q15,100 14,130" stroke="#a1887f" stroke-width="6" fill="none" stroke-linecap="round"/>'
             + '<circle cx="72" cy="92" r="6" fill="#111"/>')
        return s, 256, 170
    if slug == "anomalocaris":
        s = ('<path d="M40,80 Q60,50 120,52 Q200,56 220,80 Q200,104 120,108 Q60,110 40,80 Z" fill="#e57373" stroke="#4a1414" stroke-width="4"/>'
             + "".join(f'<path d="M{70 + i * 22},{56} q10,-18 20,0 M{70 + i * 22},{104} q10,18 20,0" stroke="#4a1414" stroke-width="3" fill="#ef9a9a"/>' for i in range(6))
             + '<path d="M220,80 L248,62 L244,80 L248,98 Z" fill="#ef5350" stroke="#4a1414" stroke-width="3"/>'
             '<path d="M44,72 Q14,60 20,96 M44,88 Q22,110 34,120" stroke="#4a1414" stroke-width="6" fill="none" stroke-linecap="round"/>'
             '<circle cx="64" cy="58" r="9" fill="#222" stroke="#4a1414" stroke-width="2"/>')
        return s, 256, 160
    if slug == "trilobite":
        s = ('<ellipse cx="128" cy="85" rx="100" ry="60" fill="#9e8a6b" stroke="#3b2f22" stroke-width="4"/>'
             + "".join(f'<path d="M{60 + i * 17},28 Q{66 + i * 17},85 {60 + i * 17},142" stroke="#3b2f22" stroke-width="3" fill="none"/>' for i in range(9))
             + '<ellipse cx="128" cy="85" rx="96" ry="16" fill="#bfae8e" stroke="#3b2f22" stroke-width="3"/>'
             '<path d="M30,85 Q26,40 62,32 L62,138 Q26,130 30,85 Z" fill="#b59f7c" stroke="#3b2f22" stroke-width="4"/>'
             '<circle cx="46" cy="64" r="6" fill="#222"/><circle cx="46" cy="106" r="6" fill="#222"/>')
        return s, 256, 170
    if slug == "eurypterid":
        s = ('<path d="M40,80 Q60,50 110,52 L210,70 Q236,80 210,90 L110,108 Q60,110 40,80 Z" fill="#8d6e63" stroke="#2e1d18" stroke-width="4"/>'
             + "".join(f'<path d="M{100 + i * 20},{56 + i * 2} L{100 + i * 20},{104 - i * 2}" stroke="#2e1d18" stroke-width="3"/>' for i in range(6))
             + '<path d="M210,80 L250,72 L250,88 Z" fill="#5d4037" stroke="#2e1d18" stroke-width="3"/>'
             '<path d="M80,56 Q60,20 30,30 M80,104 Q60,140 30,130 M70,60 Q40,40 14,60 M70,100 Q40,120 14,100" stroke="#2e1d18" stroke-width="5" fill="none" stroke-linecap="round"/>'
             '<path d="M150,104 Q170,140 200,146 Q176,124 164,100 Z" fill="#a1887f" stroke="#2e1d18" stroke-width="3"/>'
             '<circle cx="62" cy="70" r="6" fill="#111"/><circle cx="62" cy="90" r="6" fill="#111"/>')
        return s, 256, 160
    if slug == "plesiosaur":
        s = ('<path d="M20,60 Q40,40 60,52 Q80,60 100,80 Q130,66 180,72 Q230,80 244,96 Q220,108 180,112 Q130,118 100,104 Q80,86 60,70 Q40,66 20,70 Z" fill="#5c7f8e" stroke="#1a2b33" stroke-width="4"/>'
             '<path d="M130,108 Q120,150 90,150 Q110,130 116,104 Z M190,108 Q200,150 230,150 Q206,130 200,106 Z" fill="#456573" stroke="#1a2b33" stroke-width="3"/>'
             '<path d="M110,90 Q170,84 230,96" stroke="#c9dfe6" stroke-width="4" fill="none"/>'
             '<circle cx="32" cy="58" r="4" fill="#111"/>')
        return s, 256, 165
    raise KeyError(slug)


def backdrop(kind):
    """An underwater plate, 1280 x 560, seen from the deck down into the water."""
    W, H = 1280, 560
    rnd = random.Random(kind)
    pal = {
        "sunlit-reef": ("#2aa7b8", "#0b4f6c", "#f7d488"),
        "forgotten-wreck": ("#2f7f7a", "#0c2f36", "#b9e4c9"),
        "luminous-cavern": ("#27407a", "#0a0f2e", "#a58bff"),
        "volcanic-abyss": ("#2b2f45", "#0a0608", "#ff7a3d"),
        "sarvo-background": ("#1d6a86", "#082a3e", "#cfefff"),
        "devonian-reef": ("#3b8f7a", "#0d2f2a", "#e8d48a"),
        "fossil-trench": ("#4c5a6e", "#14151d", "#d8c09a"),
    }[kind]
    top, bottom, accent = pal
    s = [f"<defs>{grad('w', top, bottom)}"
         f'<linearGradient id="ray" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#ffffff" stop-opacity="0.22"/><stop offset="1" stop-color="#ffffff" stop-opacity="0"/></linearGradient>'
         f'<radialGradient id="glow"><stop offset="0" stop-color="{accent}" stop-opacity="0.8"/><stop offset="1" stop-color="{accent}" stop-opacity="0"/></radialGradient></defs>',
         f'<rect width="{W}" height="{H}" fill="url(#w)"/>']
    if kind in ("sunlit-reef", "sarvo-background", "devonian-reef", "forgotten-wreck"):
        for i in range(7):
            x = 80 + i * 180 + rnd.uniform(-40, 40)
            s.append(f'<path d="M{x},0 L{x + 70},0 L{x + 230},{H} L{x + 90},{H} Z" fill="url(#ray)"/>')
    # sea floor
    pts = " ".join(f"{x},{H - 70 - 30 * math.sin(x / 140.0 + len(kind)) - rnd.uniform(0, 14):.0f}" for x in range(0, W + 40, 40))
    floor = {"sunlit-reef": "#e2c98f", "forgotten-wreck": "#6b7b5e", "luminous-cavern": "#1c1838",
             "volcanic-abyss": "#1a1110", "sarvo-background": "#3b6f7a", "devonian-reef": "#8b8a5e", "fossil-trench": "#3d3a36"}[kind]
    s.append(f'<polygon points="0,{H} {pts} {W},{H}" fill="{floor}"/>')
    if kind == "sunlit-reef" or kind == "devonian-reef":
        colors = ["#ff7f6e", "#ffb347", "#e86aa6", "#8fd16a", "#c77dff"]
        for i in range(16):
            x = rnd.uniform(20, W - 20)
            base = H - 60 - rnd.uniform(0, 20)
            c = rnd.choice(colors)
            h = rnd.uniform(50, 120)
            s.append(f'<path d="M{x:.0f},{base:.0f} q-6,-{h * 0.5:.0f} -22,-{h:.0f} M{x:.0f},{base:.0f} q4,-{h * 0.6:.0f} 18,-{h * 0.9:.0f} M{x:.0f},{base:.0f} q0,-{h * 0.7:.0f} 2,-{h * 1.1:.0f}" stroke="{c}" stroke-width="9" stroke-linecap="round" fill="none"/>')
        for i in range(10):
            x = rnd.uniform(0, W)
            s.append(f'<ellipse cx="{x:.0f}" cy="{H - 40 - rnd.uniform(0, 20):.0f}" rx="{rnd.uniform(20, 46):.0f}" ry="{rnd.uniform(14, 26):.0f}" fill="#c9a66b" stroke="#8a6b3a" stroke-width="3"/>')
    if kind == "forgotten-wreck":
        s.append('<path d="M640,470 L1080,430 L1120,360 L1050,330 L700,380 Z" fill="#3a3024" stroke="#1d1710" stroke-width="6"/>'
                 '<path d="M820,380 L860,150 L880,150 L850,372 Z" fill="#2d251b"/><path d="M860,170 L960,200 L860,240 Z" fill="#4b5a4a" opacity="0.7"/>'
                 + "".join(f'<circle cx="{760 + i * 70}" cy="{405 - i * 5}" r="12" fill="#0d1410" stroke="#5a4a36" stroke-width="3"/>' for i in range(5))
                 + '<path d="M200,480 q20,-90 0,-180 M230,480 q-24,-110 6,-220" stroke="#3f7a4a" stroke-width="8" fill="none"/>')
    if kind == "luminous-cavern":
        s.append(f'<path d="M0,0 L{W},0 L{W},60 Q1100,140 980,60 Q860,150 720,70 Q560,160 420,60 Q260,140 120,50 Q60,90 0,60 Z" fill="#0b0a1e"/>')
        for i in range(14):
            x = rnd.uniform(30, W - 30)
            y = H - 80 - rnd.uniform(0, 30)
            h = rnd.uniform(40, 110)
            s.append(f'<ellipse cx="{x:.0f}" cy="{y - h / 2:.0f}" rx="{h * 0.6:.0f}" ry="{h * 0.8:.0f}" fill="url(#glow)"/>'
                     f'<path d="M{x - 12:.0f},{y:.0f} L{x:.0f},{y - h:.0f} L{x + 12:.0f},{y:.0f} Z" fill="#b9a4ff" stroke="#e6dcff" stroke-width="2"/>')
    if kind == "volcanic-abyss" or kind == "fossil-trench":
        for i in range(5):
            x = 120 + i * 260 + rnd.uniform(-50, 50)
            s.append(f'<path d="M{x - 70:.0f},{H} L{x - 18:.0f},{H - 150} L{x + 18:.0f},{H - 150} L{x + 70:.0f},{H} Z" fill="#24160f" stroke="#3a2216" stroke-width="3"/>')
            if kind == "volcanic-abyss":
                s.append(f'<ellipse cx="{x:.0f}" cy="{H - 170}" rx="60" ry="80" fill="url(#glow)"/>'
                         f'<path d="M{x:.0f},{H - 150} q-10,-40 6,-90 q12,-30 -4,-60" stroke="#ffb07a" stroke-opacity="0.5" stroke-width="7" fill="none"/>')
        if kind == "fossil-trench":
            for i in range(6):
                x = rnd.uniform(60, W - 60)
                y = H - 60
                s.append(f'<path d="M{x:.0f},{y} q30,-40 60,0" stroke="{accent}" stroke-width="5" fill="none"/>'
                         + "".join(f'<line x1="{x + 8 + k * 11:.0f}" y1="{y - 6}" x2="{x + 8 + k * 11:.0f}" y2="{y - 22}" stroke="{accent}" stroke-width="4"/>' for k in range(4)))
    # drifting particles
    for i in range(60):
        s.append(f'<circle cx="{rnd.uniform(0, W):.0f}" cy="{rnd.uniform(0, H - 80):.0f}" r="{rnd.uniform(1, 3.2):.1f}" fill="#ffffff" fill-opacity="{rnd.uniform(0.15, 0.5):.2f}"/>')
    return "".join(s), W, H


def kelp_forest():
    """The kelp forest station: green water under tall golden-brown kelp, far stands paler in the haze."""
    W, H = 1280, 560
    rnd = random.Random("kelp-forest")
    s = [f"<defs>{grad('w', '#3aa58a', '#0a3a36')}"
         '<linearGradient id="ray" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#f4ffd8" stop-opacity="0.24"/><stop offset="1" stop-color="#f4ffd8" stop-opacity="0"/></linearGradient>'
         f"{grad('near', '#857a2a', '#3f4a18')}{grad('far', '#5f9c7c', '#2f6a58')}</defs>",
         f'<rect width="{W}" height="{H}" fill="url(#w)"/>']
    for i in range(6):
        x = 60 + i * 220 + rnd.uniform(-40, 40)
        s.append(f'<path d="M{x:.0f},0 L{x + 80:.0f},0 L{x + 200:.0f},{H} L{x + 70:.0f},{H} Z" fill="url(#ray)"/>')

    def stalk(x, base, height, width, paint, leaf, opacity, blades):
        # a wavy stalk from the floor up, with blades on alternate sides
        top = base - height
        sway = rnd.uniform(-30, 30)
        d = (f"M{x:.0f},{base:.0f} C{x + sway:.0f},{base - height * 0.35:.0f} {x - sway:.0f},{base - height * 0.7:.0f} "
             f"{x + sway * 0.5:.0f},{top:.0f}")
        parts = [f'<path d="{d}" stroke="{paint}" stroke-width="{width:.0f}" fill="none" stroke-linecap="round" opacity="{opacity}"/>']
        for k in range(blades):
            t = (k + 1) / (blades + 1)
            # the point of the stalk's curve at t, near enough for a blade's root
            bx = x + sway * (3 * t * (1 - t) ** 2 - 3 * t * t * (1 - t)) + sway * 0.5 * t ** 3
            by = base - height * (1.05 * t * (1 - t) ** 2 + 2.1 * t * t * (1 - t) + t ** 3)
            side = 1 if k % 2 == 0 else -1
            length = rnd.uniform(34, 60) * (1.1 - 0.4 * t)
            parts.append(f'<path d="M{bx:.0f},{by:.0f} q{side * length * 0.5:.0f},{-length * 0.55:.0f} {side * length:.0f},{-length * 0.2:.0f} '
                         f'q{-side * length * 0.45:.0f},{length * 0.45:.0f} {-side * length:.0f},{length * 0.2:.0f} Z" '
                         f'fill="{leaf}" opacity="{opacity}"/>')
        parts.append(f'<ellipse cx="{x + sway * 0.5:.0f}" cy="{top:.0f}" rx="{width * 0.8:.0f}" ry="{width * 0.5:.0f}" fill="{leaf}" opacity="{opacity}"/>')
        return "".join(parts)

    for i in range(14):  # the far stand, in the haze
        x = rnd.uniform(0, W)
        s.append(stalk(x, H - 60, rnd.uniform(300, 430), 7, "url(#far)", "#6aa888", 0.55, 6))
    pts = " ".join(f"{x},{H - 64 - 22 * math.sin(x / 170.0 + 2) - rnd.uniform(0, 12):.0f}" for x in range(0, W + 40, 40))
    s.append(f'<polygon points="0,{H} {pts} {W},{H}" fill="#7d7a52"/>')
    for i in range(12):
        x = rnd.uniform(0, W)
        s.append(f'<ellipse cx="{x:.0f}" cy="{H - 34 - rnd.uniform(0, 22):.0f}" rx="{rnd.uniform(22, 52):.0f}" ry="{rnd.uniform(14, 26):.0f}" fill="#5a5f44" stroke="#383c2a" stroke-width="3"/>')
    for i in range(8):  # the near stand, rooted on the rocks
        x = 50 + i * 170 + rnd.uniform(-50, 50)
        s.append(stalk(x, H - 40, rnd.uniform(300, 500), 11, "url(#near)", "#948a34", 0.9, 7))
    for i in range(50):
        s.append(f'<circle cx="{rnd.uniform(0, W):.0f}" cy="{rnd.uniform(0, H - 80):.0f}" r="{rnd.uniform(1, 3):.1f}" fill="#f4ffe0" fill-opacity="{rnd.uniform(0.15, 0.45):.2f}"/>')
    return "".join(s), W, H


def moonlit_shoals():
    """The moonlit shoals station at night: deep blue water, moonlight from above, pale sand bars and glowing specks."""
    W, H = 1280, 560
    rnd = random.Random("moonlit-shoals")
    s = [f"<defs>{grad('w', '#1d3a6e', '#050a1e')}"
         '<linearGradient id="ray" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#dfe9ff" stop-opacity="0.2"/><stop offset="1" stop-color="#dfe9ff" stop-opacity="0"/></linearGradient>'
         '<radialGradient id="moon" cx="0.5" cy="0"><stop offset="0" stop-color="#e8efff" stop-opacity="0.45"/><stop offset="1" stop-color="#e8efff" stop-opacity="0"/></radialGradient>'
         '<radialGradient id="spark"><stop offset="0" stop-color="#8ff5ff" stop-opacity="0.9"/><stop offset="1" stop-color="#8ff5ff" stop-opacity="0"/></radialGradient>'
         f"{grad('sand', '#6f7aa6', '#2b3158')}</defs>",
         f'<rect width="{W}" height="{H}" fill="url(#w)"/>',
         # the moon's glow coming down through the surface, right of centre
         f'<ellipse cx="900" cy="0" rx="420" ry="300" fill="url(#moon)"/>']
    for i in range(5):
        x = 700 + i * 90 + rnd.uniform(-20, 20)
        s.append(f'<path d="M{x:.0f},0 L{x + 40:.0f},0 L{x + 10 + (i - 2) * 60:.0f},{H} L{x - 40 + (i - 2) * 60:.0f},{H} Z" fill="url(#ray)"/>')
    # moon glitter just under the surface
    for i in range(26):
        x = 900 + rnd.gauss(0, 160)
        y = rnd.uniform(6, 60)
        w = rnd.uniform(10, 34)
        s.append(f'<path d="M{x:.0f},{y:.0f} q{w / 2:.0f},-4 {w:.0f},0" stroke="#f2f6ff" stroke-opacity="{rnd.uniform(0.25, 0.6):.2f}" stroke-width="2.5" fill="none" stroke-linecap="round"/>')
    # far and near sand bars: the shoals
    for layer, (base, tone, amp) in enumerate([(H - 150, "#2b335e", 26), (H - 90, "url(#sand)", 34)]):
        pts = " ".join(f"{x},{base - amp * math.sin(x / (210.0 - 60 * layer) + layer * 1.7) - rnd.uniform(0, 10):.0f}" for x in range(0, W + 40, 40))
        s.append(f'<polygon points="0,{H} {pts} {W},{H}" fill="{tone}"/>')
    # moonlit crests of the near bars
    for i in range(7):
        x = rnd.uniform(40, W - 120)
        s.append(f'<path d="M{x:.0f},{H - 100 - rnd.uniform(0, 30):.0f} q50,-14 100,0" stroke="#aeb9e6" stroke-opacity="0.35" stroke-width="4" fill="none" stroke-linecap="round"/>')
    # seagrass tufts
    for i in range(18):
        x = rnd.uniform(10, W - 10)
        base = H - 40 - rnd.uniform(0, 30)
        h = rnd.uniform(30, 70)
        s.append(f'<path d="M{x:.0f},{base:.0f} q-8,-{h * 0.5:.0f} -4,-{h:.0f} M{x:.0f},{base:.0f} q8,-{h * 0.6:.0f} 10,-{h * 0.9:.0f} M{x:.0f},{base:.0f} q0,-{h * 0.4:.0f} -12,-{h * 0.7:.0f}" '
                 f'stroke="#2f6a6a" stroke-width="5" stroke-linecap="round" fill="none"/>')
    # pale shells in the moonlight
    for i in range(9):
        x = rnd.uniform(0, W)
        s.append(f'<ellipse cx="{x:.0f}" cy="{H - 26 - rnd.uniform(0, 24):.0f}" rx="{rnd.uniform(8, 16):.0f}" ry="{rnd.uniform(5, 9):.0f}" fill="#c9d2f2" fill-opacity="0.6"/>')
    # glowing plankton
    for i in range(34):
        x, y = rnd.uniform(0, W), rnd.uniform(80, H - 60)
        r = rnd.uniform(4, 11)
        s.append(f'<circle cx="{x:.0f}" cy="{y:.0f}" r="{r:.1f}" fill="url(#spark)"/><circle cx="{x:.0f}" cy="{y:.0f}" r="{r * 0.22:.1f}" fill="#e8feff"/>')
    for i in range(40):
        s.append(f'<circle cx="{rnd.uniform(0, W):.0f}" cy="{rnd.uniform(0, H - 80):.0f}" r="{rnd.uniform(0.8, 2.2):.1f}" fill="#dfe9ff" fill-opacity="{rnd.uniform(0.1, 0.35):.2f}"/>')
    return "".join(s), W, H


STATION_BACKDROPS = {"kelp-forest": kelp_forest, "moonlit-shoals": moonlit_shoals}


def icon(name):
    white = "#f4eedc"
    if name == "icon-pause":
        s = f'<rect x="18" y="14" width="10" height="36" rx="3" fill="{white}"/><rect x="36" y="14" width="10" height="36" rx="3" fill="{white}"/>'
    else:
        s = f'<path d="M12,24 L22,24 L34,13 L34,51 L22,40 L12,40 Z" fill="{white}"/>'
        if name == "icon-sound":
            s += f'<path d="M40,22 q7,10 0,20 M46,16 q12,16 0,32" stroke="{white}" stroke-width="4" fill="none" stroke-linecap="round"/>'
        else:
            s += f'<path d="M40,24 L54,40 M54,24 L40,40" stroke="{white}" stroke-width="4" stroke-linecap="round"/>'
    return s, 64, 64


def app_icon():
    """The application icon: a hook on its line over a gold fish, the sea under a sunset sky."""
    W = H = 256
    s = [f"<defs>{grad('sky', '#ffd27a', '#f08a5d')}{grad('sea', '#1fa2c4', '#0a3552')}{grad('gold', '#ffe08a', '#f2a93b')}"
         '<clipPath id="tile"><rect x="8" y="8" width="240" height="240" rx="54"/></clipPath></defs>',
         '<g clip-path="url(#tile)">',
         '<rect x="0" y="0" width="256" height="256" fill="url(#sky)"/>',
         '<circle cx="184" cy="86" r="30" fill="#fff1c4"/>',
         '<path d="M0,104 Q32,92 64,104 T128,104 T192,104 T256,104 L256,256 L0,256 Z" fill="url(#sea)"/>',
         '<path d="M0,104 Q32,92 64,104 T128,104 T192,104 T256,104" stroke="#bff3ff" stroke-width="7" fill="none"/>',
         '<path d="M28,212 q22,-10 44,0 M170,226 q22,-10 44,0" stroke="#6fd3ea" stroke-opacity="0.6" stroke-width="6" fill="none" stroke-linecap="round"/>',
         # the fish, facing left toward the hook
         '<path d="M196,168 L236,138 Q226,168 236,198 Z" fill="#f08a3c" stroke="#5a2a0e" stroke-width="7" stroke-linejoin="round"/>',
         '<path d="M84,168 C84,132 150,122 200,160 L200,176 C150,214 84,204 84,168 Z" fill="url(#gold)" stroke="#5a2a0e" stroke-width="8"/>',
         '<path d="M128,140 Q150,126 172,150" stroke="#5a2a0e" stroke-width="6" fill="none" stroke-linecap="round"/>',
         '<circle cx="108" cy="162" r="9" fill="#1c1c1c"/><circle cx="105" cy="159" r="3" fill="#ffffff"/>',
         # the line from above and its hook by the fish's mouth
         '<path d="M60,8 L60,150" stroke="#f7f3e8" stroke-width="6"/>',
         '<path d="M60,150 L60,178 Q60,196 44,196 Q30,196 30,182" stroke="#e9eef2" stroke-width="9" fill="none" stroke-linecap="round"/>',
         '<path d="M30,182 L22,192 M30,182 L40,188" stroke="#e9eef2" stroke-width="7" stroke-linecap="round"/>',
         '</g>',
         '<rect x="8" y="8" width="240" height="240" rx="54" fill="none" stroke="#3b1f0c" stroke-opacity="0.35" stroke-width="4"/>']
    return "".join(s), W, H


def render_icon():
    """The icon as SVG (for icon themes), as PNG at every size, and as .ico and .icns for the packages."""
    import struct
    svg, w, h = app_icon()
    os.makedirs(ICON_ROOT, exist_ok=True)
    os.makedirs(PACKAGE_ICON_ROOT, exist_ok=True)
    source = f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">{svg}</svg>'
    svg_path = os.path.join(ICON_ROOT, "sarvo-arcade.svg")
    with open(svg_path, "w", encoding="utf-8") as f:
        f.write(source)
    pngs = {}
    for size in ICON_SIZES:
        out = os.path.join(PACKAGE_ICON_ROOT if size > 256 else ICON_ROOT, f"sarvo-arcade-{size}.png")
        subprocess.run(["rsvg-convert", "-w", str(size), "-h", str(size), svg_path, "-o", out], check=True)
        with open(out, "rb") as f:
            pngs[size] = f.read()
    # .ico: a directory of PNG images (Windows Vista and later read PNG entries)
    entries = b""
    data = b""
    offset = 6 + 16 * len(ICO_SIZES)
    for size in ICO_SIZES:
        png = pngs[size]
        entries += struct.pack("<BBBBHHII", size % 256, size % 256, 0, 0, 1, 32, len(png), offset)
        data += png
        offset += len(png)
    with open(os.path.join(PACKAGE_ICON_ROOT, "sarvo-arcade.ico"), "wb") as f:
        f.write(struct.pack("<HHH", 0, 1, len(ICO_SIZES)) + entries + data)
    # .icns: typed chunks of PNG data behind a header with the total length
    chunks = b"".join(kind + struct.pack(">I", 8 + len(pngs[size])) + pngs[size] for kind, size in ICNS_TYPES)
    with open(os.path.join(PACKAGE_ICON_ROOT, "sarvo-arcade.icns"), "wb") as f:
        f.write(b"icns" + struct.pack(">I", 8 + len(chunks)) + chunks)


def island(kind):
    """A chart island seen from above at an angle, 416 x 268 (drawn at 208 x 134)."""
    W, H = 416, 268
    rnd = random.Random("island-" + kind)
    sand, grass, rock = "#e9cf92", "#6fae5a", "#8a7a66"
    if kind in ("volcano", "basalt"):
        sand, grass = "#6b5a4e", "#4b4038"
    if kind in ("storm",):
        sand, grass = "#b9ad8f", "#5f7f5a"
    if kind in ("devonian",):
        grass = "#4f8f50"
    if kind in ("fossil",):
        sand, grass = "#d9c7a0", "#b5a27a"
    pts = []
    for i in range(24):
        a = i / 24 * 2 * math.pi
        r = 1 + 0.12 * math.sin(3 * a + len(kind)) + rnd.uniform(-0.05, 0.05)
        pts.append(f"{208 + 170 * r * math.cos(a):.0f},{160 + 78 * r * math.sin(a):.0f}")
    poly = " ".join(pts)
    s = [f'<ellipse cx="208" cy="176" rx="196" ry="88" fill="#9fe3e8" fill-opacity="0.55"/>',
         f'<polygon points="{poly}" fill="{sand}" stroke="#7a5b34" stroke-width="4" stroke-linejoin="round"/>',
         f'<ellipse cx="200" cy="146" rx="120" ry="50" fill="{grass}"/>']
    if kind == "harbor":
        s.append('<rect x="250" y="170" width="120" height="14" fill="#8b5a2b" stroke="#4a2e12" stroke-width="3"/>'
                 + "".join(f'<rect x="{262 + i * 26}" y="184" width="6" height="22" fill="#5b3a1a"/>' for i in range(4))
                 + "".join(f'<g><rect x="{120 + i * 46}" y="{104 + (i % 2) * 8}" width="38" height="32" fill="{c}" stroke="#3a2a1a" stroke-width="3"/>'
                           f'<path d="M{116 + i * 46},{106 + (i % 2) * 8} L{139 + i * 46},{84 + (i % 2) * 8} L{162 + i * 46},{106 + (i % 2) * 8} Z" fill="#b8432f" stroke="#3a2a1a" stroke-width="3"/></g>'
                           for i, c in enumerate(["#f4eedc", "#e8c07a", "#cfe3f0"]))
                 + '<path d="M300,100 L300,40 L340,60 L300,72" fill="#f4eedc" stroke="#3a2a1a" stroke-width="3"/>')
    elif kind == "reef":
        s.append('<ellipse cx="200" cy="150" rx="70" ry="28" fill="#49c6d6" stroke="#2a8fa0" stroke-width="3"/>'
                 + "".join(f'<circle cx="{200 + 100 * math.cos(a):.0f}" cy="{150 + 42 * math.sin(a):.0f}" r="{rnd.uniform(9, 15):.0f}" fill="{rnd.choice(["#ff7f6e", "#ffb347", "#e86aa6", "#c77dff"])}"/>' for a in [i * 0.7 for i in range(9)])
                 + '<path d="M140,110 q-6,-40 -30,-50 M140,110 q10,-40 34,-44" stroke="#3d7a38" stroke-width="6" fill="none"/>')
    elif kind == "wreck":
        s.append('<path d="M140,170 L290,150 L300,128 L150,140 Z" fill="#5a4030" stroke="#2a1a10" stroke-width="4"/>'
                 '<path d="M220,146 L240,50 L250,52 L232,146 Z" fill="#3a2a1a"/><path d="M242,60 L300,80 L244,96 Z" fill="#d9d1b8" stroke="#3a2a1a" stroke-width="2"/>')
    elif kind == "volcano":
        s.append('<path d="M110,170 L180,60 L236,60 L306,170 Z" fill="#5b4a40" stroke="#2a1a12" stroke-width="4"/>'
                 '<path d="M180,60 Q208,40 236,60 Q208,74 180,60 Z" fill="#ff6a2a"/>'
                 '<path d="M200,64 q-10,40 6,80 M216,64 q14,30 0,70" stroke="#ff8a3d" stroke-width="6" fill="none"/>'
                 '<path d="M196,44 q-14,-20 6,-34 q16,-10 8,-24" stroke="#9a9a9a" stroke-opacity="0.7" stroke-width="10" fill="none" stroke-linecap="round"/>')
    elif kind == "kelp":
        s.append("".join(f'<path d="M{130 + i * 30},{186} q{rnd.uniform(-20, 20):.0f},-60 {rnd.uniform(-10, 10):.0f},-{rnd.uniform(90, 130):.0f}" stroke="#3f8f3a" stroke-width="9" fill="none" stroke-linecap="round"/>' for i in range(6)))
    elif kind == "shoals":
        s.append('<circle cx="320" cy="60" r="30" fill="#fff7d6"/><circle cx="334" cy="52" r="28" fill="#9fe3e8"/>'
                 + "".join(f'<ellipse cx="{140 + i * 60}" cy="{140 + (i % 2) * 16}" rx="26" ry="10" fill="#f5e6b8" stroke="#c9b27a" stroke-width="2"/>' for i in range(4)))
    elif kind == "storm":
        s.append('<path d="M120,80 q0,-40 44,-36 q16,-30 56,-14 q40,-10 50,26 q30,6 20,34 Z" fill="#5d6b7a" stroke="#2e3844" stroke-width="4"/>'
                 '<path d="M210,90 L190,130 L214,130 L196,170" stroke="#ffe45c" stroke-width="7" fill="none" stroke-linejoin="round"/>'
                 '<path d="M140,190 l20,-40 l20,40 Z M250,190 l16,-30 l16,30 Z" fill="#6d6256" stroke="#2e2a24" stroke-width="3"/>')
    elif kind == "basalt":
        s.append("".join(f'<path d="M{130 + i * 34},{170} l0,-{40 + (i * 37) % 50} l14,-8 l14,8 l0,{40 + (i * 37) % 50} Z" fill="#3d3a3a" stroke="#1a1818" stroke-width="3"/>' for i in range(5)))
    elif kind == "devonian":
        s.append("".join(f'<path d="M{140 + i * 36},{160} q-6,-50 0,-90 M{140 + i * 36},{100} q-20,-6 -26,-24 M{140 + i * 36},{100} q20,-6 26,-24" stroke="#2f6f3a" stroke-width="6" fill="none"/>' for i in range(4))
                 + '<ellipse cx="300" cy="180" rx="26" ry="10" fill="#6aa3b0"/>')
    elif kind == "fossil":
        s.append('<circle cx="208" cy="130" r="44" fill="#c8a27a" stroke="#5a4026" stroke-width="4"/>'
                 '<path d="M208,130 m-14,0 a14,14 0 1,1 28,0 a22,22 0 1,1 -44,0 a32,32 0 1,1 64,0" stroke="#5a4026" stroke-width="4" fill="none"/>'
                 '<path d="M120,170 q20,-14 40,0 q20,-14 40,0" stroke="#f1e4bd" stroke-width="5" fill="none"/>')
    return "".join(s), W, H


def voyage_sea():
    W, H = 1600, 1000
    rnd = random.Random("voyage-sea")
    s = [f"<defs>{grad('s', '#1b9cc6', '#0a5d8a')}</defs>", f'<rect width="{W}" height="{H}" fill="url(#s)"/>']
    for _ in range(140):
        x, y = rnd.uniform(0, W), rnd.uniform(0, H)
        w = rnd.uniform(18, 48)
        s.append(f'<path d="M{x:.0f},{y:.0f} q{w / 4:.0f},-7 {w / 2:.0f},0 q{w / 4:.0f},7 {w / 2:.0f},0" stroke="#bff3ff" stroke-opacity="{rnd.uniform(0.2, 0.45):.2f}" stroke-width="3" fill="none" stroke-linecap="round"/>')
    return "".join(s), W, H


def parchment():
    W, H = 1080, 490
    rnd = random.Random("parchment")
    s = ['<defs><radialGradient id="p" cx="0.5" cy="0.5" r="0.75"><stop offset="0.6" stop-color="#f3dfae"/><stop offset="1" stop-color="#d9b778"/></radialGradient></defs>',
         f'<rect x="4" y="4" width="{W - 8}" height="{H - 8}" rx="24" fill="url(#p)" stroke="#9b6b3a" stroke-width="6"/>']
    for _ in range(40):
        s.append(f'<circle cx="{rnd.uniform(30, W - 30):.0f}" cy="{rnd.uniform(30, H - 30):.0f}" r="{rnd.uniform(6, 30):.0f}" fill="#b98a4a" fill-opacity="{rnd.uniform(0.03, 0.08):.2f}"/>')
    return "".join(s), W, H


def wood():
    W, H = 600, 120
    rnd = random.Random("wood")
    s = [f"<defs>{grad('wd', '#8a5a32', '#5e3a1e')}</defs>", f'<rect width="{W}" height="{H}" rx="14" fill="url(#wd)"/>']
    for i in range(9):
        y = 10 + i * 12 + rnd.uniform(-3, 3)
        s.append(f'<path d="M10,{y:.0f} Q{W / 3:.0f},{y + rnd.uniform(-6, 6):.0f} {W / 2:.0f},{y:.0f} T{W - 10},{y:.0f}" stroke="#3e2612" stroke-opacity="0.35" stroke-width="2" fill="none"/>')
    s.append(f'<rect x="3" y="3" width="{W - 6}" height="{H - 6}" rx="12" fill="none" stroke="#d7bb7c" stroke-opacity="0.6" stroke-width="3"/>')
    return "".join(s), W, H


def ship():
    W, H = 176, 166
    s = ('<path d="M20,112 L156,112 L136,146 L40,146 Z" fill="#7f4b36" stroke="#3a1e12" stroke-width="5" stroke-linejoin="round"/>'
         '<rect x="84" y="20" width="8" height="94" fill="#4a2e1a"/>'
         '<path d="M92,26 Q146,58 92,100 Z" fill="#f4eedc" stroke="#3a2a1a" stroke-width="4"/>'
         '<path d="M84,34 Q40,66 84,100 Z" fill="#e8dcc0" stroke="#3a2a1a" stroke-width="4"/>'
         '<path d="M92,8 L124,16 L92,24 Z" fill="#1f1f1f"/>'
         '<circle cx="104" cy="15" r="3" fill="#f4eedc"/>'
         '<path d="M30,154 q20,-8 40,0 q20,8 40,0 q20,-8 40,0" stroke="#bff3ff" stroke-width="4" fill="none"/>')
    return s, W, H


def mist():
    W, H = 384, 248
    rnd = random.Random("mist")
    s = ['<defs><radialGradient id="m"><stop offset="0" stop-color="#eef6fb" stop-opacity="0.95"/><stop offset="1" stop-color="#eef6fb" stop-opacity="0"/></radialGradient></defs>']
    for _ in range(12):
        s.append(f'<ellipse cx="{rnd.uniform(90, 294):.0f}" cy="{rnd.uniform(80, 170):.0f}" rx="{rnd.uniform(60, 110):.0f}" ry="{rnd.uniform(30, 60):.0f}" fill="url(#m)"/>')
    return "".join(s), W, H


def main():
    args = sys.argv[1:]
    if "--only" in args:
        # --only NAME...: repaints just those pictures (paths under SarvoArt, no extension)
        ONLY.extend(args[args.index("--only") + 1:])
    else:
        render_icon()
    if "--icon" in args:
        return
    for pid, kw in PACK.items():
        render("FishPackV1/" + pid, *fish(**kw))
    for i, kw in enumerate(REEF):
        render(f"fish-reef-{i}", *fish(**kw))
    render("fish-small", *fish(**REEF[0]))
    render("fish-large", *fish(**PACK["realistic-current-tuna-large"]))
    render("boss", *fish(**PACK["monster-crown-rift-boss"]))
    for cid in ["amber-pistol-shrimp", "pearl-seahorse", "lantern-cuttlefish", "glass-moon-jelly", "storm-manta", "basalt-giant-crab"]:
        render("SeaCreaturesV1/" + cid, *creature(cid))
    for slug in ["bothriolepis", "cladoselache", "eusthenopteron", "ammonite", "anomalocaris", "trilobite", "dunkleosteus",
                 "leedsichthys", "xiphactinus", "fossil-crown", "amberback", "eurypterid", "plesiosaur", "mosasaur"]:
        render("AncientSeas/" + slug, *ancient(slug))
    for w in ["sunlit-reef", "forgotten-wreck", "luminous-cavern", "volcanic-abyss"]:
        render("WorldUIV1/" + w, *backdrop(w))
    for station, paint in STATION_BACKDROPS.items():
        render("WorldUIV1/" + station, *paint())
    render("sarvo-background", *backdrop("sarvo-background"))
    for site in ["devonian-reef", "fossil-trench"]:
        render("AncientSeas/" + site, *backdrop(site))
    for name in ["icon-pause", "icon-mute", "icon-sound"]:
        render(name, *icon(name))
    for kind in ["harbor", "reef", "wreck", "volcano", "kelp", "shoals", "storm", "basalt", "devonian", "fossil"]:
        render("IllustratedVoyage/" + kind, *island(kind))
    render("IllustratedVoyage/sea", *voyage_sea())
    render("IllustratedVoyage/parchment", *parchment())
    render("IllustratedVoyage/wood", *wood())
    render("IllustratedVoyage/ship", *ship())
    render("IllustratedVoyage/charted-mist", *mist())


if __name__ == "__main__":
    sys.exit(main())
