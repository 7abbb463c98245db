using System.Globalization;
using Quillet.Engine;
using Quillet.Features;
using Quillet.Text;

namespace Quillet.Shell;

// A level file that is missing or broken must not leave the player on an empty screen, nor
// bring them back to the same dead end each time they press play.
public sealed partial class GameStateManager
{
    /// <summary>The line shown when a level was skipped.</summary>
    public const string LEVEL_SKIPPED_KEY = "level.skipped";

    // Missing where the content should have it (at or below the language's last level), or
    // present but unreadable: the content is damaged, not finished.
    private bool IsMissingContent(string language, GameMode gameMode, int levelNo)
    {
        if (Context?.Resources.Exists(LevelLoadHelper.GetResourcePath(language, gameMode, levelNo)) == true)
        {
            return true;
        }

        LanguageInfo? info = Services.Languages.GetSelectedLanguageInfo();
        int last = gameMode == GameMode.Daily ? info?.MaxDailyLevel ?? 0 : info?.MaxLevel ?? 0;
        return levelNo >= 1 && levelNo <= last && last != int.MaxValue;
    }

    /// <summary>
    /// Skips a level whose content cannot be used: an error line names it, a progress level
    /// moves the player on past it (so the play button does not lead back to it), the home screen
    /// comes back and one line tells the player.
    /// </summary>
    private void SkipBrokenLevel(GameMode gameMode, int levelNo, string why)
    {
        Log.Error($"[GameStateManager] Level {levelNo} ({gameMode}) cannot be played: {why}. It is skipped.");
        DataManager data = Services.Data;
        if (gameMode == GameMode.Progress && data.GetInventoryValue(InventoryType.Level) == levelNo)
        {
            data.ForceAdd(new InventoryData(InventoryType.Level, 1));
            data.ResetProgressPlayData();
            data.Save();
        }

        _gameState = GameState.Intro;
        GameSceneController?.HideGameImmediate();
        ShowIntro();
        AnimateIntro();
        string text = Services.Localization?.GetLocalizedText(LEVEL_SKIPPED_KEY,
            new TranslationReplacementTuple("level", levelNo.ToString(CultureInfo.InvariantCulture))) ?? LEVEL_SKIPPED_KEY;
        Services.Notifications?.Toast?.Show(new Platform.Notifications.ScheduledNotification
        {
            Title = "Quillet",
            Text = text,
            ShouldAutoCancel = true,
        });
    }
}
