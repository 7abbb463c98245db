using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>The weekly event tile of the home screen: locked, the running event's name, or completed.</summary>
public sealed class WeeklyEventButton : HomeFeatureButton
{
    /// <summary>A weekly event tile.</summary>
    public WeeklyEventButton() : base(nameof(WeeklyEventButton), "Sprites/Quests/WordFindEvent", "home.weeklyevents.button", Color.FromHex("#9C6ADE"))
    {
        CompleteBadge = AddBadge("CompleteBadge", "Sprites/UI/Check", new Vector2(80, 80));
    }

    /// <summary>Shown once the running event is completed.</summary>
    public Sprite CompleteBadge { get; }

    /// <summary>Shows the state of the running event.</summary>
    public void Refresh()
    {
        lockedText.TranslationKey = "home.weeklyevents.button.locked";
        WeeklyEventManager? events = ManagerLookup.Find<WeeklyEventManager>();
        bool unlocked = events?.IsUnlocked() == true;
        SetLockedLook(!unlocked);
        CompleteBadge.Active = unlocked && events!.IsActiveEventCompleted();
        if (!unlocked)
        {
            return;
        }

        string? key = events!.GetActiveEvent() switch
        {
            WeeklyEventType.LevelFinish => "home.weeklyevents.button.levelfinish",
            WeeklyEventType.WordFind => "home.weeklyevents.button.wordfind",
            WeeklyEventType.HintUse => "home.weeklyevents.button.hintuse",
            _ => null,
        };
        if (key is not null)
        {
            unlockedText.TranslationKey = key;
        }
    }

    /// <summary>Flashes the level at which weekly events unlock.</summary>
    public void ShowLockedTween() => PlayLockedTween("home.weeklyevents.button.locked.tween", GameConfig.WEEKLY_EVENT_UNLOCK_LEVEL, 0.5f);
}
