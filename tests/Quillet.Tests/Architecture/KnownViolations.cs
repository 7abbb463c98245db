/*
 * Lists, as plain data, the type references that are accepted although they go against the layer
 * order. The entries run in three directions: from Boosters to Features, and from Scene to
 * Boosters or Features.
 */
namespace Quillet.Tests.Architecture;

/// <summary>References against the layer order that are still to be untangled; this list only shrinks.</summary>
internal static class KnownViolations
{
    /// <summary>
    /// Each entry reads "user -&gt; used" with full type names: "Quillet.Scene.GameUI -&gt;
    /// Quillet.Boosters.HintManager" means that GameUI refers to HintManager. Every pair has its
    /// own line, so removing one dependency takes out one entry, even where the same class has
    /// others, as GameSceneController does with eleven. The lines are sorted by user and then by
    /// used type, which makes a pair easy to find. Being readonly protects the field but not the
    /// array's elements, so code that reads the list must not write to it.
    /// </summary>
    public static readonly string[] List =
    [
        "Quillet.Boosters.BoosterRewards -> Quillet.Features.WeeklyEventManager",
        "Quillet.Boosters.DartManager -> Quillet.Features.QuestManager",
        "Quillet.Boosters.HintBoosterButton -> Quillet.Features.QuestManager",
        "Quillet.Scene.BoardController -> Quillet.Features.WeeklyEventManager",
        "Quillet.Scene.BoardItem -> Quillet.Boosters.DartManager",
        "Quillet.Scene.GameSceneController -> Quillet.Boosters.HintManager",
        "Quillet.Scene.GameSceneController -> Quillet.Boosters.TutorialManager",
        "Quillet.Scene.GameSceneController -> Quillet.Boosters.TutorialType",
        "Quillet.Scene.GameSceneController -> Quillet.Features.CandyHud",
        "Quillet.Scene.GameSceneController -> Quillet.Features.DailyPuzzleManager",
        "Quillet.Scene.GameSceneController -> Quillet.Features.FlowerHud",
        "Quillet.Scene.GameSceneController -> Quillet.Features.GemHud",
        "Quillet.Scene.GameSceneController -> Quillet.Features.IWeeklyEventListener",
        "Quillet.Scene.GameSceneController -> Quillet.Features.ProgressHelpNotification",
        "Quillet.Scene.GameSceneController -> Quillet.Features.QuestManager",
        "Quillet.Scene.GameSceneController -> Quillet.Features.WeeklyEventManager",
        "Quillet.Scene.GameScreenBuilder -> Quillet.Boosters.BoosterButtonsBuilder",
        "Quillet.Scene.GameScreenBuilder -> Quillet.Boosters.BoosterTutorialUI",
        "Quillet.Scene.GameScreenBuilder -> Quillet.Boosters.ShareHelpButton",
        "Quillet.Scene.GameScreenBuilder -> Quillet.Boosters.ShareHelpButtonBuilder",
        "Quillet.Scene.GameScreenBuilder -> Quillet.Features.EventHudsBuilder",
        "Quillet.Scene.GameUI -> Quillet.Boosters.HintManager",
        "Quillet.Scene.LetterSwipeController -> Quillet.Boosters.DartManager",
        "Quillet.Scene.LetterSwipeController -> Quillet.Boosters.TutorialManager",
        "Quillet.Scene.LevelBot -> Quillet.Boosters.BoosterTutorialUI",
        "Quillet.Scene.LevelBot -> Quillet.Boosters.DartManager",
        "Quillet.Scene.LevelBot -> Quillet.Boosters.TutorialManager",
        "Quillet.Scene.OtherWordsButton -> Quillet.Boosters.HintManager",
        "Quillet.Scene.ResultsUI -> Quillet.Features.AdMobManager",
    ];
}
