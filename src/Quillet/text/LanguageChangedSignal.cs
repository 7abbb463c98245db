using Quillet.Shell;

namespace Quillet.Text;

/// <summary>Fired when the player picks another language.</summary>
public sealed record LanguageChangedSignal(string PreviousLanguage, string CurrentLanguage) : ISignal;
