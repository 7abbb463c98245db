using System.Numerics;
using Quillet.Engine.Input;

namespace Quillet.Engine.UI;

/// <summary>
/// A one-line text box: a click focuses it (and takes the focus from the other fields of the
/// same parent), typed text goes in, Backspace takes the last character out. A secret field
/// shows dots. The box is this node's sprite; the text and the hint are a child label.
/// </summary>
public sealed class TextField : Sprite
{
    private const char SecretDot = '•';
    private readonly Label _label;
    private string _text = string.Empty;
    private bool _focused;

    /// <summary>An empty field.</summary>
    public TextField(string? name = null) : base(name)
    {
        RaycastTarget = true;
        _label = AddChild(new Label(string.Empty, (name ?? "TextField") + "Text")
        {
            Alignment = TextAlignment.Left,
            ShrinkToFit = true,
        });
    }

    /// <summary>The text typed so far.</summary>
    public string Text
    {
        get => _text;
        set
        {
            _text = (value ?? string.Empty).Length > MaxLength ? value![..MaxLength] : value ?? string.Empty;
            Refresh();
        }
    }

    /// <summary>Shown, dimmed, while the field is empty.</summary>
    public string Hint { get; set; } = string.Empty;

    /// <summary>Dots instead of the characters (passwords).</summary>
    public bool IsSecret { get; set; }

    /// <summary>The most characters the field takes.</summary>
    public int MaxLength { get; set; } = 254;

    /// <summary>The label showing the text (for its font, size and colour).</summary>
    public Label TextLabel => _label;

    /// <summary>The colour of the text; the hint is drawn at half its alpha.</summary>
    public Color TextColor { get; set; } = Color.Black;

    /// <summary>Whether typed text goes into this field.</summary>
    public bool IsFocused => _focused;

    /// <summary>Gives this field the keyboard, taking it from its siblings.</summary>
    public void Focus()
    {
        foreach (Node sibling in Parent?.Children ?? [])
        {
            if (sibling is TextField other && other != this)
            {
                other.SetFocused(false);
            }
        }

        SetFocused(true);
    }

    /// <summary>Takes the keyboard away from this field.</summary>
    public void Blur() => SetFocused(false);

    /// <inheritdoc/>
    protected internal override void OnPointerClick(PointerEvent e) => Focus();

    /// <inheritdoc/>
    protected override void Start() => Refresh();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (!_focused || Context is null)
        {
            return;
        }

        InputState input = Context.Input;
        string typed = new(input.TypedText.Where(c => !char.IsControl(c)).ToArray());
        if (typed.Length > 0 && _text.Length < MaxLength)
        {
            Text = _text + typed[..Math.Min(typed.Length, MaxLength - _text.Length)];
        }

        if (input.WasPressed(Key.Backspace) && _text.Length > 0)
        {
            Text = _text[..^1];
        }
    }

    private void SetFocused(bool focused)
    {
        _focused = focused;
        Refresh();
    }

    private void Refresh()
    {
        _label.Size = new Vector2(Math.Max(0, Size.X - 40), Size.Y * 0.8f);
        string shown = IsSecret ? new string(SecretDot, _text.Length) : _text;
        // An empty field keeps showing its hint, focused or not, so the player knows what goes in.
        _label.Text = shown.Length > 0 ? shown + (_focused ? "|" : string.Empty) : Hint;
        _label.Color = shown.Length > 0 ? TextColor : TextColor.WithAlpha(TextColor.A * 0.5f);
    }
}
