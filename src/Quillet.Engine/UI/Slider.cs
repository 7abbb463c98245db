using System.Numerics;
using Quillet.Engine.Input;
using Quillet.Engine.Rendering;

namespace Quillet.Engine.UI;

/// <summary>
/// A horizontal bar showing <see cref="Value"/> in 0..1: a background and a fill from the left.
/// When <see cref="Interactable"/>, pressing or dragging on it sets the value.
/// </summary>
public class Slider : Node
{
    private float _value;

    /// <summary>A slider with an optional name.</summary>
    public Slider(string? name = null) : base(name) { }

    /// <summary>The shown value, clamped to 0..1.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (v != _value)
            {
                _value = v;
                ValueChanged?.Invoke(v);
            }
        }
    }

    /// <summary>Raised when <see cref="Value"/> changes.</summary>
    public event Action<float>? ValueChanged;

    /// <summary>Whether the pointer can set the value.</summary>
    public bool Interactable
    {
        get => RaycastTarget;
        set => RaycastTarget = value;
    }

    /// <summary>Colour of the background.</summary>
    public Color BackgroundColor { get; set; } = new(0f, 0f, 0f, 0.25f);

    /// <summary>Colour of the fill.</summary>
    public Color FillColor { get; set; } = Color.White;

    /// <summary>Corner radius of both bars (local units).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Optional picture of the background.</summary>
    public Texture? BackgroundTexture { get; set; }

    /// <summary>Optional picture of the fill.</summary>
    public Texture? FillTexture { get; set; }

    /// <inheritdoc/>
    public override bool HandlesDrag => Interactable;

    /// <inheritdoc/>
    protected internal override bool IsDrawable => true;

    /// <inheritdoc/>
    protected internal override void Draw(IRenderer renderer)
    {
        var a = WorldAlpha;
        var b = LocalBounds;
        var m = WorldMatrix;
        var bg = BackgroundColor.WithAlpha(BackgroundColor.A * a);
        if (BackgroundTexture is { } bt)
        {
            renderer.DrawTexture(bt, m, b, new Rect(0, 0, 1, 1), bg);
        }
        else if (bg.A > 0f)
        {
            renderer.DrawRect(m, b, bg, CornerRadius);
        }
        if (_value <= 0f)
        {
            return;
        }
        var fill = b with { Width = b.Width * _value };
        var fc = FillColor.WithAlpha(FillColor.A * a);
        if (FillTexture is { } ft)
        {
            renderer.DrawTexture(ft, m, fill, new Rect(0, 0, _value, 1), fc);
        }
        else
        {
            // Keep the rounded ends whole while the fill is shorter than its height.
            renderer.DrawRect(m, fill, fc, MathF.Min(CornerRadius, fill.Width / 2f));
        }
    }

    /// <inheritdoc/>
    protected internal override void OnPointerDown(PointerEvent e) => SetFromPointer(e.WorldPosition);

    /// <inheritdoc/>
    protected internal override void OnDrag(PointerEvent e) => SetFromPointer(e.WorldPosition);

    private void SetFromPointer(Vector2 world)
    {
        var b = LocalBounds;
        if (b.Width > 0f)
        {
            Value = (WorldToLocal(world).X - b.X) / b.Width;
        }
    }
}
