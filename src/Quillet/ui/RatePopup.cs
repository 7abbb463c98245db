/*
 * Builds a star-rating popup once in its constructor and wires its buttons only while it is shown.
 * OnPopupBeginShow attaches the listeners and resets the choice to none, and OnPopupBeginHide
 * detaches them again. A star click runs SelectStar, which stores the choice, enables the rate
 * button and repaints the row through ShowStars. OnRate then logs the choice, opens the store page
 * or the feedback mail, and closes the popup. The close callback runs last, from OnPopupHidden.
 */
using System.Globalization;
using System.Numerics;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Services;
using Quillet.Text;

namespace Quillet.Ui;

/// <summary>Asks for one to five stars: five go to the store page, fewer to a feedback mail.</summary>
public sealed class RatePopup : Popup
{
    private static readonly Color Dimmed = Color.White * new Color(0.75f, 0.75f, 0.75f, 0.75f);
    private readonly Button[] _stars = new Button[5];
    /// <summary>
    /// One stored delegate per star, so hiding removes the very instance that showing added; a
    /// lambda created anew for the removal would not compare equal.
    /// </summary>
    private readonly Action[] _starActions = new Action[5];
    private Action? _closeCallback;

    /// <summary>A closed rating popup.</summary>
    public RatePopup() : base(nameof(RatePopup), new Vector2(880, 760))
    {
        AddTitle("popup.rate.title");
        Panel.AddChild(new LocalizedText("popup.rate.info", "Info")
        {
            Size = new Vector2(740, 140),
            LocalPosition = new Vector2(0, 150),
            FontSize = 46,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
            Wrap = true,
        });
        closeButton = AddCloseButton("closeButton");
        selectedStarSprite = ShellStyle.Picture(Context, "Sprites/UI/StarFilled");
        unselectedStarSprite = ShellStyle.Picture(Context, "Sprites/UI/StarEmpty");
        for (int i = 0; i < 5; i++)
        {
            // A copy made in each pass: a lambda capturing i itself would see 5 for every star
            // once the loop has ended.
            int stars = i + 1;
            // Centres sit 145 apart around the middle star, at x = -290, -145, 0, 145 and 290,
            // which leaves a gap of 15 between buttons 130 wide.
            _stars[i] = Panel.AddChild(new Button("star" + stars + "Button")
            {
                Size = new Vector2(130),
                LocalPosition = new Vector2((i - 2) * 145, -20),
                Texture = unselectedStarSprite,
                Color = unselectedStarSprite is null ? new Color(0.8f, 0.8f, 0.8f) : Color.White,
                Shape = SpriteShape.Ellipse,
            });
            _starActions[i] = () => SelectStar(stars);
        }

        rateButton = ShellStyle.TextButton(Panel, "rateButton", "popup.rate.button", new Vector2(420, 140), ShellStyle.Green);
        rateButton.LocalPosition = new Vector2(0, -230);
    }

    /// <summary>Closes the popup.</summary>
    public Button closeButton { get; }

    /// <summary>Rates with the chosen stars.</summary>
    public Button rateButton { get; }

    /// <summary>The star buttons, one to five.</summary>
    public IReadOnlyList<Button> StarButtons => _stars;

    /// <summary>The picture of a chosen star.</summary>
    public Engine.Rendering.Texture? selectedStarSprite { get; }

    /// <summary>The picture of a star not chosen.</summary>
    public Engine.Rendering.Texture? unselectedStarSprite { get; }

    /// <summary>The stars chosen, 0 for none.</summary>
    public int selectedStar { get; private set; }

    /// <summary>Sets the action run after the popup has closed.</summary>
    public void SetCloseCallback(Action action) => _closeCallback = action;

    /// <inheritdoc/>
    public override bool HideGameOnShow() => false;

    /// <inheritdoc/>
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        closeButton.AddListener(OnClose);
        rateButton.AddListener(OnRate);
        for (int i = 0; i < 5; i++)
        {
            _stars[i].AddListener(_starActions[i]);
        }

        // The same instance can be shown again, so the previous choice is dropped and rating stays
        // disabled until a star is picked.
        selectedStar = 0;
        ShowStars(0);
        rateButton.Interactable = false;
        rateButton.Color = Dimmed;
    }

    /// <inheritdoc/>
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        closeButton.RemoveListener(OnClose);
        rateButton.RemoveListener(OnRate);
        for (int i = 0; i < 5; i++)
        {
            _stars[i].RemoveListener(_starActions[i]);
        }
    }

    /// <summary>
    /// A later pick replaces the earlier one; the choice returns to 0 only at the next show.
    /// </summary>
    private void SelectStar(int stars)
    {
        selectedStar = stars;
        rateButton.Interactable = true;
        rateButton.Color = Color.White;
        ShowStars(stars);
    }

    private void ShowStars(int stars)
    {
        for (int i = 0; i < 5; i++)
        {
            // With stars = 3, indices 0 to 2 are filled and 3 and 4 are empty at half alpha, so
            // the two states still differ in colour when the pictures are missing.
            bool on = i < stars;
            _stars[i].Texture = on ? selectedStarSprite : unselectedStarSprite;
            _stars[i].Color = on ? Color.White : Color.White.WithAlpha(0.5f);
        }
    }

    private void OnRate()
    {
        // Repeats the rule of the disabled button, so that a call without a choice neither logs
        // nor closes.
        if (selectedStar == 0)
        {
            return;
        }

        // Logging is optional: without a LogManager the redirect and the close still happen.
        LogManager? log = ManagerLookup.Optional<LogManager>();
        if (selectedStar == 5)
        {
            log?.Log("Rate5");
            Context?.System.OpenUrl(GameConfig.RATE_URL);
        }
        else
        {
            log?.Log("Rate" + selectedStar.ToString(CultureInfo.InvariantCulture));
            SupportRedirect.Redirect("[Quillet] Feedback");
        }

        OnClose();
    }

    /// <summary>The close callback runs however the popup was closed, the back key included.</summary>
    public override void OnPopupHidden()
    {
        base.OnPopupHidden();
        // Cleared before it is invoked, so it runs once per SetCloseCallback, and a new callback
        // set from inside it is kept for the next close.
        Action? callback = _closeCallback;
        _closeCallback = null;
        callback?.Invoke();
    }

    private void OnClose() => Close();
}
