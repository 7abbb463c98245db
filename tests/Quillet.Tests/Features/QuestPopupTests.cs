/*
 * Checks the quest popup against a running home screen: how rows are ordered and drawn, what a
 * claim pays, and what shows when there is nothing to list. The game and its intro screen come
 * from WeeklyEventPopupTests.Home, which takes a change to the record and the catalogue below. One
 * test opens the popup through the intro's quest button, the other shows it directly through the
 * popup manager, and both let animations settle before reading rows.
 */
using Quillet.Data;
using Quillet.Features;

namespace Quillet.Tests.Features;

public sealed class QuestPopupTests
{
    /// <summary>
    /// Quest 3 waits for 2, and quest 4 completes on a single claim, so claiming quest 2 changes
    /// the list in two ways at once.
    /// </summary>
    private static QuestDefinitionCollection Catalogue() => new()
    {
        definitions =
        [
            new QuestDefinition { id = 1, type = QuestType.FindXWords, goal = 100, coinReward = 50, descriptionTranslationKey = "quest.findwords" },
            new QuestDefinition { id = 2, type = QuestType.UseXDarts, goal = 2, coinReward = 40 },
            new QuestDefinition { id = 3, type = QuestType.UseXHints, goal = 5, coinReward = 30, dependencies = [2] },
            new QuestDefinition { id = 4, type = QuestType.CompleteXQuests, goal = 1, coinReward = 20 },
        ],
    };

    [Fact]
    public void The_list_puts_completed_quests_first_and_a_claim_pays_once_and_rebuilds_it()
    {
        var (game, intro) = WeeklyEventPopupTests.Home(r => r.SetInventoryValue(InventoryType.Level, 60), Catalogue());
        // A value taken from a tuple cannot be declared with using, so the game is disposed
        // through this block.
        using (game)
        {
            var quests = game.Host.Context.Find<QuestManager>()!;
            quests.ReportProgress(QuestType.FindXWords, 1);
            // Reaches the goal of 2, which gives the popup one completed quest beside the started
            // quest 1 and the untouched quest 4.
            quests.ReportProgress(QuestType.UseXDarts, 2);
            int coins = game.Data.GetInventoryValue(InventoryType.Coin);
            game.State!.ShowIntro();
            Assert.True(intro.QuestButton!.Active);
            Assert.True(intro.QuestButton.Badge.Active);

            game.Host.Click(intro.QuestButton.Button);
            game.Settle();
            var popup = Assert.IsType<QuestPopup>(game.Popups!.GetActivePopup());
            // Complete quests come first, then active ones, each group by id here; quest 3 is
            // absent while it is Hidden.
            Assert.Equal([2, 1, 4], popup.items.Select(i => i.questData!.id));
            // On its first opening the list starts centred in the scroll view, not half outside it.
            Assert.Equal(popup.scrollRect.WorldPosition.X, popup.items[0].WorldPosition.X, 1);
            // Keeps hold of this row object, because the claim rebuilds popup.items and the second
            // press must go to the old row, not to whatever then stands first.
            QuestPopupItem row = popup.items[0];
            Assert.True(row.claimButton.Active);
            Assert.False(row.progressSlider.Active);
            Assert.Equal("x40", row.coinAmountText.Text);
            QuestPopupItem started = popup.items[1];
            Assert.Equal("1/100", started.progressText.Text);
            // One of 100 would be a bar of 0.01, but a started quest is drawn at 0.15 so that its
            // fill can be seen. With zero progress the fill is switched off instead.
            Assert.Equal(0.15f, started.BarFraction, 3);
            Assert.True(started.sliderFill.Active);
            Assert.False(popup.items[2].sliderFill.Active); // no progress yet

            row.OnClaimButtonClick();
            row.OnClaimButtonClick(); // a second press of the same row pays nothing

            Assert.Equal(coins + 40, game.Data.GetInventoryValue(InventoryType.Coin));
            // Parses the stored text again, which proves that the payout was saved and not just
            // added in memory.
            Assert.Equal(coins + 40, RecordText.ReadDataModel(game.Store.Text!).GetInventoryValue(InventoryType.Coin));
            // The claim completed the claim-count quest and offered quest 3, listed at once.
            Assert.Equal([4, 1, 3], popup.items.Select(i => i.questData!.id));
            // Quest 4 is now complete and unclaimed, so the badge still has something to announce.
            Assert.True(intro.QuestButton.Badge.Active);
        }
    }

    [Fact]
    public void With_nothing_active_or_complete_only_the_placeholder_shows()
    {
        // Every catalogue quest is stored as Claimed, which leaves none to list.
        var (game, _) = WeeklyEventPopupTests.Home(r => r.questsData = new QuestDataCollection
        {
            quests = [.. Catalogue().definitions.Select(d => new QuestData { id = d.id, type = d.type, state = QuestState.Claimed })],
        }, Catalogue());
        using (game)
        {
            var popup = game.Popups!.GetPopup<QuestPopup>()!;
            game.Popups.AnimateShowPopup(popup, null);
            game.Settle();

            Assert.Empty(popup.items);
            Assert.NotNull(popup.noQuestsItem);
        }
    }
}
