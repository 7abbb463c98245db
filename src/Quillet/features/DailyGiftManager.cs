using Quillet.Data;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// The free gift offered once every 24 hours from progress level 10 on. Also chooses the
/// pictures of every gift box in the game, so that boxes seen together never share one.
/// </summary>
public sealed class DailyGiftManager : RecordManager<DailyGiftManager>
{
    private ChapterManager? _chapters;

    /// <summary>The daily gift manager node.</summary>
    public DailyGiftManager() : base(nameof(DailyGiftManager)) { }

    /// <summary>Finds the level sets, which a game built without them lacks (then every box is background 0's), and is ready.</summary>
    public override void Init()
    {
        _chapters = ManagerLookup.Optional<ChapterManager>();
        SetReady();
    }

    /// <summary>Whether the player has reached the level at which the gift opens.</summary>
    public bool IsUnlocked() =>
        DataOrNull is { } data && data.GetInventoryValue(InventoryType.Level) >= GameConfig.DAILY_GIFT_UNLOCK_LEVEL;

    /// <summary>Unlocked, and strictly more than one day since the last claim (local wall-clock time).</summary>
    public bool IsDailyGiftAvailable()
    {
        if (!IsUnlocked() || DataOrNull is not { } data)
        {
            return false;
        }

        DateTime lastClaim = Utils.UnixTimeStampToDateTime(data.GetLastDailyGiftClaimTime());
        return TimeUtil.GetNow() - lastClaim > TimeSpan.FromDays(1);
    }

    /// <summary>Records a claim now, in local-clock seconds, and saves.</summary>
    public void ClaimDailyGift()
    {
        if (DataOrNull is not { } data)
        {
            return;
        }

        data.SetLastDailyGiftClaimTime(Utils.ToStoredTime(TimeUtil.GetNow()));
        data.Save();
    }

    /// <summary>The gift: coins that shrink as the player's coins grow, and above 565 coins sometimes a hint.</summary>
    public InventoryData GetDailyGiftReward()
    {
        DataManager data = Data;
        int coins = data.GetInventoryValue(InventoryType.Coin);
        if (coins <= 50)
        {
            return new InventoryData(InventoryType.Coin, 45);
        }

        if (coins <= 160)
        {
            return new InventoryData(InventoryType.Coin, 35);
        }

        if (coins <= 565)
        {
            return new InventoryData(InventoryType.Coin, 30);
        }

        double r = (Context?.Random ?? Random.Shared).NextDouble() * 100.0;
        return data.GetInventoryValue(InventoryType.Level) >= 2 && r < 15
            ? new InventoryData(InventoryType.Hint, 1)
            : new InventoryData(InventoryType.Coin, 25);
    }

    /// <summary>The gift box picture of the level set holding the player's current progress level: its background id modulo the pictures (-1 with none).</summary>
    public int GetLevelSetGiftBoxSpriteIndex() => GetLevelSetGiftBoxSpriteIndex(GiftBoxCount());

    /// <summary>
    /// The daily puzzle's gift box picture: of the pictures other than the level set's, in
    /// ascending order, the one at the daily level number modulo their count. It changes with each
    /// daily puzzle and never equals the level set's picture.
    /// </summary>
    public int GetDailyPuzzleGiftBoxSpriteIndex() => GetDailyPuzzleGiftBoxSpriteIndex(GiftBoxCount());

    /// <summary>All pictures except the level set's and the daily puzzle's, in random order; the daily gift's boxes take the first three.</summary>
    public List<int> GetGiftBoxSpriteIndexes() => GetGiftBoxSpriteIndexes(GiftBoxCount());

    internal int GetLevelSetGiftBoxSpriteIndex(int count)
    {
        if (count <= 0)
        {
            return -1;
        }

        int level = DataOrNull?.GetInventoryValue(InventoryType.Level) ?? 1;
        int backgroundId = _chapters?.GetLevelSet(GameMode.Progress, level).backgroundId ?? 0;
        return ((backgroundId % count) + count) % count;
    }

    internal int GetDailyPuzzleGiftBoxSpriteIndex(int count)
    {
        int levelSet = GetLevelSetGiftBoxSpriteIndex(count);
        List<int> others = [.. Enumerable.Range(0, Math.Max(count, 0)).Where(i => i != levelSet)];
        if (others.Count == 0)
        {
            // A single picture has to serve both boxes.
            return levelSet;
        }

        int puzzleLevel = DataOrNull?.GetDailyPuzzleLevel() ?? 0;
        return others[((puzzleLevel % others.Count) + others.Count) % others.Count];
    }

    internal List<int> GetGiftBoxSpriteIndexes(int count)
    {
        int levelSet = GetLevelSetGiftBoxSpriteIndex(count);
        int daily = GetDailyPuzzleGiftBoxSpriteIndex(count);
        return Utils.Shuffle([.. Enumerable.Range(0, Math.Max(count, 0)).Where(i => i != levelSet && i != daily)]);
    }

    private static int GiftBoxCount() => SpriteReferences.Instance?.giftBoxSprites.Count ?? 0;
}
