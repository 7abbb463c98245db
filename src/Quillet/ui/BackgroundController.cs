using Quillet.Shell;
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Rendering;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Scene;

namespace Quillet.Ui;

/// <summary>
/// The full-screen picture behind every screen: the home picture of the day, each level set's
/// picture with a quick fade, the slow two-stage change between level sets, and dark mode.
/// </summary>
public sealed class BackgroundController : Node
{
    /// <summary>Preference key of dark mode.</summary>
    public const string DarkModeKey = "DarkMode";

    private static readonly Color DarkTint = new(0.75f, 0.75f, 0.75f, 1f);

    private readonly Node _scaler;
    private Color _normalColor = Color.White;
    private Color _normalColorFade = Color.White.WithAlpha(0f);
    private Sequence? _change;

    /// <summary>A background with its three layers.</summary>
    public BackgroundController()
        : base(nameof(BackgroundController))
    {
        _scaler = AddChild(new Node("Scaler"));
        backgroundBaseRenderer = _scaler.AddChild(new RoundSprite("Gradient") { Size = new Vector2(BackgroundMath.BgWidth, BackgroundMath.BgHeight) });
        backgroundTransitionRenderer = _scaler.AddChild(new RoundSprite("Transition") { Size = new Vector2(BackgroundMath.BgWidth, BackgroundMath.BgHeight) });
        backgroundRenderer = _scaler.AddChild(new RoundSprite("Picture") { Size = new Vector2(BackgroundMath.BgWidth, BackgroundMath.BgHeight), Color = Color.FromHex("#3B4E7A") });
        // The incoming picture draws above the current one during a quick change.
        backgroundTransitionRenderer.SetAsLastSibling();
        SortingOrder = -10000;
    }

    /// <summary>The camera whose view the picture covers; the game's camera when null.</summary>
    public Camera? mainCam { get; set; }

    /// <summary>The picture shown.</summary>
    public Sprite backgroundRenderer { get; }

    /// <summary>The incoming picture during a change.</summary>
    public Sprite backgroundTransitionRenderer { get; }

    /// <summary>The gradient layer behind a level-set change.</summary>
    public Sprite backgroundBaseRenderer { get; }

    /// <summary>Fallback home picture.</summary>
    public Texture? mainBackgroundSprite { get; set; }

    /// <summary>Fade time of a quick change in seconds.</summary>
    public float transitionDuration { get; set; } = 0.3f;

    /// <summary>Whether the home picture is showing.</summary>
    public bool mainBgSet { get; private set; } = true;

    /// <summary>Level whose picture is showing; -1 for none.</summary>
    public int setLevelNo { get; private set; } = -1;

    /// <summary>Whether dark mode is on.</summary>
    public bool darkMode { get; private set; }

    /// <summary>The picture's tint.</summary>
    public Color NormalColor => _normalColor;

    /// <summary>Whether a change is running.</summary>
    public bool IsChanging => _change is { IsActive: true };

    /// <inheritdoc />
    protected override void Awake()
    {
        Context?.Set(this);
        backgroundTransitionRenderer.Active = false;
        backgroundBaseRenderer.Active = false;
        mainBackgroundSprite ??= Context?.Resources.LoadTexture("Backgrounds/Main");
        RefreshScale();
        if (Context?.Preferences.GetInt(DarkModeKey, 0) == 1)
        {
            SetDarkModeOn();
        }
        else
        {
            SetDarkModeOff();
        }
    }

    /// <inheritdoc />
    protected override void Update() => RefreshScale();

    /// <summary>Scales the picture so it covers the whole window, margins beside the game area included.</summary>
    public void RefreshScale()
    {
        var cam = mainCam ?? Context?.Camera;
        if (cam is null)
        {
            return;
        }
        var view = cam.Viewport;
        // The game area is centred in the window, so its margins give the window's size.
        float windowWidth = view.Width + 2f * MathF.Max(0f, view.X);
        float windowHeight = view.Height + 2f * MathF.Max(0f, view.Y);
        float orthographic = cam.OrthographicSize * windowHeight / view.Height;
        float s = BackgroundMath.CoverScale(orthographic, windowWidth, windowHeight);
        var scale = new Vector2(s);
        if (_scaler.LocalScale != scale)
        {
            _scaler.LocalScale = scale;
        }
    }

    /// <summary>Dims the picture.</summary>
    public void SetDarkModeOn()
    {
        darkMode = true;
        _normalColor = DarkTint;
        _normalColorFade = DarkTint.WithAlpha(0f);
        if (backgroundRenderer.Texture is not null)
        {
            backgroundRenderer.Color = _normalColor;
        }
    }

    /// <summary>Shows the picture at full brightness.</summary>
    public void SetDarkModeOff()
    {
        darkMode = false;
        _normalColor = Color.White;
        _normalColorFade = Color.White.WithAlpha(0f);
        if (backgroundRenderer.Texture is not null)
        {
            backgroundRenderer.Color = _normalColor;
        }
    }

    /// <summary>The home picture of the day, at once.</summary>
    public void SetMainBackgroundImmediate()
    {
        mainBgSet = true;
        setLevelNo = -1;
        SetPicture(MainPicture());
    }

    /// <summary>The home picture of the day with a quick fade (nothing when it already shows).</summary>
    public void SetMainBackground(Action completeCallback)
    {
        if (mainBgSet)
        {
            return;
        }
        mainBgSet = true;
        setLevelNo = -1;
        AnimateChangeFast(MainPicture(), completeCallback);
    }

    private Texture? MainPicture()
    {
        long days = (long)Math.Floor((TimeNow() - Utils.GetZeroDate()).TotalDays);
        int id = BackgroundMath.MainBackgroundId(days);
        return Context?.Resources.LoadTexture(BackgroundMath.LevelBackgroundPath("Progress", id)) ?? mainBackgroundSprite;
    }

    private DateTime TimeNow() => Context?.Clock.Now ?? DateTime.UnixEpoch;

    /// <summary>The picture of a level's set with a quick fade (nothing when it already shows).</summary>
    public void SetLevelBackground(GameMode gameMode, int levelNo, Action completeCallback)
    {
        if (!mainBgSet && levelNo == setLevelNo)
        {
            return;
        }
        mainBgSet = false;
        setLevelNo = levelNo;
        var set = ManagerLookup.Optional<ChapterManager>()?.GetLevelSet(gameMode, levelNo) ?? new LevelSetData();
        string folder = gameMode == GameMode.Daily ? "Daily" : "Progress";
        var res = Context?.Resources;
        var picture = res?.LoadTexture(BackgroundMath.LevelBackgroundPath(folder, set.backgroundId))
            ?? res?.LoadTexture(BackgroundMath.LevelBackgroundPath(folder, set.backgroundId - 100));
        AnimateChangeFast(picture, completeCallback);
    }

    /// <summary>The slow change to the picture of the set of a new level.</summary>
    public void AnimateLevelSetChange(int newLevelNo, Action completeCallback)
    {
        mainBgSet = false;
        var set = ManagerLookup.Optional<ChapterManager>()?.GetLevelSet(GameMode.Progress, newLevelNo) ?? new LevelSetData();
        var picture = Context?.Resources.LoadTexture(BackgroundMath.LevelBackgroundPath("Progress", set.backgroundId));
        AnimateChangeSlow(picture, set, completeCallback);
        ManagerLookup.Optional<AudioManager>()?.PlaySound("bgTransition");
    }

    /// <summary>Fades a new picture in over the current one.</summary>
    public void AnimateChangeFast(Texture? newBackground, Action? completeCallback)
    {
        _change?.Kill(complete: true);
        backgroundBaseRenderer.Active = false;
        backgroundTransitionRenderer.Active = true;
        backgroundTransitionRenderer.Texture = newBackground;
        backgroundTransitionRenderer.Color = newBackground is null ? Color.FromHex("#3B4E7A").WithAlpha(0f) : _normalColorFade;
        var target = newBackground is null ? Color.FromHex("#3B4E7A") : _normalColor;
        var s = Tweens().Sequence();
        s.Insert(0f, backgroundTransitionRenderer.ColorTo(target, transitionDuration));
        s.SetUnscaled();
        s.OnComplete(() =>
        {
            backgroundTransitionRenderer.Active = false;
            SetPicture(newBackground);
            completeCallback?.Invoke();
        });
        _change = s;
    }

    /// <summary>The two-stage change between level sets, 2.25 s in all; with reduced motion, the fade instead.</summary>
    public void AnimateChangeSlow(Texture? newBackground, LevelSetData newLevelSet, Action? completeCallback)
    {
        ArgumentNullException.ThrowIfNull(newLevelSet);
        if (AccessibilityOptions.ReducedMotion(Context))
        {
            AnimateChangeFast(newBackground, completeCallback);
            return;
        }

        _change?.Kill(complete: true);
        var tweens = Tweens();
        var material = MaterialReferences.Current(MaterialRefTypes.BgTransitionGradientLevelSet);
        backgroundBaseRenderer.Color = material.LeftColor;
        backgroundBaseRenderer.GradientColor = material.RightColor;
        backgroundBaseRenderer.GradientHorizontal = false;
        backgroundBaseRenderer.Active = true;
        backgroundTransitionRenderer.Active = true;
        backgroundTransitionRenderer.Texture = newBackground;
        backgroundTransitionRenderer.Color = _normalColor;
        backgroundTransitionRenderer.LocalPosition = new Vector2(4f, 0f);
        backgroundTransitionRenderer.LocalScale = new Vector2(0.5f);
        backgroundTransitionRenderer.SortingOrder -= 5;

        var inside = newLevelSet.bgTransitionInsideColor.ToColor();
        var outside = newLevelSet.bgTransitionOutsideColor.ToColor();
        var s = tweens.Sequence();
        s.Insert(0.75f, tweens.To(() => backgroundBaseRenderer.Color, c => backgroundBaseRenderer.Color = c, inside, 0.5f));
        s.Insert(0.75f, tweens.To(() => backgroundBaseRenderer.GradientColor ?? outside, c => backgroundBaseRenderer.GradientColor = c, outside, 0.5f));
        s.Insert(0f, backgroundRenderer.ScaleTo(0.5f, 0.75f));
        s.Insert(0.75f, backgroundRenderer.LocalMoveX(-BackgroundMath.BgWidth, 0.75f));
        s.Insert(0.75f, backgroundTransitionRenderer.LocalMoveTo(Vector2.Zero, 0.75f));
        s.Insert(1.5f, backgroundTransitionRenderer.ScaleTo(1f, 0.75f));
        s.SetUnscaled();
        s.OnComplete(() =>
        {
            backgroundTransitionRenderer.Active = false;
            SetPicture(newBackground);
            backgroundRenderer.LocalScale = Vector2.One;
            backgroundRenderer.LocalPosition = Vector2.Zero;
            backgroundTransitionRenderer.LocalScale = Vector2.One;
            backgroundTransitionRenderer.LocalPosition = Vector2.Zero;
            backgroundBaseRenderer.Active = false;
            backgroundTransitionRenderer.SortingOrder += 5;
            completeCallback?.Invoke();
        });
        _change = s;
    }

    private void SetPicture(Texture? picture)
    {
        backgroundRenderer.Texture = picture;
        backgroundRenderer.Color = picture is null ? Color.FromHex("#3B4E7A") : _normalColor;
    }

    private Quillet.Engine.Tweens.TweenManager Tweens() => (Context ?? throw new InvalidOperationException("The background is in no game.")).Tweens;
}
