/*
 * Checks that the save requests of one frame end in a single write, by comparing the saver's count
 * before, during and after that frame. The posted work runs on the main thread inside Host.Step. A
 * request stays pending until the end of the frame, or until FlushSave writes it earlier.
 */
using Quillet.Data;
using Quillet.Features;
using Quillet.Level;
using Quillet.Tests.Level;

namespace Quillet.Tests.Data;

/// <summary>The record is written once per frame: every stored record is a state the player saw.</summary>
public sealed class OneSavePerActionTests
{
    [Fact]
    public void One_found_word_with_a_quest_running_gives_one_save_holding_its_cells_and_the_quest_progress()
    {
        var record = new DataModel();
        record.SetInventoryValue(InventoryType.Level, 50);
        // With no quest data at the start, the progress found in the saved record must come from
        // the definition below.
        record.questsData = null;
        var quests = new QuestDefinitionCollection
        {
            definitions = [new QuestDefinition { id = 1, type = QuestType.FindXWords, goal = 10, coinReward = 50 }],
        };
        using var game = new LevelTestGame(record, quests: quests);
        game.AddLevel(LevelFixtures.Crossing(50));
        LevelModel model = game.Start(GameMode.Progress, 50);
        // Lets the level start up first, so that saves made on the way are not counted in the
        // measured frame.
        game.Host.Step(30);
        int before = game.Saver.Saves;
        WordModel word = model.words[0];

        // The word arrives inside a frame, as a release on the wheel does.
        game.Host.Context.MainThread.Post(() =>
        {
            game.Scene.OnWordSelected(word.word);
            Assert.Equal(before, game.Saver.Saves);
        });
        game.Host.Step();

        Assert.Equal(before + 1, game.Saver.Saves);
        DataModel saved = game.Saver.Last!;
        Assert.Equal(1, saved.questsData!.quests.Single(q => q.id == 1).progress);
        var revealed = saved.progressPlayData!.letters!.Where(cell => cell.GetState() == LetterState.Revealed).Select(cell => cell.position).ToHashSet();
        Assert.All(word.letters, cell => Assert.Contains(cell.position, revealed));
    }

    [Fact]
    public void A_save_asked_for_in_the_last_frame_is_written_when_the_game_closes()
    {
        using var game = new LevelTestGame();
        int before = game.Saver.Saves;

        game.Host.Context.MainThread.Post(() =>
        {
            game.Data.ForceAdd(new InventoryData(InventoryType.Coin, 7));
            game.Data.Save();
            game.Data.Save();
            // The frame ends before its end-of-frame work: the game closes here.
            Assert.True(game.Data.IsSavePending);
            game.Data.FlushSave();
            // The second flush finds nothing pending, and neither does the rest of the frame, so
            // two requests and two flushes give one write.
            game.Data.FlushSave();
        });
        game.Host.Step();

        Assert.Equal(before + 1, game.Saver.Saves);
        // A new record starts with 300 coins, and the 7 added just before closing must be in the
        // write.
        Assert.Equal(307, game.Saver.Last!.GetInventoryValue(InventoryType.Coin));
    }
}
