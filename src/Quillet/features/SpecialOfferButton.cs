/*
 * Keeps a home tile's time label current by polling the offer manager from a routine that lives
 * only while the tile is enabled. OnEnable starts the routine and OnDisable stops it through the
 * shared _countdown handle. Once no offer has time left, the routine deactivates the tile, and
 * nothing in this class turns it back on.
 */
using System.Collections;
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Features;

/// <summary>The special offer tile of the home screen: counts the running offer down and hides itself when it ends.</summary>
public sealed class SpecialOfferButton : HomeFeatureButton
{
    /// <summary>Seconds between two refreshes of the countdown.</summary>
    public const float CountdownStepSeconds = 0.2f;

    private Routine? _countdown;

    /// <summary>A special offer tile.</summary>
    public SpecialOfferButton() : base(nameof(SpecialOfferButton), "Sprites/UI/Shop", "home.specialoffer.button", Color.FromHex("#E0605A"))
    {
        Sprite plate = AddChild(new Sprite("timeArea")
        {
            Size = new Vector2(200, 56),
            LocalPosition = new Vector2(0, 150),
            Color = new Color(0.16f, 0.12f, 0.25f, 0.85f),
            CornerRadius = 28,
        });
        timeText = plate.AddChild(new Label("", "timeText")
        {
            Size = new Vector2(184, 48),
            FontSize = 38,
            Font = ShellStyle.TextBold(Context),
            Color = Color.White,
            ShrinkToFit = true,
        });
    }

    /// <summary>The remaining time of the running offer.</summary>
    public Label timeText { get; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        if (Context is not null)
        {
            _countdown = StartRoutine(Countdown());
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        Context?.Routines.Stop(_countdown);
        _countdown = null;
        base.OnDisable();
    }

    private IEnumerator Countdown()
    {
        // Looked up afresh on each pass, so a missing manager, an empty product id or no time left
        // ends the loop. GetRemainingTime floors to whole seconds: 0.9 s left reads as zero and
        // ends it.
        while (ManagerLookup.Optional<SpecialOfferManager>() is { } offers && offers.GetActiveOfferProductId() is { Length: > 0 } productId
            && offers.GetRemainingTime(productId) is { } remaining && remaining > TimeSpan.Zero)
        {
            timeText.Text = Utils.TimeSpanToPrettyVeryShort(remaining);
            // The wait sets only the refresh rate; the time left is recomputed from the stored
            // start, so delays do not add up.
            yield return Wait.UnscaledSeconds(CountdownStepSeconds);
        }

        // Cleared before deactivating, so an OnDisable triggered by that finds no handle to this
        // still executing routine.
        _countdown = null;
        Active = false;
    }
}
