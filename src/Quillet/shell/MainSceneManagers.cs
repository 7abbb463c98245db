/*
 * Creates the main scene's managers as child nodes, then initialises them in a separate pass
 * through their static Instance properties. Build has to come first, because InitAll adds no nodes
 * itself. The two lists are kept by hand, so a new manager that needs initialising here goes into
 * both.
 */
using Quillet.Boosters;
using Quillet.Engine;
using Quillet.Features;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Text;

namespace Quillet.Shell;

/// <summary>The managers of "MainScene" and the fixed order in which start-up initialises them.</summary>
public static class MainSceneManagers
{
    /// <summary>Creates the scene's managers (a part of <see cref="MainSceneBuilder"/>).</summary>
    public static void Build(MainSceneParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        Node managers = parts.Managers;
        managers.AddChild(new AdMobManager());
        managers.AddChild(new QuestManager());
        managers.AddChild(new DailyPuzzleManager());
        managers.AddChild(new AudioManager());
        managers.AddChild(new AchievementReporterManager());
        managers.AddChild(new ChapterManager());
        managers.AddChild(new DailyGiftManager());
        managers.AddChild(new DartManager());
        managers.AddChild(new HintManager());
        managers.AddChild(new PopupManager());
        managers.AddChild(new ShareHelpManager());
        managers.AddChild(new SpecialOfferManager());
        managers.AddChild(new TutorialManager());
        managers.AddChild(new TweenManager());
        managers.AddChild(new WeeklyEventManager());
        // MainSceneScreens.Build reads GameStateManager.Instance to hand over the level controller
        // and background, so this node must be added before the screens are built.
        managers.AddChild(new GameStateManager());
    }

    /// <summary>Initialises the scene's managers in their fixed order, with no waits between them.</summary>
    public static void InitAll()
    {
        // The calls run one after another with no catch, so an exception in one leaves all the
        // later managers uninitialised.
        AdMobManager.Instance.Init();
        QuestManager.Instance.Init();
        DailyPuzzleManager.Instance.Init();
        DailyPuzzleManager.Instance.UpdateDailyPuzzleNotificaiton();
        // This helper is created for one call and then dropped, so it has no node in Build.
        new ProgressHelpNotification().UpdateProgressHelpNotification();
        AudioManager.Instance.Init();
        AchievementReporterManager.Instance.Init();
        ChapterManager.Instance.Init();
        DailyGiftManager.Instance.Init();
        DartManager.Instance.Init();
        PopupManager.Instance.Init();
        ShareHelpManager.Instance.Init();
        SpecialOfferManager.Instance.Init();
        TutorialManager.Instance.Init();
        TweenManager.Instance.Init();
        WeeklyEventManager.Instance.Init();
        // Comes last, so the other Init calls have returned before this one begins.
        GameStateManager.Instance.Init();
    }
}
