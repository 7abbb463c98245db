using System.Collections;
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Text;

namespace Quillet.Ui;

/// <summary>
/// A feature tile of the home screen: a rounded button with an icon, a caption for the unlocked and
/// the locked state, a label that flashes the unlock level, and corner badges.
/// </summary>
public class HomeFeatureButton : Node
{
    private Routine? _countdown;

    private static readonly Vector2 TileSize = new(230, 230);
    private static readonly Color LockedTint = new(0.75f, 0.75f, 0.75f, 0.75f);
    private readonly Color _color;

    /// <summary>A tile with an icon picture and the caption's translation key.</summary>
    public HomeFeatureButton(string name, string iconPath, string captionKey, Color color) : base(name)
    {
        _color = color;
        Button = AddChild(new Button(name + "Button") { Size = TileSize });
        ShellStyle.SetSlicedPicture(Button, "Sprites/UI/Panel", 64, color, color, 54);
        bgImage = Button;
        if (ShellStyle.Picture(Context, iconPath) is { } icon)
        {
            Button.AddChild(new Sprite(name + "Icon") { Texture = icon, Size = new Vector2(150), LocalPosition = new Vector2(0, 18) });
        }

        var captionPlate = AddChild(new Sprite(name + "Plate")
        {
            Size = new Vector2(250, 64),
            LocalPosition = new Vector2(0, -TileSize.Y / 2f + 8),
            Color = new Color(0.16f, 0.12f, 0.25f, 0.72f),
            CornerRadius = 32,
        });
        unlockedText = captionPlate.AddChild(MakeCaption(name + "UnlockedText", captionKey));
        lockedText = captionPlate.AddChild(MakeCaption(name + "LockedText", captionKey));
        lockedText.Active = false;
        // The unlock level flashes on the caption's own plate, in place of the locked caption it hides.
        lockedTweenText = captionPlate.AddChild(new Label("", name + "LockedTweenText")
        {
            Size = new Vector2(236, 56),
            FontSize = 40,
            ShrinkToFit = true,
            Font = ShellStyle.TextBold(Context),
            Color = Color.White.WithAlpha(0f),
            Active = false,
        });
        LockedBadge = AddBadge(name + "LockedBadge", "Sprites/UI/Lock", new Vector2(80, 80));
    }

    /// <summary>The tile's button.</summary>
    public Button Button { get; }

    /// <summary>The tile's background picture (the button itself), dimmed while locked.</summary>
    public Sprite bgImage { get; }

    /// <summary>The caption while the feature is unlocked.</summary>
    public LocalizedText unlockedText { get; }

    /// <summary>The caption while the feature is locked.</summary>
    public LocalizedText lockedText { get; }

    /// <summary>The label that flashes the unlock level.</summary>
    public Label lockedTweenText { get; }

    /// <summary>The padlock badge shown while locked.</summary>
    public Sprite LockedBadge { get; }

    /// <summary>Shows the locked or unlocked look (badges are left to the feature).</summary>
    protected void SetLockedLook(bool locked)
    {
        LockedBadge.Active = locked;
        bgImage.Color = locked ? _color * LockedTint : _color;
        lockedText.Active = locked;
        unlockedText.Active = !locked;
    }

    /// <summary>
    /// Flashes the unlock level: the translation of <paramref name="translationKey"/> with "level" filled,
    /// faded in and back out once over <paramref name="fadeSeconds"/> each way, the locked caption hidden meanwhile.
    /// </summary>
    protected void PlayLockedTween(string translationKey, int unlockLevel, float fadeSeconds)
    {
        lockedTweenText.Text = LocalizationManager.Translate(
            translationKey, new TranslationReplacementTuple("level", unlockLevel.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        lockedTweenText.Active = true;
        lockedTweenText.KillTweens();
        lockedText.Active = false;
        lockedTweenText.Color = Color.White.WithAlpha(0f);
        Context?.Tweens.To(() => lockedTweenText.Color, c => lockedTweenText.Color = c, Color.White, fadeSeconds)
            .SetEase(Ease.OutSine)
            .SetLoops(2, LoopType.Yoyo)
            .SetUnscaled()
            .SetTarget(lockedTweenText)
            .OnComplete(() =>
            {
                lockedTweenText.Active = false;
                lockedText.Active = true;
            });
    }

    /// <summary>A small picture on the tile's top right corner.</summary>
    protected Sprite AddBadge(string name, string picturePath, Vector2 size)
    {
        Sprite badge = AddChild(new Sprite(name)
        {
            Size = size,
            LocalPosition = new Vector2(TileSize.X / 2f - 22, TileSize.Y / 2f - 22),
            Texture = ShellStyle.Picture(Context, picturePath),
            Shape = SpriteShape.Ellipse,
            Color = Color.White,
            Active = false,
        });
        if (badge.Texture is null)
        {
            badge.Color = ShellStyle.Rose;
        }

        return badge;
    }

    /// <summary>A hidden plate above the tile with a label for a countdown, <paramref name="width"/> wide.</summary>
    protected (Sprite Area, Label Text) AddTimeArea(float width)
    {
        Sprite area = AddChild(new Sprite("timeArea")
        {
            Size = new Vector2(width, 56),
            LocalPosition = new Vector2(0, 150),
            Color = new Color(0.16f, 0.12f, 0.25f, 0.85f),
            CornerRadius = 28,
            Active = false,
        });
        Label text = area.AddChild(new Label("", "timeText")
        {
            Size = new Vector2(width - 16, 48),
            FontSize = 38,
            Font = ShellStyle.TextBold(Context),
            Color = Color.White,
            ShrinkToFit = true,
        });
        return (area, text);
    }

    /// <summary>Whether the countdown started by <see cref="StartCountdown"/> is running.</summary>
    public bool IsCountdownRunning => _countdown is { IsDone: false };

    /// <summary>Runs <paramref name="countdown"/> as the tile's countdown, in place of any running one.</summary>
    protected void StartCountdown(IEnumerator countdown)
    {
        StopCountdown();
        if (Context is not null)
        {
            _countdown = StartRoutine(countdown);
        }
    }

    /// <summary>Stops the countdown routine.</summary>
    protected void StopCountdown()
    {
        Context?.Routines.Stop(_countdown);
        _countdown = null;
    }

    /// <summary>Forgets the countdown once it has ended by itself or with all the tile's routines.</summary>
    protected void ForgetCountdown() => _countdown = null;

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        // Routines stop with the node; forget the handle so a later show starts afresh.
        _countdown = null;
        base.OnDisable();
    }

    private LocalizedText MakeCaption(string name, string key) => new(key, name)
    {
        Size = new Vector2(236, 56),
        FontSize = 40,
        Font = ShellStyle.Display(Context),
        Color = Color.White,
        ShrinkToFit = true,
    };
}
