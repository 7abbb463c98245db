namespace Quillet.Engine.Rendering;

/// <summary>Measures used when no font file could be read (headless runs): narrow and wide letters roughly as a sans-serif.</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    /// <summary>The shared instance.</summary>
    public static readonly ApproximateFontMetrics Instance = new();

    /// <inheritdoc/>
    public float LineHeight => 1.2f;

    /// <inheritdoc/>
    public float Advance(int codepoint) => codepoint switch
    {
        ' ' => 0.28f,
        'i' or 'l' or 'j' or 'I' or '.' or ',' or '\'' or '!' or ':' or ';' or '|' => 0.26f,
        'm' or 'w' or 'M' or 'W' => 0.82f,
        >= 'A' and <= 'Z' => 0.64f,
        >= '0' and <= '9' => 0.56f,
        _ => 0.52f,
    };
}
