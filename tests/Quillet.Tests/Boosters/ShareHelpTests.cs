using Quillet.Boosters;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Hosting;
using Quillet.Level;
using Quillet.Platform;
using Quillet.Platform.Fakes;
using Quillet.Platform.Share;
using Quillet.Shell;
using Quillet.Tests.Scene;

namespace Quillet.Tests.Boosters;

public sealed class ShareHelpTests
{
    /// <summary>The headless host's services, with a picture maker that writes a small file and lets the test look at the scene as it is drawn.</summary>
    private sealed class PictureSystem(ISystemServices inner) : ISystemServices
    {
        public List<Rect> Areas { get; } = [];

        public Action? OnDraw { get; set; }

        public bool CanDraw { get; set; } = true;

        public string SystemLanguage => inner.SystemLanguage;

        public bool IsInternetReachable => inner.IsInternetReachable;

        public bool QuitRequested => inner.QuitRequested;

        public string GetClipboard() => inner.GetClipboard();

        public void SetClipboard(string text) => inner.SetClipboard(text);

        public bool OpenUrl(string url) => inner.OpenUrl(url);

        public void Quit() => inner.Quit();

        public bool SavePicture(Rect worldArea, int width, int height, string filePath)
        {
            if (!CanDraw)
            {
                return false;
            }

            Areas.Add(worldArea);
            OnDraw?.Invoke();
            File.WriteAllBytes(filePath, [0x89, 0x50, 0x4E, 0x47, (byte)Areas.Count]);
            return true;
        }
    }

    private sealed class Fixture : IDisposable
    {
        public Fixture(int playerLevel = 30)
        {
            var record = new DataModel { language = "English" };
            record.SetInventoryValue(InventoryType.Level, playerLevel);
            Game = new SceneTestGame(record);
            Game.AddLevel(SceneFixtures.Pair(30));
            Game.AddLevel(SceneFixtures.Pair(22), 22);
            Game.AddLevel(SceneFixtures.Pair(21), 21);
            System = new PictureSystem(Game.Host.Context.System);
            Game.Host.Context.System = System;
            Platform = Game.Host.Context.Get<PlatformServices>();
            Platform.ShareSheet = Sheet;
            Manager = Game.Host.Context.Persistent.AddChild(new ShareHelpManager());
            Manager.Init();
            Manager.PictureMaker = () => Maker = new ShareHelpController();
            Popup = Game.Host.Context.Find<PopupManager>()!.Register(new ShareHelpPopup());
        }

        public SceneTestGame Game { get; }

        public PictureSystem System { get; }

        public PlatformServices Platform { get; }

        public RecordingShareSheet Sheet { get; } = new();

        public ShareHelpManager Manager { get; }

        public ShareHelpPopup Popup { get; }

        public ShareHelpController? Maker { get; private set; }

        public List<(string Name, IReadOnlyList<Quillet.Platform.Analytics.AnalyticsParameter> Parameters, string? UserId)> Events =>
            ((RecordingAnalyticsService)Platform.Analytics).Events;

        public void Open()
        {
            var popups = Game.Host.Context.Find<PopupManager>()!;
            popups.AnimateShowPopup(Popup, null);
            Game.Host.StepSeconds(0.5f);
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_picture_shows_the_board_as_it_is_on_screen_away_from_the_game()
    {
        using var f = new Fixture();
        var model = f.Game.Start(30);
        f.Game.SwipeWord(model.words[0].word);
        f.Game.Host.StepSeconds(1f);
        var hinted = model.words[1].letters[^1];
        hinted.SetState(LetterState.Hint);

        var looks = new Dictionary<GridPosition, LetterState>();
        f.System.OnDraw = () =>
        {
            foreach (var cell in f.Maker!.BoardItems)
            {
                looks[cell.GetLetterModel()!.position] = cell.ShownLook;
            }
        };
        f.Open();

        var area = Assert.Single(f.System.Areas);
        Assert.Equal((100f, 0f, 5.12f, 5.12f), (area.Center.X, area.Center.Y, area.Width, area.Height));
        Assert.NotNull(f.Popup.ShareTextureImage.Texture);
        var onScreen = f.Game.Screen.Board.GetBoardItems().ToDictionary(c => c.GetLetterModel()!.position, c => c.GetLetterModel()!.GetState());
        Assert.Equal(onScreen.OrderBy(p => p.Key.x).ThenBy(p => p.Key.y), looks.OrderBy(p => p.Key.x).ThenBy(p => p.Key.y));
        Assert.Contains(LetterState.Hint, looks.Values);
        Assert.Contains(LetterState.Revealed, looks.Values);
        Assert.Contains(LetterState.Hidden, looks.Values);
        Assert.True(f.Maker!.IsDestroyed);
    }

    [Fact]
    public void Sharing_hands_the_picture_subject_text_and_link_to_the_sheet_and_closing_destroys_it()
    {
        using var f = new Fixture();
        f.Game.Start(30);
        f.Open();
        string picture = f.Manager.TextureCache!.FilePath;
        byte[] bytes = File.ReadAllBytes(picture);

        f.Game.Host.Click(f.Popup.ShareButton);
        f.Game.Host.StepSeconds(0.5f);

        var (payload, shared) = Assert.Single(f.Sheet.Shared);
        Assert.Equal(ShareHelpManager.ShareFileName, Path.GetFileName(payload.FilePath));
        Assert.Equal(f.Platform.Folder.CacheFolder, Path.GetDirectoryName(payload.FilePath));
        Assert.Equal(bytes, shared);
        Assert.Equal(("sharehelp.subject", "sharehelp.content", GameConfig.SHARE_HELP_URL), (payload.Subject, payload.Text, payload.Link));
        var names = f.Events.Select(e => e.Name).ToList();
        Assert.True(names.IndexOf("ShareHelpButtonFromPopupClick") < names.IndexOf("HelpShared"));
        Assert.Equal("Messenger", f.Events.Single(e => e.Name == "HelpShared").Parameters.Single(p => p.Name == "ShareTarget").Text);

        Assert.False(f.Popup.Active);
        Assert.Null(f.Manager.TextureCache);
        Assert.False(File.Exists(picture));
        Assert.Null(f.Popup.ShareTextureImage.Texture);
        Assert.Equal(0, f.Popup.ShareButton.ListenerCount);

        // A new opening makes a new picture.
        f.Open();
        Assert.Equal(2, f.System.Areas.Count);
        Assert.NotEqual(picture, f.Manager.TextureCache!.FilePath);
    }

    [Theory]
    [InlineData(ShareResult.NotShared, "HelpNotShared")]
    [InlineData(ShareResult.Unknown, "HelpShareUnknown")]
    public void Each_outcome_of_the_sheet_is_logged(ShareResult result, string expected)
    {
        using var f = new Fixture();
        f.Game.Start(30);
        f.Sheet.NextOutcome = new ShareOutcome(result);
        f.Sheet.AnswerAtOnce = false;
        f.Open();
        f.Game.Host.Click(f.Popup.ShareButton);
        Assert.DoesNotContain(f.Events, e => e.Name.StartsWith("Help", StringComparison.Ordinal));

        f.Sheet.ReportAll();
        var e = Assert.Single(f.Events, e => e.Name.StartsWith("Help", StringComparison.Ordinal));
        Assert.Equal(expected, e.Name);
        Assert.DoesNotContain(e.Parameters, p => p.Name == "ShareTarget");
    }

    [Fact]
    public void Without_a_picture_share_does_nothing()
    {
        using var f = new Fixture();
        f.Game.Start(30);
        f.Manager.Share();
        f.System.CanDraw = false;
        f.Open();
        Assert.Null(f.Manager.TextureCache);
        f.Game.Host.Click(f.Popup.ShareButton);
        Assert.Empty(f.Sheet.Shared);
    }

    [Fact]
    public void The_letters_keep_one_order_per_level()
    {
        using var f = new Fixture();
        var model = f.Game.Start(30);
        var orders = new List<string>();
        f.System.OnDraw = () => orders.Add(string.Concat(f.Maker!.LetterItems.Select(l => l.Text.Text)));
        for (int i = 0; i < 3; i++)
        {
            f.Manager.GetShareHelpSprite();
        }

        Assert.Equal(3, orders.Count);
        Assert.Single(orders.Distinct());
        Assert.Equal(model.GetLongestWord().OrderBy(c => c), orders[0].OrderBy(c => c));
    }

    [Theory]
    [InlineData(9, 1, 5.02f / 10f)] // ten cells wide: the picture width less the margin
    [InlineData(1, 1, 1.15f)]       // a tiny board stops at 1.15
    [InlineData(2, 9, 3.1f / 10f)]  // ten cells tall: the board area's height less the margin
    public void The_board_is_fitted_into_its_area(int maxX, int maxY, float scale)
    {
        using var f = new Fixture();
        var maker = f.Game.Host.Context.Scene.AddChild(new ShareHelpController { maxX = maxX, maxY = maxY });
        maker.FitBoard();
        Assert.Equal(scale, maker.BoardItemRoot.LocalScale.X, 4);
        Assert.Equal(-scale * (maxX + 1) / 2f, maker.BoardItemRoot.LocalPosition.X, 4);
        Assert.Equal((maker.BoardLimitTop + maker.BoardLimitBottom) / 2f, maker.BoardItemPositionRoot.LocalPosition.Y, 4);
    }

    [Theory]
    [InlineData(21, false)]
    [InlineData(22, true)]
    public void The_button_shows_from_level_22_and_opens_the_popup(int level, bool shown)
    {
        using var f = new Fixture(level);
        f.Game.Start(level);
        var button = (ShareHelpButton)f.Game.Screen.Controller.ShareHelpButton!;
        Assert.Equal(shown, button.Active);
        if (!shown)
        {
            return;
        }

        // Not during a swipe.
        var model = f.Game.Flow.GetLevelModel()!;
        f.Game.DragHold(f.Game.Buttons(model.words[0].word).Take(2).ToList());
        button.OnDartButtonClick();
        Assert.False(f.Popup.Active);
        f.Game.Host.Release();

        f.Game.Host.Click(button.button);
        f.Game.Host.StepSeconds(0.5f);
        Assert.True(f.Popup.Active);
        var e = Assert.Single(f.Events, e => e.Name == "ShareHelpFromHud");
        Assert.Equal("Progress", e.Parameters.Single(p => p.Name == "GameMode").Text);
    }

    [Fact]
    public void The_desktop_sheet_keeps_the_picture_in_its_folder()
    {
        string root = Path.Combine(Path.GetTempPath(), "quillet-share-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(root);
            string source = Path.Combine(root, "Quillet.png");
            File.WriteAllBytes(source, [1, 2, 3]);
            var sheet = new DesktopShareSheet(Path.Combine(root, "kept"));
            var outcomes = new List<ShareOutcome>();

            sheet.Share(new SharePayload(source, "S", "T", "L"), outcomes.Add);
            sheet.Share(new SharePayload(Path.Combine(root, "missing.png"), "S", "T", "L"), outcomes.Add);

            Assert.Equal(ShareResult.Shared, outcomes[0].Result);
            Assert.Equal(DesktopShareSheet.FolderTarget, outcomes[0].Target);
            Assert.Equal([1, 2, 3], File.ReadAllBytes(outcomes[0].SavedPath!));
            Assert.StartsWith(Path.Combine(root, "kept"), outcomes[0].SavedPath!, StringComparison.Ordinal);
            Assert.Contains("L", File.ReadAllText(Path.ChangeExtension(outcomes[0].SavedPath!, ".txt")), StringComparison.Ordinal);
            Assert.Equal(new ShareOutcome(ShareResult.NotShared), outcomes[1]);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
