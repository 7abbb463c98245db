using System.Globalization;

namespace Quillet.Text;

/// <summary>Number formatting shared by counters and reward labels.</summary>
public static class IntExtensionMethod
{
    /// <summary>The number without decimals, with "," between groups of three digits (1234567 → "1,234,567").</summary>
    public static string FormatWithComma(this int intToFormat) =>
        intToFormat.ToString("#,0", CultureInfo.InvariantCulture);
}
