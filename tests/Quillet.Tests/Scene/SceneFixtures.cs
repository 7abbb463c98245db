using Quillet.Level;

namespace Quillet.Tests.Scene;

/// <summary>Levels for the screen tests.</summary>
internal static class SceneFixtures
{
    /// <summary>"seat" across, "sat" down from its S; "set" and "sea" are extra words. Wheel: S E A T.</summary>
    public static LevelData Pair(int levelNo) => new()
    {
        levelNo = levelNo,
        version = 1,
        words = { Word("seat", 0, 2, WordDirection.Horizontal), Word("sat", 0, 2, WordDirection.Vertical) },
        otherWords = { "set", "sea" },
    };

    /// <summary>One word: a three-letter wheel.</summary>
    public static LevelData Three(int levelNo) => new()
    {
        levelNo = levelNo,
        version = 1,
        words = { Word("sea", 0, 0, WordDirection.Horizontal) },
    };

    /// <summary>"planets" across with "ant" down from its A: a seven-letter wheel.</summary>
    public static LevelData Seven(int levelNo) => new()
    {
        levelNo = levelNo,
        version = 1,
        words = { Word("planets", 0, 2, WordDirection.Horizontal), Word("ant", 2, 2, WordDirection.Vertical) },
        otherWords = { "plane", "slant" },
    };

    private static WordData Word(string word, int x, int y, WordDirection direction) =>
        new() { word = word, startPosition = new GridPosition(x, y), direction = direction };
}
