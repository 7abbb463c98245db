using Quillet.Engine;

namespace Quillet.Text;

/// <summary>
/// The offline definition books of a game, read from content on first use and kept for the
/// game's life. A language without a definitions file gets an empty book (the card then says
/// that no definition is available offline); nothing here ever goes to the network.
/// </summary>
public sealed class DefinitionLibrary
{
    private readonly Dictionary<string, DefinitionBook> _books = new(StringComparer.Ordinal);
    private readonly GameContext _context;

    private DefinitionLibrary(GameContext context)
    {
        _context = context;
    }

    /// <summary>The library of a game (made on first use).</summary>
    public static DefinitionLibrary Of(GameContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        if (context.Find<DefinitionLibrary>() is { } library)
        {
            return library;
        }

        library = new DefinitionLibrary(context);
        context.Set(library);
        return library;
    }

    /// <summary>The book of a language's level words.</summary>
    public DefinitionBook Book(string language)
    {
        if (!_books.TryGetValue(language, out DefinitionBook? book))
        {
            var culture = LanguageCultures.GetCulture(language);
            string? text = _context.Resources.LoadText(DefinitionBook.ResourcePath(language), DefinitionBook.Extension);
            book = text is null ? DefinitionBook.Empty(culture) : DefinitionBook.Parse(text, culture);
            _books[language] = book;
        }

        return book;
    }
}
