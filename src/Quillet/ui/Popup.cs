using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Hosting;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Text;

namespace Quillet.Ui;

/// <summary>
/// A dialog shown and hidden by <see cref="PopupManager"/>: a dimmed backdrop that takes every press
/// meant for the screen below, and a card (<see cref="Panel"/>) under the popup's interaction switch.
/// Its two animation states, "Show" and "Hide", end by calling <see cref="OnAnimationFinish"/>.
/// </summary>
public abstract class Popup : Node
{
    /// <summary>Name of the show animation state.</summary>
    public const string ShowState = "Show";

    /// <summary>Name of the hide animation state.</summary>
    public const string HideState = "Hide";

    /// <summary>Height of the card's title band below its top edge, in canvas units.</summary>
    public const float HeaderHeight = 170f;

    // The band of the card picture runs from 22 to 170 pixels below its top; the top border keeps
    // all of it out of the stretched middle, so the band is that tall on every card.
    private const float HeaderBorder = 180f;
    private const float TitleCentre = 96f;
    // In a landscape window a card grows to at most this scale, as far as the window's height allows.
    private const float LANDSCAPE_SCALE = 1.3f;
    private const float LANDSCAPE_HEIGHT_SHARE = 0.9f;
    private const float LANDSCAPE_WIDTH_SHARE = 0.94f;
    private const float ShowSeconds = 0.3f;
    private const float HideSeconds = 0.2f;
    private readonly Dictionary<IColored, Color> _lightColors = [];
    private Tween? _animation;
    private CardFold? _fold;

    /// <summary>A closed popup whose card has the given size in canvas units.</summary>
    protected Popup(string? name, Vector2 panelSize) : base(name)
    {
        Size = new Vector2(1080, 1920);
        Backdrop = AddChild(new Sprite("Backdrop")
        {
            Size = new Vector2(6000, 6000),
            Color = new Color(0.08f, 0.06f, 0.12f, 0.55f),
            RaycastTarget = true,
        });
        Interaction = AddChild(new InteractionSwitch("Interaction"));
        Panel = Interaction.AddChild(new Sprite("Panel") { Size = panelSize });
        ShellStyle.SetSlicedPicture(Panel, "Sprites/UI/Popup", new Vector4(96, 96, 96, HeaderBorder), Color.White, ShellStyle.Cream, 56);
        Active = false;
    }

    /// <summary>While off, none of the popup's buttons react.</summary>
    public InteractionSwitch Interaction { get; }

    /// <summary>The dimmed full-screen backdrop.</summary>
    public Sprite Backdrop { get; }

    /// <summary>The card that holds the popup's content.</summary>
    public Sprite Panel { get; }

    /// <summary>The popup manager that last showed this popup (set before it begins to show); null before the first show.</summary>
    public PopupManager? ShownBy { get; internal set; }

    /// <summary>The action to run when the current show or hide animation reports its end.</summary>
    public Action? OnCompleteCallback { get; set; }

    /// <summary>The animation state last played ("Show" or "Hide"), or null before the first.</summary>
    public string? CurrentAnimation { get; private set; }

    /// <summary>Whether the card is laid out for a landscape window (wider, and folded where it folds).</summary>
    public bool IsWide { get; private set; }

    /// <summary>
    /// Lays the card out for the game area's shape; <see cref="PopupManager"/> calls it as the popup
    /// opens and whenever the shape changes while it is open. In portrait the card is as built. In
    /// landscape a card with a <see cref="FoldY"/> puts its lower body beside its upper body, and
    /// the card grows as far as the window allows, never taller than it.
    /// </summary>
    public void Arrange(ScreenShape shape)
    {
        if (shape.IsLandscape != IsWide)
        {
            IsWide = shape.IsLandscape;
            if (FoldY is { } foldY)
            {
                _fold ??= new CardFold(Panel, foldY, HeaderHeight);
                if (IsWide)
                {
                    _fold.Fold();
                }
                else
                {
                    _fold.Unfold();
                }
            }
            OnArranged();
        }
        Interaction.LocalScale = new Vector2(IsWide ? LandscapeScale(shape) : 1f);
    }

    /// <summary>
    /// Where the card folds in a wide window (card units from its centre): parts below the line
    /// go to the right column. Null for a card that keeps one column. Only for cards whose direct
    /// parts are all built with the card.
    /// </summary>
    protected virtual float? FoldY => null;

    /// <summary>The card was laid out anew (<see cref="IsWide"/> changed): cards with lists place their rows again.</summary>
    protected virtual void OnArranged()
    {
    }

    /// <summary>Gives the card a new size; its title, close button and other corner buttons keep to the top.</summary>
    protected void ResizeCard(Vector2 size) => CardHeader.Resize(Panel, size, HeaderHeight);

    /// <summary>How many rows a list of <paramref name="count"/> items takes: one a row, two a row in a wide card.</summary>
    protected int ListRows(int count) => IsWide ? (count + 1) / 2 : count;

    /// <summary>
    /// Where item <paramref name="index"/> of a list goes, from the list's top: one column, or in a
    /// wide card two columns <paramref name="columnStep"/> apart, read down the first, then the
    /// second; or, for a list that scrolls (<paramref name="across"/>), along each row, so the
    /// items that scroll into view come in order.
    /// </summary>
    protected Vector2 ListSlot(int index, int count, float rowStep, float columnStep, bool across = false)
    {
        if (!IsWide)
        {
            return new Vector2(0f, -index * rowStep);
        }
        int rows = ListRows(count);
        (int column, int row) = across ? (index % 2, index / 2) : (index / rows, index % rows);
        return new Vector2((column - 0.5f) * columnStep, -row * rowStep);
    }

    private float LandscapeScale(ScreenShape shape)
    {
        Vector2 card = Panel.Size;
        float byHeight = Size.Y * LANDSCAPE_HEIGHT_SHARE / card.Y;
        float byWidth = shape.WidthFor(Size.Y) * LANDSCAPE_WIDTH_SHARE / card.X;
        return MathF.Min(LANDSCAPE_SCALE, MathF.Min(byHeight, byWidth));
    }

    /// <summary>Whether the screen under the popup is taken away while it is open.</summary>
    public abstract bool HideGameOnShow();

    /// <summary>Asked before showing; false refuses the show.</summary>
    public virtual bool CanOpen() => true;

    /// <summary>Asked before hiding; false refuses the hide.</summary>
    public virtual bool CanClose() => true;

    /// <summary>The show starts: popups wire their buttons here. The base plays the popup-open sound.</summary>
    public virtual void OnPopupBeginShow() => PlaySound("popupOpen");

    /// <summary>The show animation has ended.</summary>
    public virtual void OnPopupShown()
    {
    }

    /// <summary>The hide starts: popups remove their button actions here. The base plays the popup-close sound.</summary>
    public virtual void OnPopupBeginHide() => PlaySound("popupClose");

    /// <summary>The hide animation has ended.</summary>
    public virtual void OnPopupHidden()
    {
    }

    /// <summary>Called when the "Show" or "Hide" animation ends: runs <see cref="OnCompleteCallback"/> if set.</summary>
    public void OnAnimationFinish() => OnCompleteCallback?.Invoke();

    /// <summary>
    /// Plays an animation state from its start, dropping the one in progress (whose end then never
    /// reports). Runs in unscaled time so a paused game still animates its popups.
    /// </summary>
    public void PlayAnimation(string state)
    {
        _animation?.Kill();
        CurrentAnimation = state;
        var tweens = Context?.Tweens;
        if (tweens is null)
        {
            OnAnimationFinish();
            return;
        }

        bool show = state == ShowState;
        Alpha = show ? 0f : 1f;
        Panel.LocalScale = new Vector2(show ? 0.86f : 1f);
        float seconds = show ? ShowSeconds : HideSeconds;
        Sequence sequence = tweens.Sequence();
        sequence.Append(tweens.To(() => Alpha, a => Alpha = a, show ? 1f : 0f, seconds * 0.8f).SetEase(show ? Ease.OutCubic : Ease.InSine));
        sequence.Insert(0f, Panel.ScaleTo(show ? 1f : 0.9f, seconds).SetEase(show ? Ease.OutBack : Ease.InSine));
        sequence.SetUnscaled().SetTarget(this).OnComplete(() =>
        {
            _animation = null;
            OnAnimationFinish();
        });
        _animation = sequence;
    }

    /// <summary>
    /// Another popup is shown over this one (true) or has gone again (false): a covered popup stays
    /// open but is not drawn, so only the top card of a stack shows, with one close button.
    /// </summary>
    public void SetCovered(bool covered)
    {
        float alpha = covered ? 0f : 1f;
        Panel.Alpha = alpha;
        Backdrop.Alpha = alpha;
    }

    /// <summary>Gives the card the light or dark look the player has chosen (the "DarkMode" switch).</summary>
    public void ApplyTheme() => PopupTheme.Apply(Panel, PopupTheme.IsDark(Context), _lightColors);

    /// <summary>The top of the card's body, just below the title band, in the card's units.</summary>
    protected float BodyTop => Panel.Size.Y / 2f - HeaderHeight;

    /// <summary>Finishes the running animation at once (its end is reported as usual).</summary>
    public void CompleteAnimation() => _animation?.Complete();

    /// <summary>Adds a translated title at the top of the card.</summary>
    protected LocalizedText AddTitle(string translationKey, float fontSize = 76f)
    {
        return Panel.AddChild(new LocalizedText(translationKey, "Title")
        {
            Size = new Vector2(Panel.Size.X - 200, 96),
            LocalPosition = new Vector2(0, Panel.Size.Y / 2f - TitleCentre),
            FontSize = fontSize,
            Color = Color.White,
            Font = ShellStyle.Display(Context),
            ShrinkToFit = true,
        });
    }

    /// <summary>Adds a round close button in the card's top right corner.</summary>
    protected Button AddCloseButton(string name = "BackButton")
    {
        Button button = ShellStyle.IconButton(Panel, name, "Sprites/UI/Close", 110, ShellStyle.Rose);
        button.LocalPosition = new Vector2(Panel.Size.X / 2f - 40, Panel.Size.Y / 2f - 40);
        return button;
    }

    /// <summary>Hides this popup through the manager that showed it, with a completion that does nothing.</summary>
    protected void Close() => Hide(null);

    /// <summary>Hides this popup through the manager that showed it; <paramref name="onHidden"/> runs once it has gone.</summary>
    protected void Hide(Action? onHidden) => ShownBy?.AnimateHidePopup(this, onHidden);

    private static void PlaySound(string clipName) => ManagerLookup.Optional<AudioManager>()?.PlaySound(clipName);
}
