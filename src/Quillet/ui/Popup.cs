using System.Numerics;
using Quillet.Engine;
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
    private const float ShowSeconds = 0.3f;
    private const float HideSeconds = 0.2f;
    private readonly Dictionary<IColored, Color> _lightColors = [];
    private Tween? _animation;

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

    /// <summary>The action to run when the current show or hide animation reports its end.</summary>
    public Action? OnCompleteCallback { get; set; }

    /// <summary>The animation state last played ("Show" or "Hide"), or null before the first.</summary>
    public string? CurrentAnimation { get; private set; }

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

    /// <summary>Hides this popup through the manager with a completion that does nothing.</summary>
    protected void Close() => ManagerLookup.Find<PopupManager>()?.AnimateHidePopup(this, null);

    private static void PlaySound(string clipName) => ManagerLookup.Find<AudioManager>()?.PlaySound(clipName);
}
