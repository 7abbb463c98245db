using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Scene;

/// <summary>The level-set progress bar: a dark track and a gradient fill from the left.</summary>
public sealed class ProgressBar : Node
{
    private readonly Sprite _fill;
    private float _value;

    /// <summary>A bar of a size in world units.</summary>
    public ProgressBar(Vector2 size)
    {
        Name = nameof(ProgressBar);
        Size = size;
        AddChild(new RoundSprite("Track") { Size = size + new Vector2(0.1f), CornerRadius = (size.Y + 0.1f) / 2f, Color = new Color(0.1f, 0.08f, 0.2f, 0.55f) });
        _fill = AddChild(new RoundSprite("Fill") { Size = size, CornerRadius = size.Y / 2f, Pivot = new Vector2(0f, 0.5f), LocalPosition = new Vector2(-size.X / 2f, 0f) });
        Value = 0f;
    }

    /// <summary>The fill, 0 to 1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            _value = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
            _fill.FillAmount = _value;
        }
    }

    /// <summary>The fill sprite (painted with the slider material).</summary>
    public Sprite Fill => _fill;
}
