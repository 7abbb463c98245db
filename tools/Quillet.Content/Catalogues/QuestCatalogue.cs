using Quillet.Data;
using Quillet.Features;

namespace Quillet.Content.Catalogues;

/// <summary>
/// The quest chains. Each type has a chain of rising goals, every step unlocked by claiming the one
/// before; the feature opens at level 50, so level and wisdom goals start above what a player has
/// there. Rewards stay modest next to the shop prices (a hint costs 100 coins): early steps pay
/// 25-50 coins, the far ones up to 500.
/// </summary>
internal static class QuestCatalogue
{
    private static readonly (QuestType Type, string Key, (int Goal, int Coins)[] Steps)[] Chains =
    [
        (QuestType.FindXWords, "findxwords", [(50, 25), (200, 50), (500, 100), (1000, 150), (2500, 250), (5000, 400)]),
        (QuestType.ReachXLevel, "reachxlevel", [(60, 25), (75, 40), (100, 60), (150, 80), (200, 100), (300, 150), (500, 200), (750, 250), (1000, 300), (1500, 400), (2000, 450), (3000, 500)]),
        (QuestType.FindXExtraWords, "findxextrawords", [(20, 25), (75, 50), (200, 100), (500, 200), (1000, 300)]),
        (QuestType.ReachXWisdom, "reachxwisdom", [(400, 30), (750, 60), (1500, 100), (3000, 150), (6000, 250), (12000, 400)]),
        (QuestType.FinishXDailyPuzzles, "finishxdailypuzzles", [(1, 25), (5, 50), (15, 100), (30, 200), (60, 300)]),
        (QuestType.UseXHints, "usexhints", [(3, 25), (10, 50), (30, 100), (75, 150)]),
        (QuestType.UseXDarts, "usexdarts", [(2, 25), (8, 50), (20, 100), (50, 150)]),
        (QuestType.UseXMultipleHints, "usexmultiplehints", [(1, 30), (5, 60), (15, 120), (40, 200)]),
        (QuestType.WatchXAds, "watchxads", [(2, 25), (10, 50), (25, 100)]),
        (QuestType.FinishWordFindEventXTimes, "finishwordfindeventxtimes", [(1, 50), (3, 100), (6, 200)]),
        (QuestType.FinishLevelFinishEventXTimes, "finishlevelfinisheventxtimes", [(1, 50), (3, 100), (6, 200)]),
        (QuestType.FinishHintUseEventXTimes, "finishhintuseeventxtimes", [(1, 50), (3, 100), (6, 200)]),
        (QuestType.CompleteXQuests, "completexquests", [(3, 30), (10, 75), (25, 150), (50, 300)]),
    ];

    /// <summary>Title key of a quest type's chain.</summary>
    public static string TitleKey(string typeKey) => "quest." + typeKey + ".title";

    /// <summary>
    /// Description key of a step of a quest type's chain: its text holds "[[target]]", except for
    /// a goal of one, whose own text reads in the singular ("Finish a daily puzzle").
    /// </summary>
    public static string DescriptionKey(string typeKey, int goal) =>
        "quest." + typeKey + ".description" + (goal == 1 ? SingularSuffix : "");

    /// <summary>What ends the description key of a goal of one.</summary>
    public const string SingularSuffix = ".one";

    /// <summary>The catalogue: chain by chain, ids 100 × (chain number) + step.</summary>
    public static QuestDefinitionCollection Build()
    {
        var collection = new QuestDefinitionCollection();
        for (int chain = 0; chain < Chains.Length; chain++)
        {
            (QuestType type, string key, (int Goal, int Coins)[] steps) = Chains[chain];
            for (int step = 0; step < steps.Length; step++)
            {
                int id = (chain + 1) * 100 + step + 1;
                collection.definitions.Add(new QuestDefinition
                {
                    id = id,
                    type = type,
                    goal = steps[step].Goal,
                    dependencies = step == 0 ? [] : [id - 1],
                    coinReward = steps[step].Coins,
                    titleTranslationKey = TitleKey(key),
                    descriptionTranslationKey = DescriptionKey(key, steps[step].Goal),
                });
            }
        }

        // The event chains and the quest-count chain open only after a first claim elsewhere,
        // so a new player sees a short list to begin with.
        foreach (QuestDefinition d in collection.definitions.Where(d => d.dependencies.Count == 0
            && d.type is QuestType.FinishWordFindEventXTimes or QuestType.FinishLevelFinishEventXTimes
                or QuestType.FinishHintUseEventXTimes or QuestType.CompleteXQuests))
        {
            d.dependencies.Add(d.type == QuestType.CompleteXQuests ? 101 : 201);
        }

        return collection;
    }
}
