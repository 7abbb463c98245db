using Quillet.Engine;
using Quillet.Engine.UI;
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
        var outside = game.Screen.Controller.FindAll<Button>()
            .Where(b => b.ActiveInHierarchy && b.WorldAlpha > 0.05f)
            .Where(b => !Inside(b.WorldBounds, view))
            .Select(b => $"{b.Name} {b.WorldBounds}")
            .ToList();
        Assert.True(outside.Count == 0, $"outside {view}: " + string.Join("; ", outside));
    }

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
        float portraitCell = game.Screen.Board.Layout.CellScale;

        game.Host.Resize(width, height);
        game.Host.Step();
        var board = game.Screen.Board.boardItemRoot.Children.OfType<BoardItem>().Select(b => b.WorldBounds).ToList();
        var disc = game.Screen.SwipeArea.WorldBounds;
        Assert.True(board.Max(b => b.X + b.Width) < disc.X, $"board ends at {board.Max(b => b.X + b.Width)}, wheel starts at {disc.X}");
        Assert.True(game.Screen.Board.Layout.CellScale > portraitCell);
    }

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
}
