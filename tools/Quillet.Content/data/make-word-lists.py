#!/usr/bin/env python3
"""Makes the trimmed English word lists that the level generator reads.

Run once by hand (the outputs are committed; the generator reads nothing outside the repo):
    apt-get install scowl
    python3 tools/Quillet.Content/data/make-word-lists.py /usr/share/dict/scowl <word-data-folder>
where <word-data-folder> holds frequency/en_50k.txt, cased/en_top_words.csv, profanity/en.txt.

Dutch (apt-get install wdutch) comes from the OpenTaal list instead of SCOWL:
    python3 tools/Quillet.Content/data/make-word-lists.py --dutch /usr/share/dict/dutch <word-data-folder>
Its dictionary tier is 50 for a word of the subtitle list and 60 for every other word.

Outputs in English/ (and likewise in Dutch/):
  dictionary.txt  "word tier": lowercase a-z words of 3 to 7 letters from the English and
                  American SCOWL word lists of sizes 10 to 60; tier = the smallest size holding it.
  frequency.txt   "word rank": the subtitle-frequency rank (1 = most frequent) of the words of
                  dictionary.txt within the first 20,000 ranks, leaving out words whose most common
                  casing in subtitles is capitalised (names: a build-time signal only).
  profanity.txt   the single-word entries of the block list.
"""
import csv
import os
import re
import sys

SIZES = [10, 20, 35, 40, 50, 55, 60]
MIN_LEN, MAX_LEN, MAX_RANK = 3, 7, 20000

def main():
    if sys.argv[1] == "--dutch":
        return wordlist_language("Dutch", "nl", sys.argv[2], sys.argv[3])
    scowl, data = sys.argv[1], sys.argv[2]
    tier = {}
    for size in SIZES:
        for variant in ("english", "american"):
            path = os.path.join(scowl, f"{variant}-words.{size}")
            if not os.path.exists(path):
                continue
            with open(path, encoding="latin-1") as f:
                for line in f:
                    w = line.strip()
                    if re.fullmatch("[a-z]+", w) and MIN_LEN <= len(w) <= MAX_LEN:
                        tier.setdefault(w, size)
    write_lists("English", "en", data, tier)

def wordlist_language(name, code, wordlist, data):
    words = set()
    with open(wordlist, encoding="utf-8") as f:
        for line in f:
            w = line.strip()
            if re.fullmatch("[a-z]+", w) and MIN_LEN <= len(w) <= MAX_LEN:
                words.add(w)
    frequent = set()
    with open(os.path.join(data, "frequency", f"{code}_50k.txt"), encoding="utf-8") as f:
        for line in f:
            frequent.add(line.split()[0])
    write_lists(name, code, data, {w: 50 if w in frequent else 60 for w in words})

def write_lists(name, code, data, tier):
    out = os.path.join(os.path.dirname(os.path.abspath(__file__)), name)
    os.makedirs(out, exist_ok=True)
    capitalised = set()
    with open(os.path.join(data, "cased", f"{code}_top_words.csv"), encoding="utf-8") as f:
        for row in csv.DictReader(f):
            w = row["word"]
            if w[:1].isupper():
                capitalised.add(w.lower())
    rank = {}
    with open(os.path.join(data, "frequency", f"{code}_50k.txt"), encoding="utf-8") as f:
        for i, line in enumerate(f, 1):
            if i > MAX_RANK:
                break
            w = line.split()[0]
            if w in tier and w not in capitalised:
                rank.setdefault(w, i)
    blocked = []
    with open(os.path.join(data, "profanity", f"{code}.txt"), encoding="utf-8") as f:
        for line in f:
            w = line.strip().lower()
            if re.fullmatch("[a-z]+", w):
                blocked.append(w)
    with open(os.path.join(out, "dictionary.txt"), "w", encoding="utf-8", newline="\n") as f:
        for w in sorted(tier):
            f.write(f"{w} {tier[w]}\n")
    with open(os.path.join(out, "frequency.txt"), "w", encoding="utf-8", newline="\n") as f:
        for w, r in sorted(rank.items(), key=lambda kv: kv[1]):
            f.write(f"{w} {r}\n")
    with open(os.path.join(out, "profanity.txt"), "w", encoding="utf-8", newline="\n") as f:
        for w in sorted(set(blocked)):
            f.write(w + "\n")

if __name__ == "__main__":
    main()
