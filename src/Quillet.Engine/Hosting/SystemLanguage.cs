using System.Globalization;

namespace Quillet.Engine.Hosting;

/// <summary>The system language as the English name of its neutral culture ("German" for de-AT).</summary>
public static class SystemLanguage
{
    /// <summary>The name for a culture.</summary>
    public static string NameOf(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        var c = culture;
        while (!c.IsNeutralCulture && c.Parent != CultureInfo.InvariantCulture && !Equals(c.Parent, c))
        {
            c = c.Parent;
        }
        return c == CultureInfo.InvariantCulture || string.IsNullOrEmpty(c.EnglishName) || c.Name.Length == 0
            ? "English"
            : c.EnglishName.Split(' ')[0];
    }

    /// <summary>The name for the user's interface culture.</summary>
    public static string Current => NameOf(CultureInfo.CurrentUICulture);
}
