/*
 * Builds a fixed confirmation card once and connects its buttons only between the start of a show
 * and the start of a hide. The No and corner buttons go through the inherited Close to the manager
 * that showed the popup, while Yes calls the system's quit directly.
 */
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Text;

namespace Quillet.Ui;

/// <summary>Asks before the app quits from the home screen. Back and No close it; Yes quits.</summary>
public sealed class QuitConfirmationUI : Popup
{
    /// <summary>A closed quit confirmation.</summary>
    public QuitConfirmationUI() : base(nameof(QuitConfirmationUI), new Vector2(860, 620))
    {
        AddTitle("popup.quit.title");
        Panel.AddChild(new LocalizedText("popup.quit.info", "Info")
        {
            Size = new Vector2(720, 160),
            LocalPosition = new Vector2(0, 40),
            FontSize = 50,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            Wrap = true,
        });
        backButton = AddCloseButton();
        NoButton = ShellStyle.TextButton(Panel, "NoButton", "popup.quit.no", new Vector2(320, 130), ShellStyle.Blue);
        // The centres at -185 and 185 with a width of 320 leave a gap of 50 between the two
        // buttons (-25 to 25).
        NoButton.LocalPosition = new Vector2(-185, -190);
        YesButton = ShellStyle.TextButton(Panel, "YesButton", "popup.quit.yes", new Vector2(320, 130), ShellStyle.Rose);
        YesButton.LocalPosition = new Vector2(185, -190);
    }

    /// <summary>Closes the popup.</summary>
    public Button backButton { get; }

    /// <summary>Quits the app.</summary>
    public Button YesButton { get; }

    /// <summary>Closes the popup.</summary>
    public Button NoButton { get; }

    /// <inheritdoc/>
    public override bool HideGameOnShow() => false;

    /// <inheritdoc/>
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        // Presses only get through once the show animation ends, when the manager turns the
        // interaction switch back on.
        backButton.AddListener(Close);
        NoButton.AddListener(Close);
        YesButton.AddListener(Quit);
    }

    /// <inheritdoc/>
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        // Undoes the wiring from the show, since the same popup object can be shown again;
        // method-group delegates compare equal by target and method, so these match the ones
        // added.
        backButton.RemoveListener(Close);
        NoButton.RemoveListener(Close);
        YesButton.RemoveListener(Quit);
    }

    /// <summary>
    /// Without a context this does nothing, and the popup stays open.
    /// </summary>
    private void Quit() => Context?.System.Quit();
}
