namespace Quillet.Text;

/// <summary>
/// One sense of a word as the definition card shows it: its part of speech ("noun"), the base
/// form when the word is an inflection of another ("race" for "RACES", else empty) and the
/// short definition, in English.
/// </summary>
public readonly record struct WordDefinition(string PartOfSpeech, string BaseForm, string Text);
