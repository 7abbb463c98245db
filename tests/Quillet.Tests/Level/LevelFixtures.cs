using Quillet.Data;
using Quillet.Level;

namespace Quillet.Tests.Level;

/// <summary>Small hand-made levels for the rule tests.</summary>
internal static class LevelFixtures
{
    /// <summary>
    /// "cab" runs across the top row; "cot", "ant" and "bee" run down from its three letters, so
    /// finding the three down words uncovers every cell of "cab" as well. "ant" is also listed as
    /// an extra word, and "act" and "tab" are extra words.
    /// </summary>
    public static LevelData Crossing(int levelNo = 30, int version = 1) => new()
    {
        levelNo = levelNo,
        version = version,
        words =
        {
            Word("cab", 0, 2, WordDirection.Horizontal),
            Word("cot", 0, 2, WordDirection.Vertical),
            Word("ant", 1, 2, WordDirection.Vertical),
            Word("bee", 2, 2, WordDirection.Vertical),
        },
        otherWords = { "act", "ant", "tab" },
    };

    /// <summary>Two crossing words and one extra word.</summary>
    public static LevelData Pair(int levelNo = 30, int version = 1) => new()
    {
        levelNo = levelNo,
        version = version,
        words =
        {
            Word("sea", 0, 2, WordDirection.Horizontal),
            Word("sat", 0, 2, WordDirection.Vertical),
        },
        otherWords = { "set" },
    };

    /// <summary>Five board words of lengths 3, 6, 4, 5 and 4 (enough for coins on a coin level) and one extra word.</summary>
    public static LevelData Five(int levelNo, int version = 1) => new()
    {
        levelNo = levelNo,
        version = version,
        words =
        {
            Word("arm", 0, 10, WordDirection.Horizontal),
            Word("stream", 0, 8, WordDirection.Horizontal),
            Word("mast", 0, 6, WordDirection.Horizontal),
            Word("tears", 0, 4, WordDirection.Horizontal),
            Word("rate", 0, 2, WordDirection.Horizontal),
        },
        otherWords = { "ream" },
    };

    public static LevelModel Model(LevelData data, GameMode mode = GameMode.Progress, PlayData? playData = null, bool forceDisableCoins = false)
    {
        var model = new LevelFactory().Create(mode, "English", data, playData, forceDisableCoins);
        model.levelNo = data.levelNo;
        model.gameMode = mode;
        return model;
    }

    public static WordModel Word(LevelModel model, string word) => model.words.Single(w => w.word == word);

    private static WordData Word(string word, int x, int y, WordDirection direction) =>
        new() { word = word, startPosition = new GridPosition(x, y), direction = direction };
}
