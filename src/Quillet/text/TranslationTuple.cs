namespace Quillet.Text;

/// <summary>One translated text. In <see cref="Value"/>, backslash-n stands for a line break and "[[label]]" marks a place to fill.</summary>
public sealed class TranslationTuple
{
    /// <summary>The translation key.</summary>
    public string Key = "";

    /// <summary>The text in the collection's language.</summary>
    public string Value = "";
}
