namespace Quillet.Text;

/// <summary>Turns translation keys into texts of the player's language.</summary>
public sealed partial class LocalizationManager
{
    internal static string Translate(string key) => key;
}
