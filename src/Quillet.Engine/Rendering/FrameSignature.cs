using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillet.Engine.Rendering;

/// <summary>
/// A renderer that draws nothing and folds every submission into one number: two frames with
/// the same signature look the same, so a host can leave the window as it is instead of
/// redrawing a picture that did not change.
/// </summary>
public sealed class FrameSignature : IRenderer
{
    private HashCode _hash;

    /// <summary>Starts a new frame.</summary>
    public void Reset() => _hash = default;

    /// <summary>The signature of everything submitted since <see cref="Reset"/>.</summary>
    public int Value => _hash.ToHashCode();

    /// <inheritdoc/>
    public void SetClip(Rect? worldClip)
    {
        _hash.Add(1);
        _hash.Add(worldClip);
    }

    /// <inheritdoc/>
    public void DrawRect(in Matrix3x2 world, Rect local, Color color, float cornerRadius = 0f)
    {
        _hash.Add(2);
        Add(world);
        _hash.Add(local);
        _hash.Add(color);
        _hash.Add(cornerRadius);
    }

    /// <inheritdoc/>
    public void DrawGradientRect(in Matrix3x2 world, Rect local, Color from, Color to, bool horizontal, float cornerRadius = 0f)
    {
        _hash.Add(3);
        Add(world);
        _hash.Add(local);
        _hash.Add(from);
        _hash.Add(to);
        _hash.Add(horizontal);
        _hash.Add(cornerRadius);
    }

    /// <inheritdoc/>
    public void DrawEllipse(in Matrix3x2 world, Rect local, Color color)
    {
        _hash.Add(4);
        Add(world);
        _hash.Add(local);
        _hash.Add(color);
    }

    /// <inheritdoc/>
    public void DrawTexture(Texture texture, in Matrix3x2 world, Rect local, Rect uv, Color tint)
    {
        _hash.Add(5);
        _hash.Add(RuntimeHelpers.GetHashCode(texture));
        Add(world);
        _hash.Add(local);
        _hash.Add(uv);
        _hash.Add(tint);
    }

    /// <inheritdoc/>
    public void DrawTextureSliced(Texture texture, in Matrix3x2 world, Rect local, Vector4 border, float pixelsPerUnit, Color tint)
    {
        _hash.Add(6);
        _hash.Add(RuntimeHelpers.GetHashCode(texture));
        Add(world);
        _hash.Add(local);
        _hash.Add(border);
        _hash.Add(pixelsPerUnit);
        _hash.Add(tint);
    }

    /// <inheritdoc/>
    public void DrawText(Font font, ReadOnlySpan<char> text, in Matrix3x2 world, Vector2 origin, float size, Color color)
    {
        _hash.Add(7);
        _hash.Add(RuntimeHelpers.GetHashCode(font));
        _hash.AddBytes(MemoryMarshal.AsBytes(text));
        Add(world);
        _hash.Add(origin);
        _hash.Add(size);
        _hash.Add(color);
    }

    /// <inheritdoc/>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color fromColor, Color toColor)
    {
        _hash.Add(8);
        _hash.Add(from);
        _hash.Add(to);
        _hash.Add(width);
        _hash.Add(fromColor);
        _hash.Add(toColor);
    }

    private void Add(in Matrix3x2 m)
    {
        _hash.Add(m.M11);
        _hash.Add(m.M12);
        _hash.Add(m.M21);
        _hash.Add(m.M22);
        _hash.Add(m.M31);
        _hash.Add(m.M32);
    }
}
