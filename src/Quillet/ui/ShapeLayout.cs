using Quillet.Engine;
using Quillet.Engine.Hosting;

namespace Quillet.Ui;

/// <summary>
/// A layout that follows the game area's shape: it lays its screen out once it is in a game and
/// again whenever the shape changes (a window resized, turned from portrait to landscape),
/// after the frame's updates and before anything is drawn.
/// </summary>
public abstract class ShapeLayout : Node
{
    private ScreenShape? _applied;
    private int _appliedState;

    /// <summary>A layout node of the given name.</summary>
    protected ShapeLayout(string name) : base(name) { }

    /// <summary>The shape last laid out for; portrait before the first layout.</summary>
    public ScreenShape Shape => _applied ?? ScreenShape.Portrait;

    /// <summary>Lays the screen out now for the camera's shape, changed or not.</summary>
    public void Refresh()
    {
        _applied = null;
        Follow();
    }

    /// <summary>Puts the screen's parts where they go in this shape.</summary>
    protected abstract void Apply(ScreenShape shape);

    /// <summary>A number for whatever else the layout depends on (which parts show): a change lays the screen out again.</summary>
    protected virtual int LayoutState => 0;

    /// <inheritdoc/>
    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (Context?.Camera is not { } camera)
        {
            return;
        }
        var shape = ScreenShape.Of(camera);
        int state = LayoutState;
        if (shape == _applied && state == _appliedState)
        {
            return;
        }
        _applied = shape;
        _appliedState = state;
        Apply(shape);
    }
}
