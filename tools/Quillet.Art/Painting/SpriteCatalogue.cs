namespace Quillet.Art.Painting;

/// <summary>All sprites of the kit, in contact-sheet order.</summary>
internal static class SpriteCatalogue
{
    internal static IReadOnlyList<SpriteDef> All() =>
    [
        .. RewardIcons.All(),
        .. QuestIcons.All(),
        .. GiftIcons.All(),
        .. UiKit.All(),
        .. AppIcon.All(),
    ];
}
