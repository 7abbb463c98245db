using Quillet.Data;
using Quillet.Level;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>
/// Schedules the two reminders that suggest an unfound word of the level in progress as a hint
/// to come back: one after a day, one after three days. Made for one call each.
/// </summary>
public sealed class ProgressHelpNotification : IProgressHelp
{
    /// <summary>From this many unfound words on, the late reminder suggests the longest word as a challenge.</summary>
    public const int HardWordCount = 5;

    /// <summary>
    /// Replaces the progress-help reminders for <paramref name="levelModel"/>, or for the player's
    /// progress level when none is given. Both are cancelled first, whatever the switch; none is
    /// sent below level 5 or when every word is found.
    /// </summary>
    public void UpdateProgressHelpNotification(LevelModel? levelModel = null)
    {
        if (NotificationManager.InstanceOrNull is not { } notifications)
        {
            return;
        }

        notifications.CancelNotification(NotificationManager.ProgressHelpNotificationEarlyId);
        notifications.CancelNotification(NotificationManager.ProgressHelpNotificationLateId);
        if (DataManager.InstanceOrNull is not { } data
            || data.GetInventoryValue(InventoryType.Level) < GameConfig.PROGRESS_HELP_NOTIFICATION_LEVEL)
        {
            return;
        }

        levelModel ??= BuildProgressLevelModel(data);
        if (levelModel is null || Plan(levelModel) is not { } plan)
        {
            return;
        }

        DateTime now = notifications.GetUtcNow();
        notifications.SendNotification(
            NotificationManager.ProgressHelpNotificationEarlyId,
            Translate("notification.early.word.title", plan.EarlyWord),
            Translate("notification.early.word.body"),
            now.AddDays(1));
        notifications.SendNotification(
            NotificationManager.ProgressHelpNotificationLateId,
            Translate(plan.Hard ? "notification.late.hard.word.title" : "notification.late.easy.word.title", plan.LateWord),
            Translate(plan.Hard ? "notification.late.hard.word.body" : "notification.late.easy.word.body"),
            now.AddDays(3));
    }

    /// <summary>
    /// The words the reminders suggest, in upper case: the shortest unfound word early, and late
    /// the longest one when 5 or more are unfound (hard) or else the shortest; null when all are found.
    /// </summary>
    private static (string EarlyWord, string LateWord, bool Hard)? Plan(LevelModel levelModel)
    {
        List<WordModel> unfound = [.. levelModel.words.Where(w => !w.found)];
        if (unfound.Count == 0)
        {
            return null;
        }

        // A stable sort keeps the model's order among words of one length.
        List<WordModel> byLength = [.. unfound.OrderBy(w => w.word.Length)];
        // The level's own language decides the letters: Turkish "i" is "İ", not "I".
        string shortest = LanguageCultures.ToUpper(byLength[0].word, levelModel.language);
        bool hard = unfound.Count >= HardWordCount;
        return (shortest, hard ? LanguageCultures.ToUpper(byLength[^1].word, levelModel.language) : shortest, hard);
    }

    private static LevelModel? BuildProgressLevelModel(DataManager data)
    {
        int levelNo = data.GetInventoryValue(InventoryType.Level);
        string language = LanguageManager.InstanceOrNull?.GetSelectedLanguage() ?? "English";
        LevelData? levelData = LevelLoadHelper.LoadLevelData(language, GameMode.Progress, levelNo);
        if (levelData is null)
        {
            return null;
        }

        PlayData? playData = LevelFactory.FittingPlayData(data.GetPlayData(GameMode.Progress), language, levelData, levelNo);
        return new LevelFactory().Create(GameMode.Progress, language, levelData, playData, forceDisableCoins: true);
    }

    private static string Translate(string key, string? word = null)
    {
        string text = LocalizationManager.Translate(key);
        return word is null ? text : LocalizationManager.DecorateReplacements(text, [new TranslationReplacementTuple("word", word)]);
    }
}
