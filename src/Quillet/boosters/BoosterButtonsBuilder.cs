/*
 * Assembles the three booster buttons and the dart mode overlay in code, and wires them to the
 * objects that use them. Build first has Dress fit out each button with its control, badges,
 * labels and animation, then attaches it to the parent and stores it on the controller. The flight
 * targets and the dart mode nodes are set only when their managers are found in the game context.
 */
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Rendering;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Scene;

namespace Quillet.Boosters;

/// <summary>
/// Puts the three booster buttons beside the letter wheel (the dart on the left, the two hints
/// on the right) and the dimming overlay and cancel control of dart mode on the level screen.
/// </summary>
public static class BoosterButtonsBuilder
{
    private const float BUTTON_DIAMETER = 0.86f;
    private const int OVERLAY_SORTING = 4000;
    /// <summary>
    /// The hints sit 1.15 apart. With a 0.86 diameter and a price badge reaching about 0.6 below
    /// the centre, roughly 0.12 stays free between them, so a larger button or badge needs new
    /// positions.
    /// </summary>
    private static readonly Vector2 HintPosition = new(2.2f, -1.95f);
    private static readonly Vector2 MultipleHintPosition = new(2.2f, -3.1f);
    private static readonly Vector2 DartPosition = new(-2.2f, -1.95f);
    private static readonly Color Tint = Color.FromHex("#FFF6E6");

    /// <summary>Builds the buttons under <paramref name="parent"/> and hands them to the controller, the flights and the dart manager.</summary>
    public static void Build(GameSceneController controller, Node parent)
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(parent);
        var ctx = parent.Context ?? GameContext.Current ?? throw new InvalidOperationException("The booster buttons need a game.");
        var sprites = SpriteReferences.Instance;

        var hint = parent.AddChild(Dress(ctx, new HintButton(), sprites?.hintSprite, HintPosition));
        var multiple = parent.AddChild(Dress(ctx, new MultipleHintButton(), sprites?.multipleHintSprite, MultipleHintPosition));
        var dart = parent.AddChild(Dress(ctx, new DartButton(), sprites?.dartSprite, DartPosition));
        controller.HintButton = hint;
        controller.MultipleHintButton = multiple;
        controller.DartButton = dart;

        if (ctx.Find<Quillet.Scene.TweenManager>() is { } flights)
        {
            // A target that is already set is kept; only an empty one falls back to the button.
            flights.HintTarget ??= hint;
            flights.MultipleHintTarget ??= multiple;
            flights.DartTarget ??= dart;
        }

        if (ctx.Find<DartManager>() is { } darts)
        {
            var overlay = parent.AddChild(new Sprite("DartCanvas")
            {
                Size = new Vector2(40f, 40f),
                Color = new Color(0f, 0f, 0f, 0.6f),
                SortingOrder = OVERLAY_SORTING,
                Active = false,
            });
            // Shares the dart button's position and diameter and sorts ten above the overlay, so
            // it covers the dart and stays visible over the dimming. Like the overlay, it starts
            // inactive.
            var cancel = parent.AddChild(SceneButton.Round(ctx, "DartCancelButton", "Sprites/UI/Back", BUTTON_DIAMETER, Tint));
            cancel.LocalPosition = DartPosition;
            cancel.SortingOrder = OVERLAY_SORTING + 10;
            cancel.Active = false;
            darts.dartCanvas = overlay;
            darts.dartButton = dart;
            darts.dartCancelButton = cancel;
        }
    }

    private static T Dress<T>(GameContext ctx, T booster, Texture? icon, Vector2 position)
        where T : BoosterButton
    {
        booster.LocalPosition = position;
        // Must stay the booster's first child: the tutorial hand points at Children[0].
        var button = booster.AddChild(SceneButton.Round(ctx, "Button", "", BUTTON_DIAMETER, Tint));
        var image = button.AddChild(new Image("BoosterIcon") { Size = new Vector2(BUTTON_DIAMETER * 0.62f), Texture = icon, Active = icon is not null });
        image.SortingOrder = 1;
        // BoosterButton.OnEnable skips a null control or price label, so these must be assigned
        // before the booster is enabled.
        booster.button = button;

        var badgeAt = new Vector2(BUTTON_DIAMETER * 0.36f, -BUTTON_DIAMETER * 0.36f);
        var full = booster.AddChild(new RoundSprite("Full") { Size = new Vector2(0.36f), CornerRadius = 0.18f, Color = Color.FromHex("#FF7A1A"), LocalPosition = badgeAt, SortingOrder = 2 });
        booster.inventoryAmountText = full.AddChild(new Label("0", "Stock") { Size = new Vector2(0.32f, 0.3f), FontSize = 0.22f, Color = Color.White, SortingOrder = 1 });
        // Centred under the button, 0.86 * 0.52 = about 0.45 down. Both badges start active until
        // Refresh picks one by stock.
        var empty = booster.AddChild(new RoundSprite("Empty") { Size = new Vector2(0.62f, 0.3f), CornerRadius = 0.15f, Color = Color.FromHex("#2E7D32"), LocalPosition = badgeAt with { X = 0f, Y = -BUTTON_DIAMETER * 0.52f }, SortingOrder = 2 });
        booster.coinAmountText = empty.AddChild(new Label("", "Price") { Size = new Vector2(0.58f, 0.26f), FontSize = 0.2f, Color = Color.White, SortingOrder = 1 });
        booster.full = full;
        booster.empty = empty;
        booster.inventoryAmountText.Font ??= SceneFonts.Display(ctx);
        booster.coinAmountText.Font ??= SceneFonts.Display(ctx);

        var animator = new Animator(booster);
        // Scales the inner control, not the booster, whose own scale Pulse resets while stock
        // counts up. One loop lasts 0.15 + 0.15 = 0.3 seconds.
        animator.AddClip("Reminder", () => ctx.Tweens.Sequence()
            .Append(button.ScaleTo(1.15f, 0.15f).SetEase(Ease.OutSine))
            .Append(button.ScaleTo(1f, 0.15f).SetEase(Ease.InSine))
            .SetLoops(2)
            .SetUnscaled());
        booster.animator = animator;
        return booster;
    }
}
