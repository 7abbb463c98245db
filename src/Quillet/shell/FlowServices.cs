namespace Quillet.Shell;

/// <summary>
/// The managers the game flow drives, found once when the flow starts: it is made and started
/// after all of them. A required one that is missing fails the start, naming it; the optional
/// ones are absent in games built without them.
/// </summary>
internal sealed class FlowServices
{
    private FlowServices()
    {
    }

    public required LanguageManager Languages { get; init; }

    public required DataManager Data { get; init; }

    public required ChapterManager Chapters { get; init; }

    public required TutorialManager Tutorials { get; init; }

    public required HintManager Hints { get; init; }

    public required SpecialOfferManager Offers { get; init; }

    public required AdMobManager Ads { get; init; }

    public required LogManager Log { get; init; }

    /// <summary>Popups; the welcome gift is given unseen without them.</summary>
    public PopupManager? Popups { get; init; }

    /// <summary>The dart booster; a game without boosters has no dart mode to leave.</summary>
    public DartManager? Darts { get; init; }

    /// <summary>Translations; without them the skipped-level line shows its key.</summary>
    public LocalizationManager? Localization { get; init; }

    /// <summary>Notifications; a game of the level screen alone shows no toast.</summary>
    public NotificationManager? Notifications { get; init; }

    /// <summary>The managers of the game current on this thread.</summary>
    /// <exception cref="InvalidOperationException">A required manager is missing; the message names it.</exception>
    public static FlowServices Resolve() => new()
    {
        Languages = ManagerLookup.Require<LanguageManager>(),
        Data = ManagerLookup.Require<DataManager>(),
        Chapters = ManagerLookup.Require<ChapterManager>(),
        Tutorials = ManagerLookup.Require<TutorialManager>(),
        Hints = ManagerLookup.Require<HintManager>(),
        Offers = ManagerLookup.Require<SpecialOfferManager>(),
        Ads = ManagerLookup.Require<AdMobManager>(),
        Log = ManagerLookup.Require<LogManager>(),
        Popups = ManagerLookup.Optional<PopupManager>(),
        Darts = ManagerLookup.Optional<DartManager>(),
        Localization = ManagerLookup.Optional<LocalizationManager>(),
        Notifications = ManagerLookup.Optional<NotificationManager>(),
    };
}
