namespace Quillet.Text;

/// <summary>A place to fill in a translated text: every "[[" + <see cref="ReplaceLabel"/> + "]]" becomes <see cref="ReplaceWith"/>.</summary>
public readonly record struct TranslationReplacementTuple(string ReplaceLabel, string ReplaceWith);
