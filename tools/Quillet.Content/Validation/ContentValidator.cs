/*
 * Reads a content folder with the same resource, level-record and factory code the game uses, and
 * gathers each fault as a path and a message, so that one bad file does not hide the next.
 * Validate is the entry point: it clears the results, walks the level folders of each listed
 * language, then checks chapters, quests, store and translations. That order matters, because the
 * highest progress count goes to the chapter check, and the parsed languages, quests and store
 * decide which translation keys are required. Helpers report through Add and return null for a
 * file they cannot use, which later steps take as nothing to check.
 */
using System.Globalization;
using System.Text.Json;
using Quillet.Content.Catalogues;
using Quillet.Content.Generation;
using Quillet.Content.Words;
using Quillet.Data;
using Quillet.Features;
using Quillet.Level;
using Quillet.Text;

namespace Quillet.Content.Validation;

/// <summary>
/// Checks a content folder against what the game relies on: level records (numbering, words
/// spellable from the wheel and in the dictionary, consistent crossings, one connected board, no
/// stray letter runs, coin levels with four words, no repeated main word), the chapter catalogue,
/// the language list, the quest catalogue, the store catalogue and the translations.
/// </summary>
internal sealed class ContentValidator
{
    private static readonly LevelFactory Factory = new();

    private readonly string _root;
    /// <summary>
    /// Null from this function means the language has no word list: the dictionary, series and
    /// minimum-count checks are then left out, while the structural checks of its levels still run.
    /// </summary>
    private readonly Func<string, Lexicon?> _lexiconOf;
    private readonly List<ContentProblem> _problems = [];

    /// <summary>A validator for the content under <paramref name="root"/>; <paramref name="lexiconOf"/> gives a language's words, or null for a language the tool does not know.</summary>
    public ContentValidator(string root, Func<string, Lexicon?> lexiconOf)
    {
        _root = root;
        _lexiconOf = lexiconOf;
    }

    /// <summary>Folder searched for translation keys written in the game's code; none when null.</summary>
    public string? SourceRoot { get; init; }

    /// <summary>What the last <see cref="Validate"/> found worth saying but not wrong enough to fail.</summary>
    public List<ContentProblem> Warnings { get; } = [];

    /// <summary>Runs every check and returns the problems found, in file order.</summary>
    public List<ContentProblem> Validate()
    {
        // Both lists live as long as the validator, so a second run would otherwise repeat the
        // findings of the first.
        _problems.Clear();
        Warnings.Clear();
        LanguageCollection? languages = Read<LanguageCollection>("LanguageCollection.json");
        // Keyed by language with ordinal comparison; it serves both to spot a language listed
        // twice and to find the highest progress count for the chapter check.
        var counts = new Dictionary<string, (int Progress, int Daily)>(StringComparer.Ordinal);
        if (languages is not null)
        {
            if (languages.Infos.Count == 0)
            {
                Add("LanguageCollection.json", "no language is offered");
            }

            foreach (LanguageInfo info in languages.Infos)
            {
                // A repeated entry is skipped after its report, so that its folders are not walked
                // again and their faults listed twice.
                if (counts.ContainsKey(info.Language))
                {
                    Add("LanguageCollection.json", $"language {info.Language} is listed twice");
                    continue;
                }

                int progress = ValidateLevels(info.Language, "Progress");
                int daily = ValidateLevels(info.Language, "Daily");
                counts[info.Language] = (progress, daily);
                // The counts are numbers of well-named files, not highest level numbers. With
                // levels 1, 2 and 4 on disk, progress is 3, so a MaxLevel of 4 is reported here in
                // addition to the gap itself.
                if (info.MaxLevel != progress || info.MaxDailyLevel != daily)
                {
                    Add("LanguageCollection.json",
                        $"{info.Language} says {info.MaxLevel} progress and {info.MaxDailyLevel} daily levels but has {progress} and {daily}");
                }

                if (progress == 0)
                {
                    Add("LanguageCollection.json", $"{info.Language} has no progress levels");
                }

                // The profile's minimum sizes apply only to a language with a word list and at
                // least one progress level; having none was already reported just above.
                LanguageProfile? profile = _lexiconOf(info.Language)?.Profile;
                if (profile is not null && progress > 0 && (progress < profile.ProgressLevels || daily < profile.DailyLevels))
                {
                    Add("LanguageCollection.json",
                        $"{info.Language} has {progress} progress and {daily} daily levels, needs {profile.ProgressLevels} and {profile.DailyLevels}");
                }
            }

            if (!languages.HasLanguage("English"))
            {
                Add("LanguageCollection.json", "English, the fallback language, is not offered");
            }
        }

        // The chapters are shared by the languages, so they are measured against the longest
        // progress series. Max throws on an empty sequence, hence the zero when no language was
        // counted.
        int maxLevel = counts.Count == 0 ? 0 : counts.Values.Max(c => c.Progress);
        ValidateChapters(maxLevel);
        QuestDefinitionCollection? quests = ValidateQuests();
        StoreCatalogue? store = ValidateStore();
        ValidateTranslations(languages, quests, store);
        // Returns a copy, because the next run clears the field and would empty a list the caller
        // still holds.
        return _problems.ToList();
    }

    /// <summary>
    /// Checks one series ("Progress" or "Daily") and returns how many files carry a valid level
    /// name, even if their contents turn out unreadable. A missing folder or broken pack is
    /// reported and gives 0.
    /// </summary>
    private int ValidateLevels(string language, string folder)
    {
        string relative = Path.Combine("Levels", language, folder);
        ContentFolderReader? files;
        try
        {
            files = ContentFolderReader.Open(_root, relative);
        }
        catch (InvalidDataException e)
        {
            Add(relative + Quillet.Engine.Content.ContentPack.Extension, e.Message);
            return 0;
        }

        if (files is null)
        {
            Add(relative, "folder is missing");
            return 0;
        }

        var numbers = new SortedSet<int>();
        foreach (string name in files.Names)
        {
            // Only the canonical spelling passes. NumberStyles.None refuses signs and spaces, and
            // printing the number back refuses leading zeros: "Level-007.json" parses to 7 but
            // prints as "7". This matters because the files are later opened by a name rebuilt
            // from the number.
            if (name.StartsWith("Level-", StringComparison.Ordinal) && name.EndsWith(".json", StringComparison.Ordinal)
                && int.TryParse(name["Level-".Length..^".json".Length], NumberStyles.None, CultureInfo.InvariantCulture, out int n)
                && n >= 1 && n.ToString(CultureInfo.InvariantCulture) == name["Level-".Length..^".json".Length])
            {
                numbers.Add(n);
            }
            else
            {
                Add(Path.Combine(relative, name), "is not named Level-<number>.json");
            }
        }

        // The highest number found sets the range searched for gaps, so a level missing at the
        // very end is not noticed here; it shows only when the count is compared with the language
        // list.
        int count = numbers.Count == 0 ? 0 : numbers.Max;
        for (int n = 1; n <= count; n++)
        {
            if (!numbers.Contains(n))
            {
                Add(relative, $"Level-{n} is missing (levels must run from 1 without gaps)");
            }
        }

        // Reported once for the folder rather than for each word; from here on a null lexicon just
        // switches off the checks that need one.
        Lexicon? lexicon = _lexiconOf(language);
        if (lexicon is null)
        {
            Add(relative, $"no dictionary for {language}");
        }

        var mains = new Dictionary<string, int>(StringComparer.Ordinal);
        SeriesCheck? series = lexicon is null ? null : new SeriesCheck(lexicon, folder == "Progress");
        // The set yields its numbers in ascending order, which SeriesCheck needs because it
        // compares each level with those recorded before it, and which makes a repeated main word
        // point back to the earliest level.
        foreach (int n in numbers)
        {
            string file = Path.Combine(relative, "Level-" + n + ".json");
            LevelData? level = ReadLevel(files, file);
            if (level is null)
            {
                continue;
            }

            string? main = ValidateLevel(file, n, level, folder == "Progress", lexicon);
            // A null main word means the record has too few words or an empty one. SeriesCheck
            // lowercases each word without a null check, so such a level is kept out of it and
            // leaves no trace in its history.
            foreach (string problem in main is null || series is null ? [] : series.Check(n, level))
            {
                Add(file, problem);
            }

            if (main is not null && folder == "Progress")
            {
                // The first level to use a word keeps the entry, so a third use is also reported
                // against the first. Daily levels are exempt from this rule.
                if (mains.TryGetValue(main, out int first))
                {
                    Add(file, $"main word {main} already made level {first}");
                }
                else
                {
                    mains[main] = n;
                }
            }
        }

        // The wheel-size shares are totals over bands of levels, so they can be judged only after
        // the loop has passed the last level.
        foreach (string problem in series?.Finish() ?? [])
        {
            Add(relative, problem);
        }

        return numbers.Count;
    }

    private LevelData? ReadLevel(ContentFolderReader files, string file)
    {
        try
        {
            // The reader is already bound to its folder or pack, so it gets the bare file name,
            // while the relative path is kept for the report. Only a format fault becomes a
            // problem; other exceptions leave the method.
            return RecordText.ReadLevelData(files.ReadText(Path.GetFileName(file)));
        }
        catch (RecordFormatException e)
        {
            Add(file, e.Message);
            return null;
        }
    }

    // Returns the main word (upper case) when the level is readable enough to have one.
    private string? ValidateLevel(string file, int levelNo, LevelData level, bool progress, Lexicon? lexicon)
    {
        if (level.levelNo != levelNo)
        {
            Add(file, $"levelNo is {level.levelNo}, the file name says {levelNo}");
        }

        if (level.version < 1)
        {
            Add(file, $"version {level.version} is not a content version");
        }

        // The steps below index the first board word and need words to compare, so the method
        // stops here instead of piling up follow-on faults.
        if (level.words is null || level.words.Count < 2)
        {
            Add(file, "a level needs at least two board words");
            return null;
        }

        // Past this point no board or extra word is null or empty, which the casing and length
        // steps below rely on.
        if (level.words.Any(w => w is null || string.IsNullOrEmpty(w.word)) || (level.otherWords ?? []).Any(string.IsNullOrEmpty))
        {
            Add(file, "has an empty word");
            return null;
        }

        List<string> otherWords = level.otherWords ?? [];
        // Casing must follow the level's language: under Turkish rules "I" lowers to a dotless
        // "ı", under invariant rules to "i", and the lowered word would then miss its dictionary
        // entry.
        CultureInfo culture = lexicon?.Profile.Culture ?? CultureInfo.InvariantCulture;
        string longest = LongestWord(level);
        if (!string.Equals(longest, level.words[0].word, StringComparison.Ordinal))
        {
            Add(file, $"the wheel word {longest} is not the first board word {level.words[0].word}");
        }

        string wheel = longest.ToLower(culture);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Board and extra words go through one set in lower case, so a board word "TONE" and an
        // extra word "Tone" count as the same word listed twice.
        foreach (string word in level.words.Select(w => w.word).Concat(otherWords))
        {
            string lower = word.ToLower(culture);
            if (!seen.Add(lower))
            {
                Add(file, $"{word} is listed twice");
            }

            if (!Lexicon.IsSpellable(lower, wheel))
            {
                Add(file, $"{word} cannot be spelled from the wheel {longest}");
            }

            if (word.Length < 3)
            {
                Add(file, $"{word} is shorter than three letters");
            }

            if (lexicon is not null && !lexicon.Contains(lower))
            {
                Add(file, $"{word} is not in the {lexicon.Profile.Name} dictionary");
            }
        }

        if (progress && DifficultyCurve.IsCoinLevel(levelNo) && level.words.Count < 4)
        {
            Add(file, $"coin level {levelNo} has {level.words.Count} board words, needs at least 4");
        }

        foreach (string problem in BoardLayout.Check(level.words))
        {
            Add(file, problem);
        }

        // The game's own factory must build the level the same way: the wheel word it picks and,
        // on a coin level, a word carrying coins.
        LevelModel model = Factory.Create(progress ? GameMode.Progress : GameMode.Daily, lexicon?.Profile.Name ?? "", level, null, false);
        if (!string.Equals(model.GetLongestWord(), level.words[0].word, StringComparison.Ordinal))
        {
            Add(file, $"the game would build the wheel from {model.GetLongestWord()}, not {level.words[0].word}");
        }

        // A coin level with fewer than four board words was reported above, so it is left out here
        // to avoid a second message for the same cause.
        if (progress && DifficultyCurve.IsCoinLevel(levelNo) && level.words.Count >= 4 && !model.letters.Any(l => l.hasCoin))
        {
            Add(file, $"coin level {levelNo} gets no coin cells");
        }

        // A result means only that the level was readable; problems may have been added on the
        // way. Upper case lets the caller match main words that differ only in case.
        return level.words[0].word.ToUpper(culture);
    }

    // The wheel word as the game picks it: the first strictly longest board word, then extra word.
    private static string LongestWord(LevelData level)
    {
        // For board words TONE and NOTE the result is TONE, since an equal length does not replace
        // the earlier word; adding the extra word STONE changes it to STONE.
        string longest = "";
        foreach (string word in level.words.Select(w => w.word).Concat(level.otherWords ?? []))
        {
            if (word.Length > longest.Length)
            {
                longest = word;
            }
        }

        return longest;
    }

    private void ValidateChapters(int maxLevel)
    {
        string file = ChapterCollection.ResourcePath + ".json";
        ChapterCollection? chapters = Read<ChapterCollection>(file);
        if (chapters is null)
        {
            return;
        }

        // The stored numbering must be what ComputeCache gives.
        ChapterCollection recomputed = Read<ChapterCollection>(file, quiet: true)!;
        // ComputeCache runs on a second parse of the same file. Run on the first object, it would
        // replace the stored numbers that are about to be compared. Since both objects come from
        // one file, chapter and set indexes match between them.
        recomputed.ComputeCache();
        int covered = 0;
        for (int c = 0; c < chapters.chapters.Count; c++)
        {
            ChapterData chapter = chapters.chapters[c];
            ChapterData expected = recomputed.chapters[c];
            if (chapter.startLevelNo != expected.startLevelNo || chapter.endLevelNo != expected.endLevelNo)
            {
                Add(file, $"chapter {c + 1} stores levels {chapter.startLevelNo}-{chapter.endLevelNo}, its sets give {expected.startLevelNo}-{expected.endLevelNo}");
            }

            if (chapter.levelSets.Count == 0)
            {
                Add(file, $"chapter {c + 1} has no level sets");
            }

            for (int s = 0; s < chapter.levelSets.Count; s++)
            {
                LevelSetData set = chapter.levelSets[s];
                LevelSetData expectedSet = expected.levelSets[s];
                string where = $"chapter {c + 1} set {s + 1}";
                if (set.levelCount < 1)
                {
                    Add(file, $"{where} has {set.levelCount} levels");
                }

                if (set.startLevelNo != expectedSet.startLevelNo || set.endLevelNo != expectedSet.endLevelNo)
                {
                    Add(file, $"{where} stores levels {set.startLevelNo}-{set.endLevelNo}, its place gives {expectedSet.startLevelNo}-{expectedSet.endLevelNo}");
                }

                if (set.backgroundId < 1)
                {
                    Add(file, $"{where} has background id {set.backgroundId}");
                }

                // An empty reward list passes; a null list, a null entry or an amount below 1 does
                // not.
                if (set.rewards is null || set.rewards.Any(r => r is null || r.amount < 1))
                {
                    Add(file, $"{where} has a reward without an amount");
                }
            }

            // A negative total counts as zero, so one broken chapter cannot cancel levels of
            // another: totals of 20, -5 and 30 give 50, not 45.
            covered += Math.Max(0, chapter.GetTotalLevelCount());
        }

        if (covered != maxLevel)
        {
            Add(file, $"the chapters cover levels 1-{covered}, the content has {maxLevel} progress levels");
        }
    }

    private QuestDefinitionCollection? ValidateQuests()
    {
        string file = QuestDefinitionCollection.ResourcePath + ".json";
        QuestDefinitionCollection? quests = Read<QuestDefinitionCollection>(file);
        if (quests is null)
        {
            return null;
        }

        var byId = new Dictionary<int, QuestDefinition>();
        foreach (QuestDefinition quest in quests.definitions)
        {
            // The first definition with an id stays in the map, and the dependency walk below
            // follows that one.
            if (!byId.TryAdd(quest.id, quest))
            {
                Add(file, $"quest id {quest.id} is used twice");
            }

            if (quest.goal < 1)
            {
                Add(file, $"quest {quest.id} has goal {quest.goal}");
            }

            if (quest.coinReward < 0)
            {
                Add(file, $"quest {quest.id} pays {quest.coinReward} coins");
            }

            // An enum read from JSON can hold a number that has no named member, which is why the
            // message prints the raw value.
            if (!Enum.IsDefined(quest.type))
            {
                Add(file, $"quest {quest.id} has unknown type {(int)quest.type}");
            }
        }

        // Needs a pass of its own, because a quest may depend on one that comes later in the list,
        // and the map is complete only now.
        foreach (QuestDefinition quest in quests.definitions)
        {
            foreach (int dependency in quest.dependencies ?? [])
            {
                if (!byId.ContainsKey(dependency))
                {
                    Add(file, $"quest {quest.id} depends on quest {dependency}, which does not exist");
                }
            }
        }

        // Depth-first walk: a quest met again while its own dependencies are open is on a cycle.
        var state = new Dictionary<int, int>();
        foreach (QuestDefinition quest in quests.definitions)
        {
            // The state map is shared by all starting points, so each quest's dependencies are
            // walked only once however many quests lead to it.
            if (OnCycle(quest.id, byId, state))
            {
                Add(file, $"quest {quest.id} depends on itself through its dependencies");
            }
        }

        foreach (QuestType type in Enum.GetValues<QuestType>())
        {
            if (!quests.definitions.Any(q => q.type == type))
            {
                Add(file, $"no quest counts {type}");
            }
        }

        return quests;
    }

    private static bool OnCycle(int id, Dictionary<int, QuestDefinition> byId, Dictionary<int, int> state)
    {
        // 1 = being walked, 2 = done and free of cycles.
        if (state.TryGetValue(id, out int s))
        {
            // Met again, a quest answers from its state without another walk, which also ends the
            // recursion on a cycle.
            return s == 1;
        }

        state[id] = 1;
        bool cycle = false;
        // An id with no definition has nothing to follow and ends as free of cycles; the missing
        // quest was reported earlier.
        if (byId.TryGetValue(id, out QuestDefinition? quest))
        {
            foreach (int dependency in quest.dependencies ?? [])
            {
                // The compound operator makes the call even when a cycle is already known, so the
                // remaining dependencies get their state in the same walk.
                cycle |= OnCycle(dependency, byId, state);
            }
        }

        // A quest on a cycle stays at 1. If 1 depends on 2 and 2 on 1, starting at 1 leaves both
        // at 1, so the caller's later turn for 2 returns true at once and 2 is reported too.
        state[id] = cycle ? 1 : 2;
        return cycle;
    }

    private StoreCatalogue? ValidateStore()
    {
        string file = StoreCatalogue.ResourcePath + ".json";
        StoreCatalogue? store = Read<StoreCatalogue>(file);
        if (store is null)
        {
            return null;
        }

        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (StoreProduct product in store.products)
        {
            // The empty test comes first, so an empty id is never added to the set.
            if (string.IsNullOrEmpty(product.id) || !ids.Add(product.id))
            {
                Add(file, $"product id '{product.id}' is empty or used twice");
            }

            if (product.type is not ("Consumable" or "NonConsumable"))
            {
                Add(file, $"{product.id} has kind '{product.type}'");
            }

            if (product.price <= 0 || string.IsNullOrEmpty(product.priceText))
            {
                Add(file, $"{product.id} has no price");
            }

            foreach (StorePayout payout in product.payouts)
            {
                // Enum.TryParse also accepts digits, so "3" would pass as an inventory type; the
                // integer test turns such text away and leaves only names.
                if (!Enum.TryParse(payout.subtype, out InventoryType _) || int.TryParse(payout.subtype, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                {
                    Add(file, $"{product.id} pays '{payout.subtype}', which is no inventory type");
                }

                if (payout.quantity < 1)
                {
                    Add(file, $"{product.id} pays {payout.quantity} {payout.subtype}");
                }

                // Coin data is a comma-separated list with a whole number first: "500,20" yields
                // "500" and passes. Split gives at least one part, so the index is valid even
                // without a comma.
                if (payout.subtype == "Coin" && !int.TryParse(payout.data.Split(',')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                {
                    Add(file, $"{product.id}: coin data '{payout.data}' does not begin with a whole number");
                }
            }
        }

        foreach (string offer in new[] { StoreCatalogue.SpecialPack1, StoreCatalogue.SpecialPack2 })
        {
            StoreProduct? product = store.products.FirstOrDefault(p => p.id == offer);
            // Null here covers both a missing product and one without payouts; the branches below
            // tell them apart. With data "500,20" the second part "20" parses, while "500" has one
            // part and is reported.
            string[]? parts = product?.payouts.FirstOrDefault()?.data.Split(',');
            if (product is null)
            {
                Add(file, $"the special offer {offer} is missing");
            }
            else if (parts is null || parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            {
                Add(file, $"{offer}: its first payout's data must carry the discount as its second comma-separated part");
            }
        }

        return store;
    }

    private void ValidateTranslations(LanguageCollection? languages, QuestDefinitionCollection? quests, StoreCatalogue? store)
    {
        string file = Path.Combine("Translations", "Translation-English.json");
        TranslationCollection? english = Read<TranslationCollection>(file);
        // English is the yardstick for the other languages, so without it none of the translation
        // files is examined.
        if (english is null)
        {
            return;
        }

        // Maps each key to the place labels its text must contain. The table is copied, so the
        // keys added below do not change the shared one, and TryAdd leaves an entry from it in
        // force.
        var required = new Dictionary<string, string[]>(TranslationKeys.Named, StringComparer.Ordinal);
        foreach (LanguageInfo info in languages?.Infos ?? [])
        {
            // Invariant casing keeps the key the same whatever the machine's culture: "English"
            // gives "language.english".
            required.TryAdd("language." + info.Language.ToLowerInvariant(), []);
        }

        foreach (QuestDefinition quest in quests?.definitions ?? [])
        {
            required.TryAdd(quest.titleTranslationKey, []);
            // A description must show the goal through [[target]], except one whose key ends in
            // the singular suffix.
            required.TryAdd(quest.descriptionTranslationKey, quest.descriptionTranslationKey.EndsWith(QuestCatalogue.SingularSuffix, StringComparison.Ordinal) ? [] : ["target"]);
        }

        foreach (StoreProduct product in store?.products ?? [])
        {
            // Only a product with several payouts needs a pack title of its own.
            if (product.payouts.Count > 1)
            {
                required.TryAdd("shop.pack.title." + product.id, []);
            }
        }

        // Keys found in the game's code are reported as warnings only: a label added in code a
        // moment before its text should not stop the whole content check.
        if (SourceRoot is not null)
        {
            foreach (string key in TranslationKeys.ScanSources(SourceRoot).Distinct().Order(StringComparer.Ordinal))
            {
                // A key that is also required is passed over, because the loop below reports its
                // absence as a real problem.
                if (!required.ContainsKey(key) && string.IsNullOrEmpty(english.Find(key)))
                {
                    Warnings.Add(new ContentProblem(file, $"key {key}, used in the game's code, has no English text"));
                }
            }
        }

        foreach ((string key, string[] labels) in required.OrderBy(k => k.Key, StringComparer.Ordinal))
        {
            string? text = english.Find(key);
            if (string.IsNullOrEmpty(text))
            {
                Add(file, $"key {key} has no English text");
                continue;
            }

            foreach (string label in labels)
            {
                if (!text.Contains("[[" + label + "]]", StringComparison.Ordinal))
                {
                    Add(file, $"key {key} lacks the place [[{label}]]");
                }
            }
        }

        string dir = Path.Combine(_root, "Translations");
        // English goes through this loop too, so its language name and register are checked like
        // the others. Sorting is needed because the file system promises no order.
        foreach (string path in Directory.EnumerateFiles(dir, "Translation-*.json").Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileNameWithoutExtension(path)["Translation-".Length..];
            string relative = Path.Combine("Translations", Path.GetFileName(path));
            TranslationCollection? collection = Read<TranslationCollection>(relative);
            if (collection is null)
            {
                continue;
            }

            if (collection.Language != name)
            {
                Add(relative, $"says it is {collection.Language}");
            }

            // Every language has a text for every English key: English standing in for a
            // missing one would mix two languages on one screen.
            if (collection.Language != "English")
            {
                // Goes by the keys English actually has, not just the required ones, so a text
                // added to English is demanded of each other translation file.
                foreach (string key in english.Dictionary.Keys.Where(k => string.IsNullOrEmpty(collection.Find(k))).Order(StringComparer.Ordinal))
                {
                    Add(relative, $"key {key} has no {name} text");
                }
            }

            foreach (TranslationTuple tuple in collection.Translations)
            {
                if (TranslationRegister.FormalWordIn(name, tuple.Value ?? "") is string formal)
                {
                    Add(relative, $"key {tuple.Key} says \"{formal}\", out of this language's register");
                }
            }

            foreach ((string key, string[] labels) in required.OrderBy(k => k.Key, StringComparer.Ordinal))
            {
                string? text = collection.Find(key);
                // A missing text has no labels to look for; its absence is reported by the key
                // checks above.
                foreach (string label in string.IsNullOrEmpty(text) ? [] : labels)
                {
                    if (!text!.Contains("[[" + label + "]]", StringComparison.Ordinal))
                    {
                        Add(relative, $"key {key} lacks the place [[{label}]]");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Turns a missing, malformed or null file into a null result plus a problem. With quiet set
    /// the problem is left out, for a file whose faults were already reported by an earlier read.
    /// </summary>
    private T? Read<T>(string file, bool quiet = false)
        where T : class
    {
        string path = Path.Combine(_root, file);
        if (!File.Exists(path))
        {
            if (!quiet)
            {
                Add(file, "is missing");
            }

            return null;
        }

        try
        {
            // Read exactly as the game's resource loader reads it.
            T? value = Quillet.Engine.Content.Json.Deserialize<T>(File.ReadAllText(path));
            // Deserializing can yield null without throwing, so this case needs its own message.
            if (value is null && !quiet)
            {
                Add(file, "is empty");
            }

            return value;
        }
        catch (JsonException e)
        {
            if (!quiet)
            {
                Add(file, "cannot be read: " + e.Message);
            }

            return null;
        }
    }

    /// <summary>
    /// Path.Combine writes backslashes on Windows; replacing them makes reports read the same on
    /// each platform, such as "Levels/English/Progress".
    /// </summary>
    private void Add(string file, string message) => _problems.Add(new ContentProblem(file.Replace('\\', '/'), message));
}
