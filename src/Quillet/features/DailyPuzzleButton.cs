using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>The daily puzzle tile of the home screen: locked, new or finished, shown by badges.</summary>
public sealed class DailyPuzzleButton : HomeFeatureButton
{
    /// <summary>A daily puzzle tile.</summary>
    public DailyPuzzleButton() : base(nameof(DailyPuzzleButton), "Sprites/UI/Daily", "home.dailypuzzle.button", Color.FromHex("#F39A3D"))
    {
        dailyPuzzleNewBadge = AddBadge("dailyPuzzleNewBadge", "Sprites/UI/Badge", new Vector2(64, 64));
        dailyPuzzleCompleteBadge = AddBadge("dailyPuzzleCompleteBadge", "Sprites/UI/Check", new Vector2(80, 80));
        lockedText.TranslationKey = "home.dailypuzzle.button.locked";
    }

    /// <summary>Shown while today's puzzle has not been started.</summary>
    public Sprite dailyPuzzleNewBadge { get; }

    /// <summary>Shown once today's puzzle is finished.</summary>
    public Sprite dailyPuzzleCompleteBadge { get; }

    /// <summary>The locked badge.</summary>
    public Sprite dailyPuzzleLockedBadge => LockedBadge;

    /// <summary>Shows the state of today's puzzle.</summary>
    public void Refresh()
    {
        bool unlocked = ManagerLookup.Find<DailyPuzzleManager>()?.IsUnlocked() == true;
        SetLockedLook(!unlocked);
        DataManager? data = ManagerLookup.Find<DataManager>();
        dailyPuzzleNewBadge.Active = unlocked && data is not null && !data.IsDailyPuzzleStarted();
        dailyPuzzleCompleteBadge.Active = unlocked && data is not null && data.IsDailyPuzzleFinished();
    }

    /// <summary>Flashes the level at which the daily puzzle unlocks.</summary>
    public void ShowLockedTween() => PlayLockedTween("home.dailypuzzle.button.locked.tween", GameConfig.DAILY_PUZZLE_UNLOCK_LEVEL, 0.4f);
}
