using Quillet.Engine.Hosting;

namespace Quillet.Ui;

/// <summary>Lays the open popups out again when the game area changes shape (see <see cref="Popup.Arrange"/>).</summary>
public sealed class PopupLayout : ShapeLayout
{
    private readonly PopupManager _popups;

    /// <summary>The layout of a manager's open popups.</summary>
    public PopupLayout(PopupManager popups) : base(nameof(PopupLayout)) => _popups = popups;

    /// <inheritdoc/>
    protected override void Apply(ScreenShape shape)
    {
        foreach (Popup popup in _popups.visiblePopups)
        {
            popup.Arrange(shape);
        }
    }
}
