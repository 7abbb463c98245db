/*
 * Builds the accessibility panel once, in the constructor, and ties its controls to stored
 * settings. One table pairs each switch with a preference key and serves both directions: a change
 * on the switch writes 1 or 0, and showing the popup reads the value back. Text size goes through
 * AccessibilityOptions instead, and the button row is repainted from what that reports as chosen.
 * The switch and size listeners are attached once, while the close listener is added on show and
 * removed on hide.
 */
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Scene;
using Quillet.Text;

namespace Quillet.Shell;

/// <summary>
/// The accessibility choices, opened from the settings: the colour-blind-safe palette, reduced
/// motion, the contrast mode, and the text size (normal, large, larger). Each is kept in the
/// device preferences; the text size applies at once, the palette from the next board shown.
/// </summary>
public sealed class AccessibilityPopup : Popup
{
    /// <summary>
    /// Index i here, in the translation keys and in _sizeButtons means the same size, so a new size
    /// has to be added to all three at the same position.
    /// </summary>
    private static readonly TextSize[] Sizes = [TextSize.Normal, TextSize.Large, TextSize.Larger];

    private readonly (CustomToggle Toggle, string Key)[] _toggles;
    private readonly Button[] _sizeButtons = new Button[3];

    /// <summary>A closed popup.</summary>
    public AccessibilityPopup() : base(nameof(AccessibilityPopup), new Vector2(920, 900))
    {
        AddTitle("popup.accessibility.title");
        backButton = AddCloseButton();
        // Rows are placed downwards from the panel's upper edge: with a height of 900, top is 450
        // and the first row sits at y 185.
        float top = Panel.Size.Y / 2f;
        colorBlindToggle = AddToggleRow("colorBlindToggle", "popup.accessibility.colorblind", top - 265);
        reducedMotionToggle = AddToggleRow("reducedMotionToggle", "popup.accessibility.reducedmotion", top - 375);
        contrastModeToggle = AddToggleRow("contrastModeToggle", "popup.settings.contrastmode", top - 485);
        Panel.AddChild(new LocalizedText("popup.accessibility.textsize", "textSizeLabel")
        {
            Size = new Vector2(800, 80),
            LocalPosition = new Vector2(0, top - 610),
            FontSize = 50,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            ShrinkToFit = true,
        });
        string[] keys = ["popup.accessibility.textsize.normal", "popup.accessibility.textsize.large", "popup.accessibility.textsize.larger"];
        for (int i = 0; i < _sizeButtons.Length; i++)
        {
            // Declared inside the loop so that each listener captures its own size; capturing i
            // instead would leave it at 3 for every button by the time one is tapped.
            TextSize size = Sizes[i];
            _sizeButtons[i] = ShellStyle.TextButton(Panel, "textSize" + size, keys[i], new Vector2(260, 120), ShellStyle.Blue, 44 + i * 6);
            // Gives x of -280, 0 and 280, which leaves 20 between buttons 260 wide.
            _sizeButtons[i].LocalPosition = new Vector2((i - 1) * 280, top - 740);
            _sizeButtons[i].AddListener(() => ChooseTextSize(size));
        }

        _toggles =
        [
            (colorBlindToggle, AccessibilityOptions.ColorBlindKey),
            (reducedMotionToggle, AccessibilityOptions.ReducedMotionKey),
            (contrastModeToggle, ContrastMode.Key),
        ];
        foreach ((CustomToggle toggle, string key) in _toggles)
        {
            toggle.RegisterChange(() => Context?.Preferences.SetInt(key, toggle.IsOn() ? 1 : 0));
        }
    }

    /// <summary>The colour-blind-safe palette.</summary>
    public CustomToggle colorBlindToggle { get; }

    /// <summary>Reduced motion.</summary>
    public CustomToggle reducedMotionToggle { get; }

    /// <summary>The contrast mode (the same preference as the settings' switch).</summary>
    public CustomToggle contrastModeToggle { get; }

    /// <summary>The text size choices, normal first.</summary>
    public IReadOnlyList<Button> textSizeButtons => _sizeButtons;

    /// <summary>Closes the popup.</summary>
    public Button backButton { get; }

    /// <inheritdoc/>
    public override bool HideGameOnShow() => false;

    /// <inheritdoc/>
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        backButton.AddListener(Close);
        // SetOn and SetOff notify listeners even when nothing changed, so showing the popup also
        // writes each value back. A key never stored reads as 0, turns its switch off and is then
        // stored as 0. Without a context the switches go off and nothing is written.
        foreach ((CustomToggle toggle, string key) in _toggles)
        {
            if (Context?.Preferences.GetInt(key, 0) == 1)
            {
                toggle.SetOn();
            }
            else
            {
                toggle.SetOff();
            }
        }

        ShowChosenSize();
    }

    /// <inheritdoc/>
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        backButton.RemoveListener(Close);
    }

    private void ChooseTextSize(TextSize size)
    {
        if (Context is { } context)
        {
            AccessibilityOptions.SetTextSize(context, size);
        }

        ShowChosenSize();
    }

    // The chosen size is the green button.
    private void ShowChosenSize()
    {
        // Asks for the size in force rather than taking the tapped one, so the same method serves
        // both opening the popup and choosing a size.
        TextSize chosen = AccessibilityOptions.TextSize(Context);
        for (int i = 0; i < _sizeButtons.Length; i++)
        {
            bool on = Sizes[i] == chosen;
            ShellStyle.SetSlicedPicture(_sizeButtons[i], on ? "Sprites/UI/ButtonPrimary" : "Sprites/UI/ButtonSecondary", 64, Color.White, on ? ShellStyle.Green : ShellStyle.Blue, 60);
        }
    }

    private CustomToggle AddToggleRow(string name, string labelKey, float y)
    {
        Panel.AddChild(new LocalizedText(labelKey, name + "Label")
        {
            Size = new Vector2(560, 80),
            LocalPosition = new Vector2(-110, y),
            FontSize = 50,
            Alignment = TextAlignment.Left,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            ShrinkToFit = true,
        });
        return Panel.AddChild(new CustomToggle(name) { LocalPosition = new Vector2(300, y) });
    }
}
