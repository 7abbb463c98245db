using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Rendering;

namespace Quillet.Ui;

/// <summary>
/// The one table of reward, booster and quest pictures. Pictures are loaded from the content
/// when the table enters the scene; a missing picture stays null and draws nothing.
/// </summary>
public sealed class SpriteReferences : Node
{
    /// <summary>A table; its pictures load when it enters a game.</summary>
    public SpriteReferences()
        : base(nameof(SpriteReferences))
    {
    }

    /// <summary>The table of the game current on this thread.</summary>
    public static SpriteReferences? Instance => GameContext.Current?.Find<SpriteReferences>();

#pragma warning disable CA1051 // the table's fields are the authored references, set on load
    /// <summary>A stack of coins (reward rows).</summary>
    public Texture? coinStackSprite;
    /// <summary>One coin (flights, counters).</summary>
    public Texture? coinSprite;
    /// <summary>Hint booster.</summary>
    public Texture? hintSprite;
    /// <summary>Dart booster.</summary>
    public Texture? dartSprite;
    /// <summary>Multiple-hint booster.</summary>
    public Texture? multipleHintSprite;
    /// <summary>Wisdom.</summary>
    public Texture? wisdomSprite;
    /// <summary>Shop pictures of the three booster packs and of ad removal.</summary>
    public Texture? shopHint, shopMulti, shopDart, noAds;
    /// <summary>Quest pictures, one per quest type.</summary>
    public Texture? watchAdQuestSprite, findWordQuestSprite, findExtraWordQuestSprite, finishDailyQuestSprite,
        wisdomQuestSprite, levelQuestSprite, dartQuestSprite, hintQuestSprite, multipleHintQuestSprite,
        hintUseEventQuestSprite, levelFinishEventQuestSprite, wordFindEventQuestSprite, completeQuestSprite;
#pragma warning restore CA1051

    /// <summary>Gift boxes, in order.</summary>
    public List<Texture> giftBoxSprites { get; } = [];

    /// <summary>Pictures of the candy currency.</summary>
    public List<Texture> candySprites { get; } = [];

    /// <summary>Pictures of the flower currency.</summary>
    public List<Texture> flowerSprites { get; } = [];

    /// <summary>Pictures of the gem currency.</summary>
    public List<Texture> gemSprites { get; } = [];

    /// <inheritdoc />
    protected override void Awake()
    {
        Context?.Set(this);
        Load();
    }

    /// <summary>Loads every picture from the content (again).</summary>
    public void Load()
    {
        var res = Context?.Resources;
        if (res is null)
        {
            return;
        }
        Texture? T(string path) => res.LoadTexture("Sprites/" + path);
        coinStackSprite = T("CoinStack");
        coinSprite = T("Coin");
        hintSprite = T("Hint");
        dartSprite = T("Dart");
        multipleHintSprite = T("MultipleHint");
        wisdomSprite = T("Wisdom");
        shopHint = T("ShopHint");
        shopMulti = T("ShopMulti");
        shopDart = T("ShopDart");
        noAds = T("NoAds");
        watchAdQuestSprite = T("Quests/WatchAd");
        findWordQuestSprite = T("Quests/FindWord");
        findExtraWordQuestSprite = T("Quests/FindExtraWord");
        finishDailyQuestSprite = T("Quests/FinishDaily");
        wisdomQuestSprite = T("Quests/Wisdom");
        levelQuestSprite = T("Quests/Level");
        dartQuestSprite = T("Quests/Dart");
        hintQuestSprite = T("Quests/Hint");
        multipleHintQuestSprite = T("Quests/MultipleHint");
        hintUseEventQuestSprite = T("Quests/HintUseEvent");
        levelFinishEventQuestSprite = T("Quests/LevelFinishEvent");
        wordFindEventQuestSprite = T("Quests/WordFindEvent");
        completeQuestSprite = T("Quests/Complete");
        LoadList(giftBoxSprites, i => T("GiftBoxes/GiftBox" + i));
        LoadList(candySprites, i => T("Candies/Candy" + i));
        LoadList(flowerSprites, i => T("Flowers/Flower" + i));
        LoadList(gemSprites, i => T("Gems/Gem" + i));
    }

    private static void LoadList(List<Texture> into, Func<int, Texture?> load)
    {
        into.Clear();
        for (int i = 0; i < 64 && load(i) is { } t; i++)
        {
            into.Add(t);
        }
    }

    /// <summary>The reward picture of an inventory type.</summary>
    public Texture? GetSprite(InventoryType type) => type switch
    {
        InventoryType.Coin => coinStackSprite,
        InventoryType.Wisdom => wisdomSprite,
        InventoryType.Hint => hintSprite,
        InventoryType.MultipleHint => multipleHintSprite,
        InventoryType.Dart => dartSprite,
        _ => null,
    };

    /// <summary>The shop picture of a booster type.</summary>
    public Texture? GetShopItemSprite(InventoryType type) => type switch
    {
        InventoryType.Hint => shopHint,
        InventoryType.MultipleHint => shopMulti,
        InventoryType.Dart => shopDart,
        _ => null,
    };

    /// <summary>The picture of one flying icon: a single coin, or a random picture of an event currency.</summary>
    public Texture? GetTweenSprite(InventoryType type) => type switch
    {
        InventoryType.Coin => coinSprite,
        InventoryType.Candy => PickRandom(candySprites),
        InventoryType.Flower => PickRandom(flowerSprites),
        InventoryType.Gem => PickRandom(gemSprites),
        _ => GetSprite(type),
    };

    /// <summary>The picture of a quest type.</summary>
    public Texture? GetQuestSprite(QuestType questType) => questType switch
    {
        QuestType.WatchXAds => watchAdQuestSprite,
        QuestType.FindXWords => findWordQuestSprite,
        QuestType.FinishXDailyPuzzles => finishDailyQuestSprite,
        QuestType.ReachXLevel => levelQuestSprite,
        QuestType.FindXExtraWords => findExtraWordQuestSprite,
        QuestType.ReachXWisdom => wisdomQuestSprite,
        QuestType.UseXDarts => dartQuestSprite,
        QuestType.UseXHints => hintQuestSprite,
        QuestType.UseXMultipleHints => multipleHintQuestSprite,
        QuestType.FinishHintUseEventXTimes => hintUseEventQuestSprite,
        QuestType.FinishWordFindEventXTimes => wordFindEventQuestSprite,
        QuestType.FinishLevelFinishEventXTimes => levelFinishEventQuestSprite,
        QuestType.CompleteXQuests => completeQuestSprite,
        _ => null,
    };

    /// <summary>The ad-removal picture.</summary>
    public Texture? GetNoAdsSprite() => noAds;

    /// <summary>The gift box at an index (callers keep it in range).</summary>
    public Texture GetGiftboxSprite(int index) => giftBoxSprites[index];

    private Texture? PickRandom(List<Texture> list)
    {
        if (list.Count == 0)
        {
            return null;
        }
        var random = Context?.Random ?? Random.Shared;
        return list[random.Next(list.Count)];
    }
}
