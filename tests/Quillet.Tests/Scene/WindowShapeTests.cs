/*
 * Resizes a running level scene and checks where its parts end up: buttons inside the camera's
 * view, the board beside the wheel in landscape, and swipes, flying letters and the results screen
 * surviving a turn of the window. Each test starts a level, resizes the host, and steps it so that
 * the layout and animations catch up before positions are read. Positions are compared in world
 * units, so bounds read before a resize must not be reused after it.
 */
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Scene;

namespace Quillet.Tests.Scene;

/// <summary>Whatever the window's shape, every control of the level screen is inside the view.</summary>
public sealed class WindowShapeTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(450, 1000)]
    [InlineData(400, 1000)]
    [InlineData(1080, 1920)]
    [InlineData(1200, 700)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    public void EveryButtonOfTheLevelScreenIsInsideTheView(int width, int height)
    {
        using var game = new SceneTestGame();
        game.AddLevel(SceneFixtures.Seven(40));
        game.Start(40);
        game.Host.Resize(width, height);
        game.Host.StepSeconds(3);

        var view = game.Host.Context.Camera.WorldView;
        // Inactive or almost transparent buttons are left out, since the player cannot see them.
        // The rest are gathered as text, so a failure names every stray button with its bounds
        // instead of stopping at the first.
        var outside = game.Screen.Controller.FindAll<Button>()
            .Where(b => b.ActiveInHierarchy && b.WorldAlpha > 0.05f)
            .Where(b => !Inside(b.WorldBounds, view))
            .Select(b => $"{b.Name} {b.WorldBounds}")
            .ToList();
        Assert.True(outside.Count == 0, $"outside {view}: " + string.Join("; ", outside));
    }

    /// <summary>
    /// The slack of 0.001 on all four edges lets a control sit exactly on the border of the view
    /// despite float rounding.
    /// </summary>
    private static bool Inside(Rect r, Rect view) =>
        r.X >= view.X - 1e-3f && r.Y >= view.Y - 1e-3f && r.X + r.Width <= view.X + view.Width + 1e-3f && r.Y + r.Height <= view.Y + view.Height + 1e-3f;

    [Theory]
    [InlineData(1200, 700)]
    [InlineData(1920, 1080)]
    [InlineData(1280, 800)]
    public void ALandscapeWindowPutsTheBoardBesideTheWheelWithLargerCells(int width, int height)
    {
        using var game = new SceneTestGame();
        game.AddLevel(SceneFixtures.Seven(40));
        game.Start(40);
        game.Host.StepSeconds(2);
        // Read before the resize, because the layout afterwards describes the landscape board.
        float portraitCell = game.Screen.Board.Layout.CellScale;

        game.Host.Resize(width, height);
        game.Host.Step();
        var board = game.Screen.Board.boardItemRoot.Children.OfType<BoardItem>().Select(b => b.WorldBounds).ToList();
        var disc = game.Screen.SwipeArea.WorldBounds;
        // The rightmost edge of the board's cells has to lie left of the wheel's left edge, so the
        // two may not even touch.
        Assert.True(board.Max(b => b.X + b.Width) < disc.X, $"board ends at {board.Max(b => b.X + b.Width)}, wheel starts at {disc.X}");
        Assert.True(game.Screen.Board.Layout.CellScale > portraitCell);
    }

    /// <summary>
    /// Checks that a swipe is kept through a layout change: the first two letters are picked in the
    /// old shape, the third in the new one, and the word is judged on release.
    /// </summary>
    [Fact]
    public void AWordSwipedAcrossAResizeToLandscapeIsStillFound()
    {
        using var game = new SceneTestGame();
        game.AddLevel(SceneFixtures.Seven(40));
        game.Start(40);
        game.Host.StepSeconds(2);
        var letters = game.Buttons("ANT");

        game.Host.PressOn(letters[0]);
        game.Host.DragThrough(letters[1]);
        game.Host.Resize(1200, 700);
        game.Host.Step();
        // The letters moved with the wheel: the pointer follows them to their new places.
        game.Host.DragThrough(letters[1], letters[2]);
        game.Host.Release();
        game.Host.StepSeconds(1);

        Assert.True(game.Flow.GetLevelModel()!.words.Single(w => string.Equals(w.word, "ANT", StringComparison.OrdinalIgnoreCase)).found);
    }

    [Theory]
    [InlineData(540, 960, 1200, 700)]
    [InlineData(1920, 1080, 450, 1000)]
    public void LettersInFlightWhenTheWindowTurnsLandOnTheirCellsNewPlaces(int width, int height, int turnedWidth, int turnedHeight)
    {
        using var game = new SceneTestGame();
        game.AddLevel(SceneFixtures.Seven(40));
        var model = game.Start(40);
        game.Host.Resize(width, height);
        game.Host.StepSeconds(2);
        game.SwipeWord("ANT");
        game.Host.Step();
        // The first flying letter is paired with the first cell of the word, so this relies on the
        // letters being listed in word order.
        var letter = game.Screen.Controller.FlyingLetters[0];
        var cell = game.Screen.Board.GetBoardItem(model.words.Single(w => w.word == "ant").letters[0].position);

        // Mid-flight the board moves to its place in the other shape.
        game.Host.StepSeconds(letter.tweenDurationStart + letter.tweenDurationMiddle / 2f);
        game.Host.Resize(turnedWidth, turnedHeight);
        // The two halves of the middle phase add up to the whole, so the clock now stands halfway
        // through the end phase. The letter should have reached its cell by then but still be
        // listed as flying, which the next check confirms.
        game.Host.StepSeconds(letter.tweenDurationMiddle / 2f + letter.tweenDurationEnd / 2f);

        Assert.Contains(letter, game.Screen.Controller.FlyingLetters);
        Assert.True(System.Numerics.Vector2.Distance(letter.WorldPosition, cell.WorldPosition) < 0.05f,
            $"the letter came down at {letter.WorldPosition}, its cell is at {cell.WorldPosition}");
    }

    /// <summary>
    /// Plays the level through in the given window shape and returns it one second after the
    /// results state is reached, so their entrance has had time to run. The caller owns the game
    /// and must dispose it.
    /// </summary>
    private static SceneTestGame FinishedLevel(int width, int height)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, 30);
        var game = new SceneTestGame(record);
        game.AddLevel(SceneFixtures.Pair(30));
        game.Start(30);
        game.Host.Resize(width, height);
        game.SwipeWord("SEAT");
        game.SwipeWord("SAT");
        Assert.True(game.Host.StepUntil(() => game.Flow.GetState() == GameState.Results, 400));
        game.Host.StepSeconds(1);
        return game;
    }

    /// <summary>
    /// An active container is not enough: the cells grow in, so each must also have reached nearly
    /// full scale. Callers therefore step the clock before expecting true.
    /// </summary>
    private static bool BoardShows(SceneTestGame game) =>
        game.Screen.Controller.GameContainer!.ActiveInHierarchy
        && game.Screen.Board.GetBoardItems().All(c => c.ActiveInHierarchy && c.LocalScale.X > 0.99f);

    [Fact]
    public void LandscapeResultsKeepTheFinishedBoardOnTheLeftAndTurningTheWindowMovesThemAlong()
    {
        using var game = FinishedLevel(1200, 700);
        var results = game.Screen.Results;
        var view = game.Host.Context.Camera.WorldView;

        Assert.True(BoardShows(game));
        Assert.True(game.Screen.Board.GetBoardItems().Max(c => c.WorldBounds.X + c.WorldBounds.Width) < results.playButton.WorldBounds.X);
        Assert.True(Inside(results.playButton.WorldBounds, view) && Inside(results.titleRT.FindChild("Ribbon")!.WorldBounds, view));

        // Portrait has no room beside the results: the board goes, the results come back to the middle.
        game.Host.Resize(540, 960);
        // One step is enough here, because hiding the board and centring the results are expected
        // at once; growing the cells back in below is given a full second.
        game.Host.Step();
        Assert.False(game.Screen.Controller.GameContainer!.ActiveInHierarchy);
        Assert.Equal(0f, results.playButtonRT.WorldPosition.X, 3);

        // And back: the board shows again beside them, its cells grown back in.
        game.Host.Resize(1280, 800);
        game.Host.StepSeconds(1);
        Assert.True(BoardShows(game));
        Assert.True(results.playButtonRT.WorldPosition.X > 0f);
    }

    /// <summary>
    /// The reverse start: the level ends in portrait, so the board has to appear beside results
    /// that were first laid out without it.
    /// </summary>
    [Fact]
    public void PortraitResultsHideTheBoardAndALandscapeTurnBringsItBack()
    {
        using var game = FinishedLevel(540, 960);
        Assert.False(game.Screen.Controller.GameContainer!.ActiveInHierarchy);
        Assert.Equal(0f, game.Screen.Results.playButtonRT.WorldPosition.X, 3);

        game.Host.Resize(1920, 1080);
        game.Host.StepSeconds(1);
        Assert.True(BoardShows(game));
        Assert.True(game.Screen.Results.playButton.Interactable);
    }
}
