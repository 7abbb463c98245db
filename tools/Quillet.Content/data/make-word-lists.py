#!/usr/bin/env python3
"""Makes the trimmed English word lists that the level generator reads.

Run once by hand (the outputs are committed; the generator reads nothing outside the repo):
    apt-get install scowl
    python3 tools/Quillet.Content/data/make-word-lists.py /usr/share/dict/scowl <word-data-folder>
where <word-data-folder> holds frequency/en_50k.txt, cased/en_top_words.csv, profanity/en.txt.

The other languages come from Debian's word lists (apt-get install wdutch wngerman wfrench
wspanish witalian wportuguese) or, for Turkish, from the subtitle words that hunspell accepts
(apt-get install hunspell hunspell-tr); Spanish adds the subtitle words that
hunspell's Spanish dictionary accepts (apt-get install myspell-es):
    python3 tools/Quillet.Content/data/make-word-lists.py --other <word-data-folder>
There the dictionary tier is 50 for a word of the subtitle list and 60 for every other word.
Accents are folded to the bare letter where word games of that language do so (French,
Spanish except ñ, Italian, Portuguese); German keeps ä ö ü and leaves out words with ß, whose
upper case is not one letter; Turkish keeps its own letters.

German keeps only the list's lower-case words and its capitalised nouns: entries in capitals
or mixed case (abbreviations such as "AfD", "GMT") are left out, lower-case abbreviations too
(those that hunspell's German dictionary refuses without their dot: "evtl", "betr"; apt-get
install hunspell-de-de), and so are capitalised entries that are names: those written
capitalised in the English or Dutch subtitles ("Peter", "Berlin"), those that the German
subtitles do not hold at all (rare names such as "Dürer"), and, outside the 25,000 most common
subtitle words, those without a plural or case form in the list ("Tirol", "Basel").

Outputs in English/ (and likewise in the other folders):
  dictionary.txt  "word tier": lowercase a-z words of 3 to 8 letters from the English and
                  American SCOWL word lists of sizes 10 to 60; tier = the smallest size holding it.
                  Words that only the British, Canadian or Australian lists hold (up to size 60:
                  "colour", "centre", "tyre") get tier 58, above every board tier: they are
                  accepted as extra words but never laid on a board.
  frequency.txt   "word rank": the subtitle-frequency rank (1 = most frequent) of the words of
                  dictionary.txt within the first 50,000 ranks, leaving out words whose most common
                  casing in subtitles is capitalised (names: a build-time signal only).
  profanity.txt   the single-word entries of the block list.
"""
import csv
import os
import re
import sys

SIZES = [10, 20, 35, 40, 50, 55, 60]
MIN_LEN, MAX_LEN, MAX_RANK = 3, 8, 50000
VARIETY_TIER = 58

def main():
    if sys.argv[1] == "--other":
        for name, (code, source, alphabet, fold) in OTHER.items():
            wordlist_language(name, code, source, alphabet, fold, sys.argv[2])
        return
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
    for size in SIZES:
        for variant in ("british", "canadian", "australian"):
            path = os.path.join(scowl, f"{variant}-words.{size}")
            if os.path.exists(path):
                with open(path, encoding="latin-1") as f:
                    for line in f:
                        w = line.strip()
                        if re.fullmatch("[a-z]+", w) and MIN_LEN <= len(w) <= MAX_LEN:
                            tier.setdefault(w, VARIETY_TIER)
    write_lists("English", "en", data, tier)

LATIN = "abcdefghijklmnopqrstuvwxyz"
OTHER = {
    # name: (code, word source, alphabet after folding, folding)
    "Dutch": ("nl", "/usr/share/dict/dutch", LATIN, {}),
    "German": ("de", "/usr/share/dict/ngerman", LATIN + "äöü", {}),
    "French": ("fr", "/usr/share/dict/french", LATIN, dict(zip("àâäçéèêëîïôöùûüÿ", "aaaceeeeiioouuuy"))),
    "Spanish": ("es", "/usr/share/dict/spanish+hunspell:es_ES", LATIN + "ñ", dict(zip("áéíóúü", "aeiouu"))),
    "Italian": ("it", "/usr/share/dict/italian", LATIN, dict(zip("àèéìíîòóùú", "aeeiiioouu"))),
    "Portuguese": ("pt", "/usr/share/dict/portuguese", LATIN, dict(zip("áàâãçéêíóôõúü", "aaaaceeiooouu"))),
    "Turkish": ("tr", "hunspell:tr_TR", "abcçdefgğhıijklmnoöprsştuüvyz", {}),
}

def fold_word(w, alphabet, fold):
    w = "".join(fold.get(c, c) for c in w)
    return w if MIN_LEN <= len(w) <= MAX_LEN and all(c in alphabet for c in w) else None

def wordlist_language(name, code, source, alphabet, fold, data):
    frequency = []
    with open(os.path.join(data, "frequency", f"{code}_50k.txt"), encoding="utf-8") as f:
        for line in f:
            frequency.append(line.split()[0])
    raw = set()
    for part in source.split("+"):
        if part.startswith("hunspell:"):
            # The subtitle words that the spelling dictionary accepts.
            import subprocess
            checked = subprocess.run(["hunspell", "-d", "/usr/share/hunspell/" + part[9:], "-G"],
                                     input="\n".join(frequency), capture_output=True, text=True).stdout.split()
            raw |= set(checked)
        else:
            with open(part, encoding="utf-8") as f:
                entries = [line.strip() for line in f]
            if code == "de":
                entries = german_words(entries, data, frequency)
            raw |= set(entries)
    words = {fw for w in raw if (fw := fold_word(w, alphabet, fold))}
    frequent = {fw for w in frequency if (fw := fold_word(w, alphabet, fold))}
    write_lists(name, code, data, {w: 50 if w in frequent else 60 for w in words}, alphabet, fold)

def german_words(entries, data, frequency):
    """The lower-case words and capitalised nouns of the German list, lower-cased; no
    abbreviations, no mixed case, no names."""
    import subprocess
    names = name_signal(data, "de", LATIN + "äöü", {})
    heard = set(frequency)
    common = set(frequency[:MAX_RANK // 2])
    listed = set(entries)
    # Hunspell's German dictionary keeps abbreviations with their dot ("evtl."): a lower-case
    # entry that it refuses without one ("evtl", "betr", "nsec") is an abbreviation.
    lower = [w for w in entries if w.islower()]
    accepted = set(subprocess.run(["hunspell", "-d", "/usr/share/hunspell/de_DE", "-G"],
                                  input="\n".join(lower), capture_output=True, text=True).stdout.split())
    kept = [w for w in lower if w in accepted]
    for w in entries:
        if w[:1].isupper() and w[1:].islower() and len(w) > 1:
            lw = w.lower()
            # Outside the most common subtitle words a capitalised entry counts as a noun only
            # when the list also holds a plural or case form of it: names ("Tirol", "Basel")
            # have none besides the genitive s.
            noun_forms = any(w + e in listed for e in ("e", "en", "n", "er", "es"))
            if lw in heard and lw not in names and (lw in common or noun_forms):
                kept.append(lw)
    return kept

def name_signal(data, code, alphabet, fold):
    """Words whose most common subtitle casing is capitalised. German capitalises every noun, so
    there the names are taken from the English and Dutch lists instead."""
    names = set()
    for c in (["en", "nl"] if code == "de" else [code]):
        with open(os.path.join(data, "cased", f"{c}_top_words.csv"), encoding="utf-8") as f:
            for row in csv.DictReader(f):
                w = row["word"]
                if w[:1].isupper():
                    lw = w.lower() if c != "tr" else w.replace("I", "ı").replace("İ", "i").lower()
                    names.add(fold_word(lw, alphabet, fold) or lw)
    return names

def write_lists(name, code, data, tier, alphabet=LATIN, fold=None):
    out = os.path.join(os.path.dirname(os.path.abspath(__file__)), name)
    os.makedirs(out, exist_ok=True)
    capitalised = name_signal(data, code, alphabet, fold or {})
    rank = {}
    with open(os.path.join(data, "frequency", f"{code}_50k.txt"), encoding="utf-8") as f:
        for i, line in enumerate(f, 1):
            if i > MAX_RANK:
                break
            w = fold_word(line.split()[0], alphabet, fold or {})
            if w and w in tier and w not in capitalised:
                rank.setdefault(w, i)
    blocked = []
    with open(os.path.join(data, "profanity", f"{code}.txt"), encoding="utf-8") as f:
        for line in f:
            w = fold_word(line.strip().lower(), alphabet, fold or {})
            if w:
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
