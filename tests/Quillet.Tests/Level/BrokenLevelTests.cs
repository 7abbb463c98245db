/*
 * Checks what starting a level does when its content cannot be used. Broken content for level 5
 * moves the level number to 6, both in the data manager and in the last save, brings up the intro
 * and logs an error. When there is no content the number stays at 5.
 */
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Content;
using Quillet.Level;

namespace Quillet.Tests.Level;

public sealed class BrokenLevelTests
{
    /// <summary>
    /// The cases fail at different depths: JSON that is cut off, text that is not JSON, and
    /// well-formed JSON whose one word is empty, which parses but cannot be played.
    /// </summary>
    public static TheoryData<string> BrokenTexts() => new()
    {
        "{\"words\":[{\"word\":\"tea\"",
        "not a level",
        Json.Serialize(new LevelData { words = [new WordData { word = "" }] }),
    };

    [Theory]
    [MemberData(nameof(BrokenTexts))]
    public void A_broken_level_file_is_skipped_with_a_message_and_the_player_is_sent_home(string text)
    {
        var record = new DataModel();
        record.SetInventoryValue(InventoryType.Level, 5);
        using var game = new LevelTestGame(record);
        game.AddLevelText(5, text);
        // Starts inactive, so finding it active afterwards proves that the failed start switched
        // it on.
        game.Intro.IntroUI = game.Host.Context.Scene.AddChild(new Quillet.Ui.InteractionSwitch("IntroUI") { Active = false });

        game.Flow.StartLevel(GameMode.Progress, 5);
        game.Host.Step(5);

        Assert.NotEqual(GameState.Playing, game.Flow.GetState());
        Assert.True(game.Intro.IntroUI!.Active);
        Assert.Equal(6, game.Data.GetInventoryValue(InventoryType.Level));
        Assert.Equal(6, game.Saver.Last!.GetInventoryValue(InventoryType.Level));
        Assert.Contains(game.LogLines(LogLevel.Error), line => line.Contains("Level 5 (Progress) cannot be played", StringComparison.Ordinal));
    }

    [Fact]
    public void Past_the_last_level_nothing_is_skipped()
    {
        var record = new DataModel();
        record.SetInventoryValue(InventoryType.Level, 5);
        using var game = new LevelTestGame(record);

        // No text was added for level 5, so the level is missing, not broken, and must not be
        // counted as passed.
        game.Flow.StartLevel(GameMode.Progress, 5);

        Assert.Equal(5, game.Data.GetInventoryValue(InventoryType.Level));
        Assert.DoesNotContain(game.LogLines(LogLevel.Error), line => line.Contains("cannot be played", StringComparison.Ordinal));
    }
}
