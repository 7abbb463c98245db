using Quillet.Data;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Scene;

/// <summary>What the chapters browser compares against: the player's shown level and the language's last level.</summary>
internal static class ChaptersProgress
{
    /// <summary>Grey of a locked tile or a chapter still ahead.</summary>
    public static readonly Engine.Color LockedTint = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The tint of a locked set's picture: dark enough for the lock to stand out on it.</summary>
    public static readonly Engine.Color LockedThumbnailTint = new(0.42f, 0.42f, 0.5f, 1f);

    /// <summary>The shown <see cref="InventoryType.Level"/> value (the next progress level).</summary>
    public static int PlayerLevel() => ManagerLookup.Optional<DataManager>()?.GetInventoryValue(InventoryType.Level) ?? 1;

    /// <summary>The selected language's last level; every level when the language is unknown.</summary>
    public static int MaxLevel() => ManagerLookup.Optional<LanguageManager>()?.GetSelectedLanguageInfo()?.MaxLevel ?? int.MaxValue;

    /// <summary>The row and detail title: "popup.chapters.set.title" with "levels" = "start-end".</summary>
    public static string RangeTitle(int startLevelNo, int endLevelNo) =>
        LocalizationManager.Translate("popup.chapters.set.title",
            new TranslationReplacementTuple("levels", FormattableString.Invariant($"{startLevelNo}-{endLevelNo}")));
}
