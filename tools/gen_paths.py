"""The battle's named node paths and the start-slot tables of the two path containers.

The visible field is x -2.8..2.8, y -5..5; paths start and end off screen. A path type or family that shares
a start slot with another starts at the very point of the slot's owner, so enemies never jump.
"""


def mirror(points):
    return [(-x, y) for (x, y) in points]


def lane(x0):
    return [(x0, 6.5), (x0 + 0.35, 3.5), (x0 - 0.35, 0.5), (x0 + 0.35, -2.5), (x0, -6.5)]


def cross_lane(x0):
    return [(x0, 6.6), (x0 * 0.5, 3.0), (-x0 * 0.5, 0.0), (-x0, -3.0), (-x0 * 1.3, -6.6)]


def side(y0):
    return [(-3.6, y0), (-1.2, y0 - 0.6), (0.8, y0 - 0.2), (2.0, y0 - 1.2), (3.6, y0 - 2.4)]


P11 = [(-1.4, 6.5), (-1.8, 3.5), (-0.6, 0.5), (1.2, -1.8), (2.0, -4.2), (2.4, -6.5)]
P31 = [(-0.9, 6.6), (-1.2, 3.2), (-2.2, 0.4), (-3.6, -2.5)]
P32 = [(0.0, 6.9), (0.4, 2.8), (-0.4, -1.0), (0.0, -6.8)]
P51 = [(-2.6, 6.5), (-1.2, 3.0), (0.6, -0.4), (2.0, -3.5), (2.9, -6.5)]
P61 = [(-2.2, 6.5), (-2.0, 3.0), (-0.8, 1.2), (0.4, 2.2), (-0.4, 3.4), (-1.6, 2.0), (-1.8, -1.5), (-2.0, -6.5)]
P71 = [(-2.4, 6.5), (-0.4, 4.5), (-2.2, 2.5), (-0.2, 0.5), (-2.0, -1.5), (-0.6, -3.5), (-1.2, -6.5)]
P72 = mirror(P71)

PATHS = {
    # Shared by JSON family 1 and list type 1: mirrored dives, and a weaving centre dive.
    "Path1-1": P11,
    "Path1-2": mirror(P11),
    "Path1-3": [(0.0, 6.8), (0.6, 3.8), (-0.6, 1.0), (0.6, -2.0), (0.0, -6.8)],
    # A slow sweep across the top, left to right (JSON family 2; captains ride it).
    "Path2": [(-3.6, 4.2), (-1.5, 3.4), (0.0, 3.8), (1.5, 3.0), (3.6, 3.8)],
    # Four weaving lanes.
    "Path2-1": lane(-2.1), "Path2-2": lane(-0.7), "Path2-3": lane(0.7), "Path2-4": lane(2.1),
    # A fan from the top centre.
    "Path3-1": P31, "Path3-2": P32, "Path3-3": mirror(P31),
    # JSON family 4 starts where Path3-1 starts: a loop, out to the left.
    "Path4": [P31[0], (-1.8, 3.6), (-0.4, 2.0), (1.2, 3.0), (1.0, 4.6), (-0.5, 4.0), (-3.6, 1.0)],
    # Side entries from the left at three heights.
    "Path4-1": side(4.2), "Path4-2": side(3.2), "Path4-3": side(2.2),
    # JSON family 5 starts where Path3-2 starts: a hook to the right and out left.
    "Path5": [P32[0], (1.2, 4.5), (2.2, 2.4), (0.8, 0.6), (-1.6, 0.2), (-3.6, -1.0)],
    # Crossing diagonals.
    "Path5-1": P51, "Path5-2": mirror(P51),
    # An S from the right.
    "Path6": [(3.6, 4.6), (1.2, 4.0), (-1.6, 2.6), (-0.4, 1.0), (1.8, 0.8), (3.6, -0.8)],
    # Mirrored loops.
    "Path6-1": P61, "Path6-2": mirror(P61),
    # An arc across the top.
    "Path7": [(-3.6, 2.0), (-1.8, 3.6), (0.0, 4.4), (1.8, 3.6), (3.6, 2.0)],
    # Mirrored zigzags down the sides.
    "Path7-1": P71, "Path7-2": P72,
    # List type 8 shares its slot with Path7-2: a U-turn back up the other side.
    "Path8": [P72[0], (1.6, 3.0), (-0.2, 1.6), (-1.8, 2.6), (-2.4, 5.0), (-2.6, 6.8)],
    "Path9": [(-3.6, 5.0), (-1.0, 2.5), (1.0, 2.5), (3.6, 5.0)],
    "Path10": [(3.6, 5.2), (1.0, 2.2), (-1.0, 2.2), (-3.6, 5.2)],
    "Path11": [(0.0, 6.8), (0.0, 2.6), (-1.2, 1.2), (0.0, -0.2), (1.2, 1.2), (0.2, 2.8), (0.4, 6.8)],
    "Path12": [(0.0, 6.6), (0.0, 3.6), (1.6, 2.0), (0.0, 0.4), (-1.6, 2.0), (0.0, 3.6), (1.2, 4.8), (3.6, 6.0)],
    "Path13": [(-2.4, 6.6), (2.0, 4.4), (-2.0, 2.0), (2.0, -0.4), (-2.0, -2.8), (0.0, -6.6)],
    # JSON family 13: four lanes that cross over.
    "Path13-1": cross_lane(-2.4), "Path13-2": cross_lane(-0.8),
    "Path13-3": cross_lane(0.8), "Path13-4": cross_lane(2.4),
    # JSON families 14 and 15 start at Path13-1 and Path13-2.
    "Path14": [(-2.4, 6.6), (-2.2, 2.4), (-0.6, 0.4), (1.2, 0.8), (2.2, 2.8), (3.6, 4.8)],
    "Path15": [(-0.8, 6.6), (-1.6, 3.8), (-0.8, 1.6), (0.8, 1.6), (1.6, 3.8), (0.8, 6.6)],
    "Path16": [(3.6, 3.0), (1.2, 1.4), (-1.2, 1.4), (-3.6, 3.0)],
    "Path17": [(-3.6, 0.5), (-1.0, 2.8), (1.0, 2.8), (3.6, 0.5)],
    "Path18": [(-2.0, 6.6), (-2.0, 1.0), (0.0, -0.5), (2.0, 1.0), (2.0, 6.6)],
    "Path19": [(2.0, 6.6), (2.0, 1.0), (0.0, -0.5), (-2.0, 1.0), (-2.0, 6.6)],
    "Path20": [(0.0, 6.8), (-2.0, 4.0), (2.0, 2.0), (-2.0, 0.0), (2.0, -2.0), (0.0, -6.8)],
    "Path21": [(-3.6, 4.8), (3.0, 4.2), (-3.0, 2.8), (3.6, 1.6)],
    "Path22": [(3.6, 4.8), (-3.0, 4.2), (3.0, 2.8), (-3.6, 1.6)],
    "Path23": [(0.0, 6.8), (2.0, 3.4), (0.0, 1.2), (-1.6, 2.8), (0.0, 4.0), (1.0, 2.8), (0.0, 2.0), (-3.6, -1.0)],
    # Captains of the list wave system: entry paths to their stations, and exits from those stations.
    "Path24": [(0.0, 6.6), (0.0, 4.6), (0.0, 3.4)],
    "Path25-1": [(-1.2, 6.6), (-1.4, 4.6), (-1.4, 3.2)],
    "Path25-2": [(1.2, 6.6), (1.4, 4.6), (1.4, 3.2)],
    "Path26-1": [(-1.8, 6.6), (-1.9, 4.4), (-1.8, 3.0)],
    "Path26-2": [(0.0, 6.8), (0.0, 5.0), (0.0, 3.8)],
    "Path26-3": [(1.8, 6.6), (1.9, 4.4), (1.8, 3.0)],
    "Path24End": [(0.0, 3.4), (0.8, 4.6), (2.0, 5.8), (3.6, 6.8)],
    "Path25-1End": [(-1.4, 3.2), (-2.4, 4.6), (-3.6, 6.6)],
    "Path25-2End": [(1.4, 3.2), (2.4, 4.6), (3.6, 6.6)],
    "Path26-1End": [(-1.8, 3.0), (-2.8, 4.4), (-3.8, 6.4)],
    "Path26-2End": [(0.0, 3.8), (0.0, 5.4), (0.0, 7.0)],
    "Path26-3End": [(1.8, 3.0), (2.8, 4.4), (3.8, 6.4)],
    # Crossing exits for the pairs of captain kinds 2 and 4.
    "Path27-1End": [(-1.4, 3.2), (0.0, 2.2), (1.8, 2.8), (3.6, 4.8)],
    "Path27-2End": [(1.4, 3.2), (0.0, 2.2), (-1.8, 2.8), (-3.6, 4.8)],
}

# Slot owners of each container (slot index -> path). Unlisted slots are empty.
SLOTS = {
    "json": {1: "Path1-1", 2: "Path1-2", 3: "Path1-3", 4: "Path2", 6: "Path3-1", 7: "Path3-2",
             8: "Path6", 9: "Path7", 10: "Path8", 11: "Path9", 12: "Path10", 13: "Path11", 14: "Path12",
             16: "Path13-1", 17: "Path13-2", 18: "Path13-3", 19: "Path13-4"},
    "list": dict([(1, "Path1-1"), (2, "Path1-2")]
                 + [(2 + i, "Path2-%d" % i) for i in range(1, 5)]
                 + [(6 + i, "Path3-%d" % i) for i in range(1, 4)]
                 + [(9 + i, "Path4-%d" % i) for i in range(1, 4)]
                 + [(12 + i, "Path5-%d" % i) for i in range(1, 3)]
                 + [(14 + i, "Path6-%d" % i) for i in range(1, 3)]
                 + [(16 + i, "Path7-%d" % i) for i in range(1, 3)]
                 + [(t + 10, "Path%d" % t) for t in range(9, 24)]),
}


def fmt(v):
    text = ("%.2f" % v).rstrip("0").rstrip(".")
    return "0" if text in ("-0", "") else text


def write_paths(target):
    import os
    os.makedirs(os.path.dirname(target), exist_ok=True)
    lines = [
        "# Named node paths of the battle scene and the start slots of its two path containers.",
        "# path NAME x,y x,y ...   (world units, z = 0)",
        "# slot CONTAINER INDEX NAME   (the container's path object at that slot carries that path)",
        "# Written by tools/gen_data.py; edit the generator, not this file.",
    ]
    for name in sorted(PATHS, key=sort_key):
        lines.append("path %s %s" % (name, " ".join("%s,%s" % (fmt(x), fmt(y)) for (x, y) in PATHS[name])))
    for container in ("json", "list"):
        for index in sorted(SLOTS[container]):
            lines.append("slot %s %d %s" % (container, index, SLOTS[container][index]))
    with open(target, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(lines) + "\n")


def sort_key(name):
    import re
    parts = re.findall(r"\d+|\D+", name)
    return [(0, int(p)) if p.isdigit() else (1, p) for p in parts]
