using System.Globalization;
namespace Quillet.Content.Words;

/// <summary>
/// The words of one language as the generator judges them: which may stand on the board, which
/// count as extra words, how frequent each is, and every word reachable from a set of letters.
/// </summary>
internal sealed class Lexicon
{
    // A word this much more frequent in English subtitles than in the language's own is English
    // spoken in that language's films, not one of its words.
    private const int EnglishLeakFactor = 3;

    private readonly Dictionary<string, int> _tier;
    private readonly Dictionary<string, int> _rank;
    private readonly IReadOnlyDictionary<string, int> _englishRank;
    private readonly WordBlockList _profanity;
    private readonly WordBlockList _never;
    private readonly WordBlockList _offBoard;
    private readonly HashSet<string> _allowed;
    private readonly Dictionary<string, List<string>> _bySignature = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _stems = new(StringComparer.Ordinal);
    private readonly Lucene.Net.Tartarus.Snowball.SnowballProgram _stemmer;

    /// <summary>Builds a lexicon from already-read lists (words lower case).</summary>
    /// <param name="profile">The language.</param>
    /// <param name="tiers">Dictionary words with their commonness tier.</param>
    /// <param name="ranks">Subtitle frequency ranks.</param>
    /// <param name="profanity">The shared block list: never accepted, unless on <paramref name="allowed"/>.</param>
    /// <param name="never">The hand-kept list of words never accepted anywhere; nothing overrides it.</param>
    /// <param name="offBoard">The hand-kept list of words never laid on a board (still extra words).</param>
    /// <param name="allowed">Everyday words that the shared block list or the name signal wrongly drop.</param>
    /// <param name="englishRanks">English subtitle ranks, for telling English leaks apart; none for English itself.</param>
    public Lexicon(
        LanguageProfile profile,
        IReadOnlyDictionary<string, int> tiers,
        IReadOnlyDictionary<string, int> ranks,
        IEnumerable<string> profanity,
        IEnumerable<string> never,
        IEnumerable<string> offBoard,
        IEnumerable<string> allowed,
        IReadOnlyDictionary<string, int>? englishRanks = null)
    {
        Profile = profile;
        _tier = new Dictionary<string, int>(tiers, StringComparer.Ordinal);
        _rank = new Dictionary<string, int>(ranks, StringComparer.Ordinal);
        _englishRank = profile.RefusesEnglishLeaks && englishRanks is not null ? englishRanks : new Dictionary<string, int>();
        _profanity = new WordBlockList(profanity, profile.Endings, profile.FinalVowels);
        _never = new WordBlockList(never, profile.Endings, profile.FinalVowels);
        _offBoard = new WordBlockList(offBoard, profile.Endings, profile.FinalVowels);
        _allowed = new HashSet<string>(allowed, StringComparer.Ordinal);
        _stemmer = profile.Stemmer();
        foreach (string word in _tier.Keys.Order(StringComparer.Ordinal))
        {
            if (!IsExtraWord(word))
            {
                continue;
            }

            string signature = Signature(word);
            if (!_bySignature.TryGetValue(signature, out List<string>? list))
            {
                list = [];
                _bySignature[signature] = list;
            }

            list.Add(word);
        }
    }

    /// <summary>The language these words belong to.</summary>
    public LanguageProfile Profile { get; }

    /// <summary>Reads the lists of a language from its data folder.</summary>
    public static Lexicon Load(LanguageProfile profile, string dataRoot)
    {
        string folder = Path.Combine(dataRoot, profile.DataFolder);
        IReadOnlyDictionary<string, int>? english = profile.RefusesEnglishLeaks
            ? ReadPairs(Path.Combine(dataRoot, LanguageProfile.English.DataFolder, "frequency.txt"), LanguageProfile.English)
            : null;
        return new Lexicon(
            profile,
            ReadPairs(Path.Combine(folder, "dictionary.txt"), profile),
            ReadPairs(Path.Combine(folder, "frequency.txt"), profile),
            ReadWords(Path.Combine(folder, "profanity.txt"), profile),
            ReadWords(Path.Combine(folder, "never.txt"), profile),
            ReadWords(Path.Combine(folder, "offboard.txt"), profile),
            ReadWords(Path.Combine(folder, "allow.txt"), profile),
            english);
    }

    /// <summary>Frequency rank of the word (1 = most frequent), or int.MaxValue when unranked.</summary>
    public int Rank(string word) => _rank.TryGetValue(word, out int rank) ? rank : int.MaxValue;

    /// <summary>True when the word is in the dictionary at any tier.</summary>
    public bool Contains(string word) => _tier.ContainsKey(word);

    /// <summary>True when the word is within the language's common rank.</summary>
    public bool IsCommon(string word) => Rank(word) <= Profile.CommonRank || _allowed.Contains(word);

    /// <summary>A common, inoffensive, well-known word of this language that may be laid on the board.</summary>
    public bool IsBoardWord(string word)
    {
        if (!IsExtraWord(word) || _offBoard.Contains(word) || !_tier.TryGetValue(word, out int tier))
        {
            return false;
        }

        return _allowed.Contains(word) || (tier <= Profile.MaxBoardTier && Rank(word) <= Profile.MaxBoardRank);
    }

    /// <summary>
    /// A valid answer: in the broader dictionary, not blocked, not an English leak, and holding
    /// a vowel (the lists' abbreviations such as "http" or "lkw" hold none).
    /// </summary>
    public bool IsExtraWord(string word) =>
        word.Length >= 3 && !IsBlocked(word) && !IsEnglishLeak(word) && word.AsSpan().IndexOfAny(Vowels) >= 0
        && _tier.TryGetValue(word, out int tier) && tier <= Profile.MaxExtraTier;

    // The vowels of every content language's alphabet.
    private static readonly System.Buffers.SearchValues<char> Vowels = System.Buffers.SearchValues.Create("aeiouyäöüı");

    /// <summary>True when the word is never accepted: on the hand-kept list, or on the shared block list and not allowed.</summary>
    public bool IsBlocked(string word) => _never.Contains(word) || (!_allowed.Contains(word) && _profanity.Contains(word));

    /// <summary>True when the word must not be laid on a board (it may still be an extra word).</summary>
    public bool IsOffBoard(string word) => _offBoard.Contains(word);

    /// <summary>
    /// True when the word is English heard in this language's subtitles rather than one of its
    /// own words: ranked in English and missing from the language's ranks, or ranked there
    /// <see cref="EnglishLeakFactor"/> times lower. Words on the allow list are never leaks.
    /// </summary>
    public bool IsEnglishLeak(string word) =>
        _englishRank.TryGetValue(word, out int english) && !_allowed.Contains(word)
        && (long)Rank(word) > (long)english * EnglishLeakFactor;

    /// <summary>The word's stem: forms of one word ("stars", "starred") share it.</summary>
    public string Stem(string word)
    {
        // The stemmer keeps its word in itself and the cache is a plain dictionary: one lexicon
        // may be asked from several threads (the tests share one), so stemming takes turns.
        lock (_stems)
        {
            if (!_stems.TryGetValue(word, out string? stem))
            {
                _stemmer.SetCurrent(word);
                _stemmer.Stem();
                stem = _stemmer.Current;
                _stems[word] = stem;
            }

            return stem;
        }
    }

    /// <summary>Board words of the given length, most frequent first (ties in ordinal order).</summary>
    public List<string> BoardWordsOfLength(int length) =>
        _tier.Keys.Where(w => w.Length == length && IsBoardWord(w))
            .OrderBy(Rank).ThenBy(w => w, StringComparer.Ordinal).ToList();

    /// <summary>
    /// Every valid answer spellable from the letters of <paramref name="letters"/>, each letter used at
    /// most as often as it appears there; longest first, then in ordinal order.
    /// </summary>
    public List<string> WordsSpellableFrom(string letters)
    {
        string sorted = Signature(letters);
        var found = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        int n = sorted.Length;
        var chars = new char[n];
        for (int mask = 1; mask < 1 << n; mask++)
        {
            int count = 0;
            for (int i = 0; i < n; i++)
            {
                if ((mask & (1 << i)) != 0)
                {
                    chars[count++] = sorted[i];
                }
            }

            if (count < 3)
            {
                continue;
            }

            string signature = new(chars, 0, count);
            if (seen.Add(signature) && _bySignature.TryGetValue(signature, out List<string>? words))
            {
                found.AddRange(words);
            }
        }

        found.Sort((a, b) => a.Length != b.Length ? b.Length.CompareTo(a.Length) : string.CompareOrdinal(a, b));
        return found;
    }

    /// <summary>The letters of a word in ordinal order: words with equal signatures are anagrams.</summary>
    public static string Signature(string word)
    {
        char[] chars = word.ToCharArray();
        Array.Sort(chars);
        return new string(chars);
    }

    /// <summary>True when every letter of <paramref name="word"/> is available in <paramref name="letters"/>.</summary>
    public static bool IsSpellable(string word, string letters)
    {
        var counts = new Dictionary<char, int>();
        foreach (char c in letters)
        {
            counts[c] = counts.GetValueOrDefault(c) + 1;
        }

        foreach (char c in word)
        {
            int left = counts.GetValueOrDefault(c);
            if (left == 0)
            {
                return false;
            }

            counts[c] = left - 1;
        }

        return true;
    }

    private static Dictionary<string, int> ReadPairs(string path, LanguageProfile profile)
    {
        var result = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (string line in File.ReadLines(path))
        {
            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            {
                continue;
            }

            string word = parts[0].ToLower(profile.Culture);
            if (word.All(profile.Alphabet.Contains))
            {
                result.TryAdd(word, value);
            }
        }

        return result;
    }

    private static List<string> ReadWords(string path, LanguageProfile profile)
    {
        if (!File.Exists(path))
        {
            return [];
        }

        return File.ReadLines(path)
            .Select(l => l.Trim())
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => l.ToLower(profile.Culture))
            .ToList();
    }
}
