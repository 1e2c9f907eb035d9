#!/usr/bin/env python3
"""Deaths per stage from a playtest summary.json.

A leg is named by the checkpoint last reached (leg k runs from checkpoint k to k + 1) and belongs to the stage
of the checkpoint it leads to, as docs/climb.md lays the stages out: meadow up to checkpoint 5, the works 6-10,
the temple 11-15, the sky lifts 16-21, the summit 22-31. A stage's share of attempts is its deaths over its
deaths plus its crossings, summed over its legs.

    tools/stage-deaths.py playtest/summary.json [--legs]
"""
import json
import sys

STAGES = [("meadow", 1, 5), ("clockwork", 6, 10), ("temple", 11, 15), ("sky lifts", 16, 21), ("summit", 22, 31)]


def main():
    args = [a for a in sys.argv[1:] if not a.startswith("--")]
    if len(args) != 1:
        sys.exit(__doc__)
    with open(args[0]) as f:
        s = json.load(f)
    players = s["players"]
    n = len(players)
    deaths = [0] * 32
    crossings = [0] * 32
    for p in players:
        for leg, *_ in p["deaths"]:
            deaths[leg] += 1
        for cp, _ in p["checkpoints"]:
            if cp >= 1:
                crossings[cp - 1] += 1
    print(f"{s['skill']}, {n} climbs from seed {s['seed']}, {s['minutes']} min")
    shares = []
    for name, first, last in STAGES:
        d = sum(deaths[first - 1:last])
        c = sum(crossings[first - 1:last])
        share = 100.0 * d / (d + c) if d + c else float("nan")
        shares.append(share)
        print(f"  {name:10s} deaths/climb {d / n:5.2f}  share of attempts {share:5.1f} %")
    print("  shares: " + " / ".join(f"{x:.0f}" for x in shares))
    summit = sorted(p["summit_seconds"] for p in players if p.get("summit_seconds") is not None)
    if summit:
        med = summit[len(summit) // 2] if len(summit) % 2 else (summit[len(summit) // 2 - 1] + summit[len(summit) // 2]) / 2
        print(f"  summit: {100 * len(summit) / n:.0f} %, median {int(med // 60)}:{int(med % 60):02d}")
    cp5 = 0
    before5 = []
    for p in players:
        t5 = next((t for cp, t in p["checkpoints"] if cp == 5), None)
        if t5 is not None and t5 <= 180:
            cp5 += 1
        before5.append(sum(1 for leg, *_ in p["deaths"] if leg < 5))
    before5.sort()
    print(f"  checkpoint 5 within 3 min: {100 * cp5 / n:.0f} %, median deaths before it {before5[n // 2] if n % 2 else (before5[n // 2 - 1] + before5[n // 2]) / 2}")
    worst = max(range(31), key=lambda k: deaths[k] / (deaths[k] + crossings[k]) if deaths[k] + crossings[k] else 0)
    a = deaths[worst] + crossings[worst]
    print(f"  worst leg {worst} -> {worst + 1}: {100 * deaths[worst] / a:.0f} % of {a} attempts")
    if "--legs" in sys.argv:
        for k in range(31):
            a = deaths[k] + crossings[k]
            if a:
                print(f"    leg {k:2d} -> {k + 1:2d}: deaths {deaths[k]:5d} crossings {crossings[k]:4d} share {100 * deaths[k] / a:5.1f} %")


main()
