namespace Quillet.Engine.Rendering;

/// <summary>Glyph measures of a font, in units of the font size (an advance of 0.5 is half the size).</summary>
public interface IFontMetrics
{
    /// <summary>The horizontal advance of a character.</summary>
    float Advance(int codepoint);

    /// <summary>Distance between baselines of two lines.</summary>
    float LineHeight { get; }
}
