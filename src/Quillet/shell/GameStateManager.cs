using Quillet.Boosters;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Features;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Shell;

/// <summary>
/// Owns the game state, the level being played and the two top-level screens: starts levels in
/// the three modes, decides whether a saved play state can be resumed, and moves between home,
/// play and results.
/// </summary>
public sealed partial class GameStateManager : SingletonManager<GameStateManager>, ILevelScreenFlow
{
    private LevelFactory? _levelFactory;
    private FlowServices? _services;
    private LevelModel? _currentLevelModel;
    private GameState _gameState = GameState.Intro;

    /// <summary>The home screen.</summary>
    public IntroSceneController? IntroSceneController { get; set; }

    /// <summary>The level screen.</summary>
    public GameSceneController? GameSceneController { get; set; }

    /// <summary>The background behind both screens.</summary>
    public BackgroundController? BackgroundController { get; set; }

    /// <summary>The welcome gift popup, shown by the level start that grants the gift.</summary>
    public WelcomeGiftPopup? WelcomeGiftPopup { get; set; }

    /// <summary>The flow, registered at once as the game's <see cref="ILevelFlow"/> as well.</summary>
    public GameStateManager()
    {
        FoundAs<ILevelFlow>();
        FoundAs<ILevelScreenFlow>();
    }

    /// <inheritdoc />
    public override void Init()
    {
        _services = FlowServices.Resolve();
        _levelFactory = new LevelFactory();
        BackgroundController?.SetMainBackgroundImmediate();
        SetReady();
    }

    private FlowServices Services => _services ?? throw new InvalidOperationException("GameStateManager is not initialised.");

    /// <summary>The current state of the game flow.</summary>
    public GameState GetState() => _gameState;

    /// <summary>The model of the level last started; kept after the level ends.</summary>
    public LevelModel? GetLevelModel() => _currentLevelModel;

    /// <summary>A <c>Progress</c> level has been committed and animates out.</summary>
    public void CompleteLevel() => _gameState = GameState.Complete;

    /// <summary>The results screen has finished appearing.</summary>
    public void SetResultsState() => _gameState = GameState.Results;

    /// <summary>A popup hid the level screen: <c>Playing</c> becomes <c>PausedPlay</c>.</summary>
    public void PausePlay()
    {
        if (_gameState == GameState.Playing)
        {
            _gameState = GameState.PausedPlay;
        }
    }

    /// <summary>The last popup is gone: <c>PausedPlay</c> becomes <c>Playing</c>.</summary>
    public void ResumePlay()
    {
        if (_gameState == GameState.PausedPlay)
        {
            _gameState = GameState.Playing;
        }
    }

    /// <summary>Prepares and shows the home screen.</summary>
    public void ShowIntro()
    {
        if (IntroSceneController is { } intro)
        {
            intro.Clear();
            intro.Init();
            intro.Show();
        }
    }

    /// <summary>Clears and hides the home screen.</summary>
    public void HideIntro()
    {
        if (IntroSceneController is { } intro)
        {
            intro.Clear();
            intro.Hide();
        }
    }

    /// <summary>The home screen's entry animation, played once at start-up.</summary>
    public void AnimateIntro() => IntroSceneController?.AnimateInit();

    /// <summary>Clears and hides the level screen, stops the booster reminder and leaves dart mode.</summary>
    public void HideGame()
    {
        // Dart mode left on would keep the next level's wheel from taking input.
        if (Services.Darts is { } darts && darts.IsDartModeActive())
        {
            darts.DeactivateDartMode();
        }

        if (GameSceneController is { } game)
        {
            game.Clear();
            game.Hide();
        }

        Services.Hints.StopReminderCheck();
    }

    /// <summary>
    /// Leaves the level for the home screen. Nothing is saved here: the play state was saved
    /// after each found word.
    /// </summary>
    public void BackToIntro()
    {
        ShowIntro();
        HideGame();
        BackgroundController?.SetMainBackground(() => { });
        _gameState = GameState.Intro;
    }

    /// <inheritdoc/>
    public void YieldToPopup()
    {
        switch (_gameState)
        {
            case GameState.Intro:
                HideIntro();
                break;
            case GameState.Playing:
                PausePlay();
                GameSceneController?.HideGame();
                break;
            case GameState.Results:
                GameSceneController?.ResultsUI?.Hide();
                break;
            default:
                break;
        }
    }

    /// <inheritdoc/>
    public void ReturnFromPopup()
    {
        switch (_gameState)
        {
            case GameState.Intro:
                ShowIntro();
                break;
            case GameState.PausedPlay:
                ResumePlay();
                GameSceneController?.ShowGame();
                break;
            case GameState.Results:
                GameSceneController?.ResultsUI?.Show();
                break;
            default:
                break;
        }
    }
}
