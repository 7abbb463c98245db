using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Ui;

/// <summary>
/// A per-level copy of a gradient look: the left and right (or centre and outside) colours that
/// the sprites using it are painted with. Sprites take the colours when they are given the
/// material; a tween of the colours repaints the sprites it was applied to through <see cref="Changed"/>.
/// </summary>
public sealed class GradientMaterial
{
    private Color _left;
    private Color _right;

    /// <summary>A material of two colours.</summary>
    public GradientMaterial(Color left, Color right)
    {
        _left = left;
        _right = right;
    }

    /// <summary>"_LeftColor" (also "_CenterColor" of the radial form).</summary>
    public Color LeftColor
    {
        get => _left;
        set
        {
            _left = value;
            Changed?.Invoke();
        }
    }

    /// <summary>"_RightColor" (also "_OutsideColor" of the radial form).</summary>
    public Color RightColor
    {
        get => _right;
        set
        {
            _right = value;
            Changed?.Invoke();
        }
    }

    /// <summary>Raised when a colour changes.</summary>
    public event Action? Changed;

    /// <summary>Paints a sprite with the material's horizontal gradient.</summary>
    public void ApplyTo(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.Texture is null)
        {
            sprite.Color = _left;
            sprite.GradientColor = _right;
            sprite.GradientHorizontal = true;
        }
        else
        {
            // A picture takes one tint: the middle of the gradient.
            sprite.Color = Color.Lerp(_left, _right, 0.5f);
        }
    }

    /// <summary>Paints a line from the left colour to the right colour.</summary>
    public void ApplyTo(LineRenderer line)
    {
        ArgumentNullException.ThrowIfNull(line);
        line.StartColor = _left;
        line.EndColor = _right;
    }
}
