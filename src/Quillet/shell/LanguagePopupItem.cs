using System.Globalization;
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Text;

namespace Quillet.Shell;

/// <summary>One language of the language popup: its own name, and a tick on the current one.</summary>
public sealed class LanguagePopupItem : Node
{
    /// <summary>An item.</summary>
    public LanguagePopupItem() : base(nameof(LanguagePopupItem))
    {
        Button = ShellStyle.TextButton(this, "Button", "", new Vector2(700, 110), Color.FromHex("#EFE6FA"));
        Text = Button.AddChild(new Label("", "Text")
        {
            Size = new Vector2(520, 90),
            FontSize = 52,
            Color = ShellStyle.Ink,
            Font = ShellStyle.Display(Context),
        });
        Checkmark = Button.AddChild(new Sprite("Checkmark")
        {
            Size = new Vector2(80),
            LocalPosition = new Vector2(290, 0),
            Texture = ShellStyle.Picture(Context, "Sprites/UI/Check"),
            Color = Color.White,
            Active = false,
        });
    }

    /// <summary>The language's name in its own words.</summary>
    public Label Text { get; }

    /// <summary>Pressing the item chooses the language.</summary>
    public Button Button { get; }

    /// <summary>Shown on the current language.</summary>
    public Sprite Checkmark { get; }

    /// <summary>The language of this item.</summary>
    public string Language { get; private set; } = "";

    /// <summary>Shows a language; choosing it calls <paramref name="onSelection"/> unless it is the current one (ignoring case).</summary>
    public void Init(string language, Action<string> onSelection)
    {
        ArgumentNullException.ThrowIfNull(onSelection);
        Language = language;
        Text.Text = LocalizationManager.Translate("language." + language.ToLower(CultureInfo.InvariantCulture));
        string current = ManagerLookup.Optional<LanguageManager>()?.GetSelectedLanguage() ?? "";
        Checkmark.Active = language == current;
        Button.RemoveAllListeners();
        Button.AddListener(() =>
        {
            if (!string.Equals(language, ManagerLookup.Optional<LanguageManager>()?.GetSelectedLanguage(), StringComparison.OrdinalIgnoreCase))
            {
                onSelection(language);
            }
        });
    }
}
