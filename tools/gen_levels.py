"""The sixty levels: 1 to 16 in the JSON format, 17 to 60 in the list format.

Bands follow the backgrounds: 1 (tutorial), 2-8, 9-16, 17-23, 24-30, 31-38, 39-45, 46-53, 54-60.
Each band brings new enemy kinds or hazards, its last level ends on a boss. Every pick is seeded by the level.
"""
import random

# Energy cost of a level (also kept in its wave table).
def energy_cost(level):
    if level == 1:
        return 0
    if level <= 8:
        return 5
    if level <= 16:
        return 6
    if level <= 30:
        return 7
    if level <= 45:
        return 8
    return 10


# ---------------------------------------------------------------- JSON format (levels 1 to 16)

def entry(code, row=0, col=0, item=0):
    return {"enemyType": code, "rowPos": row, "columPos": col, "itemDrop": item}


def wave(path, speed, wave_delay, enemy_delay, entries):
    return {"waveNumber": 0, "waveDelay": wave_delay, "enemyDelay": enemy_delay, "path": path,
            "enemySpeed": speed, "enemyList": entries}


# Grid columns 1 to 6 lie inside the camera's view (x -2 to 2); columns 0 and 7 (x -2.8 and 2.8) lie outside it.
VIEW_COLUMNS = range(1, 7)


def grid(code, rows, cols):
    return [entry(code, r, c) for r in rows for c in cols]


def tutorial():
    """Level 1: hints fire at waves 1, 4 and 9; four captains move the tutorial on; the fourth boss ends it."""
    return [
        wave(1, 8.0, 7.0, 0.5, [entry(1) for _ in range(6)]),
        wave(0, 1.6, 7.0, 0.0, grid(1, [0, 1], range(1, 7))),
        wave(2, 8.0, 7.0, 0.6, [entry(2) for _ in range(5)]),
        wave(0, 1.6, 8.0, 0.0, grid(2, [0, 1], range(1, 7))),
        wave(0, 1.5, 9.0, 0.0, [entry(31, 0, 2), entry(31, 0, 5)]),
        wave(3, 7.0, 6.0, 0.4, [entry(1) for _ in range(6)]),
        wave(0, 1.5, 8.0, 0.0, [entry(31, 0, 1), entry(31, 0, 6)] + grid(2, [2], range(2, 6))),
        wave(0, 1.7, 8.0, 0.0, grid(3, [0, 1, 2], range(1, 7))),
        wave(0, 0.0, 5.0, 0.0, [entry(24)]),
    ]


# What each JSON level brings: common kinds, families, and the hazards and foes it may use.
JSON_LEVELS = {
    2: dict(kinds=[1, 2], families=[1, 2, 3, 4, 5], waves=14),
    3: dict(kinds=[1, 2, 3], families=[1, 2, 3, 4, 5, 6, 7], waves=11, captains=[31], intro=["captain"]),
    4: dict(kinds=[1, 2, 3], families=[1, 2, 3, 4, 5, 6, 7, 8, 9], waves=12, captains=[31], stones=[41],
            intro=["stones"]),
    5: dict(kinds=[1, 2, 3, 4], families=list(range(1, 11)), waves=13, captains=[31], stones=[41, 42]),
    6: dict(kinds=[1, 2, 3, 4], families=list(range(1, 12)), waves=13, captains=[31], stones=[41, 42],
            subbosses=[11], intro=["subboss"]),
    7: dict(kinds=[2, 3, 4, 5], families=list(range(1, 13)), waves=13, captains=[31, 32], stones=[41, 42],
            subbosses=[11], intro=["captain"]),
    8: dict(kinds=[2, 3, 4, 5], families=list(range(1, 13)), waves=14, captains=[31, 32], stones=[41, 42],
            subbosses=[11], boss=21),
    9: dict(kinds=[3, 4, 5, 6], families=list(range(1, 14)), waves=13, captains=[31, 32], stones=[41, 42, 43],
            intro=["stones"]),
    10: dict(kinds=[3, 4, 5, 6], families=list(range(1, 14)), waves=16, captains=[32], stones=[42, 43],
             traps=[51, 52], intro=["traps"]),
    11: dict(kinds=[3, 4, 5, 6], families=list(range(1, 16)), waves=14, captains=[32, 33], stones=[42, 43],
             traps=[51, 52], subbosses=[11], intro=["captain"]),
    12: dict(kinds=[4, 5, 6, 7], families=list(range(1, 16)), waves=15, captains=[32, 33], stones=[42, 43],
             traps=[52, 53, 54], rockets=True, intro=["rocket"]),
    13: dict(kinds=[4, 5, 6, 7], families=list(range(1, 16)), waves=15, captains=[33], stones=[43],
             traps=[53, 54], rockets=True, subbosses=[12], intro=["subboss"]),
    14: dict(kinds=[4, 5, 6, 7], families=list(range(1, 16)), waves=16, captains=[32, 33], stones=[42, 43],
             traps=[55, 56, 57], rockets=True, subbosses=[11], intro=["traps"]),
    15: dict(kinds=[5, 6, 7], families=list(range(1, 16)), waves=16, captains=[33], stones=[43],
             traps=[54, 55, 56, 57], rockets=True, subbosses=[11, 12]),
    16: dict(kinds=[5, 6, 7], families=list(range(1, 16)), waves=17, captains=[32, 33], stones=[43],
             traps=[55, 56, 57], rockets=True, subbosses=[11, 12], boss=22),
}

# Families whose paths linger on screen: captains ride them.
CAPTAIN_FAMILIES = [2, 7]


def json_level(level, families):
    waves = tutorial() if level == 1 else json_waves(level, JSON_LEVELS[level], families)
    for i, w in enumerate(waves):
        w["waveNumber"] = i + 1
    return {"isReaded": False, "energy": energy_cost(level), "wave": waves}


def json_waves(level, plan, families):
    rng = random.Random(level * 7919)
    n = plan["waves"]
    kinds = plan["kinds"]
    weights = {"path": 4, "grid": 3}
    for key, weight in (("captains", 1.2), ("stones", 1.0), ("traps", 0.9), ("subbosses", 0.4)):
        if plan.get(key):
            weights[{"captains": "captain", "stones": "stones", "traps": "traps", "subbosses": "subboss"}[key]] = weight
    if plan.get("rockets"):
        weights["rocket"] = 0.7
    order = [weighted(rng, weights) for _ in range(n)]
    # The first two waves warm up; the level's new thing comes early and alone.
    order[0], order[1] = "path", "grid"
    for k, feature in enumerate(plan.get("intro", [])):
        order[2 + k] = feature
    subbosses = 0
    waves = []
    for i, kind in enumerate(order):
        heat = 0.8 + 0.5 * i / max(1, n - 1) + 0.02 * level
        if kind == "subboss":
            subbosses += 1
            if subbosses > 2:
                kind = "path"
        waves.append(make_json_wave(rng, level, plan, families, kind, heat, i))
    if plan.get("boss"):
        waves.append(wave(0, 0.0, 5.0, 0.0, [entry(plan["boss"])]))
    if 2 <= level <= 5:
        scripted_drops(rng, waves)
    return waves


def weighted(rng, weights):
    total = sum(weights.values())
    r = rng.uniform(0, total)
    for key in sorted(weights):
        r -= weights[key]
        if r <= 0:
            return key
    return sorted(weights)[-1]


def pick_kind(rng, kinds, i, n):
    # Later waves lean on the newer, stronger kinds.
    k = min(len(kinds) - 1, int(rng.random() * len(kinds) * (0.6 + 0.6 * i / max(1, n - 1))))
    return kinds[k]


def make_json_wave(rng, level, plan, families, kind, heat, i):
    delay = round(max(3.0, 6.0 - 0.12 * level + rng.uniform(-0.5, 0.5)), 1)
    code = pick_kind(rng, plan["kinds"], i, plan["waves"])
    if kind == "path":
        family = rng.choice(plan["families"])
        sub = families[family - 1]
        groups = max(1, round(heat * rng.uniform(1.5, 2.5))) if sub > 1 else max(3, round(heat * rng.uniform(4, 6)))
        run = round(max(5.5, 9.0 - 0.15 * level + rng.uniform(-0.5, 0.5)), 1)
        return wave(family, run, delay, round(rng.uniform(0.35, 0.6), 2), [entry(code) for _ in range(groups * sub if sub > 1 else groups)])
    if kind == "grid":
        rows = list(range(max(1, min(4, round(heat * rng.uniform(1.2, 2.4))))))
        width = min(len(VIEW_COLUMNS), max(3, round(heat * rng.uniform(3.5, 6))))
        start = rng.randint(VIEW_COLUMNS[0], VIEW_COLUMNS[-1] + 1 - width)
        speed = round(1.3 + 0.05 * level + rng.uniform(-0.1, 0.2), 2)
        return wave(0, speed, delay, 0.0, grid(code, rows, range(start, start + width)))
    if kind == "stones":
        cells = rng.sample([(r, c) for r in range(5) for c in VIEW_COLUMNS], max(3, round(heat * rng.uniform(3, 5))))
        return wave(0, round(rng.uniform(1.6, 2.6), 2), round(delay * 0.7, 1), 0.0,
                    [entry(rng.choice(plan["stones"]), r, c) for (r, c) in sorted(cells)])
    if kind == "traps":
        return wave(0, round(rng.uniform(1.0, 1.4), 2), round(delay + 1.0, 1), 0.0, [entry(rng.choice(plan["traps"]))])
    if kind == "rocket":
        cols = sorted(rng.sample(VIEW_COLUMNS, rng.randint(1, 3)))
        return wave(0, 0.0, 3.0, 0.0, [entry(58, 0, c) for c in cols])
    if kind == "captain":
        count = 1 if heat < 1.2 else rng.randint(1, 2)
        return wave(rng.choice(CAPTAIN_FAMILIES), round(rng.uniform(14, 16), 1), round(delay + 2.5, 1), 1.5,
                    [entry(rng.choice(plan["captains"])) for _ in range(count)])
    # A sub-boss drops in from above the centre and roams the upper half.
    return wave(0, 1.5, 9.0, 0.0, [entry(rng.choice(plan["subbosses"]), 0, rng.choice([3, 4]))])


def scripted_drops(rng, waves):
    """Levels 2 to 5 hand out a few items from chosen enemies so new players meet every pick-up."""
    item = rng.randint(1, 7)
    for w in waves:
        commons = [e for e in w["enemyList"] if 1 <= e["enemyType"] <= 10]
        if commons and rng.random() < 0.5:
            rng.choice(commons)["itemDrop"] = item
            item = item % 7 + 1


# ---------------------------------------------------------------- list format (levels 17 to 60)

SUB_PATHS = {1: 2, 2: 4, 3: 3, 4: 3, 5: 2, 6: 2, 7: 2}

# Band rules: kinds, captain kinds and the sub-boss formation sizes that may appear.
BANDS = [
    (17, 23, dict(kinds=[3, 4, 5, 6, 7, 8], captains=[31, 32, 33], subboss=[1], boss={23: [23]}, feature={20: "subboss"})),
    (24, 30, dict(kinds=[4, 5, 6, 7, 8, 9], captains=[31, 32, 33, 34], subboss=[1, 2], boss={30: [24]},
                  feature={24: "captain", 27: "subboss"})),
    (31, 38, dict(kinds=[5, 6, 7, 8, 9, 10], captains=[32, 33, 34, 35], subboss=[1, 2], boss={38: [21]},
                  feature={31: "captain", 34: "subboss"})),
    (39, 45, dict(kinds=[5, 6, 7, 8, 9, 10], captains=[32, 33, 34, 35], subboss=[2, 3], boss={45: [22]},
                  feature={42: "subboss"})),
    (46, 53, dict(kinds=[6, 7, 8, 9, 10], captains=[33, 34, 35], subboss=[2, 3], boss={53: [23]},
                  feature={49: "subboss"})),
    (54, 60, dict(kinds=[7, 8, 9, 10], captains=[33, 34, 35], subboss=[3], boss={60: [22, 24]},
                  feature={57: "subboss"})),
]


def band_of(level):
    for lo, hi, plan in BANDS:
        if lo <= level <= hi:
            return lo, hi, plan
    raise ValueError(level)


def list_wave(enemy, path, quantity):
    return {"waveNumber": 0, "enemyType": enemy, "path": path, "quantity": quantity}


def list_level(level):
    lo, hi, plan = band_of(level)
    rng = random.Random(level * 104729)
    n = 18 + (level - 17) // 2
    top_type = min(23, 10 + (level - 17) // 2)
    band_index = [b[0] for b in BANDS].index(lo)
    waves = []
    bosses = list(plan["boss"].get(level, []))
    feature = plan["feature"].get(level)
    for i in range(n):
        heat = 0.8 + 0.6 * i / (n - 1)
        if i == 3 and feature == "captain":
            waves.append(list_wave(plan["captains"][-1], 0, 1))
            continue
        if feature == "subboss" and i == n // 2:
            size = max(plan["subboss"])
            waves.append(list_wave(11 if level % 2 else 12, 0, size))
            continue
        if len(bosses) == 2 and i == n // 2:
            # A finale with two bosses: the first arrives mid-level, the second closes it.
            waves.append(list_wave(bosses.pop(0), 0, 1))
            continue
        r = rng.random()
        pause_chance = max(0.04, 0.14 - 0.02 * band_index)
        if i > 0 and r < pause_chance:
            waves.append(list_wave(0, 0, 0))
        elif i > 2 and r < pause_chance + 0.12 + 0.01 * band_index:
            code = rng.choice(plan["captains"])
            waves.append(list_wave(code, 0, min(3, 1 + int(heat * rng.uniform(0.5, 1.2) + 0.3 * band_index))))
        elif i > 4 and band_index >= 2 and r < pause_chance + 0.18:
            waves.append(list_wave(rng.choice([11, 12]), 0, rng.choice(plan["subboss"])))
        else:
            t = rng.randint(1, top_type)
            sub = SUB_PATHS.get(t, 1)
            kind = plan["kinds"][min(len(plan["kinds"]) - 1, int(rng.random() * len(plan["kinds"]) * (0.5 + 0.7 * i / n)))]
            if sub > 1:
                quantity = sub * max(1, round(heat * rng.uniform(1.6, 2.6 + 0.3 * band_index)))
            else:
                quantity = max(4, round(heat * rng.uniform(5, 7 + band_index)))
            waves.append(list_wave(kind, t, quantity))
    for code in bosses:
        waves.append(list_wave(code, 0, 1))
    for k, w in enumerate(waves):
        w["waveNumber"] = k + 1
    return {"isReaded": False, "energy": energy_cost(level), "wave": waves}
