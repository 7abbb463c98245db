namespace Quillet.Content.Words;

/// <summary>
/// The words of one language as the generator judges them: which may stand on the board, which
/// count as extra words, how frequent each is, and every word reachable from a set of letters.
/// </summary>
internal sealed class Lexicon
{
    private readonly Dictionary<string, int> _tier;
    private readonly Dictionary<string, int> _rank;
    private readonly HashSet<string> _blocked;
    private readonly HashSet<string> _denied;
    private readonly HashSet<string> _allowed;
    private readonly Dictionary<string, List<string>> _bySignature = new(StringComparer.Ordinal);

    /// <summary>Builds a lexicon from already-read lists (words lower case).</summary>
    public Lexicon(
        LanguageProfile profile,
        IReadOnlyDictionary<string, int> tiers,
        IReadOnlyDictionary<string, int> ranks,
        IEnumerable<string> blocked,
        IEnumerable<string> denied,
        IEnumerable<string> allowed)
    {
        Profile = profile;
        _tier = new Dictionary<string, int>(tiers, StringComparer.Ordinal);
        _rank = new Dictionary<string, int>(ranks, StringComparer.Ordinal);
        _blocked = new HashSet<string>(blocked, StringComparer.Ordinal);
        _denied = new HashSet<string>(denied, StringComparer.Ordinal);
        _allowed = new HashSet<string>(allowed, StringComparer.Ordinal);
        // The block lists also catch some everyday words; the allow list wins over them.
        _blocked.ExceptWith(_allowed);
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
        return new Lexicon(
            profile,
            ReadPairs(Path.Combine(folder, "dictionary.txt"), profile),
            ReadPairs(Path.Combine(folder, "frequency.txt"), profile),
            ReadWords(Path.Combine(folder, "profanity.txt"), profile),
            ReadWords(Path.Combine(folder, "deny.txt"), profile),
            ReadWords(Path.Combine(folder, "allow.txt"), profile));
    }

    /// <summary>Frequency rank of the word (1 = most frequent), or int.MaxValue when unranked.</summary>
    public int Rank(string word) => _rank.TryGetValue(word, out int rank) ? rank : int.MaxValue;

    /// <summary>True when the word is in the dictionary at any tier.</summary>
    public bool Contains(string word) => _tier.ContainsKey(word);

    /// <summary>True when the word is within the language's common rank.</summary>
    public bool IsCommon(string word) => Rank(word) <= Profile.CommonRank || _allowed.Contains(word);

    /// <summary>A common, inoffensive, well-known word that may be laid on the board.</summary>
    public bool IsBoardWord(string word)
    {
        if (word.Length < 3 || IsBlocked(word) || Lists(_denied, word)
            || !_tier.TryGetValue(word, out int tier))
        {
            return false;
        }

        return _allowed.Contains(word) || (tier <= Profile.MaxBoardTier && Rank(word) <= Profile.MaxBoardRank);
    }

    /// <summary>A valid answer: in the broader dictionary and not a blocked word.</summary>
    public bool IsExtraWord(string word) =>
        word.Length >= 3 && !IsBlocked(word)
        && _tier.TryGetValue(word, out int tier) && tier <= Profile.MaxExtraTier;

    /// <summary>True when the word or its stem (the word less a plural or verb ending) is on the block list.</summary>
    public bool IsBlocked(string word) => !_allowed.Contains(word) && Lists(_blocked, word);

    // The lists hold base forms: "fuck" must also keep out "fucks" and "fucker".
    private static readonly string[] Endings = ["s", "es", "ed", "er", "ers", "ing"];

    private bool Lists(HashSet<string> list, string word) =>
        !_allowed.Contains(word)
        && (list.Contains(word)
            || Endings.Any(e => word.Length >= e.Length + 3 && word.EndsWith(e, StringComparison.Ordinal) && list.Contains(word[..^e.Length])));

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
            if (parts.Length != 2 || !int.TryParse(parts[1], out int value))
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
