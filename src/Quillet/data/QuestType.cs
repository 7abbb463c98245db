namespace Quillet.Data;

/// <summary>What a quest counts; stored as its number.</summary>
public enum QuestType
{
    /// <summary>Rewarded adverts watched to the end.</summary>
    WatchXAds = 0,

    /// <summary>Board words found by a swipe.</summary>
    FindXWords = 1,

    /// <summary>Daily puzzles completed.</summary>
    FinishXDailyPuzzles = 2,

    /// <summary>Progress level reached.</summary>
    ReachXLevel = 3,

    /// <summary>Extra words found.</summary>
    FindXExtraWords = 4,

    /// <summary>Wisdom reached.</summary>
    ReachXWisdom = 5,

    /// <summary>Darts used.</summary>
    UseXDarts = 6,

    /// <summary>Hints used.</summary>
    UseXHints = 7,

    /// <summary>Multiple hints used.</summary>
    UseXMultipleHints = 8,

    /// <summary>HintUse events finished.</summary>
    FinishHintUseEventXTimes = 9,

    /// <summary>WordFind events finished.</summary>
    FinishWordFindEventXTimes = 10,

    /// <summary>LevelFinish events finished.</summary>
    FinishLevelFinishEventXTimes = 11,

    /// <summary>Quests claimed.</summary>
    CompleteXQuests = 12,
}
