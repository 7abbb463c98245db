using System.Globalization;
using Quillet.Boosters;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Features;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Shell;

public sealed partial class GameStateManager
{
    /// <summary>
    /// Starts a level: loads its content for the current language, resumes the mode's saved play
    /// state when it fits, builds the model and brings up the level screen. Past the last level
    /// of the content nothing happens apart from the debug line "No more levels!", and the home
    /// screen's buttons, switched off by the press that asked for the level, work again; a level
    /// the content should hold but cannot give is skipped (see <see cref="SkipBrokenLevel"/>).
    /// </summary>
    public void StartLevel(GameMode gameMode, int levelNo)
    {
        var services = Services;
        var language = services.Languages.GetSelectedLanguage();
        var levelData = LevelLoadHelper.LoadLevelData(language, gameMode, levelNo);
        if (levelData is null)
        {
            if (IsMissingContent(language, gameMode, levelNo))
            {
                SkipBrokenLevel(gameMode, levelNo, "its level file is missing or cannot be read");
                return;
            }

            Log.Debug("No more levels!");
            // The home screen switched its buttons off for a level that is not coming: give them back.
            if (_gameState == GameState.Intro)
            {
                IntroSceneController?.Init();
            }

            return;
        }

        var data = services.Data;
        var forceDisableCoins = gameMode != GameMode.Progress
            || data.GetLanguageChangedLevel() >= data.GetInventoryValue(InventoryType.Level);

        var playData = LevelFactory.FittingPlayData(data.GetPlayData(gameMode), language, levelData, levelNo);

        _levelFactory ??= new LevelFactory();
        LevelModel model;
        try
        {
            model = _levelFactory.Create(gameMode, language, levelData, playData, forceDisableCoins);
        }
        catch (RecordFormatException error)
        {
            SkipBrokenLevel(gameMode, levelNo, error.Message);
            return;
        }

        HideIntro();

        var levelSet = services.Chapters.GetLevelSet(gameMode, levelNo);
        MaterialReferences.Instance?.Init(levelSet);
        BackgroundController?.SetLevelBackground(gameMode, levelNo, () => { });

        _currentLevelModel = model;
        model.levelNo = levelNo;
        model.gameMode = gameMode;

        _gameState = GameState.Init;

        if (GameSceneController is { } game)
        {
            game.Clear();
            game.Init(model);
            game.AnimateShow(() =>
            {
                _gameState = GameState.Playing;
                services.Tutorials.CheckStartTutorial();
            });
        }

        services.Hints.Init();
        services.Hints.StartReminderCheck();

        LogLevelStart(gameMode, levelNo);

        if (gameMode == GameMode.Progress)
        {
            var offerShown = services.Offers.CheckOffers();
            if (levelNo == GameConfig.WELCOME_GIFT_LEVEL && !offerShown && !data.IsWelcomeGiftClaimed())
            {
                GiveWelcomeGift(data);
            }
        }

        services.Ads.ShowBanner();
        services.Ads.RequestInterstitial();

        new ProgressHelpNotification().UpdateProgressHelpNotification(model);
    }

    private void LogLevelStart(GameMode gameMode, int levelNo)
    {
        var log = Services.Log;
        switch (gameMode)
        {
            case GameMode.Daily:
                log.Log("DailyLevelStart", new LogParameter("DailyLevel", levelNo));
                break;
            case GameMode.Repeat:
                log.Log("RepeatLevelStart", new LogParameter("RepeatLevel", levelNo));
                break;
            default:
                log.Log("ProgressLevelStart");
                if (levelNo <= 5)
                {
                    log.Log("Funnel_ProgressLevelStart" + Number(levelNo));
                }

                break;
        }
    }

    private void GiveWelcomeGift(DataManager data)
    {
        var commit = data.CommitToInventory(new InventoryData(InventoryType.Coin, GameConfig.WELCOME_GIFT_COINS));
        data.SetWelcomeGiftClaimed();
        data.Save();
        var popups = Services.Popups;
        var popup = WelcomeGiftPopup ?? popups?.GetPopup<WelcomeGiftPopup>() ?? popups?.Register(new WelcomeGiftPopup());
        if (popup is not null)
        {
            popup.Init(commit);
            popups?.AnimateShowPopup(popup, null);
        }

        Services.Log.Log("WelcomeGiftShown");
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
