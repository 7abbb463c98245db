#!/usr/bin/env python3
"""Makes the trimmed definition lists that the content build copies into the game.

Run once by hand after the levels change (the outputs are committed; the build reads nothing
outside the repo):
    apt-get install wordnet-base dict-freedict-deu-eng dict-freedict-fra-eng \
        dict-freedict-spa-eng dict-freedict-ita-eng dict-freedict-por-eng \
        dict-freedict-nld-eng dict-freedict-tur-eng
    dotnet run --project tools/Quillet.Content -c Release -- unpack --content content --out /tmp/levels
    python3 tools/Quillet.Content/data/make-definitions.py /tmp/levels/Levels

Outputs <Language>/definitions.txt, one sense a line, at most two senses a word:
    word<TAB>part of speech<TAB>base form (empty when the word is its own base)<TAB>definition
Only the words of the built levels (board and extra words) are kept. English comes from
WordNet 3.0, with the hand-written English/definitions-extra.txt for the words WordNet leaves
out (pronouns, conjunctions, prepositions, modal verbs); the other languages from the FreeDict dictionary into English (an English gloss).
Senses that WordNet files under disparagement, ethnic slurs or obscenity, and senses whose
text names one of the block list's words or calls itself offensive, are left out.
"""
import base64
import glob
import gzip
import json
import os
import re
import sys
import unicodedata

HERE = os.path.dirname(os.path.abspath(__file__))
WORDNET = "/usr/share/wordnet"
DICTD = "/usr/share/dictd"
MAX_SENSES = 2
MAX_GLOSS = 110

# WordNet's usage-domain synsets (";u" pointers) whose members must never be shown.
SENSITIVE_USAGE = {"06717170", "06718862", "07124340"}
SENSITIVE_TEXT = re.compile(
    r"\b(offensive|vulgar|obscen\w*|slur|derogatory|disparag\w*|abusive|taboo|"
    r"sexual\w*|genital\w*|copulat\w*|intercourse|penis|vagina|testicle\w*|prostitut\w*|"
    r"excrement|feces|faeces|racist|contempt\w*)\b", re.I)

POS_NAMES = {"n": "noun", "v": "verb", "a": "adjective", "s": "adjective", "r": "adverb"}
WN_FILES = {"n": "noun", "v": "verb", "a": "adj", "r": "adv"}
# WordNet's own detachment rules (its "morphy"), tried when a word is not a base form.
SUFFIXES = {
    "n": [("s", ""), ("ses", "s"), ("xes", "x"), ("zes", "z"), ("ches", "ch"), ("shes", "sh"),
          ("men", "man"), ("ies", "y")],
    "v": [("s", ""), ("ies", "y"), ("es", "e"), ("es", ""), ("ed", "e"), ("ed", ""),
          ("ing", "e"), ("ing", "")],
    "a": [("er", ""), ("est", ""), ("er", "e"), ("est", "e")],
    "r": [],
}

FREEDICT = {"German": "deu", "French": "fra", "Spanish": "spa", "Italian": "ita",
            "Portuguese": "por", "Dutch": "nld", "Turkish": "tur"}
# Languages whose level words are written without accents (see make-word-lists.py).
FOLDED = {"French", "Spanish", "Italian", "Portuguese"}


def main():
    levels = sys.argv[1]
    for language in sorted(os.listdir(levels)):
        words = level_words(os.path.join(levels, language), language)
        blocked = block_list(language)
        if language == "English":
            senses = wordnet_senses(words, blocked)
            senses.update(hand_written(language, words))
        elif language in FREEDICT:
            senses = freedict_senses(language, words, blocked)
        else:
            continue
        out = os.path.join(HERE, language, "definitions.txt")
        with open(out, "w", encoding="utf-8") as f:
            for word in sorted(senses):
                for pos, base, gloss in senses[word]:
                    f.write(f"{word}\t{pos}\t{base}\t{gloss}\n")
        print(f"{language}: {len(senses)} of {len(words)} level words defined -> {out}")


def lower(word, language):
    if language == "Turkish":
        word = word.replace("I", "ı").replace("İ", "i")
    return word.lower()


def hand_written(language, words):
    """The project's own entries for words the dictionary leaves out (pronouns, conjunctions);
    they replace the dictionary's senses of the same word."""
    senses = {}
    with open(os.path.join(HERE, language, "definitions-extra.txt"), encoding="utf-8") as f:
        for line in f:
            word, pos, base, gloss = line.rstrip("\n").split("\t")
            if word in words:
                senses.setdefault(word, []).append((pos, base, gloss))
    return senses


def level_words(folder, language):
    words = set()
    for path in glob.glob(os.path.join(folder, "*", "Level-*.json")):
        with open(path, encoding="utf-8") as f:
            level = json.load(f)
        words.update(lower(w["word"], language) for w in level["words"])
        words.update(lower(w, language) for w in level["otherWords"])
    return words


# Block-list words that plain definitions use in their ordinary sense ("regardless of sex or age").
DEFINITION_WORDS = {"sex"}


def block_list(language):
    path = os.path.join(HERE, language, "profanity.txt")
    if not os.path.exists(path):
        return set()
    with open(path, encoding="utf-8") as f:
        return {line.strip().lower() for line in f if line.strip()} - DEFINITION_WORDS


def is_sensitive(text, blocked):
    if SENSITIVE_TEXT.search(text):
        return True
    return any(token in blocked for token in re.findall(r"[^\W\d_]+", text.lower()))


def short(gloss):
    """The definition without WordNet's quoted examples, cut at a clause when long."""
    gloss = re.split(r';\s*"', gloss, maxsplit=1)[0].strip().rstrip(";").strip()
    while len(gloss) > MAX_GLOSS and "; " in gloss:
        gloss = gloss.rsplit("; ", 1)[0]
    if len(gloss) > MAX_GLOSS:
        cut = gloss[:MAX_GLOSS].rsplit(" ", 1)[0].rstrip(",;:")
        gloss = cut + "…"
    return gloss


# ---- English: WordNet ---------------------------------------------------------------------

def wordnet_senses(words, blocked):
    index, exceptions = {}, {}
    for pos, name in WN_FILES.items():
        with open(os.path.join(WORDNET, f"index.{name}"), encoding="latin-1") as f:
            for line in f:
                if line.startswith(" "):
                    continue
                parts = line.split()
                lemma, count, pointers = parts[0], int(parts[2]), int(parts[3])
                tagged = int(parts[5 + pointers])
                index[(lemma, pos)] = (tagged, parts[6 + pointers:6 + pointers + count])
        with open(os.path.join(WORDNET, f"{name}.exc"), encoding="latin-1") as f:
            for line in f:
                inflected, *bases = line.split()
                exceptions.setdefault((inflected, pos), bases)
    data = {pos: open(os.path.join(WORDNET, f"data.{name}"), "rb") for pos, name in WN_FILES.items()}

    def synset(pos, offset):
        data[pos].seek(int(offset))
        line = data[pos].readline().decode("latin-1")
        head, gloss = line.split(" | ", 1)
        fields = head.split()
        words = int(fields[3], 16)
        p = 4 + 2 * words
        pointers = int(fields[p])
        usages = {fields[p + 1 + 4 * i + 1] for i in range(pointers) if fields[p + 1 + 4 * i] == ";u"}
        instance = any(fields[p + 1 + 4 * i] == "@i" for i in range(pointers))
        return fields[2], usages, gloss.strip(), instance

    def usable(usages, gloss, instance):
        # An instance names one person, place or thing ("Stein" the writer, "OH" for Ohio),
        # which is not what a board word means.
        return not instance and not usages & SENSITIVE_USAGE and not is_sensitive(short(gloss), blocked)

    def bases(word, pos):
        found = []
        for base in exceptions.get((word, pos), []):
            found.append(base)
        if (word, pos) in index:
            found.append(word)
        for suffix, ending in SUFFIXES[pos]:
            if word.endswith(suffix) and len(word) > len(suffix):
                found.append(word[: -len(suffix)] + ending)
        return [b for b in dict.fromkeys(found) if (b, pos) in index]

    senses = {}
    for word in words:
        # Parts of speech by how often their senses were seen in WordNet's tagged texts, then
        # the word's own entries before entries of a base form it was inflected from.
        candidates = []
        for pos in WN_FILES:
            for base in bases(word, pos):
                tagged, offsets = index[(base, pos)]
                candidates.append((-tagged, base != word, "nvar".index(pos), pos, base, offsets))
        candidates.sort()
        kept = []
        for _, _, _, pos, base, offsets in candidates:
            for offset in offsets:
                ss_type, usages, gloss, instance = synset(pos, offset)
                if not usable(usages, gloss, instance):
                    continue
                kept.append((POS_NAMES[ss_type], "" if base == word else base, short(gloss)))
                break  # one sense per part of speech first, so two senses show two uses
            if len(kept) == MAX_SENSES:
                break
        if len(kept) < MAX_SENSES and candidates:
            # A single part of speech: its second sense, when it has one.
            _, _, _, pos, base, offsets = candidates[0]
            for offset in offsets[1:]:
                ss_type, usages, gloss, instance = synset(pos, offset)
                sense = (POS_NAMES[ss_type], "" if base == word else base, short(gloss))
                if usable(usages, gloss, instance) and sense not in kept:
                    kept.append(sense)
                    break
        if kept:
            senses[word] = kept
    return senses


# ---- Other languages: FreeDict into English ----------------------------------------------

B64 = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/"


def b64number(text):
    value = 0
    for ch in text:
        value = value * 64 + B64.index(ch)
    return value


def fold(text):
    return "".join(c for c in unicodedata.normalize("NFD", text) if unicodedata.category(c) != "Mn")


def freedict_key(headword, language):
    word = lower(headword.strip(), language)
    if language in FOLDED:
        # Spanish keeps ñ on its boards; the others lose every accent.
        word = word.replace("ñ", "\0") if language == "Spanish" else word
        word = fold(word).replace("\0", "ñ")
    return word


FD_POS = {"n": "noun", "v": "verb", "adj": "adjective", "adv": "adverb", "prep": "preposition",
          "pron": "pronoun", "conj": "conjunction", "num": "numeral", "int": "interjection",
          "art": "article", "vi": "verb", "vt": "verb"}


def freedict_entry(text):
    lines = [l.rstrip() for l in text.split("\n")]
    header = lines[0]
    tags = re.search(r"<([^>]*)>", header)
    pos = ""
    if tags:
        for tag in (t.strip() for t in tags.group(1).split(",")):
            if tag in FD_POS:
                pos = FD_POS[tag]
                break
    glosses = []
    for line in lines[1:]:
        s = line.strip()
        if not s or s.startswith(("see:", "Synonym", "Note:", "Antonym", "Usage:", "\"", "[")) and not re.match(r"^\[[^\]]*\]\s+\w", s):
            continue
        s = re.sub(r"^\d+\.\s*", "", s)
        s = re.sub(r"^\[[^\]]*\]\s*", "", s)
        s = re.sub(r"\s*<[^>]*>", "", s)
        s = re.sub(r"\s*\[[^\]]*\]", "", s)
        s = re.sub(r"\s+,", ",", s).strip(" ,")
        if s and s not in glosses:
            glosses.append(s)
    return pos, glosses


def freedict_senses(language, words, blocked):
    code = FREEDICT[language]
    index_path = os.path.join(DICTD, f"freedict-{code}-eng.index")
    with gzip.open(os.path.join(DICTD, f"freedict-{code}-eng.dict.dz"), "rb") as f:
        body = f.read()
    english_block = block_list("English")
    senses = {}
    with open(index_path, encoding="utf-8") as f:
        for line in f:
            parts = line.rstrip("\n").split("\t")
            if len(parts) < 3 or parts[0].startswith("00-database"):
                continue
            key = freedict_key(parts[0], language)
            if key not in words:
                continue
            start, length = b64number(parts[1]), b64number(parts[2])
            pos, glosses = freedict_entry(body[start:start + length].decode("utf-8", "replace"))
            kept = senses.setdefault(key, [])
            for gloss in glosses:
                if len(kept) >= MAX_SENSES:
                    break
                if is_sensitive(gloss, blocked | english_block):
                    continue
                sense = (pos, "", short(gloss))
                if sense not in kept:
                    kept.append(sense)
    return {w: s for w, s in senses.items() if s}


if __name__ == "__main__":
    main()
