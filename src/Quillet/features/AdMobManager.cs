using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Platform;
using Quillet.Platform.Ads;
using Quillet.Scene;
using Quillet.Services;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>
/// Banner, interstitial and rewarded adverts. Every operation does nothing until the ad network
/// reports its initialisation. No-ads (read from the saved record) stops the banner and the
/// interstitials; rewarded adverts stay. Every callback of the network runs on the game's thread
/// during the next frame.
/// </summary>
public sealed class AdMobManager : RecordManager<AdMobManager>, IInterstitialAds
{
    private IAdNetwork? _network;
    private GameContext? _game;

    private PopupManager? _popups;
    private IQuestProgress? _quests;

    /// <summary>The manager node.</summary>
    public AdMobManager() : base(nameof(AdMobManager))
    {
        FoundAs<IInterstitialAds>();
    }

    /// <summary>The current banner, or none.</summary>
    public IAd? bannerView { get; private set; }

    /// <summary>The current interstitial advert, or none.</summary>
    public IAd? interstitial { get; private set; }

    /// <summary>The current rewarded advert, or none.</summary>
    public IAd? rewardedAd { get; private set; }

    /// <summary>When true, every request uses the network's test units instead of the production units.</summary>
    public bool useTestUnits { get; set; }

    /// <summary>Starts the ad network's initialisation; ready only in its callback. Without a network the manager never becomes ready.</summary>
    public override void Init()
    {
        _game = Context ?? GameContext.Current;
        // Popups and quests are absent from the store tests' smaller games of their own choosing.
        _popups = ManagerLookup.Optional<PopupManager>();
        _quests = ManagerLookup.Optional<IQuestProgress>();
        _network = _game?.Find<PlatformServices>()?.Ads;
        if (_network is null)
        {
            Log.Debug("[AdMobManager] no ad network");
            return;
        }

        _network.Initialize(() => OnMainThread(OnInitialized));
    }

    /// <summary>Creates and loads the banner from level 13 on, once; nothing with no-ads or before ready.</summary>
    public void ShowBanner()
    {
        if (!IsReady() || IsNoAds() || bannerView is not null || ShownLevel() < GameConfig.BANNER_LEVEL || _network is null)
        {
            return;
        }

        bannerView = _network.Create(AdKind.Banner, useTestUnits ? GameConfig.BANNER_TEST : GameConfig.BANNER_ADUNIT);
        bannerView.Load();
    }

    /// <summary>Replaces the interstitial with a fresh load; nothing with no-ads or before ready.</summary>
    public void RequestInterstitial()
    {
        if (!IsReady() || IsNoAds() || _network is null)
        {
            return;
        }

        interstitial?.Destroy();
        interstitial = _network.Create(AdKind.Interstitial, useTestUnits ? GameConfig.INTERSTITIAL_TEST : GameConfig.INTERSTITIAL_ADUNIT);
        interstitial.Load();
    }

    /// <summary>Shows the loaded interstitial from level 10 on; true when one was shown. The caller does not wait for it.</summary>
    public bool ShowInterstitial()
    {
        if (!IsReady() || IsNoAds() || ShownLevel() < GameConfig.INTERSTITIAL_LEVEL)
        {
            return false;
        }

        if (interstitial is not { IsLoaded: true } ad)
        {
            return false;
        }

        ad.Show();
        return true;
    }

    /// <summary>Loads a new rewarded advert, dropping the previous one; nothing before ready.</summary>
    public void RequestRewardedAd()
    {
        if (!IsReady() || _network is null)
        {
            return;
        }

        if (rewardedAd is { } previous)
        {
            previous.RewardEarned -= OnRewardEarnedRaised;
            previous.Closed -= OnRewardedClosedRaised;
        }

        IAd ad = _network.Create(AdKind.Rewarded, useTestUnits ? GameConfig.REWARDED_TEST : GameConfig.REWARDED_ADUNIT);
        ad.RewardEarned += OnRewardEarnedRaised;
        ad.Closed += OnRewardedClosedRaised;
        rewardedAd = ad;
        ad.Load();
    }

    /// <summary>Whether a rewarded advert has loaded and can be shown.</summary>
    public bool IsRewardedAdAvailable() => IsReady() && rewardedAd is { IsLoaded: true };

    /// <summary>Shows the rewarded advert when one is available.</summary>
    public void ShowRewardedAd()
    {
        if (IsRewardedAdAvailable())
        {
            rewardedAd!.Show();
        }
    }

    /// <summary>Removes the banner and the interstitial; later requests stop at the no-ads check.</summary>
    public void ActivateNoAds()
    {
        bannerView?.Destroy();
        bannerView = null;
        interstitial?.Destroy();
        interstitial = null;
    }

    private void OnInitialized()
    {
        SetReady();
        ShowBanner();
        RequestRewardedAd();
        Log.Debug("[AdMobManager] ad SDK ready");
    }

    private void OnRewardEarnedRaised() => OnMainThread(OnRewardEarned);

    private void OnRewardedClosedRaised() => OnMainThread(RequestRewardedAd);

    private void OnRewardEarned()
    {
        if (DataOrNull is not { } data)
        {
            return;
        }

        var reward = new InventoryData(InventoryType.Coin, GameConfig.REWARDED_AD_COINS);
        InventoryCommit commit = data.CommitToInventory(reward);
        // The reward flights belong to the screen on show, which may come after this manager.
        if (ManagerLookup.Optional<TweenManager>() is { } flights)
        {
            bool submitted = false;
            flights.CreateTween(reward, Vector2.Zero, () =>
            {
                if (!submitted)
                {
                    submitted = true;
                    data.SubmitToInventory(commit);
                }
            }, null, 1f);
        }
        else
        {
            data.SubmitToInventory(commit);
        }

        _quests?.ReportProgress(QuestType.WatchXAds, 1);
        data.Save();
        if (_popups is { } popups && popups.GetPopup<RewardedAdPopup>() is { } popup && popups.IsPopupVisible(popup))
        {
            popups.AnimateHidePopup(popup, null);
        }
    }

    private void OnMainThread(Action action)
    {
        if (_game is { } game)
        {
            game.MainThread.Post(action);
        }
        else
        {
            action();
        }
    }

    private bool IsNoAds() => DataOrNull?.IsNoAdsActive() ?? false;

    private int ShownLevel() => DataOrNull?.GetInventoryValue(InventoryType.Level) ?? 0;
}
