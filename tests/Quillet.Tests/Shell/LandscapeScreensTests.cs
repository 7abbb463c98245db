/*
 * Runs the started game in windows of several shapes and measures where its buttons, tiles and
 * popup cards end up. The constructor writes a content folder and a returning player's record,
 * starts the game and waits for the home screen; each test then resizes the window, steps a frame
 * so the layout follows, and compares world bounds with the camera's view. Places takes a snapshot
 * of a subtree and AssertSamePlaces compares a later one with it, which is how the tests prove
 * that portrait comes back unchanged. World x = 0 serves as the line between left and right, and
 * larger y is higher up.
 */
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Content;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Platform.Cloud;
using Quillet.Shell;
using Quillet.Tests.Level;
using Quillet.Tests.Services;

namespace Quillet.Tests.Shell;

/// <summary>
/// The home screen and every popup of the real game in landscape windows: laid out side by side,
/// inside the window, and back exactly as built when the window turns to portrait again.
/// </summary>
public sealed class LandscapeScreensTests : IDisposable
{
    /// <summary>
    /// Filled before the game is created from it and deleted after the game is disposed.
    /// </summary>
    private readonly string _content = Directory.CreateTempSubdirectory("quillet-content-").FullName;
    private readonly PlatformFixture _game;

    /// <summary>
    /// The order matters: the content files exist before the fixture is built on them, and the user
    /// and record are in place before the game starts, since loading reads them.
    /// </summary>
    public LandscapeScreensTests()
    {
        string levels = Path.Combine(_content, "Levels", "English", "Progress");
        Directory.CreateDirectory(levels);
        File.WriteAllText(Path.Combine(levels, "Level-90.json"), Json.Serialize(LevelFixtures.Crossing(90)));
        string[] offered = ["English", "German", "French", "Spanish", "Italian"];
        // Five languages are offered because the two-column test counts on them: five rows split
        // into three and two.
        File.WriteAllText(Path.Combine(_content, "LanguageCollection.json"), Json.Serialize(Quillet.Tests.Text.TextFixtures.Languages([.. offered.Select(l => (l, 500))])));
        _game = new PlatformFixture(_content);
        // This id must match the last part of the record's database path below, or the game would
        // not find the level 90 record.
        _game.Auth.CurrentUser = new CloudUser("returning", "", IsAnonymous: true);
        var record = new DataModel();
        // Past every unlock, so the home screen shows all its tiles' buttons.
        record.SetInventoryValue(InventoryType.Level, 90);
        _game.Database.Put("userlist/returning", RecordText.Write(record));
        LoadingScene scene = QuilletGame.Start(_game.Context);
        _game.StepUntil(() => scene.Loader.IsGameReady, 200);
        _game.Host.StepSeconds(1f);
    }

    /// <summary>
    /// The game goes first, so the folder is removed only when the game reading from it has ended.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    private static IntroSceneController Intro => GameStateManager.Instance.IntroSceneController!;

    /// <summary>
    /// Read afresh on each use, because a resize changes the visible area.
    /// </summary>
    private Rect View => _game.Context.Camera.WorldView;

    /// <summary>
    /// Edges may overshoot by a thousandth of a unit, which absorbs float rounding: against a right
    /// edge of 600, a button ending at 600.0005 is inside and one ending at 600.002 is not.
    /// Touching the edge counts as inside.
    /// </summary>
    private static bool Inside(Rect r, Rect area) =>
        r.X >= area.X - 1e-3f && r.Y >= area.Y - 1e-3f && r.X + r.Width <= area.X + area.Width + 1e-3f && r.Y + r.Height <= area.Y + area.Height + 1e-3f;

    /// <summary>
    /// A button counts only if it and its parents are active and it is more than 5% opaque, so
    /// faded-out or hidden buttons lying outside the window do not fail a test.
    /// </summary>
    private static List<Button> Shown(Node root) =>
        [.. root.FindAll<Button>().Where(b => b.ActiveInHierarchy && b.WorldAlpha > 0.05f)];

    // Every node of a subtree with its place, so a layout given back can be compared with the built one.
    private static Dictionary<Node, (Node? Parent, Vector2 Position, Vector2 Scale, Vector2 Size)> Places(Node root)
    {
        var places = new Dictionary<Node, (Node?, Vector2, Vector2, Vector2)>();
        foreach (Node node in root.FindAll<Node>())
        {
            places[node] = (node.Parent, node.LocalPosition, node.LocalScale, node.Size);
        }
        return places;
    }

    /// <summary>
    /// Compares parent, position, scale and size exactly, with no tolerance. Only nodes present in
    /// both snapshots are compared, so a node created since the first one is no failure. The
    /// message lists each moved node with its old and new place.
    /// </summary>
    private static void AssertSamePlaces(Dictionary<Node, (Node? Parent, Vector2 Position, Vector2 Scale, Vector2 Size)> built, Node root, string what)
    {
        var moved = Places(root).Where(p => built.TryGetValue(p.Key, out var was) && was != p.Value)
            .Select(p => $"{p.Key.Name} {built[p.Key]} -> {p.Value}")
            .ToList();
        Assert.True(moved.Count == 0, what + ": " + string.Join("; ", moved));
    }

    [Theory]
    [InlineData(1200, 700)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    [InlineData(1024, 768)]
    public void TheHomeScreenPutsPlayOnTheLeftAndTheTilesOnTheRightThenTurnsBackAsBuilt(int width, int height)
    {
        // Taken before the first resize, so it holds the layout as the game built it.
        var built = Places(Intro);

        _game.Host.Resize(width, height);
        _game.Host.Step();

        var outside = Shown(Intro).Where(b => !Inside(b.WorldBounds, View)).Select(b => $"{b.Name} {b.WorldBounds}").ToList();
        Assert.True(outside.Count == 0, $"outside {View}: " + string.Join("; ", outside));
        // The right edge of Play must lie left of the middle, not just its centre.
        Assert.True(Intro.PlayButton!.WorldBounds.X + Intro.PlayButton.WorldBounds.Width < 0f);
        Node[] tiles = [Intro.DailyPuzzleButton!, Intro.WeeklyEventButton!, Intro.QuestButton!, Intro.SpecialOfferButton!];
        Assert.All(tiles, t => Assert.True(t.WorldPosition.X > 0f, t.Name));
        // The top bar keeps to the window's corners, not to a phone-wide strip.
        Assert.True(Intro.SettingsButton!.WorldPosition.X < View.X + View.Width * 0.1f);
        Assert.True(Intro.WisdomView!.WorldPosition.X > View.X + View.Width * 0.85f);

        _game.Host.Resize(540, 960);
        _game.Host.Step();
        AssertSamePlaces(built, Intro, "home");
    }

    [Fact]
    public void InLandscapeTheTilesThatShowSitTwoToARowAroundTheMiddleOfTheRightHalf()
    {
        _game.Host.Resize(1200, 700);
        // Two tiles are hidden before the frame runs, so the layout has only the daily and weekly
        // tiles to place and should centre them as a single row.
        Intro.QuestButton!.Active = false;
        Intro.SpecialOfferButton!.Active = false;
        _game.Host.Step();
        Node daily = Intro.DailyPuzzleButton!, weekly = Intro.WeeklyEventButton!;
        Assert.Equal(daily.WorldPosition.Y, weekly.WorldPosition.Y, 3);
        Assert.True(MathF.Abs(daily.WorldPosition.Y - View.Center.Y) < 0.01f, $"one row at {daily.WorldPosition.Y}, the middle is {View.Center.Y}");

        // A third tile appears: it takes the second row's middle, the first row moves up.
        Intro.QuestButton.Active = true;
        _game.Host.Step();
        // With two rows the pair sits above the middle and the lone third tile below it, halfway
        // between the two tiles' x positions.
        Assert.True(daily.WorldPosition.Y > View.Center.Y);
        Assert.Equal((daily.WorldPosition.X + weekly.WorldPosition.X) / 2f, Intro.QuestButton.WorldPosition.X, 3);
        Assert.True(Intro.QuestButton.WorldPosition.Y < View.Center.Y);
    }

    [Theory]
    [InlineData(450, 1000)]
    [InlineData(400, 1000)]
    public void AWindowNarrowerThanTheScreenCutsNoButtonOffTheHomeScreenOrAPopup(int width, int height)
    {
        // Both sizes are narrower in proportion than the 540 by 960 portrait window: 0.45 and 0.4
        // against 0.5625. A layout that only fits the height would push buttons over the sides.
        _game.Host.Resize(width, height);
        _game.Host.Step();
        var outside = Shown(Intro).Where(b => !Inside(b.WorldBounds, View)).Select(b => $"{b.Name} {b.WorldBounds}").ToList();
        Assert.True(outside.Count == 0, $"outside {View}: " + string.Join("; ", outside));

        PopupManager popups = PopupManager.Instance;
        foreach (Popup popup in new Popup[] { popups.GetPopup<SettingsUI>()!, popups.GetPopup<StatisticsPopup>()!, popups.GetPopup<QuestPopup>()! })
        {
            popups.AnimateShowPopup(popup, null);
            // Ends the show animation at once, so the bounds are measured at the popup's resting
            // place and not midway.
            popup.CompleteAnimation();
            _game.Host.Step();
            var cut = Shown(popup.Panel).Where(b => !Inside(b.WorldBounds, View)).Select(b => $"{b.Name} {b.WorldBounds}").ToList();
            Assert.True(cut.Count == 0, $"{popup.Name} outside {View}: " + string.Join("; ", cut));
            popups.AnimateHidePopup(popup, null);
            popup.CompleteAnimation();
        }
    }

    [Theory]
    [InlineData(1200, 700)]
    [InlineData(1024, 768)]
    public void EveryPopupOpenAcrossATurnToLandscapeFitsTheWindowAndTurnsBackAsBuilt(int width, int height)
    {
        PopupManager popups = PopupManager.Instance;
        var opened = new List<string>();
        // The list is copied, so the loop stays valid if showing or hiding a popup changes the
        // layer's children.
        foreach (Popup popup in popups.Layer.Children.OfType<Popup>().ToList())
        {
            // Each popup is opened in portrait, so that the snapshot and the width below describe
            // its portrait layout.
            _game.Host.Resize(540, 960);
            _game.Host.Step();
            popups.AnimateShowPopup(popup, null);
            if (!popups.IsPopupVisible(popup))
            {
                continue; // refuses to open here (the store is not ready, nothing to show)
            }
            popup.CompleteAnimation();
            _game.Host.Step();
            // Taken after the animation has ended and a frame has run; a snapshot from midway
            // could never match the layout after the turn back.
            var built = Places(popup);
            float portraitWidth = popup.Panel.WorldBounds.Width;

            _game.Host.Resize(width, height);
            _game.Host.Step();
            opened.Add(popup.Name);
            Rect card = popup.Panel.WorldBounds;
            Assert.True(popup.IsWide, popup.Name);
            Assert.True(Inside(card, View), $"{popup.Name}: card {card} outside {View}");
            Assert.True(card.Width > portraitWidth, $"{popup.Name}: no wider than in portrait");
            // A button must lie wholly inside the window, but only its centre has to be on the
            // card, so one that overhangs the card's edge still passes.
            var astray = Shown(popup.Panel).Where(b => !Inside(b.WorldBounds, View) || !card.Contains(b.WorldBounds.Center))
                .Select(b => $"{b.Name} {b.WorldBounds}").ToList();
            Assert.True(astray.Count == 0, $"{popup.Name}, card {card}: " + string.Join("; ", astray));

            _game.Host.Resize(540, 960);
            _game.Host.Step();
            AssertSamePlaces(built, popup, popup.Name);
            popups.AnimateHidePopup(popup, null);
            popup.CompleteAnimation();
            _game.Host.Step();
        }

        // Popups that refuse to open are skipped above, so these checks keep the test from passing
        // with little or nothing opened.
        Assert.Contains(nameof(SettingsUI), opened);
        Assert.Contains(nameof(LanguagePopup), opened);
        Assert.Contains(nameof(QuestPopup), opened);
        Assert.Contains(nameof(StatisticsPopup), opened);
        Assert.True(opened.Count >= 10, string.Join(", ", opened));
    }

    [Fact]
    public void APopupOpenedInLandscapeListsItsRowsInTwoColumnsAndFoldsItsCard()
    {
        PopupManager popups = PopupManager.Instance;
        // Here the window is already wide when the popup opens, so the wide layout has to come
        // from opening it and not from a turn while it is open.
        _game.Host.Resize(1920, 1080);
        _game.Host.Step();

        LanguagePopup languages = popups.GetPopup<LanguagePopup>()!;
        popups.AnimateShowPopup(languages, null);
        languages.CompleteAnimation();
        _game.Host.Step();
        // Groups the rows by the side of the middle they are on: -1 is left, 1 is right. A row
        // exactly at 0 would form a third group and fail the count.
        var columns = languages.Items.GroupBy(i => MathF.Sign(i.WorldPosition.X)).ToList();
        Assert.Equal(2, columns.Count);
        // Sorting the counts leaves open which column gets the extra row.
        Assert.Equal([3, 2], columns.Select(c => c.Count()).OrderDescending());
        Assert.True(languages.Panel.Size.X > languages.Panel.Size.Y);
        popups.AnimateHidePopup(languages, null);
        languages.CompleteAnimation();

        // Settings: the switches on the left half of the card, the links on the right.
        SettingsUI settings = popups.GetPopup<SettingsUI>()!;
        popups.AnimateShowPopup(settings, null);
        settings.CompleteAnimation();
        _game.Host.Step();
        Assert.True(settings.soundToggle.WorldPosition.X < 0f && settings.contrastModeToggle.WorldPosition.X < 0f);
        Assert.True(settings.languageButton.WorldPosition.X > 0f && settings.userIdButton.WorldPosition.X > 0f);
        // The switches keep their order from top to bottom: sound stays above contrast mode.
        Assert.True(settings.soundToggle.WorldPosition.Y > settings.contrastModeToggle.WorldPosition.Y);
        Assert.True(settings.Panel.WorldBounds.Height < View.Height);
    }
}
