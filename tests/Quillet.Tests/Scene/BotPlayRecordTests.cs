using System.Security.Cryptography;
using System.Text;
using Quillet.Scene;

namespace Quillet.Tests.Scene;

/// <summary>
/// Plays a few levels through the real wheel and compares every record written on the way with
/// the ones the game wrote when this check was made: a change to the order of saves, to what a
/// play stores, or to the record's text shows up here.
/// </summary>
public sealed class BotPlayRecordTests
{
    private static readonly string Golden = Path.Combine(AppContext.BaseDirectory, "Scene", "Fixtures", "bot-play-record.txt");

    [Fact]
    public void TheSameBotPlayWritesTheSameRecords()
    {
        using var game = new SceneTestGame();
        var texts = new List<string>();
        game.Saver.Saved += record => texts.Add(RecordText.Write(record));
        game.AddLevel(SceneFixtures.Pair(1));
        for (int level = 2; level <= 6; level++)
        {
            game.AddLevel(SceneFixtures.Seven(level));
        }
        var bot = new LevelBot(game.Host, game.Screen, game.Flow);
        for (int level = 1; level <= 6; level++)
        {
            Assert.True(bot.PlayLevel(level), $"level {level}: {bot.LastFailure}");
        }

        string actual = Summary(texts);
        if (Environment.GetEnvironmentVariable("QUILLET_WRITE_GOLDEN") == "1")
        {
            File.WriteAllText(Path.Combine(SourceFolder(), "Fixtures", "bot-play-record.txt"), actual);
        }
        Assert.Equal(File.ReadAllText(Golden), actual);
    }

    /// <summary>How many records were written, a hash of all of them in order, and the last one in full.</summary>
    private static string Summary(List<string> texts)
    {
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join("\n", texts))));
        return $"saves: {texts.Count}\nall: {hash}\nlast:\n{texts[^1]}\n";
    }

    private static string SourceFolder([System.Runtime.CompilerServices.CallerFilePath] string path = "") => Path.GetDirectoryName(path)!;
}
