/*
 * Exercises the quest manager's rules through a headless game built on a small fixed catalogue:
 * which quests are offered, how progress is counted and clamped, and what a claim sets off. Each
 * test builds its own game with Game, optionally altering the level, the saved record or the
 * catalogue, then drives game.Quests. Results are read from three places: the quest states in the
 * record, game.Calls for the order of notifications, and game.Events for analytics. A quest moves
 * from Hidden to Active to Complete to Claimed, and a dependency counts as met only once it is
 * Claimed.
 */
using Quillet.Data;
using Quillet.Features;

namespace Quillet.Tests.Features;

public sealed class QuestManagerTests
{
    private static readonly DateTime Now = new(2026, 12, 30, 12, 0, 0);

    // 1 → 2 → 3 is a chain; 5 needs both 1 and 2; 4 counts claims.
    private static QuestDefinitionCollection Catalogue() => new()
    {
        definitions =
        [
            new QuestDefinition { id = 1, type = QuestType.FindXWords, goal = 10, coinReward = 50 },
            new QuestDefinition { id = 2, type = QuestType.UseXDarts, goal = 2, coinReward = 40, dependencies = [1] },
            new QuestDefinition { id = 3, type = QuestType.ReachXWisdom, goal = 100, coinReward = 30, dependencies = [2] },
            new QuestDefinition { id = 4, type = QuestType.CompleteXQuests, goal = 1, coinReward = 20 },
            new QuestDefinition { id = 5, type = QuestType.FindXExtraWords, goal = 3, coinReward = 10, dependencies = [1, 2] },
        ],
    };

    /// <summary>
    /// Without a catalogue argument the five-quest one is built afresh, so a test that changes
    /// definitions or progress cannot affect another. The default level of 60 is above the level 50
    /// gate, so quests count progress and can be claimed unless a test lowers it.
    /// </summary>
    private static WeeklyEventTestGame Game(int level = 60, Action<DataModel>? record = null, QuestDefinitionCollection? catalogue = null) =>
        new(Now, level, record, catalogue ?? Catalogue());

    /// <summary>
    /// The id must have quest data in the record; for an unknown one the lookup gives null and the
    /// test stops with an exception rather than a failed assertion.
    /// </summary>
    private static QuestState State(WeeklyEventTestGame game, int id) => game.Quests.GetQuestDataById(id)!.state;

    /// <summary>
    /// Writes the finished state straight into the record instead of reporting progress. That adds
    /// no entries to Calls or Events, and it works below level 50, where reported progress is
    /// ignored.
    /// </summary>
    private static void Complete(WeeklyEventTestGame game, int id)
    {
        QuestData quest = game.Quests.GetQuestDataById(id)!;
        quest.state = QuestState.Complete;
        quest.progress = game.Quests.GetQuestDefinitionById(id)!.goal;
    }

    [Fact]
    public void A_new_player_gets_a_state_per_quest_and_only_quests_without_dependencies_are_offered()
    {
        // The record starts with no quest data at all, so the five entries asserted below must
        // have been built from the catalogue.
        using var game = Game(level: 3, record: r => r.questsData = null);

        Assert.True(game.Quests.IsReady());
        Assert.Equal([1, 2, 3, 4, 5], game.Game.Record.questsData!.quests.Select(q => q.id));
        Assert.Equal([QuestType.FindXWords, QuestType.UseXDarts], game.Game.Record.questsData.quests.Take(2).Select(q => q.type));
        Assert.Equal([1, 4], game.Quests.GetActiveQuests().Select(q => q.id));
        Assert.Equal(QuestState.Hidden, State(game, 2));
        // Level 3 is under the gate, yet quests 1 and 4 are already Active: offering a quest
        // depends on its dependencies, while the feature lock is a separate check.
        Assert.False(game.Quests.IsFeatureUnlocked());
    }

    [Fact]
    public void Progress_counts_only_from_level_50()
    {
        using var game = Game(level: 49);
        // Starting the game may itself save, so saves are compared with this baseline rather than
        // with zero.
        int saves = game.Game.Saver.Saves;

        game.Quests.ReportProgress(QuestType.FindXWords, 1);
        Assert.Equal(0, game.Quests.GetQuestDataById(1)!.progress);
        Assert.Equal(saves, game.Game.Saver.Saves);

        game.Game.SetLevel(50);
        game.Quests.ReportProgress(QuestType.FindXWords, 1);
        Assert.Equal(1, game.Quests.GetQuestDataById(1)!.progress);
        // One entry for two reports shows that the report made at level 49 raised no notification
        // either.
        Assert.Equal(["Updated 1"], game.Calls);
        Assert.Equal(saves + 1, game.Game.Saver.Saves);
    }

    /// <summary>
    /// Quest 1 has a goal of 10. Reporting adds, so 8 + 5 = 13 is cut to 10 and 3 - 5 = -2 is
    /// raised to 0. Setting replaces, so 12 is cut to 10, while 4 over a start of 9 lowers the
    /// progress. Both routes can complete the quest, but only the set route logs QuestComplete.
    /// </summary>
    [Theory]
    [InlineData(false, 8, 5, 10, true, false)]
    [InlineData(true, 8, 12, 10, true, true)]
    [InlineData(false, 3, -5, 0, false, false)]
    [InlineData(true, 9, 4, 4, false, false)]
    public void Progress_stays_within_0_and_the_goal_and_only_a_set_logs_the_completion(
        bool set, int start, int change, int expected, bool complete, bool logged)
    {
        using var game = Game();
        game.Quests.GetQuestDataById(1)!.progress = start;

        if (set)
        {
            game.Quests.SetProgress(QuestType.FindXWords, change);
        }
        else
        {
            game.Quests.ReportProgress(QuestType.FindXWords, change);
        }

        QuestData quest = game.Quests.GetQuestDataById(1)!;
        Assert.Equal(expected, quest.progress);
        Assert.Equal(complete ? QuestState.Complete : QuestState.Active, quest.state);
        Assert.Equal(complete ? ["Updated 1", "Completed 1"] : ["Updated 1"], game.Calls);
        Assert.Equal(logged ? ["QuestComplete questId=1"] : [], game.Events);
    }

    [Fact]
    public void A_complete_quest_takes_no_more_progress_and_hidden_ones_take_none()
    {
        using var game = Game();
        game.Quests.ReportProgress(QuestType.FindXWords, 10);
        // Drops the notifications from completing quest 1, so the empty check at the end covers
        // just the two ignored calls.
        game.Calls.Clear();

        game.Quests.SetProgress(QuestType.FindXWords, 2);
        // Quest 2 is still Hidden here, because quest 1 is complete but not claimed.
        game.Quests.ReportProgress(QuestType.UseXDarts, 1);

        Assert.Equal(10, game.Quests.GetQuestDataById(1)!.progress);
        Assert.Equal(QuestState.Complete, State(game, 1));
        Assert.Equal(0, game.Quests.GetQuestDataById(2)!.progress);
        Assert.Empty(game.Calls);
    }

    [Fact]
    public void Claiming_offers_the_quests_that_waited_for_it_and_counts_for_claim_quests()
    {
        using var game = Game();
        Complete(game, 1);
        int saves = game.Game.Saver.Saves;

        Assert.True(game.Quests.ClaimQuest(1));

        // The order is part of the contract: the claim is announced first, then claim-count quest
        // 4 advances to its goal of 1 and completes, and only then is quest 2 activated.
        Assert.Equal(["Claimed 1", "Updated 4", "Completed 4", "Activated 2"], game.Calls);
        // Quest 4 completed through the same claim, but by counted progress, so no QuestComplete
        // event joins the list.
        Assert.Equal(["QuestClaimed questId=1"], game.Events);
        Assert.Equal(QuestState.Claimed, State(game, 1));
        Assert.Equal(QuestState.Active, State(game, 2));
        Assert.Equal(QuestState.Hidden, State(game, 3)); // needs 2 claimed
        Assert.Equal(QuestState.Hidden, State(game, 5)); // needs 1 and 2
        Assert.Equal([4], game.Quests.GetCompletedQuests().Select(q => q.id));
        Assert.True(game.Game.Saver.Saves > saves);

        // A second press, or a quest not complete, claims nothing.
        game.Calls.Clear();
        Assert.False(game.Quests.ClaimQuest(1));
        // Quest 2 has just become Active and is not complete, and 99 is in no catalogue entry;
        // both are refused with false rather than an exception.
        Assert.False(game.Quests.ClaimQuest(2));
        Assert.False(game.Quests.ClaimQuest(99));
        Assert.Empty(game.Calls);

        // Claiming quest 2 meets the last open dependency of two quests at once: 3 needs only 2,
        // and 5 needs 1 as well, which was claimed above.
        Complete(game, 2);
        game.Quests.ClaimQuest(2);
        Assert.Equal(QuestState.Active, State(game, 3));
        Assert.Equal(QuestState.Active, State(game, 5));
    }

    [Fact]
    public void Nothing_is_claimed_while_quests_are_locked()
    {
        using var game = Game(level: 49);
        // The quest is complete, so the level is the one thing that can make the claim fail; the
        // state must stay Complete so that the reward can still be collected later.
        Complete(game, 1);

        Assert.False(game.Quests.ClaimQuest(1));
        Assert.Equal(QuestState.Complete, State(game, 1));
    }

    [Fact]
    public void A_quest_added_to_the_catalogue_later_gets_its_state_and_is_offered_when_its_dependencies_are_claimed()
    {
        // An older save that knows three of the five quests. Quest 4 has no dependencies and quest
        // 5 needs 1 and 2, both claimed here, so both must come up Active without a new claim to
        // trigger them.
        using var game = Game(record: r => r.questsData = new QuestDataCollection
        {
            quests =
            [
                new QuestData { id = 1, type = QuestType.FindXWords, progress = 10, state = QuestState.Claimed },
                new QuestData { id = 2, type = QuestType.UseXDarts, progress = 2, state = QuestState.Claimed },
                new QuestData { id = 3, type = QuestType.ReachXWisdom, progress = 4, state = QuestState.Active },
            ],
        });

        Assert.Equal([1, 2, 3, 4, 5], game.Game.Record.questsData!.quests.Select(q => q.id));
        // Filling in the missing entries must leave existing progress alone.
        Assert.Equal(4, game.Quests.GetQuestDataById(3)!.progress);
        Assert.Equal([3, 4, 5], game.Quests.GetActiveQuests().Select(q => q.id));
    }

    [Fact]
    public void Dependencies_on_unknown_or_circular_quests_never_resolve()
    {
        // Quests 1 and 2 wait for each other, and 3 waits for an id that is not defined. The
        // checks must return false and come to an end, without looping round the cycle or treating
        // an unknown id as met.
        var catalogue = new QuestDefinitionCollection
        {
            definitions =
            [
                new QuestDefinition { id = 1, type = QuestType.UseXHints, goal = 1, dependencies = [2] },
                new QuestDefinition { id = 2, type = QuestType.UseXHints, goal = 1, dependencies = [1] },
                new QuestDefinition { id = 3, type = QuestType.UseXHints, goal = 1, dependencies = [42] },
            ],
        };
        using var game = Game(catalogue: catalogue);

        Assert.Empty(game.Quests.GetActiveQuests());
        Assert.False(game.Quests.AreDependenciesComplete(1));
        Assert.False(game.Quests.AreDependenciesComplete(3));
    }
}
