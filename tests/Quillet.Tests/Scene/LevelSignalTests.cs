/*
 * Listens on the signal bus while words are swiped and boosters used, and checks which signals
 * arrive, in what order, and how the quests count them. The test handlers subscribe after the
 * level has started, behind the game's own listeners, so the quest progress they read inside a
 * handler already includes the signal being handled. One test destroys the quest manager to show
 * that it stops counting and that the next level start fails. The games use a board and one quest
 * for each counted type.
 */
using Quillet.Boosters;
using Quillet.Core;
using Quillet.Data;
using Quillet.Engine.UI;
using Quillet.Features;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Tests.Level;

namespace Quillet.Tests.Scene;

/// <summary>What the level screen and the boosters publish, and who hears it.</summary>
public sealed class LevelSignalTests
{
    /// <summary>
    /// The order matters only for the ids, which Game numbers from 1.
    /// </summary>
    private static readonly QuestType[] Counted =
        [QuestType.FindXWords, QuestType.FindXExtraWords, QuestType.UseXHints, QuestType.UseXMultipleHints, QuestType.UseXDarts];

    /// <summary>
    /// The default level is 60. Clearing questsData keeps stored progress out of the counts, and a
    /// goal of 10 lies above the highest count reached here, which is 3.
    /// </summary>
    private static LevelTestGame Game(int level = 60)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, level);
        record.questsData = null;
        var quests = new QuestDefinitionCollection
        {
            definitions = [.. Counted.Select((type, i) => new QuestDefinition { id = i + 1, type = type, goal = 10, coinReward = 5 })],
        };
        return new LevelTestGame(record, withBoard: true, quests: quests);
    }

    /// <summary>
    /// Reads the live value at the moment of the call, so it can be used inside a signal handler.
    /// Single throws if the type has no quest or more than one.
    /// </summary>
    private static int Progress(LevelTestGame game, QuestType type) =>
        game.Data.GetQuestsData()!.quests.Single(q => q.type == type).progress;

    [Fact]
    public void A_later_subscriber_hears_each_word_once_with_its_kind_then_the_completed_level_after_the_features_reacted()
    {
        using var game = Game();
        game.AddLevel(LevelFixtures.Crossing(60));
        game.Start(GameMode.Progress, 60);
        var heard = new List<string>();
        var bus = SignalBus.Instance;
        // The counts are put into the text while the signal is being handled; reading them after
        // the swipes would show only the final totals.
        bus.Subscribe<WordFoundSignal>(s =>
            heard.Add($"{s.Kind} {s.Word} words={Progress(game, QuestType.FindXWords)} extra={Progress(game, QuestType.FindXExtraWords)}"));
        bus.Subscribe<LevelCompletedSignal>(s => heard.Add($"completed {s.Level.levelNo} reminder={HintManager.Instance.IsReminderRunning}"));
        // The reminder must be running here, otherwise the False recorded with the completed level
        // would prove nothing.
        Assert.True(HintManager.Instance.IsReminderRunning);

        // "ant" is a board word and an extra word: the board comes first. Finding the three down
        // words completes "cab" across the top, and with it the level.
        game.Swipe("xyz", "act", "act", "cot", "cot", "ant", "bee");

        // Seven swipes give seven word signals. Repeats and "xyz" are published but raise no
        // count, and "cab", filled in by its crossings, gets no word signal of its own, so only
        // the completed level follows "bee".
        Assert.Equal(
            [
                "NoWord xyz words=0 extra=0",
                "ExtraWord act words=0 extra=1",
                "ExtraWordAgain act words=0 extra=1",
                "BoardWord cot words=1 extra=1",
                "BoardWordAgain cot words=1 extra=1",
                "BoardWord ant words=2 extra=1",
                "BoardWord bee words=3 extra=1",
                "completed 60 reminder=False",
            ],
            heard);
    }

    [Fact]
    public void Replayed_levels_count_for_no_quest()
    {
        using var game = Game();
        game.AddLevel(LevelFixtures.Crossing(30));
        game.Start(GameMode.Repeat, 30);

        // In the test above the same two swipes count as an extra word and a board word; in Repeat
        // mode both counts stay at zero.
        game.Swipe("act", "cot");

        Assert.Equal(0, Progress(game, QuestType.FindXWords));
        Assert.Equal(0, Progress(game, QuestType.FindXExtraWords));
    }

    [Fact]
    public void Each_booster_used_is_published_once_and_counts_for_its_own_quest()
    {
        using var game = Game();
        game.AddLevel(LevelFixtures.Five(60));
        LevelModel model = game.Start(GameMode.Progress, 60);
        var heard = new List<InventoryType>();
        SignalBus.Instance.Subscribe<BoosterUsedSignal>(s => heard.Add(s.Booster));

        AddButton<HintButton>(game).OnClick();
        game.Host.StepSeconds(1f);
        AddButton<MultipleHintButton>(game).OnClick();
        game.Host.StepSeconds(1f);
        // The cell is looked up only after both hints have run, since they may have opened cells
        // that were hidden before. First throws if no hidden cell is left.
        var hidden = model.letters.First(c => c.GetState() == LetterState.Hidden);
        DartManager.Instance.UseDart(game.Scene.BoardController!.GetBoardItem(hidden.position));

        Assert.Equal([InventoryType.Hint, InventoryType.MultipleHint, InventoryType.Dart], heard);
        Assert.Equal(
            [1, 1, 1],
            new[] { QuestType.UseXHints, QuestType.UseXMultipleHints, QuestType.UseXDarts }.Select(q => Progress(game, q)));
    }

    [Fact]
    public void A_destroyed_manager_hears_nothing_more_and_the_next_level_start_names_what_is_missing()
    {
        using var game = Game();
        game.AddLevel(LevelFixtures.Crossing(60));
        game.AddLevel(LevelFixtures.Pair(61));
        game.Start(GameMode.Progress, 60);
        game.Swipe("cot");
        Assert.Equal(1, Progress(game, QuestType.FindXWords));

        // From here "ant" and "act" would have raised both counts. The progress stays readable
        // through the game data, at 1 and 0.
        QuestManager.Instance.Destroy();
        game.Swipe("ant", "act");

        Assert.Equal(1, Progress(game, QuestType.FindXWords));
        Assert.Equal(0, Progress(game, QuestType.FindXExtraWords));
        // Starting a level without a quest manager throws, and the message has to name the missing
        // interface.
        var error = Assert.Throws<InvalidOperationException>(() => game.Flow.StartLevel(GameMode.Progress, 61));
        Assert.Contains(nameof(IQuestProgress), error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Adds the booster button to the running scene and lets one host step pass before it is used.
    /// The tests then call OnClick directly instead of clicking through the pointer.
    /// </summary>
    private static T AddButton<T>(LevelTestGame game)
        where T : BoosterButton, new()
    {
        var button = game.Host.Context.Scene.AddChild(new T { button = new Button() });
        game.Host.Step();
        return button;
    }
}
