using Quillet.Data;
using Quillet.Level;

namespace Quillet.Tests.Data;

public sealed class RecordTextTests
{
    [Fact]
    public void NewRecordHasGoldenText()
    {
        var record = new DataModel();
        record.GetInventoryValue(InventoryType.Coin);
        record.progressPlayData = new PlayData
        {
            levelNo = 7,
            letters = [new LetterModel(new GridPosition(1, -2), 'é', LetterState.Revealed) { hasCoin = true }],
            otherWords = [new OtherWordModel("tea", true)],
            wisdom = 3,
        };
        record.repeatPlayData = null;
        record.questsData!.quests.Add(new QuestData { id = 4, type = QuestType.UseXDarts, progress = 2, state = QuestState.Active });

        Assert.Equal(
            "{\"version\":0,\"language\":\"\",\"languageChangedLevel\":0,\"inventory\":[{\"type\":2,\"amount\":300}],"
            + "\"progressPlayData\":{\"levelNo\":7,\"language\":\"English\",\"version\":0,"
            + "\"otherWords\":[{\"word\":\"tea\",\"found\":true}],"
            + "\"letters\":[{\"position\":{\"x\":1,\"y\":-2},\"letter\":233,\"state\":2}],\"wisdom\":3},"
            + "\"repeatPlayData\":{\"levelNo\":-1,\"language\":\"English\",\"version\":0,\"otherWords\":[],\"letters\":[],\"wisdom\":0},"
            + "\"dailyPlayData\":{\"levelNo\":-1,\"language\":\"English\",\"version\":0,\"otherWords\":[],\"letters\":[],\"wisdom\":0},"
            + "\"tutorialData\":{\"swipe\":false,\"hint\":false,\"dart\":false,\"multipleHint\":false},"
            + "\"dailyPuzzleData\":{\"puzzleLevel\":0,\"isStarted\":false,\"isFinished\":false,\"beginTime\":0},"
            + "\"lastDailyGiftClaimTime\":0,\"noAds\":false,\"welcomeGiftClaimed\":false,\"totalPayment\":0,"
            + "\"specialOfferData\":{\"offerDataItems\":[]},"
            + "\"weeklyEventData\":{\"eventType\":0,\"beginTime\":0,\"isCompleted\":false},"
            + "\"hintUseEventData\":{\"claimedRewardIndex\":0},\"wordFindEventData\":{\"claimedRewardIndex\":0},"
            + "\"levelFinishEventData\":{\"claimedRewardIndex\":0},"
            + "\"questsData\":{\"quests\":[{\"id\":4,\"type\":6,\"progress\":2,\"state\":1}]}}",
            RecordText.Write(record));
    }
}
