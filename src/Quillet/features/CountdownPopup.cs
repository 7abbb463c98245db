using System.Collections;
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>
/// A small card with a check mark and a line of remaining time that refreshes while it is open;
/// the back button or a press outside the card closes it. Subclasses say what the time counts to.
/// </summary>
public abstract class CountdownPopup : Popup
{
    /// <summary>Seconds between two refreshes of the remaining time.</summary>
    public const float RefreshStepSeconds = 0.1f;

    private Routine? _refresh;

    /// <summary>A closed popup named <paramref name="name"/> under the title <paramref name="titleKey"/>.</summary>
    protected CountdownPopup(string name, string titleKey) : base(name, new Vector2(860, 640))
    {
        AddTitle(titleKey);
        if (ShellStyle.Picture(Context, "Sprites/UI/Check") is { } check)
        {
            Panel.AddChild(new Sprite("Check") { Texture = check, Size = new Vector2(170), LocalPosition = new Vector2(0, 80) });
        }

        remainingTimeText = Panel.AddChild(new Label("", "remainingTimeText")
        {
            Size = new Vector2(740, 170),
            LocalPosition = new Vector2(0, -150),
            FontSize = 52,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            Wrap = true,
            ShrinkToFit = true,
        });
        backButton = AddCloseButton();
        outsideButton = AddChild(new Button("outsideButton")
        {
            Size = new Vector2(6000, 6000),
            Color = Color.Clear,
            PressedScale = 1f,
            PressedTint = Color.White,
        });

        // Above the backdrop but under the card, so only presses outside the card close the popup.
        Interaction.SortingOrder = 1;
    }

    /// <summary>Closes the popup.</summary>
    public Button backButton { get; }

    /// <summary>The dimmed area around the card; closes the popup.</summary>
    public Button outsideButton { get; }

    /// <summary>The remaining time.</summary>
    public Label remainingTimeText { get; }

    /// <inheritdoc/>
    public override bool HideGameOnShow() => false;

    /// <inheritdoc/>
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        backButton.AddListener(OnBackButtonClick);
        outsideButton.AddListener(OnBackButtonClick);
        RefreshTimeText();
    }

    /// <inheritdoc/>
    public override void OnPopupShown()
    {
        base.OnPopupShown();
        StopRefresh();
        _refresh = StartRoutine(RefreshEveryStep());
    }

    /// <inheritdoc/>
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        backButton.RemoveAllListeners();
        outsideButton.RemoveAllListeners();
        StopRefresh();
    }

    /// <summary>Writes the remaining time into <see cref="remainingTimeText"/>.</summary>
    public abstract void RefreshTimeText();

    /// <summary>Hides the popup.</summary>
    public void OnBackButtonClick() => Close();

    private IEnumerator RefreshEveryStep()
    {
        while (true)
        {
            RefreshTimeText();
            yield return Wait.UnscaledSeconds(RefreshStepSeconds);
        }
    }

    private void StopRefresh()
    {
        Context?.Routines.Stop(_refresh);
        _refresh = null;
    }
}
