#!/usr/bin/env python3
"""Writes Nimbral's authored tables and node paths into src/Game/data.

Run from the repository root: python3 tools/gen_data.py [FOLDER]
The output is committed; running it again reproduces it byte for byte (every random pick is seeded).
FOLDER (default src/Game/data) lets CI write a fresh copy elsewhere and compare it with the committed one.
"""
import json
import sys

sys.dont_write_bytecode = True  # keep the tools folder free of caches
import os
import random

DATA = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "src", "Game", "data")

from gen_paths import write_paths  # noqa: E402  (sibling module)
from gen_levels import json_level, list_level  # noqa: E402
from gen_meta import write_meta  # noqa: E402


def writer(root):
    """A writer of tables under root/Json, by their path without extension."""
    return lambda rel, obj: write(os.path.join(root, "Json", rel + ".json"), obj)


def write(path, obj):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        json.dump(obj, f, indent=2, ensure_ascii=False)
        f.write("\n")


# Rows of the enemy table: common kinds 1-10, sub-bosses, bosses, captains 1-5, stones, traps 1-7.
ENEMIES = [
    # type, health, score, attack, defend, fireRate
    ("Scout", 40, 10, 70, 0, 2.0),
    ("Dart", 60, 15, 75, 5, 1.9),
    ("Wasp", 90, 20, 80, 8, 1.8),
    ("Hornet", 130, 30, 85, 12, 1.7),
    ("Raider", 180, 40, 90, 15, 1.6),
    ("Lancer", 240, 55, 95, 20, 1.5),
    ("Viper", 320, 70, 100, 25, 1.4),
    ("Warden", 420, 90, 110, 30, 1.3),
    ("Reaper", 550, 110, 120, 35, 1.2),
    ("Bomber", 700, 150, 130, 40, 1.1),
    ("SubBoss1", 3000, 500, 80, 30, 0),
    ("SubBoss2", 4500, 800, 100, 40, 0),
    ("Boss1", 8000, 3000, 100, 40, 0),
    ("Boss2", 12000, 5000, 120, 70, 0),
    ("Boss3", 16000, 8000, 140, 100, 0),
    ("Boss4", 15000, 12000, 160, 130, 0),
    ("Captain1", 400, 200, 60, 15, 0),
    ("Captain2", 550, 260, 70, 20, 0),
    ("Captain3", 700, 320, 80, 25, 0),
    ("Captain4", 900, 400, 90, 30, 0),
    ("Captain5", 1100, 500, 100, 35, 0),
    ("StoneSmall", 80, 20, 0, 0, 0),
    ("StoneMedium", 200, 50, 0, 0, 0),
    ("StoneLarge", 400, 100, 0, 0, 0),
    ("Trap1", 150, 30, 50, 0, 0),
    ("Trap2", 200, 40, 55, 0, 0),
    ("Trap3", 260, 50, 60, 0, 0),
    ("Trap4", 330, 60, 65, 0, 0),
    ("Trap5", 400, 70, 70, 0, 0),
    ("Trap6", 480, 80, 75, 0, 0),
    ("Trap7", 560, 90, 80, 0, 0),
]


def enemy_table():
    return {"isReaded": False, "enemy": [
        {"type": t, "health": h, "score": s, "attack": a, "defend": d, "fireRate": r}
        for (t, h, s, a, d, r) in ENEMIES]}


# Path families of the JSON wave system (family p is record p - 1): sub-path counts.
JSON_FAMILIES = [3, 1, 2, 1, 1, 1, 1, 1, 1, 1, 1, 1, 4, 1, 1]
# Path types 1-23 of the list wave system: sub-path counts.
LIST_TYPES = [2, 4, 3, 3, 2, 2, 2] + [1] * 16


def path_table(counts):
    return {"isReaded": False, "pathData": [{"pathId": i + 1, "pathNumber": n} for i, n in enumerate(counts)]}


def main(root):
    write = writer(root)
    write("EnemyDetail", enemy_table())
    write("PathData", path_table(LIST_TYPES))
    write("PathData2", path_table(JSON_FAMILIES))
    for level in range(1, 17):
        write("LevelNew/Level%d" % level, json_level(level, JSON_FAMILIES))
    for level in range(17, 61):
        write("Level/LevelData%d" % level, list_level(level))
    write_meta(write)
    write_paths(os.path.join(root, "Paths", "NodePaths.txt"))


if __name__ == "__main__":
    random.seed(0)
    main(sys.argv[1] if len(sys.argv) > 1 else DATA)
