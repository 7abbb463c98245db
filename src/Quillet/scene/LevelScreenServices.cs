namespace Quillet.Scene;

/// <summary>
/// The managers the level screen works with, resolved together when a level starts on it. A
/// required one that is missing fails the level start, naming it; the optional ones are null in
/// games built without them.
/// </summary>
internal sealed class LevelScreenServices
{
    private LevelScreenServices()
    {
    }

    /// <summary>The player record.</summary>
    public required DataManager Data { get; init; }

    /// <summary>Where the screen publishes what happened on it.</summary>
    public required SignalBus Signals { get; init; }

    /// <summary>The level sets (colours, rewards).</summary>
    public required ChapterManager Chapters { get; init; }

    /// <summary>The game flow, told when the level is complete and when the results are shown.</summary>
    public required ILevelFlow Flow { get; init; }

    /// <summary>The weekly events that pay candies and flowers during play.</summary>
    public required IWeeklyEvents WeeklyEvents { get; init; }

    /// <summary>The quests that follow the amounts reached once the extra-word coins land.</summary>
    public required IQuestProgress Quests { get; init; }

    /// <summary>The reminder notification about the level in progress.</summary>
    public required IProgressHelp ProgressHelp { get; init; }

    /// <summary>What the daily puzzle pays.</summary>
    public required IDailyPuzzleRewards DailyPuzzleRewards { get; init; }

    /// <summary>The tutorials: told of swipes, put away when the screen is cleared.</summary>
    public required ILevelTutorials Tutorials { get; init; }

    /// <summary>The dart booster, which locks the wheel while aimed and takes taps on the board.</summary>
    public required IDartMode Darts { get; init; }

    /// <summary>The booster reminder, which waits afresh whenever the player does something.</summary>
    public required IHintReminder Reminder { get; init; }

    /// <summary>The analytics log of the results screen's buttons and prompts.</summary>
    public required LogManager Log { get; init; }

    /// <summary>The achievements the results screen reports wisdom to.</summary>
    public required AchievementReporterManager Achievements { get; init; }

    /// <summary>The full-screen advert between a level and the next screen.</summary>
    public required IInterstitialAds Ads { get; init; }

    /// <summary>Sound; null in a game without sound (the rules play silently).</summary>
    public AudioManager? Audio { get; init; }

    /// <summary>Popups, hidden when the level shows; null in a game of the level screen alone without popups.</summary>
    public PopupManager? Popups { get; init; }

    /// <summary>The reward flights; null in a game without them (rewards are then paid at once).</summary>
    public TweenManager? Flights { get; init; }

    /// <summary>The background, which follows a change of level set; null in a game of the rules alone.</summary>
    public BackgroundController? Background { get; init; }

    /// <summary>The managers of the game current on this thread.</summary>
    /// <exception cref="InvalidOperationException">A required manager is missing; the message names it.</exception>
    public static LevelScreenServices Resolve() => new()
    {
        Data = ManagerLookup.Require<DataManager>(),
        Signals = ManagerLookup.Require<SignalBus>(),
        Chapters = ManagerLookup.Require<ChapterManager>(),
        Flow = ManagerLookup.Require<ILevelFlow>(),
        WeeklyEvents = ManagerLookup.Require<IWeeklyEvents>(),
        Quests = ManagerLookup.Require<IQuestProgress>(),
        ProgressHelp = ManagerLookup.Require<IProgressHelp>(),
        DailyPuzzleRewards = ManagerLookup.Require<IDailyPuzzleRewards>(),
        Tutorials = ManagerLookup.Require<ILevelTutorials>(),
        Darts = ManagerLookup.Require<IDartMode>(),
        Reminder = ManagerLookup.Require<IHintReminder>(),
        Log = ManagerLookup.Require<LogManager>(),
        Achievements = ManagerLookup.Require<AchievementReporterManager>(),
        Ads = ManagerLookup.Require<IInterstitialAds>(),
        Audio = ManagerLookup.Optional<AudioManager>(),
        Popups = ManagerLookup.Optional<PopupManager>(),
        Flights = ManagerLookup.Optional<TweenManager>(),
        Background = ManagerLookup.Optional<BackgroundController>(),
    };
}
