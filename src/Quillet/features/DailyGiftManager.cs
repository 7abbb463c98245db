using Quillet.Data;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>The free gift offered once every 24 hours from progress level 10 on.</summary>
public sealed class DailyGiftManager : SingletonManager<DailyGiftManager>
{
    /// <summary>The daily gift manager node.</summary>
    public DailyGiftManager() : base(nameof(DailyGiftManager)) { }

    /// <summary>Marks the manager ready.</summary>
    public override void Init() => SetReady();

    /// <summary>Whether the player has reached the level at which the gift opens.</summary>
    public bool IsUnlocked() =>
        DataManager.InstanceOrNull is { } data && data.GetInventoryValue(InventoryType.Level) >= GameConfig.DAILY_GIFT_UNLOCK_LEVEL;

    /// <summary>Unlocked, and strictly more than one day since the last claim (local wall-clock time).</summary>
    public bool IsDailyGiftAvailable()
    {
        if (!IsUnlocked() || DataManager.InstanceOrNull is not { } data)
        {
            return false;
        }

        DateTime lastClaim = Utils.UnixTimeStampToDateTime(data.GetLastDailyGiftClaimTime());
        return TimeUtil.GetNow() - lastClaim > TimeSpan.FromDays(1);
    }

    /// <summary>Records a claim now, in local-clock seconds, and saves.</summary>
    public void ClaimDailyGift()
    {
        if (DataManager.InstanceOrNull is not { } data)
        {
            return;
        }

        data.SetLastDailyGiftClaimTime(Utils.ToStoredTime(TimeUtil.GetNow()));
        data.Save();
    }

    /// <summary>The gift: coins that shrink as the player's coins grow, and above 565 coins sometimes a hint.</summary>
    public InventoryData GetDailyGiftReward()
    {
        DataManager data = DataManager.Instance;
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
}
