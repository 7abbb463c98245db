using Quillet.Engine;
using Quillet.Level;

namespace Quillet.Ui;

/// <summary>Level-set colours as engine colours.</summary>
public static class LevelColorExtensions
{
    /// <summary>The same colour for drawing.</summary>
    public static Color ToColor(this LevelColor c) => new(c.r, c.g, c.b, c.a);
}
