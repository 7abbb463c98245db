/*
 * Checks the share-help path: the HUD button opens a popup, ShareHelpManager has a picture of the
 * board made, and the popup hands it to the platform's share sheet. ShareGame wires a full-screen
 * game to a recording sheet and to PictureSystem, which notes what the picture-maker held instead
 * of drawing it. The picture lives as long as the popup is open: closing it, with or without
 * sharing, releases the texture and clears the manager's cache.
 */
using Quillet.Boosters;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Hosting;
using Quillet.Level;
using Quillet.Platform;
using Quillet.Platform.Fakes;
using Quillet.Platform.Share;
using Quillet.Scene;
using Quillet.Shell;
using Quillet.Tests.Level;
using Quillet.Text;

namespace Quillet.Tests.Boosters;

public sealed class ShareHelpTests
{
    [Theory]
    // A board ten cells wide fills the picture width less the margin.
    [InlineData(9, 2, (5.12f - 0.1f) / 10f)]
    // A tiny board stops at the largest cell size.
    [InlineData(0, 0, 1.15f)]
    // A tall board is limited by the area's height.
    [InlineData(2, 7, (1.65f + 1.55f - 0.1f) / 8f)]
    public void TheBoardFitsThePictureAndNeverGrowsPastTheLargestCell(int maxX, int maxY, float expected)
    {
        // The last two arguments are the highest cell indices, so the cell counts are one more.
        // The smaller fit wins: for 9 and 2 the width gives 5.02 / 10 = 0.502 and the height 3.1 /
        // 3 = 1.03, so 0.502 is used.
        float scale = ShareHelpController.FitScale(5.12f, 0.1f, 1.65f, -1.55f, 0.1f, maxX, maxY);

        Assert.Equal(expected, scale, 4);
    }

    /// <summary>
    /// The player's level decides, not the level being played, which is 31 in both rows.
    /// </summary>
    [Theory]
    [InlineData(21, false)]
    [InlineData(22, true)]
    public void TheButtonShowsFromLevelTwentyTwo(int level, bool shown)
    {
        using var t = new ShareGame(level);
        Assert.Equal(shown, t.Button.Active);
    }

    [Fact]
    public void TheButtonLogsAndOpensThePopupWithAPictureOfTheBoardAsItIs()
    {
        using var t = new ShareGame();
        // One solved word and one hinted cell give the board revealed, hinted and hidden cells
        // together, so the picture must tell all three apart.
        t.Game.Swipe("cab");
        t.Model.words.Single(w => w.word == "bee").letters[1].SetState(LetterState.Hint);

        t.Game.Host.Click(t.Button.button!);
        t.Game.Host.StepSeconds(0.5f);

        var popup = t.Game.Popups.GetPopup<ShareHelpPopup>()!;
        Assert.True(t.Game.Popups.IsPopupVisible(popup));
        Assert.NotNull(popup.ShareTextureImage.Texture);
        // The popup shows the manager's own cached object, not a copy, so destroying the cache
        // also ends what the popup shows.
        Assert.Same(ShareHelpManager.Instance.TextureCache, popup.ShareTextureImage.Texture);
        var logged = t.Game.Analytics.Events.Single(e => e.Name == "ShareHelpFromHud");
        Assert.Equal("Progress", logged.Parameters.Single(p => p.Name == "GameMode").Text);

        var shot = Assert.Single(t.System.Shots);
        // Drawn away from the visible game: a 5.12 square around x = 100.
        Assert.Equal(new Rect(100f - 2.56f, -2.56f, 5.12f, 5.12f), shot.Area);
        // The count check rules out extra cells, which the loop over the model would not notice.
        Assert.Equal(t.Model.letters.Count, shot.Cells.Count);
        foreach (var cell in t.Model.letters)
        {
            var (look, letter) = shot.Cells[cell.position];
            Assert.Equal(cell.GetState(), look);
            Assert.Equal(char.ToUpperInvariant(cell.letter).ToString(), letter);
        }
        Assert.Contains(shot.Cells.Values, c => c.Look == LetterState.Hint);
        Assert.Contains(shot.Cells.Values, c => c.Look == LetterState.Hidden);
        // The maker is gone once the picture exists.
        Assert.Null(t.Game.Host.Context.Scene.Find<ShareHelpController>());
    }

    [Fact]
    public void TheLettersComeInTheSameOrderForEveryPictureOfALevel()
    {
        using var t = new ShareGame();

        // Each call draws a new picture even though one is already cached, which gives the two
        // shots compared below.
        ShareHelpManager.Instance.GetShareHelpSprite();
        ShareHelpManager.Instance.GetShareHelpSprite();

        var longest = t.Model.GetLongestWord();
        // The level number goes into the shuffle, so the order depends only on the word and the
        // level.
        var expected = string.Concat(Utils.Shuffle(longest.ToCharArray(), t.Model.levelNo));
        Assert.All(t.System.Shots, s => Assert.Equal(expected, s.Letters));
        Assert.Equal(2, t.System.Shots.Count);
    }

    [Theory]
    [InlineData(ShareOutcome.Shared, "Mail", "HelpShared")]
    [InlineData(ShareOutcome.NotShared, null, "HelpNotShared")]
    [InlineData(ShareOutcome.Unknown, null, "HelpShareUnknown")]
    public void SharingHandsThePictureTextsAndLinkToTheSheetAndLogsItsAnswer(ShareOutcome outcome, string? target, string expectedEvent)
    {
        using var t = new ShareGame();
        // The answer must be set before the click, because the sheet replies with it when the
        // request arrives.
        t.Sheet.NextResult = new ShareResult(outcome, target);
        t.OpenPopup();
        // Read now, because the popup closes after sharing and its picture goes with it.
        var picture = File.ReadAllBytes(ShareHelpManager.Instance.TextureCache!.FilePath);

        t.Game.Host.Click(t.Popup.ShareButton);
        t.Game.Host.StepSeconds(0.5f);

        var request = Assert.Single(t.Sheet.Requests);
        Assert.Equal("Quillet.png", Path.GetFileName(request.FilePath));
        // Compares the bytes that the sheet recorded, which are still there after the popup has
        // closed.
        Assert.Equal(picture, t.Sheet.Pictures[0]);
        Assert.Equal("sharehelp.subject", request.Subject);
        Assert.Equal("sharehelp.content", request.Text);
        Assert.Equal(GameConfig.SHARE_HELP_URL, request.Link);
        var events = t.Game.Events;
        // The click is logged before the answer is known, so its event must come first.
        Assert.True(events.IndexOf("ShareHelpButtonFromPopupClick") < events.IndexOf(expectedEvent));
        var answer = t.Game.Analytics.Events.Single(e => e.Name == expectedEvent);
        // Without a target the parameter is left out altogether rather than logged empty.
        if (target is null)
        {
            Assert.DoesNotContain(answer.Parameters, p => p.Name == "ShareTarget");
        }
        else
        {
            Assert.Equal(target, answer.Parameters.Single(p => p.Name == "ShareTarget").Text);
        }
        // The popup closes after sharing and takes its picture with it.
        Assert.False(t.Game.Popups.IsPopupVisible(t.Popup));
        Assert.Null(ShareHelpManager.Instance.TextureCache);
    }

    [Fact]
    public void SharingWithoutAPictureDoesNothing()
    {
        using var t = new ShareGame();

        // The popup was not opened, so there is no cached picture to send.
        ShareHelpManager.Instance.Share();

        Assert.Empty(t.Sheet.Requests);
        // The prefix covers the three answer events and leaves out those that begin with
        // ShareHelp.
        Assert.DoesNotContain(t.Game.Events, e => e.StartsWith("Help", StringComparison.Ordinal));
    }

    [Fact]
    public void ClosingWithoutSharingDestroysThePictureAndTheNextOpeningMakesANewOne()
    {
        using var t = new ShareGame();
        t.OpenPopup();
        var first = ShareHelpManager.Instance.TextureCache!;
        int released = 0;
        // Counts releases: popup and manager both refer to this texture, yet it must be released
        // exactly once.
        first.BackendRelease = _ => released++;

        t.Game.Host.Click(t.Popup.CloseButton);
        t.Game.Host.StepSeconds(0.5f);

        Assert.False(t.Game.Popups.IsPopupVisible(t.Popup));
        Assert.Null(t.Popup.ShareTextureImage.Texture);
        Assert.Null(ShareHelpManager.Instance.TextureCache);
        Assert.Equal(1, released);
        // The file in the cache folder goes together with the texture.
        Assert.False(File.Exists(first.FilePath));
        Assert.Empty(t.Sheet.Requests);

        t.OpenPopup();
        Assert.NotSame(first, t.Popup.ShareTextureImage.Texture);
        Assert.NotNull(ShareHelpManager.Instance.TextureCache);
        Assert.Equal(2, t.System.Shots.Count);
    }

    [Fact]
    public void WithoutAGraphicsDeviceThePopupOpensWithNoPictureAndShareDoesNothing()
    {
        using var t = new ShareGame();
        // SavePicture now returns false before it notes a shot or writes a file.
        t.System.CanDraw = false;
        t.OpenPopup();

        Assert.Null(t.Popup.ShareTextureImage.Texture);
        t.Game.Host.Click(t.Popup.ShareButton);
        Assert.Empty(t.Sheet.Requests);
    }

    /// <summary>A level 31 game at player level 22 with the share manager, a recording sheet and a system that "draws" pictures.</summary>
    private sealed class ShareGame : IDisposable
    {
        /// <summary>
        /// A folder of its own for each instance keeps tests that run side by side from touching
        /// each other's pictures.
        /// </summary>
        private readonly string _cache = Path.Combine(Path.GetTempPath(), "quillet-share-tests-" + Guid.NewGuid().ToString("N"));

        public ShareGame(int playerLevel = 22)
        {
            var record = new DataModel { language = "English" };
            record.SetInventoryValue(InventoryType.Level, playerLevel);
            // Swaps in a share manager that writes to the test's folder; the other level screen
            // managers stay as they are.
            Game = new LevelTestGame(record, fullScreen: true, managers: ManagerSet.LevelScreen.Substitute(() => new ShareHelpManager { CacheFolder = _cache }));
            // Needs the context of the finished game, and must be in place before a test asks for
            // a picture.
            System = new PictureSystem(Game.Host.Context);
            Game.Host.Context.System = System;
            Game.Host.Context.Find<PlatformServices>()!.ShareSheet = Sheet;
            var level = LevelFixtures.Crossing(31);
            Game.AddLevel(level);
            Model = Game.Start(GameMode.Progress, level.levelNo);
            // Gives the level screen time to settle before a test clicks on it.
            Game.Host.StepSeconds(2f);
            Button = (ShareHelpButton)Game.Scene.ShareHelpButton!;
        }

        public LevelTestGame Game { get; }

        public LevelModel Model { get; }

        public ShareHelpButton Button { get; }

        public PictureSystem System { get; }

        /// <summary>
        /// Initialised before the constructor body runs, which already passes it to the platform
        /// services.
        /// </summary>
        public RecordingShareSheet Sheet { get; } = new();

        public ShareHelpPopup Popup => Game.Popups.GetPopup<ShareHelpPopup>()!;

        /// <summary>
        /// Shows the popup without the HUD button and waits half a second for its animation.
        /// </summary>
        public void OpenPopup()
        {
            Game.Popups.AnimateShowPopup(Popup, null);
            Game.Host.StepSeconds(0.5f);
        }

        public void Dispose()
        {
            // The game goes first, so its folder is not deleted while it is still running.
            Game.Dispose();
            try
            {
                // The folder is missing if no picture was made; that case is ignored.
                Directory.Delete(_cache, recursive: true);
            }
            catch (DirectoryNotFoundException)
            {
            }
        }
    }

    /// <summary>
    /// Holds plain values instead of the maker's nodes, because the maker is gone by the time a
    /// test reads them.
    /// </summary>
    internal sealed record Shot(Rect Area, Dictionary<GridPosition, (LetterState Look, string Letter)> Cells, string Letters);

    /// <summary>System services whose offscreen picture is a note of what the picture-maker held when it was drawn.</summary>
    internal sealed class PictureSystem(GameContext context) : ISystemServices
    {
        /// <summary>
        /// Answers everything except pictures.
        /// </summary>
        private readonly HeadlessSystemServices _inner = new();

        public List<Shot> Shots { get; } = [];

        public bool CanDraw { get; set; } = true;

        public string SystemLanguage => _inner.SystemLanguage;

        public bool IsInternetReachable => _inner.IsInternetReachable;

        public bool QuitRequested => _inner.QuitRequested;

        public string GetClipboard() => _inner.GetClipboard();

        public void SetClipboard(string text) => _inner.SetClipboard(text);

        public bool OpenUrl(string url) => _inner.OpenUrl(url);

        public void Quit() => _inner.Quit();

        public void BringToFront() => _inner.BringToFront();

        public bool SavePicture(Rect worldArea, int width, int height, string filePath)
        {
            if (!CanDraw)
            {
                return false;
            }

            // The maker must be in the scene during this call, since its nodes are the only source
            // for the note.
            var maker = context.Scene.Find<ShareHelpController>()!;
            // A revealed cell is read from its revealed text, hinted and hidden ones from their
            // hint text. Two items at one position would make ToDictionary throw.
            var cells = maker.BoardItems.ToDictionary(
                b => b.GetLetterModel()!.position,
                b => (b.ShownLook, b.ShownLook == LetterState.Revealed ? b.RevealedText.Text : b.HintText.Text));
            var letters = string.Concat(maker.LetterItems.Select(l => l.Text.Text));
            Shots.Add(new Shot(worldArea, cells, letters));
            // Writes five bytes, not a real image. The last is the number of shots so far, 1 for
            // the first, so that successive pictures differ in content.
            File.WriteAllBytes(filePath, [0x89, (byte)'P', (byte)'N', (byte)'G', (byte)Shots.Count]);
            return true;
        }
    }
}
