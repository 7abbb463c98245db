/*
 * Runs the screen shown after a level: it pops the blocks in on a timeline, books what the level
 * earned, and leads on to the next level or home. AnimateShow stores the model and both reward
 * commits in fields, resets the blocks, and builds one sequence that ProgressVariant, DailyVariant
 * or its own short ending fills. The wisdom and level commits are submitted while that sequence is
 * being built, whereas the reward commits wait in their fields for the claim or return press. The
 * click handlers therefore depend on AnimateShow having run first, and they read the saved level
 * to decide where to go.
 */
using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Features;
using Quillet.Level;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Scene;

/// <summary>The results screen's timed sequences and its three ways on.</summary>
public sealed partial class ResultsUI
{
    /// <summary>
    /// Seconds a block takes to pop in or out. A callback placed at a start time plus Pop runs as
    /// that motion ends.
    /// </summary>
    private const float Pop = 0.3f;

    /// <summary>
    /// Shows the results of the level just finished: the <c>Progress</c> variant when
    /// levelCompleteCommits is given, the daily variant when dailyPuzzleCompleteCommits is, the
    /// <c>Repeat</c> variant otherwise. onCompleteCallback runs when the last button has appeared.
    /// </summary>
    public void AnimateShow(LevelCompleteCommits? levelCompleteCommits, DailyPuzzleCompleteCommits? dailyPuzzleCompleteCommits, Action? onCompleteCallback)
    {
        Show();
        _model = _services?.Flow.GetLevelModel();
        _levelSetRewardsCommit = levelCompleteCommits?.levelSetRewardsCommit;
        _dailyPuzzleRewardsCommit = dailyPuzzleCompleteCommits?.rewardsCommit;
        playButton.Interactable = false;
        returnButton.Interactable = false;
        rewardClaimButton.Interactable = false;

        // ProgressVariant holds this listener and resumes it from a callback at 1.5 s. If that
        // sequence was killed earlier, the callback never ran, so the counter is released here
        // before it is refreshed.
        wisdomView.ResumeInventoryListener();
        wisdomView.Refresh();
        wisdomInfoText.Text = SceneText.Get("results.wisdom.info");

        int levelNo = _model?.levelNo ?? 0;
        titleText.Text = SceneText.Get("results.title.progress", new TranslationReplacementTuple("level", Number(levelNo)));
        // The daily title replaces the numbered one only without level commits. If both commits
        // are passed, the progress variant wins, here and in the branches below.
        if (levelCompleteCommits is null && dailyPuzzleCompleteCommits is not null)
        {
            titleText.Text = SceneText.Get("results.title.daily");
        }

        // All blocks start at zero scale, and the sequence grows back only those its variant uses.
        foreach (var block in Blocks())
        {
            block.LocalScale = Vector2.Zero;
        }
        // Only the variant's own button may take presses: a shrunk block still covers its spot.
        bool progress = levelCompleteCommits is not null;
        // A level that also completes its set offers the claim button instead of play, since its
        // rewards must be collected before moving on.
        playButtonRT.Active = progress && _levelSetRewardsCommit is null;
        rewardClaimButtonRT.Active = progress && _levelSetRewardsCommit is not null;
        returnButtonRT.Active = !progress;
        rewardSliderRT.Active = progress;
        rewardBoxRT.Active = progress || dailyPuzzleCompleteCommits is not null;
        rewardsControllerRT.Active = _levelSetRewardsCommit is not null || dailyPuzzleCompleteCommits is not null;
        MaterialReferences.Current(MaterialRefTypes.SliderGradientLevelSet).ApplyTo(rewardSlider.Fill);

        // A sequence left from an earlier show would go on scaling the same blocks and could
        // enable a button too soon.
        _sequence?.Kill();
        var seq = Tweens.Sequence();
        seq.Insert(0f, titleRT.ScaleTo(1f, Pop).SetEase(Ease.OutBack));
        // The progress variant stops at 0.9 to leave room for a second swell to 1 at 1.2 s, when
        // the wisdom counter rises. The daily variant goes straight to full size.
        float w = levelCompleteCommits is null && dailyPuzzleCompleteCommits is not null ? 1f : 0.9f;
        seq.Insert(0.4f, wisdomRT.ScaleTo(w, Pop).SetEase(Ease.OutBack));

        if (levelCompleteCommits is not null)
        {
            ProgressVariant(seq, levelCompleteCommits, levelNo, onCompleteCallback);
        }
        else if (dailyPuzzleCompleteCommits is not null)
        {
            DailyVariant(seq, dailyPuzzleCompleteCommits, onCompleteCallback);
        }
        else
        {
            giftboxImage.Texture = GiftBox(GiftBoxIndex.ForLevelSet(Data, SpriteReferences.Instance?.giftBoxSprites.Count ?? 0));
            // Appended rather than inserted at a fixed time, so the button follows the title and
            // wisdom pops, the later of which ends at 0.4 + 0.3 = 0.7 s.
            seq.Append(returnButtonRT.ScaleTo(1f, Pop).SetEase(Ease.OutBack));
            seq.AppendCallback(() =>
            {
                returnButton.Interactable = true;
                onCompleteCallback?.Invoke();
            });
        }
        // Unscaled time keeps the screen moving when game time is slowed or stopped, as do the
        // unscaled delayed calls further down.
        seq.SetUnscaled();
        _sequence = seq;
    }

    /// <summary>
    /// Books the wisdom and level commits at once, then lays out the animation that shows them. The
    /// order matters: the gift box is picked before either commit is submitted, and the next level
    /// is read after the level commit.
    /// </summary>
    private void ProgressVariant(Sequence seq, LevelCompleteCommits commits, int levelNo, Action? onComplete)
    {
        var data = Data;
        int boxes = SpriteReferences.Instance?.giftBoxSprites.Count ?? 0;
        giftboxImage.Texture = GiftBox(GiftBoxIndex.ForLevelSet(data, boxes));

        // This screen counts the level's own wisdom at its moment; later wisdom counts by itself.
        wisdomView.HoldInventoryListener();
        data?.SubmitToInventory(commits.wisdomCommit);
        // The total is read after the submission, so the achievement report includes the new
        // wisdom. Without data, the amount on show is used.
        int newWisdom = data?.GetInventoryValue(InventoryType.Wisdom) ?? wisdomView.amountSet;
        _services?.Achievements.ReportWisdom(newWisdom);

        data?.SubmitToInventory(commits.levelCommit);
        int next = data?.GetInventoryValue(InventoryType.Level) ?? levelNo + 1;
        playButtonText.Text = SceneText.Get("results.play.button", new TranslationReplacementTuple("level", Number(next)));

        var chapters = _services?.Chapters;
        var s = chapters?.GetLevelSet(GameMode.Progress, levelNo) ?? new LevelSetData();
        var t = chapters?.GetLevelSet(GameMode.Progress, next) ?? new LevelSetData();
        // Sets match if they are the same object or have the same range. The levelCount test stops
        // two separate empty sets, such as the fallbacks above, from passing as one.
        bool sameSet = ReferenceEquals(s, t) || (s.levelCount > 0 && s.startLevelNo == t.startLevelNo && s.endLevelNo == t.endLevelNo);
        // For example, finishing level 13 of a five-level set that starts at 11 gives 2 done and 2
        // remaining, and the bar runs from 0.4 to 0.6. Finishing level 15, with the next level in
        // another set, runs it from 0.8 to 1.
        Progress = ResultsProgress.Compute(levelNo, s.startLevelNo, s.levelCount, sameSet, t.levelCount);

        if (_levelSetRewardsCommit is { } rewards)
        {
            rewardsController.Init(rewards.GetInventoryDataList());
            progressInfoTextRT.Active = false;
        }
        else
        {
            rewardsController.Clear();
            progressInfoTextRT.Active = true;
        }
        progressInfoText.Text = Progress.RemainingKey is { } key
            ? SceneText.Get(key, new TranslationReplacementTuple("remaining", Number(Progress.Remaining)))
            : string.Empty;
        // The bar waits at its old fraction, so the tween at 1.6 s starts without a jump.
        rewardSlider.Value = Progress.StartFraction;

        seq.Insert(0.8f, rewardSliderRT.ScaleTo(1f, Pop).SetEase(Ease.OutBack));
        seq.Insert(0.8f, rewardBoxRT.ScaleTo(1f, Pop).SetEase(Ease.OutBack));
        seq.Insert(1.2f, wisdomRT.ScaleTo(1f, 0.5f).SetEase(Ease.InSine));
        seq.Insert(1.2f, wisdomView.AnimateIncrease(0.3f));
        // 1.5 s is the counter's start at 1.2 plus the 0.3 given to AnimateIncrease. The exact
        // amount is set before the listener is released.
        seq.InsertCallback(1.5f, () =>
        {
            wisdomView.Refresh();
            wisdomView.ResumeInventoryListener();
        });
        seq.Insert(1.6f, Tweens.Value(Progress.StartFraction, Progress.EndFraction, 0.3f, v => rewardSlider.Value = v));

        // With set rewards, the bar shrinks while the gift box moves to the middle and grows. At
        // 2.8 s the box vanishes and the rewards pop up in its stead.
        if (_levelSetRewardsCommit is not null)
        {
            seq.Insert(2.0f, rewardSliderRT.ScaleTo(0f, Pop));
            seq.Insert(2.0f, rewardBoxRT.LocalMoveX(0f, Pop));
            seq.Insert(2.0f, rewardBoxRT.ScaleTo(1.8f, Pop));
            seq.InsertCallback(2.8f, () => _services?.Audio?.PlaySound("reward"));
            seq.Insert(2.8f, rewardBoxRT.ScaleTo(0f, Pop));
            // The box is moved back only once it has shrunk to nothing, so the jump is not seen
            // and the next show finds it at home.
            seq.InsertCallback(2.8f + Pop, () => rewardBoxRT.LocalPosition = GiftBoxHome);
            seq.Insert(2.8f, rewardsControllerRT.ScaleTo(1f, Pop).SetEase(Ease.OutBack));
            seq.InsertCallback(3.6f, () => { });
            seq.Insert(3.6f, rewardClaimButtonRT.ScaleTo(1f, Pop).SetEase(Ease.OutBack));
            // The button takes presses from 3.9 s, when it has fully appeared, and the caller is
            // told at the same moment.
            seq.InsertCallback(3.6f + Pop, () =>
            {
                rewardClaimButton.Interactable = true;
                onComplete?.Invoke();
            });
        }
        else
        {
            seq.Insert(2.0f, progressInfoTextRT.ScaleTo(1f, Pop).SetEase(Ease.OutBack));
            seq.Insert(2.4f, playButtonRT.ScaleTo(1f, Pop).SetEase(Ease.OutBack));
            seq.InsertCallback(2.4f + Pop, () =>
            {
                playButton.Interactable = true;
                onComplete?.Invoke();
            });
        }
    }

    /// <summary>
    /// Needs no bar or level commit: the box opens into the rewards, then the return button appears
    /// and is enabled at 3.1 s.
    /// </summary>
    private void DailyVariant(Sequence seq, DailyPuzzleCompleteCommits commits, Action? onComplete)
    {
        var data = Data;
        int boxes = SpriteReferences.Instance?.giftBoxSprites.Count ?? 0;
        giftboxImage.Texture = GiftBox(GiftBoxIndex.ForDailyPuzzle(data, _model?.levelNo ?? 0, boxes));
        rewardsController.Init(commits.rewardsCommit.GetInventoryDataList());
        // Coins for extra words are booked right away, unlike rewardsCommit, which
        // OnReturnButtonClick submits.
        if (commits.otherWordsCoinCommit is { } coins)
        {
            data?.SubmitToInventory(coins);
        }
        progressInfoTextRT.Active = false;
        // The box starts in the middle at the rewards' height, so they seem to come out of it. It
        // goes home at 2.3 s, once it is invisible.
        rewardBoxRT.LocalPosition = new Vector2(0f, rewardsControllerRT.LocalPosition.Y);
        seq.Insert(1.2f, rewardBoxRT.ScaleTo(1.8f, Pop));
        seq.InsertCallback(2.0f, () => _services?.Audio?.PlaySound("reward"));
        seq.Insert(2.0f, rewardBoxRT.ScaleTo(0f, Pop));
        seq.InsertCallback(2.0f + Pop, () => rewardBoxRT.LocalPosition = GiftBoxHome);
        seq.Insert(2.0f, rewardsControllerRT.ScaleTo(1f, Pop).SetEase(Ease.OutBack));
        seq.Insert(2.8f, returnButtonRT.ScaleTo(1f, Pop).SetEase(Ease.OutBack));
        seq.InsertCallback(2.8f + Pop, () =>
        {
            returnButton.Interactable = true;
            onComplete?.Invoke();
        });
    }

    /// <summary>Next level, or home when the content ends.</summary>
    public void OnPlayButtonClick()
    {
        playButton.Interactable = false;
        // ProgressVariant has already submitted the level commit, so this is the level to play
        // next and level - 1 is the one just finished. A saved level of 4 logs
        // Funnel_NextButtonClick3, and logging stops after 5.
        int level = Data?.GetInventoryValue(InventoryType.Level) ?? 1;
        if (level - 1 <= 5)
        {
            _services?.Log.Log("Funnel_NextButtonClick" + Number(level - 1));
        }
        if (!LevelExists(level))
        {
            ShowAdAndMoveToIntro(0f);
        }
        else
        {
            ShowAdAndMoveToNextLevel();
        }
    }

    /// <summary>Flies the level-set rewards to their counters, then moves on to the next set.</summary>
    public void OnRewardClaimButtonClick()
    {
        rewardClaimButton.Interactable = false;
        var flights = _services?.Flights;
        var commit = _levelSetRewardsCommit;
        bool submitted = false;
        // Submits the whole reward commit, at most once. Only the coin flight carries this
        // callback, so the hint and wisdom flights are purely visual.
        void Submit()
        {
            if (!submitted && commit is not null)
            {
                submitted = true;
                Data?.SubmitToInventory(commit);
            }
        }
        if (rewardsController.GetRewardItem(InventoryType.Coin) is { } coin && coin.GetInventoryData() is { } coinData)
        {
            flights?.CreateTween(coinData, coin.WorldPosition, Submit, null, 1f);
        }
        else
        {
            // A reward list without coins still has to reach the shown counters.
            Submit();
        }
        if (rewardsController.GetRewardItem(InventoryType.Hint) is { } hint && hint.GetInventoryData() is { } hintData)
        {
            flights?.CreateTween(hintData, hint.WorldPosition, null, null, 1f);
        }
        if (rewardsController.GetRewardItem(InventoryType.Wisdom) is { } wisdom)
        {
            flights?.CreateTween(new InventoryData(InventoryType.Wisdom, 1), wisdom.WorldPosition, null, null, 1f);
        }
        // Hidden only after the flights above have taken their start positions from the reward
        // items.
        rewardClaimButtonRT.LocalScale = Vector2.Zero;
        rewardsControllerRT.LocalScale = Vector2.Zero;
        Tweens.DelayedCall(2.5f, () =>
        {
            Hide();
            int next = Data?.GetInventoryValue(InventoryType.Level) ?? 1;
            var popups = _services?.Popups;
            // The saved level is already one past the finished one, hence the + 1. This path skips
            // the advert and moves on from the close callback, which is set before the popup is
            // shown.
            if (next == GameConfig.RATE_POPUP_LEVEL + 1 && popups?.GetPopup<RatePopup>() is { } rate)
            {
                // The rating prompt comes once, right after the set that ends at the rating level.
                rate.SetCloseCallback(() =>
                {
                    _services?.Background?.AnimateLevelSetChange(next, () => { });
                    MoveWithoutAdsToNextLevel();
                });
                popups.ShowPopup(nameof(RatePopup));
                _services?.Log.Log("RatePopupShown");
                return;
            }
            _services?.Background?.AnimateLevelSetChange(next, () => { });
            ShowAdAndMoveToNextLevel();
        }, unscaled: true);
    }

    /// <summary>Home from a daily puzzle (after its reward flights) or a replayed level.</summary>
    public void OnReturnButtonClick()
    {
        returnButton.Interactable = false;
        if (_dailyPuzzleRewardsCommit is { } commit)
        {
            var flights = _services?.Flights;
            bool submitted = false;
            bool moved = false;
            // The flights share First and All, so the flags let the commit be submitted once and
            // the move home start once, however many flights call them.
            void First()
            {
                if (!submitted)
                {
                    submitted = true;
                    Data?.SubmitToInventory(commit);
                }
            }
            void All()
            {
                if (!moved)
                {
                    moved = true;
                    ShowAdAndMoveToIntro(0.5f);
                }
            }
            bool any = false;
            foreach (var type in new[] { InventoryType.Coin, InventoryType.Hint, InventoryType.Wisdom })
            {
                if (rewardsController.GetRewardItem(type) is { } item && item.GetInventoryData() is { } d && flights is not null)
                {
                    any = true;
                    flights.CreateTween(type == InventoryType.Wisdom ? new InventoryData(InventoryType.Wisdom, 1) : d, item.WorldPosition, First, All, 1f);
                }
            }
            // With nothing to fly, no flight would call back, so both steps run here directly.
            if (!any)
            {
                First();
                All();
            }
        }
        else
        {
            ShowAdAndMoveToIntro(0f);
        }
        returnButtonRT.LocalScale = Vector2.Zero;
        rewardsControllerRT.LocalScale = Vector2.Zero;
    }

    /// <summary>After a delay, home.</summary>
    public void ShowAdAndMoveToIntro(float delay)
    {
        void Go()
        {
            // The advert decides for itself whether it shows; the game moves on either way.
            _services?.Ads.ShowInterstitial();
            _services?.Flow.BackToIntro();
        }
        // Zero or less runs within the same call, without waiting for a timer.
        if (delay <= 0f)
        {
            Go();
        }
        else
        {
            Tweens.DelayedCall(delay, Go, unscaled: true);
        }
    }

    /// <summary>The next progression level.</summary>
    public void ShowAdAndMoveToNextLevel()
    {
        _services?.Ads.ShowInterstitial();
        MoveWithoutAdsToNextLevel();
    }

    /// <summary>The next progression level, without an advert.</summary>
    public void MoveWithoutAdsToNextLevel()
    {
        int level = Data?.GetInventoryValue(InventoryType.Level) ?? 1;
        _services?.Flow.StartLevel(GameMode.Progress, level);
    }

    /// <summary>
    /// Looks for the level's resource, for example Levels/en/Progress/Level-12. With no context or
    /// language it answers true, so the play button leads to the next level rather than home.
    /// </summary>
    private bool LevelExists(int levelNo)
    {
        var language = _model?.language;
        if (Context is not { } ctx || string.IsNullOrEmpty(language))
        {
            return true;
        }
        return ctx.Resources.Exists("Levels/" + language + "/Progress/Level-" + Number(levelNo));
    }

    /// <summary>
    /// Gives null when there are no sprite references or the index is out of range: with 6 boxes, 0
    /// to 5 are valid.
    /// </summary>
    private static Engine.Rendering.Texture? GiftBox(int index)
    {
        var refs = SpriteReferences.Instance;
        return refs is null || index < 0 || index >= refs.giftBoxSprites.Count ? null : refs.GetGiftboxSprite(index);
    }

    /// <summary>
    /// Culture-independent, because the result also goes into resource paths and log names that
    /// must not vary with the player's locale.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
