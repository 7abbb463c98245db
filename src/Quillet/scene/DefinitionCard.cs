using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Text;

namespace Quillet.Scene;

/// <summary>
/// A small card over the level with a word's part of speech and one or two short definitions
/// from the offline definitions, or a plain line saying that none is available offline. Outside
/// the dictionary's own language the definitions are English glosses, and the card says so.
/// </summary>
public sealed class DefinitionCard : Popup
{
    private readonly Label[] _partsOfSpeech = new Label[2];
    private readonly Label[] _definitions = new Label[2];

    /// <summary>A closed card.</summary>
    public DefinitionCard() : base(nameof(DefinitionCard), new Vector2(900, 760))
    {
        // Everything outside the card closes it.
        outsideButton = AddChild(new Button("outsideButton") { Size = new Vector2(6000, 6000), Color = Color.Clear, PressedScale = 1f });
        outsideButton.SetSiblingIndex(1);
        float top = Panel.Size.Y / 2f;
        wordText = Panel.AddChild(new Label("", "wordText")
        {
            Size = new Vector2(Panel.Size.X - 200, 96),
            LocalPosition = new Vector2(0, top - 62),
            FontSize = 76,
            Color = Color.White,
            Font = ShellStyle.Display(Context),
            ShrinkToFit = true,
        });
        formOfText = Panel.AddChild(new Label("", "formOfText")
        {
            Size = new Vector2(780, 60),
            LocalPosition = new Vector2(0, top - 150),
            FontSize = 42,
            Color = ShellStyle.Ink.WithAlpha(0.8f),
            Font = ShellStyle.TextBold(Context),
            ShrinkToFit = true,
        });
        for (int i = 0; i < _definitions.Length; i++)
        {
            float y = top - 200 - i * 240;
            _partsOfSpeech[i] = Panel.AddChild(new Label("", "partOfSpeech" + i)
            {
                Size = new Vector2(780, 56),
                LocalPosition = new Vector2(0, y),
                FontSize = 40,
                Alignment = TextAlignment.Left,
                Color = PartOfSpeechInk,
                Font = ShellStyle.TextBold(Context),
                ShrinkToFit = true,
            });
            _definitions[i] = Panel.AddChild(new Label("", "definition" + i)
            {
                Size = new Vector2(780, 180),
                LocalPosition = new Vector2(0, y - 120),
                FontSize = 48,
                Alignment = TextAlignment.Left,
                VerticalAlignment = VerticalAlignment.Top,
                Color = ShellStyle.Ink,
                Font = ShellStyle.TextBold(Context),
                Wrap = true,
                ShrinkToFit = true,
            });
        }

        noneText = Panel.AddChild(new LocalizedText("popup.definition.none", "noneText")
        {
            Size = new Vector2(740, 300),
            LocalPosition = new Vector2(0, -40),
            FontSize = 52,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            Wrap = true,
            ShrinkToFit = true,
            Active = false,
        });
        backButton = AddCloseButton();
    }

    /// <summary>The ink of the part-of-speech lines: a blue dark enough for small text on the card.</summary>
    public static readonly Color PartOfSpeechInk = Color.FromHex("#1F5F99");

    /// <summary>The word in upper case, as the board spells it.</summary>
    public Label wordText { get; }

    /// <summary>"form of RACE" when the word is an inflection, else empty.</summary>
    public Label formOfText { get; }

    /// <summary>The line shown when the word has no definition offline.</summary>
    public LocalizedText noneText { get; }

    /// <summary>The part-of-speech line of each shown sense.</summary>
    public IReadOnlyList<Label> partsOfSpeech => _partsOfSpeech;

    /// <summary>The definition text of each shown sense.</summary>
    public IReadOnlyList<Label> definitions => _definitions;

    /// <summary>Closes the card.</summary>
    public Button backButton { get; }

    /// <summary>The full-screen area around the card; a press there closes it.</summary>
    public Button outsideButton { get; }

    /// <summary>The word the card was last filled with.</summary>
    public string Word { get; private set; } = "";

    /// <summary>Opens the card of a word of the level being played (in its language) over whatever is open.</summary>
    public static DefinitionCard? Open(string word)
    {
        // Opened from the level screen and the word lists; a game built without popups shows no card.
        if (ManagerLookup.Optional<PopupManager>() is not { } popups)
        {
            return null;
        }

        DefinitionCard card = popups.GetPopup<DefinitionCard>() ?? popups.Register(new DefinitionCard());
        // The level's language while a level is on screen, else the player's language.
        string language = ManagerLookup.Optional<GameSceneController>()?.LevelModel?.language is { Length: > 0 } levelLanguage
            ? levelLanguage
            : ManagerLookup.Optional<LanguageManager>()?.GetSelectedLanguage() ?? LanguageCultures.English;
        card.Fill(word, language);
        popups.AnimateShowPopup(card, null);
        return card;
    }

    /// <summary>Fills the card with a word's senses in a language.</summary>
    public void Fill(string word, string language)
    {
        var culture = LanguageCultures.GetCulture(language);
        Word = word;
        wordText.Text = word.ToUpper(culture);
        IReadOnlyList<WordDefinition> senses = Context is null ? [] : DefinitionLibrary.Of(Context).Book(language).Lookup(word);
        bool english = language == LanguageCultures.English;
        string baseForm = senses.Count > 0 ? senses[0].BaseForm : "";
        formOfText.Text = baseForm.Length == 0
            ? ""
            : SceneText.Get("popup.definition.formof", new TranslationReplacementTuple("word", baseForm.ToUpper(culture)));
        for (int i = 0; i < _definitions.Length; i++)
        {
            bool shown = i < senses.Count;
            _partsOfSpeech[i].Active = shown;
            _definitions[i].Active = shown;
            if (shown)
            {
                _partsOfSpeech[i].Text = PartOfSpeechLine(senses[i].PartOfSpeech, english);
                _definitions[i].Text = senses[i].Text;
            }
        }

        noneText.Active = senses.Count == 0;
    }

    /// <inheritdoc />
    public override bool HideGameOnShow() => false;

    /// <inheritdoc />
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        backButton.AddListener(Close);
        outsideButton.AddListener(Close);
    }

    /// <inheritdoc />
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        backButton.RemoveAllListeners();
        outsideButton.RemoveAllListeners();
    }

    // "noun", translated; other languages' cards add that the definition is given in English.
    private static string PartOfSpeechLine(string partOfSpeech, bool english)
    {
        string name = partOfSpeech.Length == 0 ? "" : SceneText.Get("popup.definition.pos." + partOfSpeech);
        if (english)
        {
            return name;
        }

        string inEnglish = SceneText.Get("popup.definition.inenglish");
        return name.Length == 0 ? inEnglish : name + " · " + inEnglish;
    }
}
