using Quillet.Shell;

namespace Quillet.Text;

/// <summary>Fired after the translations of the new language are in place; labels refresh on it.</summary>
public sealed record LocalizationCollectionReloadedSignal : ISignal;
