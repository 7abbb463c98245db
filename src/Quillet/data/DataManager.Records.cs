namespace Quillet.Data;

// Plain gets and sets of the saved record: no save, no notification. Sub-record getters return
// the record object itself; callers change it in place and then save.
public sealed partial class DataManager
{
    /// <summary>Completed tutorials.</summary>
    public TutorialData GetTutorialData() => Saved.tutorialData;

    /// <summary>Puts a new all-false tutorial record.</summary>
    public void ResetTutorialData() => Saved.tutorialData = new TutorialData();

    /// <summary>Sets the daily puzzle level.</summary>
    public void SetDailyPuzzleLevel(int dailyPuzzleLevel) => Saved.dailyPuzzleData.puzzleLevel = dailyPuzzleLevel;

    /// <summary>The daily puzzle level.</summary>
    public int GetDailyPuzzleLevel() => Saved.dailyPuzzleData.puzzleLevel;

    /// <summary>Sets whether the daily puzzle was started.</summary>
    public void SetDailyPuzzleStarted(bool value) => Saved.dailyPuzzleData.isStarted = value;

    /// <summary>Whether the daily puzzle was started.</summary>
    public bool IsDailyPuzzleStarted() => Saved.dailyPuzzleData.isStarted;

    /// <summary>Sets whether the daily puzzle was finished.</summary>
    public void SetDailyPuzzleFinished(bool value) => Saved.dailyPuzzleData.isFinished = value;

    /// <summary>Whether the daily puzzle was finished.</summary>
    public bool IsDailyPuzzleFinished() => Saved.dailyPuzzleData.isFinished;

    /// <summary>Sets when the daily puzzle opened.</summary>
    public void SetDailyPuzzleBeginTime(int time) => Saved.dailyPuzzleData.beginTime = time;

    /// <summary>When the daily puzzle opened.</summary>
    public int GetDailyPuzzleBeginTime() => Saved.dailyPuzzleData.beginTime;

    /// <summary>Time of the last daily gift claim.</summary>
    public int GetLastDailyGiftClaimTime() => Saved.lastDailyGiftClaimTime;

    /// <summary>Sets the time of the last daily gift claim.</summary>
    public void SetLastDailyGiftClaimTime(int time) => Saved.lastDailyGiftClaimTime = time;

    /// <summary>Whether adverts are removed.</summary>
    public bool IsNoAdsActive() => Saved.noAds;

    /// <summary>Removes adverts.</summary>
    public void SetNoAdsActive() => Saved.noAds = true;

    /// <summary>Brings adverts back.</summary>
    public void SetNoAdsDeactive() => Saved.noAds = false;

    /// <summary>Whether the welcome gift was handed out.</summary>
    public bool IsWelcomeGiftClaimed() => Saved.welcomeGiftClaimed;

    /// <summary>Marks the welcome gift handed out.</summary>
    public void SetWelcomeGiftClaimed() => Saved.welcomeGiftClaimed = true;

    /// <summary>Clears the welcome gift mark.</summary>
    public void ResetWelcomeGiftClaimed() => Saved.welcomeGiftClaimed = false;

    /// <summary>Running total of purchases.</summary>
    public int GetTotalPayment() => Saved.totalPayment;

    /// <summary>Adds to the running total of purchases.</summary>
    public void IncreaseTotalPayment(int amount) => Saved.totalPayment += amount;

    /// <summary>Shown and bought special offers.</summary>
    public SpecialOfferData GetSpecialOfferData() => Saved.specialOfferData;

    /// <summary>Replaces the special offer record.</summary>
    public void UpdateSpecialOfferData(SpecialOfferData specialOfferData) => Saved.specialOfferData = specialOfferData;

    /// <summary>Puts a new empty special offer record.</summary>
    public void ResetSpecialOfferData() => Saved.specialOfferData = new SpecialOfferData();

    /// <summary>The current weekly event.</summary>
    public WeeklyEventData GetWeeklyEventData() => Saved.weeklyEventData;

    /// <summary>Replaces the weekly event record.</summary>
    public void SetWeeklyEventData(WeeklyEventData data) => Saved.weeklyEventData = data;

    /// <summary>Puts a new default weekly event record.</summary>
    public void ResetWeeklyEventData() => Saved.weeklyEventData = new WeeklyEventData();

    /// <summary>HintUse reward track.</summary>
    public HintUseEventData GetHintUseEventData() => Saved.hintUseEventData;

    /// <summary>Replaces the HintUse reward track.</summary>
    public void SetHintUseEventData(HintUseEventData data) => Saved.hintUseEventData = data;

    /// <summary>Puts a new HintUse reward track at index 0.</summary>
    public void ResetHintUseEventData() => Saved.hintUseEventData = new HintUseEventData();

    /// <summary>WordFind reward track.</summary>
    public WordFindEventData GetWordFindEventData() => Saved.wordFindEventData;

    /// <summary>Replaces the WordFind reward track.</summary>
    public void SetUncrossedEventData(WordFindEventData data) => Saved.wordFindEventData = data;

    /// <summary>Puts a new WordFind reward track at index 0.</summary>
    public void ResetWordFindEventData() => Saved.wordFindEventData = new WordFindEventData();

    /// <summary>LevelFinish reward track.</summary>
    public LevelFinishEventData GetLevelFinishEventData() => Saved.levelFinishEventData;

    /// <summary>Replaces the LevelFinish reward track.</summary>
    public void SetLevelFinishEventData(LevelFinishEventData data) => Saved.levelFinishEventData = data;

    /// <summary>Puts a new LevelFinish reward track at index 0.</summary>
    public void ResetLevelFinishEventData() => Saved.levelFinishEventData = new LevelFinishEventData();

    /// <summary>Quest states; null after <see cref="ResetQuestData"/>.</summary>
    public QuestDataCollection? GetQuestsData() => Saved.questsData;

    /// <summary>Replaces the quest states.</summary>
    public void SetQuestsData(QuestDataCollection collection) => Saved.questsData = collection;

    /// <summary>Empties the quest slot.</summary>
    public void ResetQuestData() => Saved.questsData = null;

    /// <summary>The player's chosen language.</summary>
    public string GetLanguage() => Saved.language;

    /// <summary>Sets the player's chosen language.</summary>
    public void SetLanguage(string language) => Saved.language = language;

    /// <summary>Progress level at which the language was last changed.</summary>
    public int GetLanguageChangedLevel() => Saved.languageChangedLevel;

    /// <summary>Sets the progress level at which the language was last changed.</summary>
    public void SetLanguageChangedLevel(int level) => Saved.languageChangedLevel = level;
}
