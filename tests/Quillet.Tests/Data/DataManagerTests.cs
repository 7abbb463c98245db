/*
 * Tests DataManager against an in-memory store, centred on the two copies of the record it holds:
 * one that the game reads and one that is written out. CommitToInventory changes the written copy
 * at once, SubmitToInventory later brings the game's copy level and notifies listeners, and
 * ForceAdd does both together. Loaded prepares a manager from stored text, and SavedRecord saves
 * and parses the result, so the two copies can be compared at any step. The remaining tests cover
 * play data slots, loading and failure, reloading, sign-out and the plain setters.
 */
using Quillet.Data;
using Quillet.Engine;
using Quillet.Level;

namespace Quillet.Tests.Data;

public sealed class DataManagerTests
{
    /// <summary>
    /// Logs changes into a list that several listeners may share. The optional name and order list
    /// record who was called, which the change tuples alone cannot show.
    /// </summary>
    private sealed class RecordingListener(List<(InventoryType, int, int)> calls, string? name = null, List<string>? order = null) : IInventoryListener
    {
        public void InventoryChanged(InventoryType type, int oldValue, int newValue)
        {
            calls.Add((type, oldValue, newValue));
            if (name is not null)
            {
                order?.Add(name);
            }
        }
    }

    private readonly InMemoryRecordStore _store = new();
    private readonly List<(InventoryType, int, int)> _calls = [];
    private readonly DataManager _manager = new();

    /// <summary>
    /// Writes a prepared record as text and lets Init read it back, so the manager starts from
    /// parsed data rather than from the object the test edited. The listener is added after Init,
    /// and _calls therefore holds just what the test itself causes.
    /// </summary>
    private DataManager Loaded(Action<DataModel>? prepare = null)
    {
        var record = new DataModel();
        prepare?.Invoke(record);
        _store.Text = RecordText.Write(record);
        _manager.Init(new InMemoryDataLoader(_store), new InMemoryDataSaver(_store));
        _manager.ListenInventoryChange(new RecordingListener(_calls));
        return _manager;
    }

    /// <summary>
    /// Performs a real save and parses the stored text, so it sees what would survive a restart. It
    /// also counts as a save, so checks on SaveCount must come before it.
    /// </summary>
    private DataModel SavedRecord()
    {
        _manager.Save();
        return RecordText.ReadDataModel(_store.Text!);
    }

    [Fact]
    public void CommitChangesOnlyTheSavedRecordUntilSubmitted()
    {
        DataManager manager = Loaded(r => r.SetInventoryValue(InventoryType.Coin, 100));

        InventoryCommit commit = manager.CommitToInventory(new InventoryData(InventoryType.Coin, 25));

        // Between commit and submit the copies differ: the game still sees 100 while the saved
        // record already holds 100 + 25 = 125. A crash in between would not lose the reward.
        Assert.Equal(100, manager.GetInventoryValue(InventoryType.Coin));
        Assert.Equal(125, SavedRecord().GetInventoryValue(InventoryType.Coin));
        Assert.Empty(_calls);

        manager.SubmitToInventory(commit);

        Assert.Equal([(InventoryType.Coin, 100, 125)], _calls);
        Assert.Equal(125, manager.GetInventoryValue(InventoryType.Coin));
        // Submitting must not add the amount to the saved record again, which would give 150.
        Assert.Equal(125, SavedRecord().GetInventoryValue(InventoryType.Coin));
    }

    [Fact]
    public void ListCommitNotifiesPerItemInOrderAndRefersToTheList()
    {
        DataManager manager = Loaded();
        List<InventoryData> rewards =
        [
            new(InventoryType.Coin, 20), new(InventoryType.Dart, 2), new(InventoryType.Coin, 5),
        ];

        InventoryCommit commit = manager.CommitToInventory(rewards);

        // The commit holds the caller's list itself, not a copy, so the list should not be altered
        // between commit and submit.
        Assert.Same(rewards, commit.GetInventoryDataList());
        Assert.Equal(325, SavedRecord().GetInventoryValue(InventoryType.Coin));
        manager.SubmitToInventory(commit);
        // Items are applied one after another, not summed by type: from the default 300, coins go
        // to 320 and then 325, with the dart change from 2 to 4 reported in between.
        Assert.Equal([(InventoryType.Coin, 300, 320), (InventoryType.Dart, 2, 4), (InventoryType.Coin, 320, 325)], _calls);
    }

    [Fact]
    public void SubmittingAForeignCommitFailsAndChangesNothing()
    {
        DataManager manager = Loaded();
        // Constructed directly instead of through CommitToInventory, so this manager has never
        // issued it.
        var foreign = new InventoryCommit(new InventoryData(InventoryType.Hint, 1));

        InvalidOperationException e = Assert.Throws<InvalidOperationException>(() => manager.SubmitToInventory(foreign));

        Assert.Equal("Cannot find commit! " + foreign.id + "\nHint 1\n", e.Message);
        Assert.Equal(2, manager.GetInventoryValue(InventoryType.Hint));
        Assert.Empty(_calls);
    }

    [Fact]
    public void ACommitIssuedByAnotherManagerIsRefused()
    {
        DataManager manager = Loaded();
        var store = new InMemoryRecordStore { Text = RecordText.Write(new DataModel()) };
        var second = new DataManager();
        second.Init(new InMemoryDataLoader(store), new InMemoryDataSaver(store));
        // A properly issued commit, but from another manager with its own store; being valid
        // elsewhere is not enough.
        InventoryCommit other = second.CommitToInventory(new InventoryData(InventoryType.Hint, 1));

        Assert.Throws<InvalidOperationException>(() => manager.SubmitToInventory(other));
        Assert.Empty(_calls);
    }

    [Fact]
    public void TheManagerKeepsNoIssuedCommitAlive()
    {
        DataManager manager = Loaded();
        WeakReference[] issued = IssueAndForget(manager, 1000);

        // The second collection picks up objects that were still held for their finalizers during
        // the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.DoesNotContain(issued, w => w.IsAlive);
        // The default 2 hints plus 1000 commits of 1: the amounts reached the saved record at
        // commit time and do not depend on the commit objects staying alive.
        Assert.Equal(2 + 1000, SavedRecord().GetInventoryValue(InventoryType.Hint));
    }

    /// <summary>
    /// Kept out of line so that no reference to a commit lingers in the test method's own frame and
    /// keeps it alive. ToArray runs the commits here and now, instead of lazily in the caller.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference[] IssueAndForget(DataManager manager, int count) =>
        Enumerable.Range(0, count).Select(_ => new WeakReference(manager.CommitToInventory(new InventoryData(InventoryType.Hint, 1)))).ToArray();

    [Fact]
    public void CommitsHaveGrowingIdsAndATextForm()
    {
        var first = new InventoryCommit([new InventoryData(InventoryType.Coin, 20), new InventoryData(InventoryType.Candy, -3)]);
        var second = new InventoryCommit(new InventoryData(InventoryType.Gem, 1));

        // Ids are compared by order and not by value, because the generator is static and other
        // tests may have advanced it.
        Assert.True(second.id > first.id);
        Assert.True(InventoryCommit.IdGenerator > second.id);
        Assert.Equal(first.id + "\nCoin 20\nCandy -3\n", first.ToString());
    }

    [Fact]
    public void ForceAddChangesBothCopiesClampedAndAlwaysNotifies()
    {
        DataManager manager = Loaded(r => r.SetInventoryValue(InventoryType.Coin, 60));

        // 60 - 100 would be -40 and is clamped to 0. The next call takes 1 from 0 and changes
        // nothing, yet listeners are still told, with old and new value both 0.
        manager.ForceAdd(new InventoryData(InventoryType.Coin, -100));
        manager.ForceAdd(new InventoryData(InventoryType.Coin, -1));

        Assert.Equal([(InventoryType.Coin, 60, 0), (InventoryType.Coin, 0, 0)], _calls);
        Assert.Equal(0, manager.GetInventoryValue(InventoryType.Coin));
        Assert.Equal(0, SavedRecord().GetInventoryValue(InventoryType.Coin));
    }

    [Fact]
    public void ListenersHearInRegistrationOrderAndUnlistenRemovesTheFirstOnly()
    {
        DataManager manager = Loaded();
        var order = new List<string>();
        var a = new RecordingListener(_calls, "a", order);
        var b = new RecordingListener(_calls, "b", order);
        manager.ListenInventoryChange(a);
        manager.ListenInventoryChange(b);
        manager.ListenInventoryChange(a);

        manager.NotifyInventoryChange(InventoryType.Wisdom, 1, 2);
        manager.UnlistenInventoryChange(a);
        manager.NotifyInventoryChange(InventoryType.Wisdom, 2, 3);

        // The first notification reaches a, b, a. Removing a drops its earlier registration, so
        // the second reaches b, a. The listener added by Loaded has no name and leaves no entry
        // here.
        Assert.Equal(["a", "b", "a", "b", "a"], order);
    }

    /// <summary>
    /// The value 7 is not one of the named modes and reads the progress slot.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Progress, "progress")]
    [InlineData(GameMode.Repeat, "repeat")]
    [InlineData(GameMode.Daily, "daily")]
    [InlineData((GameMode)7, "progress")]
    public void PlayDataSlotsFollowTheMode(GameMode mode, string expected)
    {
        DataManager manager = Loaded(r =>
        {
            r.progressPlayData!.language = "progress";
            r.repeatPlayData!.language = "repeat";
            r.dailyPlayData!.language = "daily";
        });

        Assert.Equal(expected, manager.GetPlayData(mode)!.language);
    }

    [Fact]
    public void UpdatedPlayDataRefersToTheModelSoLaterChangesAreSaved()
    {
        DataManager manager = Loaded();
        manager.ResetPlayData();
        // The word SEA gives three letters, so revealing index 2 later marks the A and leaves S
        // and E hidden.
        var content = new LevelData { levelNo = 12, version = 2, words = [new WordData { word = "SEA" }], otherWords = ["AS"] };
        LevelModel model = new LevelFactory().Create(GameMode.Daily, "English", content, null, false);
        model.levelNo = 12;
        model.gameMode = GameMode.Daily;
        model.wisdom = 1;

        manager.UpdatePlayData(model);
        // These edits come after UpdatePlayData on purpose: the slot shares the model's letters
        // and words, so the next save picks them up without another update.
        model.letters[2].SetState(LetterState.Revealed);
        model.otherWords[0].found = true;
        DataModel saved = SavedRecord();

        PlayData slot = saved.dailyPlayData!;
        Assert.Equal((12, 2, 1, "English"), (slot.levelNo, slot.version, slot.wisdom, slot.language));
        Assert.Equal([LetterState.Hidden, LetterState.Hidden, LetterState.Revealed], slot.letters!.Select(c => c.GetState()));
        Assert.True(slot.otherWords![0].found);
        Assert.Equal(-1, saved.progressPlayData!.levelNo);
        Assert.Same(model.letters, manager.GetPlayData(GameMode.Daily)!.letters);

        // Unlike reading, writing under an unknown mode does not fall back to progress: that slot
        // does not receive the model.
        manager.UpdatePlayData((GameMode)9, model);
        Assert.Null(manager.GetPlayData(GameMode.Progress));
    }

    [Fact]
    public void InitIsReadyOnlyOnceTheRecordArrives()
    {
        var game = new GameContext(new ManualClock());
        var sink = new CapturingLogSink();
        game.Logger.AddSink(sink);
        using (game.MakeCurrent())
        {
            var manager = new DataManager();
            // Holding the load separates the call to Init from the arrival of the record, so the
            // not-ready state in between can be observed.
            _store.HoldLoads = true;
            manager.Init(new InMemoryDataLoader(_store), new InMemoryDataSaver(_store));
            Assert.False(manager.IsReady());

            _store.ReleaseLoads();

            Assert.True(manager.IsReady());
            Assert.Same(manager, DataManager.Instance);
            Assert.Contains("[Quillet.Data.DataManager] init complete", sink.Messages(LogLevel.Debug));
            Assert.Equal(300, manager.GetInventoryValue(InventoryType.Coin));
        }
    }

    [Fact]
    public void FailedReadKeepsTheManagerWaitingAndTheCopiesUntouched()
    {
        var game = new GameContext(new ManualClock());
        var sink = new CapturingLogSink();
        game.Logger.AddSink(sink);
        using (game.MakeCurrent())
        {
            var manager = new DataManager();
            _store.FailReads = true;
            manager.Init(new InMemoryDataLoader(_store), new InMemoryDataSaver(_store));

            Assert.False(manager.IsReady());
            // Before a record has arrived, reading throws instead of returning a default that
            // could be mistaken for the player's real amount.
            Assert.Throws<InvalidOperationException>(() => manager.GetInventoryValue(InventoryType.Coin));
            Assert.Contains(sink.Messages(LogLevel.Error), m => m.Contains("could not be loaded", StringComparison.Ordinal));

            _store.FailReads = false;
            _store.Text = RecordText.Write(new DataModel { language = "Français" });
            bool failed = false;
            manager.Load(() => { }, () => failed = true);
            Assert.False(failed);
            Assert.Equal("Français", manager.GetLanguage());
            // Neither the failed read nor the successful retry may save, since writing after a
            // failed read could replace the stored record with defaults.
            Assert.Equal(0, _store.SaveCount);
        }
    }

    [Fact]
    public void ReloadReplacesBothCopiesAndKeepsIssuedCommits()
    {
        DataManager manager = Loaded();
        // Adds 10 to the saved copy, which the reload then replaces with 7 coins. The commit
        // itself stays valid, so submitting it takes the game's copy from 7 to 17 while the saved
        // record remains at 7.
        InventoryCommit pending = manager.CommitToInventory(new InventoryData(InventoryType.Coin, 10));
        var other = new DataModel();
        other.SetInventoryValue(InventoryType.Coin, 7);
        _store.Text = RecordText.Write(other);

        manager.Load(() => { });
        manager.SubmitToInventory(pending);

        Assert.Equal([(InventoryType.Coin, 7, 17)], _calls);
        Assert.Equal(7, SavedRecord().GetInventoryValue(InventoryType.Coin));
    }

    [Fact]
    public void SignOutCopiesAndResetReplaceTheRecords()
    {
        DataManager manager = Loaded(r => r.SetInventoryValue(InventoryType.Level, 55));
        DataModel before = manager.GetPreSignOutDataModel();
        manager.ForceAdd(new InventoryData(InventoryType.Level, 1));
        // The sign-out copy is detached from the manager, so raising the level to 56 afterwards
        // leaves it at 55.
        Assert.Equal(55, before.GetInventoryValue(InventoryType.Level));

        manager.SetDataAfterSignOut(before);
        Assert.Equal(55, manager.GetInventoryValue(InventoryType.Level));
        // The record handed in is adopted rather than cloned, at least for its tutorial data: the
        // manager returns the very same object.
        Assert.Same(before.tutorialData, manager.GetTutorialData());

        manager.ResetAllData();
        Assert.Equal(1, manager.GetInventoryValue(InventoryType.Level));
        Assert.Equal(1, SavedRecord().GetInventoryValue(InventoryType.Level));
        Assert.Throws<InvalidOperationException>(manager.FireException);
    }

    [Fact]
    public void PlainSettersWriteTheSavedRecordWithoutSaving()
    {
        DataManager manager = Loaded();
        manager.SetUncrossedEventData(new WordFindEventData { claimedRewardIndex = 2 });
        manager.SetDailyPuzzleLevel(4);
        manager.SetDailyPuzzleStarted(true);
        manager.SetNoAdsActive();
        manager.SetWelcomeGiftClaimed();
        manager.IncreaseTotalPayment(3);
        manager.IncreaseTotalPayment(4);
        manager.SetLanguageChangedLevel(30);
        // No setter is involved: the returned object is part of the record that gets written, so
        // changing its flag is enough for the next save.
        manager.GetTutorialData().hint = true;
        manager.ResetQuestData();
        // Has to stand before SavedRecord, which saves and would raise the count.
        Assert.Equal(0, _store.SaveCount);

        DataModel saved = SavedRecord();

        Assert.Equal(2, saved.wordFindEventData.claimedRewardIndex);
        Assert.Equal((4, true), (saved.dailyPuzzleData.puzzleLevel, saved.dailyPuzzleData.isStarted));
        Assert.True(saved.noAds && saved.welcomeGiftClaimed && saved.tutorialData.hint);
        Assert.Equal((7, 30), (saved.totalPayment, saved.languageChangedLevel));
        // The reset leaves null in the manager, yet the saved text reads back as a quest record
        // with an empty list.
        Assert.Empty(saved.questsData!.quests);
        Assert.Null(manager.GetQuestsData());
    }
}
