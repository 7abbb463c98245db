using System.Globalization;
using Quillet.Engine;
using Quillet.Engine.Content;

namespace Quillet.Level;

/// <summary>Finds and loads the content record of a level for a language and game mode.</summary>
public static class LevelLoadHelper
{
    /// <summary>
    /// The resource path of a level: "Levels/" + language + "/Daily/Level-" + n for the daily
    /// puzzle and ".../Progress/Level-" + n for progress and replayed levels.
    /// </summary>
    public static string GetResourcePath(string language, GameMode gameMode, int levelNo)
    {
        var folder = gameMode == GameMode.Daily ? "Daily" : "Progress";
        return "Levels/" + language + "/" + folder + "/Level-" + levelNo.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Loads a level through the resource loader of the current game and gives it the asked-for
    /// number; null when the content does not exist.
    /// </summary>
    public static LevelData? LoadLevelData(string language, GameMode gameMode, int levelNo)
    {
        var resources = GameContext.Current?.Resources
            ?? throw new InvalidOperationException("No game is current on this thread.");
        return LoadLevelData(resources, language, gameMode, levelNo);
    }

    /// <summary>Loads a level through the given resource loader; null when the content does not exist.</summary>
    public static LevelData? LoadLevelData(ResourceLoader resources, string language, GameMode gameMode, int levelNo)
    {
        ArgumentNullException.ThrowIfNull(resources);

        // A language name that could climb out of the level folders finds no content.
        if (string.IsNullOrEmpty(language) || language.Contains('/') || language.Contains('\\') || language.Contains(".."))
        {
            return null;
        }

        var levelData = resources.LoadJson<LevelData>(GetResourcePath(language, gameMode, levelNo));
        if (levelData is not null)
        {
            levelData.levelNo = levelNo;
        }

        return levelData;
    }
}
