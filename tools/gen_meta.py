"""Planes, items, quests, achievements, rewards, missions and texts."""
from gen_levels import energy_cost

PLANES = [
    # name, route, price, attack, defend, energy at level 1, cards to unlock
    ("YEALLOW STONE", "gold", 0, 40, 10, 1000, 0),
    ("RED HORN", "gold", 20000, 55, 14, 1200, 30),
    ("SHARP BLADE", "gold", 45000, 65, 16, 1300, 40),
    ("NIGHT CRAWLER", "crystal", 300, 80, 20, 1500, 50),
    ("NIGHTMARE", "crystal", 450, 95, 24, 1700, 60),
    ("THUNDER STORM", "iap", 4.99, 120, 30, 2000, 0),
    ("EVIL WINGS", "card", 0, 110, 28, 1900, 80),
    ("STARFALL", "crystal", 600, 130, 32, 2200, 90),
    ("ANGLE WINGS", "gold", 120000, 150, 36, 2400, 100),
    ("DEATH WINGS", "crystal", 900, 170, 40, 2700, 120),
    ("PHOENIX", "iap", 9.99, 200, 45, 3000, 0),
    ("DARK BUSTER", "gold", 200000, 220, 50, 3200, 150),
]
TOP_LEVEL = 8
GOLD_STEPS = [0, 800, 1800, 3500, 6000, 10000, 16000, 25000]
CRYSTAL_STEPS = [0, 8, 18, 30, 50, 80, 120, 180]
SPEED_STEPS = [0, 0.2, 0.4, 0.6, 0.8, 1.0, 1.2, 1.5]
RANK_CARDS = [20, 50, 100, 200]


def skill_rows(plane):
    """Rank rows 1-4 by the plane's skill; a timed boost never outlasts its cooldown."""
    if plane in (1, 5):
        return [("Attack speed +%d%% for %ds, every %ds" % (v * 100, t, c), v, t, c)
                for v, t, c in ((0.1, 5, 20), (0.15, 6, 18), (0.2, 7, 16), (0.3, 8, 14))]
    if plane in (2, 3):
        return [("Every coin pays %d%% more gold" % (v * 100), v, 0, 0) for v in (0.1, 0.2, 0.3, 0.5)]
    if plane in (4, 6):
        return [("Launch %d rockets, every %ds" % (v, c), v, 0, c) for v, c in ((3, 25), (4, 22), (5, 19), (6, 16))]
    if plane == 7:
        return [("Restore %d%% HP every %ds" % (v * 100, c), v, 0, c)
                for v, c in ((0.1, 30), (0.15, 27), (0.2, 24), (0.25, 20))]
    if plane in (8, 9):
        return [("No damage for %ds, every %ds" % (t, c), 0, t, c) for t, c in ((3, 25), (4, 23), (5, 21), (6, 18))]
    if plane in (10, 11):
        return [("Regain %d HP per kill" % v, v, 0, 0) for v in (2, 3, 5, 8)]
    return [("Destroy field: %d damage each 0.5s for %ds, every %ds" % (v, t, c), v, t, c)
            for v, t, c in ((40, 4, 25), (60, 5, 23), (80, 6, 21), (120, 7, 18))]


# ---------------------------------------------------------------- card drops

DROP_POOLS = [
    (1, 1, [1]), (2, 8, [1, 2, 3, 4]), (9, 16, [2, 3, 4, 5, 7]), (17, 23, [3, 4, 5, 7, 8]),
    (24, 30, [4, 5, 7, 8, 9]), (31, 38, [5, 8, 9, 10]), (39, 45, [6, 9, 10, 12]),
    (46, 53, [7, 9, 10, 12]), (54, 60, [8, 10, 11, 12]),
]
SPLITS = {1: [100], 2: [60, 40], 3: [50, 30, 20], 4: [40, 30, 20, 10]}


def drop_planes(stage):
    for lo, hi, pool in DROP_POOLS:
        if lo <= stage <= hi:
            k = 1 if stage == 1 else 2 + stage % 3
            start = stage % len(pool)
            return [pool[(start + i) % len(pool)] for i in range(min(k, len(pool)))]
    raise ValueError(stage)


def drop_table():
    rows = []
    for s in range(1, 61):
        weights = [0] * 12
        for plane, w in zip(drop_planes(s), SPLITS[len(drop_planes(s))]):
            weights[plane - 1] = w
        lo = 1 + s // 15
        hi = lo + 2 + s // 20
        rows.append({"stageNumber": s, "easyMin": lo, "easyMax": hi, "hardMin": lo * 2, "hardMax": hi * 2,
                     "hellMin": lo * 3, "hellMax": hi * 3, "dropCard": weights})
    return {"isReaded": False, "stageList": rows}


def stages_of(plane, drops):
    return [r["stageNumber"] for r in drops["stageList"] if r["dropCard"][plane - 1] > 0]


def plane_table(plane, drops):
    name, route, price, att, dfn, hp, unlock = PLANES[plane - 1]
    upgrades = []
    for level in range(1, TOP_LEVEL + 1):
        k = level - 1
        upgrades.append({
            "upgrade": "Level %d" % level,
            "attack": round(att * (1 + 0.35 * k)),
            "defend": round(dfn * (1 + 0.25 * k)),
            "energy": round(hp * (1 + 0.3 * k)),
            "speed": SPEED_STEPS[k],
            "gold": round(GOLD_STEPS[k] * (1 + 0.25 * (plane - 1))),
            "crystal": round(CRYSTAL_STEPS[k] * (1 + 0.15 * (plane - 1))),
        })
    ranks = [{"numberTier": 0, "cardRequire": unlock, "content": "No skill yet", "value": 0, "time": 0, "cooldown": 0}]
    for tier, ((text, v, t, c), cards) in enumerate(zip(skill_rows(plane), RANK_CARDS), start=1):
        ranks.append({"numberTier": tier, "cardRequire": cards, "content": text, "value": v, "time": t, "cooldown": c})
    return {"isReaded": False, "cost": price, "detail": route, "name": name, "rank": ranks,
            "stageFindCard": stages_of(plane, drops), "upgrade": upgrades}


# ---------------------------------------------------------------- items

def items():
    missile = [{"upgrade": "Level %d" % (i + 1), "cost": c, "attack": a, "speed": s, "number": n}
               for i, (c, a, s, n) in enumerate([(0, 50, 8, 2), (10, 70, 9, 3), (25, 95, 10, 4), (50, 125, 11, 5), (90, 160, 12, 6)])]
    shield = [{"upgrade": "Level %d" % (i + 1), "cost": c, "defend": d, "duration": t}
              for i, (c, d, t) in enumerate([(0, 300, 5), (10, 450, 6), (25, 650, 7), (50, 900, 8), (90, 1200, 10)])]
    support = [{"upgrade": "Level %d" % (i + 1), "cost": c, "attack": a, "speed": s, "duration": t}
               for i, (c, a, s, t) in enumerate([(0, 30, 5.0, 8), (500, 45, 5.5, 10), (1500, 65, 6.0, 12), (3500, 90, 6.5, 14), (7000, 120, 7.0, 16)])]
    return ({"isReaded": False, "upgrade": missile}, {"isReaded": False, "upgrade": shield},
            {"isReaded": False, "upgrade": support})


# ---------------------------------------------------------------- quests

PLANE_KEYWORDS = ["redhorn", "sharpblade", "nightcrawler", "nightmare", "thunderstorm", "evilwings",
                  "starfall", "anglewings", "deathwings"]


def times(n):
    return "once" if n == 1 else "%d times" % n


def quest(q, name, detail, reward_info, reward, require=1, index=0.0):
    return {"id": str(q), "name": name, "require": require, "reward": reward, "rewardInfo": reward_info,
            "detail": detail, "index": index}


def quests(level):
    if level == 1:
        return [quest(1, "Finish the tutorial", "tutorial", "star", 1)]
    band = (level - 2) // 8
    hp = round(min(0.8, 0.4 + 0.05 * band), 2)
    kills = round(min(0.9, 0.6 + 0.04 * band), 2)
    stars = [
        quest(0, "Finish with %d%% HP" % round(hp * 100), "with HP", "star", 1, index=hp),
        quest(0, "Destroy %d%% of the enemies" % round(kills * 100), "with enemy", "star", 1, index=kills),
        quest(0, "Win without a revive", "without save me", "star", 1),
    ]
    chosen = [stars[level % 3], stars[(level + 1) % 3]]
    gold = 200 + 40 * level
    crystal = 3 + level // 6
    # Only what the player can choose to do: no quest on the destroy-all pick-up, which no control uses or avoids.
    extras = [
        quest(0, "Fire missiles " + times(1 + band), "with missile", "gold", gold, require=1 + band),
        quest(0, "Call reinforcements " + times(1 + band // 2), "with support", "gold", gold, require=1 + band // 2),
        quest(0, "Raise the shield " + times(1 + band // 2), "with shield", "gold", gold, require=1 + band // 2),
        quest(0, "Win without shields", "without shield", "crystal", crystal),
        quest(0, "Win without missiles", "without missile", "crystal", crystal),
        quest(0, "Win without reinforcements", "without support", "gold", gold),
    ]
    chosen.append(extras[level % len(extras)])
    if level >= 9:
        # From the second band on, a plane quest points at a plane this stage's rewards lead to.
        keyword = PLANE_KEYWORDS[(level - 9) % len(PLANE_KEYWORDS)]
        plane = PLANE_KEYWORDS.index(keyword) + 2
        chosen.append(quest(0, "Win flying the %s" % PLANES[plane - 1][0], "with " + keyword, "crystal", crystal * 2))
    for i, q in enumerate(chosen):
        q["id"] = str(i + 1)
    return chosen


def quest_table(level):
    return {"isReaded": False, "energy": energy_cost(level), "listQuest": quests(level)}


# ---------------------------------------------------------------- the rest

ACHIEVEMENTS = [
    ("First upgrade", 5, 1), ("First missile", 5, 1), ("First reinforcement", 5, 1), ("First shield", 5, 1),
    ("Reach Rank A", 30, 1), ("Reach Rank B", 20, 1), ("Reach Rank C", 10, 1),
    ("Own a new spacecraft", 10, 1), ("Own two new spacecraft", 20, 1), ("Own three new spacecraft", 30, 1),
    ("Destroy 100 enemies", 10, 100), ("Destroy 500 enemies", 25, 500), ("Destroy 1000 enemies", 50, 1000),
    ("Like our page", 10, 1), ("Ostrel legend", 100, 1),
]

MISSIONS = [
    (2, 3, "Complete 3 stages"), (2, 5, "Complete 5 stages"), (4, 150, "Destroy 150 enemies"),
    (4, 400, "Destroy 400 enemies"), (5, 1, "Upgrade a spacecraft"), (5, 3, "Upgrade spacecraft 3 times"),
    (7, 20, "Use 20 energy"), (7, 40, "Use 40 energy"), (6, 1, "Claim an achievement reward"),
    (3, 1, "Claim the daily bonus"), (1, 1, "Share the game"), (8, 1, "Take a spacecraft screenshot"),
    (0, 1, "Invite a friend"), (9, 1, "Run your energy down to zero"), (10, 2, "Open 2 online gifts"),
]


def market():
    names = ["Missiles Item", "Reinforce", "Shield Item"]
    row1 = [{"id": i + 1, "name": names[i % 3], "quantity": 5 if i < 3 else 15, "indexCard": 0,
             "cost": [1500, 2000, 1500, 4000, 5500, 4000][i]} for i in range(6)]
    row1 += [{"id": 7 + i, "name": PLANES[p - 1][0], "quantity": 10, "indexCard": p, "cost": 3000 + 1500 * i}
             for i, p in enumerate([2, 3, 4, 5])]
    row2 = [{"id": i + 1, "name": PLANES[p - 1][0], "quantity": 10, "indexCard": p, "cost": c}
            for i, (p, c) in enumerate([(7, 40), (8, 50), (9, 60), (10, 70), (12, 90)])]
    row3 = [{"id": i + 1, "name": PLANES[p - 1][0], "quantity": 25, "indexCard": p, "cost": c}
            for i, (p, c) in enumerate([(1, 60), (6, 120), (11, 150), (9, 110), (10, 130)])]
    return {"isReaded": False, "listRow1": row1, "listRow2": row2, "listRow3": row3}


def bonus_day(day, **amounts):
    option = {k: 0 for k in ("gold", "crystal", "shield", "missle", "support", "energy", "aircraft",
                             "cardYeallow", "cardRed", "cardEvil", "cardStarfall")}
    option.update(amounts)
    return {"day": day, "options": [option]}


def write_meta(write):
    drops = drop_table()
    write("DropCard", drops)
    for p in range(1, 13):
        write("Plane/Plane%d" % p, plane_table(p, drops))
    missile, shield, support = items()
    write("Item/ItemMissile", missile)
    write("Item/ItemShield", shield)
    write("Item/ItemSupport", support)
    for level in range(1, 61):
        write("Quest/QuestLevel%d" % level, quest_table(level))
    write("Archievement", {"isReaded": False, "archiement": [
        {"id": str(i + 1), "name": n, "reward": r, "require": q, "progress": 0}
        for i, (n, r, q) in enumerate(ACHIEVEMENTS)]})
    write("ThaiLanLanguage", {"isReaded": False, "listLanguage": [
        {"name": "touch to play", "content": "TOUCH TO PLAY"},
        {"name": "fight", "content": "FIGHT"},
        {"name": "pause", "content": "PAUSE"}]})
    write("DailyMission", [{"type": t, "number": n, "description": d} for (t, n, d) in MISSIONS])
    write("DailyMissionReward", [{"missionNum": k + 2, "gold": g, "crystal": c}
                                 for k, (g, c) in enumerate([(1000, 5), (1800, 10), (2800, 15), (4000, 25)])])
    write("BoxData", {"isReaded": False, "boxList": [
        {"name": "COMMON CHEST", "description": "3~5 spacecraft cards", "cost": 30, "timeReload": 14400,
         "numberMin": 3, "numberMax": 5, "rewardList": [30, 25, 20, 15, 10, 0, 0, 0, 0, 0, 0, 0]},
        {"name": "ELITE CHEST", "description": "20~25 spacecraft cards", "cost": 120, "timeReload": 86400,
         "numberMin": 20, "numberMax": 25, "rewardList": [0, 20, 15, 15, 15, 0, 10, 10, 8, 7, 0, 0]},
        {"name": "MYTHICAL CHEST", "description": "100 cards of the spacecraft you choose", "cost": 0,
         "timeReload": 0, "numberMin": 100, "numberMax": 100, "rewardList": [8] * 8 + [9] * 4},
    ]})
    write("MarketData", market())
    write("DailyBonus", [
        bonus_day(1, gold=500),
        bonus_day(2, crystal=10, cardYeallow=10),
        bonus_day(3, missle=5, shield=5),
        bonus_day(4, gold=1500, cardRed=15),
        bonus_day(5, support=5, energy=20, crystal=20),
        bonus_day(6, gold=2000, cardEvil=20, cardStarfall=10),
        bonus_day(7, aircraft=1, crystal=50),
    ])
