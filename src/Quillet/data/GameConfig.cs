namespace Quillet.Data;

/// <summary>
/// The game's tuning constants: unlock levels, prices, amounts, timings, event thresholds and
/// reward lists, plus the deployment settings (links, advert units, support address) read once
/// from "Settings/GameSettings.json" or from the file named by the QUILLET_SETTINGS variable.
/// </summary>
public static class GameConfig
{
    /// <summary>Environment variable naming a settings file that replaces the shipped one.</summary>
    public const string SETTINGS_VARIABLE = "QUILLET_SETTINGS";

    /// <summary>Level from which the hint button is available.</summary>
    public const int HINT_UNLOCK_LEVEL = 2;

    /// <summary>Level from which the dart button is available.</summary>
    public const int DART_UNLOCK_LEVEL = 20;

    /// <summary>Level from which the multiple-hint button is available.</summary>
    public const int MULTIPLE_HINT_UNLOCK_LEVEL = 48;

    /// <summary>Level from which the share-for-help button is available.</summary>
    public const int SHAREHELP_HINT_UNLOCK_LEVEL = 22;

    /// <summary>Level from which the daily puzzle is available.</summary>
    public const int DAILY_PUZZLE_UNLOCK_LEVEL = 13;

    /// <summary>Level from which the daily gift is available.</summary>
    public const int DAILY_GIFT_UNLOCK_LEVEL = 10;

    /// <summary>Level from which quests are available.</summary>
    public const int QUEST_UNLOCK_LEVEL = 50;

    /// <summary>Level from which weekly events are available.</summary>
    public const int WEEKLY_EVENT_UNLOCK_LEVEL = 85;

    /// <summary>First progress level that can be a coin level.</summary>
    public const int LETTER_COINS_LEVEL = 9;

    /// <summary>Level from which the banner advert is shown.</summary>
    public const int BANNER_LEVEL = 13;

    /// <summary>Level from which interstitial adverts are shown.</summary>
    public const int INTERSTITIAL_LEVEL = 10;

    /// <summary>Level from which the progress-help notification is scheduled.</summary>
    public const int PROGRESS_HELP_NOTIFICATION_LEVEL = 5;

    /// <summary>Progress level whose completion leads to the rating popup.</summary>
    public const int RATE_POPUP_LEVEL = 25;

    /// <summary>Level at which the welcome gift is offered.</summary>
    public const int WELCOME_GIFT_LEVEL = 12;

    /// <summary>Coins paid for one hint when none is in stock.</summary>
    public const int HINT_COIN_PRICE = 100;

    /// <summary>Coins paid for one dart when none is in stock.</summary>
    public const int DART_COIN_PRICE = 200;

    /// <summary>Coins paid for one multiple hint when none is in stock.</summary>
    public const int MULTIPLEHINT_COIN_PRICE = 300;

    /// <summary>Cells revealed by one multiple hint.</summary>
    public const int MULTIPLEHINT_AMOUNT = 5;

    /// <summary>Period of the coin levels from <see cref="LETTER_COINS_LEVEL"/> on.</summary>
    public const int LETTER_COINS_PER_LEVEL = 3;

    /// <summary>Coins paid when one coin cell is uncovered.</summary>
    public const int LETTER_COINS_AMOUNT = 1;

    /// <summary>Coins given for a watched rewarded advert.</summary>
    public const int REWARDED_AD_COINS = 25;

    /// <summary>Coins of the welcome gift.</summary>
    public const int WELCOME_GIFT_COINS = 420;

    /// <summary>Idle seconds before a booster button is reminded.</summary>
    public const int HINT_REMINDER_INTERVAL_SECONDS = 30;

    /// <summary>Local hour at which a new daily puzzle opens.</summary>
    public const int DAILY_PUZZLE_LOCALTIME_HOUR = 14;

    /// <summary>Local minute at which a new daily puzzle opens.</summary>
    public const int DAILY_PUZZLE_LOCALTIME_MINUTE = 0;

    /// <summary>Hours before the daily puzzle's end from which its remaining time is shown.</summary>
    public const int DAILY_PUZZLE_TIMER_HOUR_LEFT = 6;

    /// <summary>Candies for the first WordFind gift.</summary>
    public const int WORD_FIND_EVENT_GIFT1 = 30;

    /// <summary>Candies for the second WordFind gift.</summary>
    public const int WORD_FIND_EVENT_GIFT2 = 130;

    /// <summary>Candies for the third WordFind gift; collecting stops here.</summary>
    public const int WORD_FIND_EVENT_GIFT3 = 200;

    /// <summary>Flowers for the first LevelFinish gift.</summary>
    public const int LEVEL_FINISH_EVENT_GIFT1 = 10;

    /// <summary>Flowers for the second LevelFinish gift.</summary>
    public const int LEVEL_FINISH_EVENT_GIFT2 = 40;

    /// <summary>Flowers for the third LevelFinish gift; collecting stops here.</summary>
    public const int LEVEL_FINISH_EVENT_GIFT3 = 60;

    /// <summary>Gems for the first HintUse gift.</summary>
    public const int HINT_USE_EVENT_GIFT1 = 5;

    /// <summary>Gems for the second HintUse gift.</summary>
    public const int HINT_USE_EVENT_GIFT2 = 20;

    /// <summary>Gems for the third HintUse gift; collecting stops here.</summary>
    public const int HINT_USE_EVENT_GIFT3 = 30;

    /// <summary>Root node of the player records in the cloud database.</summary>
    public const string DATABASE_ROOT = "userlist";

    // Commits refer to these lists rather than copying them, so nothing may change them.

    /// <summary>First WordFind gift.</summary>
    public static readonly List<InventoryData> WORD_FIND_REWARD1 = Rewards(InventoryType.Coin, 20, InventoryType.Dart, 2, 30);

    /// <summary>Second WordFind gift.</summary>
    public static readonly List<InventoryData> WORD_FIND_REWARD2 = Rewards(InventoryType.Hint, 2, InventoryType.MultipleHint, 1, 50);

    /// <summary>Third WordFind gift.</summary>
    public static readonly List<InventoryData> WORD_FIND_REWARD3 = Rewards(InventoryType.Dart, 3, InventoryType.Coin, 250, 200);

    /// <summary>First LevelFinish gift.</summary>
    public static readonly List<InventoryData> LEVEL_FINISH_EVENT_REWARD1 = Rewards(InventoryType.Coin, 25, InventoryType.Hint, 2, 60);

    /// <summary>Second LevelFinish gift.</summary>
    public static readonly List<InventoryData> LEVEL_FINISH_EVENT_REWARD2 = Rewards(InventoryType.Dart, 2, InventoryType.MultipleHint, 1, 100);

    /// <summary>Third LevelFinish gift.</summary>
    public static readonly List<InventoryData> LEVEL_FINISH_EVENT_REWARD3 = Rewards(InventoryType.MultipleHint, 2, InventoryType.Coin, 250, 400);

    /// <summary>First HintUse gift.</summary>
    public static readonly List<InventoryData> HINT_USE_EVENT_REWARD1 = Rewards(InventoryType.Coin, 100, InventoryType.Hint, 1, 200);

    /// <summary>Second HintUse gift.</summary>
    public static readonly List<InventoryData> HINT_USE_EVENT_REWARD2 = Rewards(InventoryType.Dart, 2, InventoryType.MultipleHint, 2, 400);

    /// <summary>Third HintUse gift.</summary>
    public static readonly List<InventoryData> HINT_USE_EVENT_REWARD3 = Rewards(InventoryType.Hint, 6, InventoryType.Coin, 250, 1000);

    private static readonly Lazy<GameSettingsData> Settings = new(GameSettingsLoader.Load);

    /// <summary>Link to the privacy policy page.</summary>
    public static string PRIVACY_URL => Settings.Value.privacyUrl;

    /// <summary>Link to the terms of use page.</summary>
    public static string TERMS_URL => Settings.Value.termsUrl;

    /// <summary>The app's page in the store, where players rate it; a link this desktop can open (a phone store's app-scheme link would be refused).</summary>
    public static string RATE_URL => Settings.Value.rateUrl;

    /// <summary>Public web page of the app, appended to the share-for-help message.</summary>
    public static string SHARE_HELP_URL => Settings.Value.shareHelpUrl;

    /// <summary>Address that support and feedback mails go to.</summary>
    public static string SUPPORT_EMAIL => Settings.Value.supportEmail;

    /// <summary>Production banner unit.</summary>
    public static string BANNER_ADUNIT => Settings.Value.bannerAdUnit;

    /// <summary>Production interstitial unit.</summary>
    public static string INTERSTITIAL_ADUNIT => Settings.Value.interstitialAdUnit;

    /// <summary>Production rewarded unit.</summary>
    public static string REWARDED_ADUNIT => Settings.Value.rewardedAdUnit;

    /// <summary>Test banner unit.</summary>
    public static string BANNER_TEST => Settings.Value.bannerTest;

    /// <summary>Test interstitial unit.</summary>
    public static string INTERSTITIAL_TEST => Settings.Value.interstitialTest;

    /// <summary>Test rewarded unit.</summary>
    public static string REWARDED_TEST => Settings.Value.rewardedTest;

    private static List<InventoryData> Rewards(InventoryType first, int firstAmount, InventoryType second, int secondAmount, int wisdom) =>
        [new InventoryData(first, firstAmount), new InventoryData(second, secondAmount), new InventoryData(InventoryType.Wisdom, wisdom)];
}
