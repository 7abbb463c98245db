using Quillet.Shell;
using System.Globalization;
using System.Numerics;
using Quillet.Boosters;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Level;

namespace Quillet.Scene;

/// <summary>The extra-words button of the level screen: a book with the count of extra words found.</summary>
public sealed class OtherWordsButton : Node
{
    private readonly Animator _animator;

    /// <summary>A button of a diameter in world units.</summary>
    public OtherWordsButton(float diameter)
    {
        Name = nameof(OtherWordsButton);
        button = AddChild(SceneButton.Round(GameContext.Current, "Button", "Sprites/UI/ExtraWords", diameter, Color.FromHex("#FFF6E6")));
        var badge = button.AddChild(new RoundSprite("Badge") { Shape = SpriteShape.Ellipse, Size = new Vector2(diameter * 0.42f), LocalPosition = new Vector2(diameter * 0.36f, diameter * 0.36f), Color = Color.FromHex("#E8544E") });
        amountText = badge.AddChild(new Label("", "Amount") { Size = new Vector2(diameter * 0.42f), FontSize = diameter * 0.26f, Color = Color.White });
        Badge = badge;
        _animator = new Animator(button);
        _animator.AddClip("NewFound", () =>
        {
            var s = Context!.Tweens.Sequence();
            s.Insert(0f, button.ScaleTo(1.25f, 0.12f).SetEase(Ease.OutSine));
            s.Insert(0.12f, button.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack));
            return s;
        });
        _animator.AddClip("AlreadyFound", () =>
        {
            var s = Context!.Tweens.Sequence();
            s.Insert(0f, button.RotateTo(-12f, 0.06f));
            s.Insert(0.06f, button.RotateTo(10f, 0.08f));
            s.Insert(0.14f, button.RotateTo(0f, 0.08f));
            return s;
        });
    }

    /// <summary>The button.</summary>
    public Button button { get; }

    /// <summary>The count label.</summary>
    public Label amountText { get; }

    /// <summary>The red dot behind the count.</summary>
    public Node Badge { get; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        button.AddListener(OnButtonClicked);
        Refresh();
    }

    /// <inheritdoc />
    protected override void OnDisable() => button.RemoveListener(OnButtonClicked);

    /// <summary>The managers of the level screen, handed over by the screen when a level starts.</summary>
    internal LevelScreenServices? Services { get; set; }

    /// <summary>Shows how many extra words of the level are found; empty for none (also before any level).</summary>
    public void Refresh()
    {
        int count = 0;
        if (Services?.Flow.GetLevelModel() is { } model)
        {
            foreach (var w in model.otherWords)
            {
                if (w.found)
                {
                    count++;
                }
            }
        }
        amountText.Text = count > 0 ? count.ToString(CultureInfo.InvariantCulture) : string.Empty;
        Badge.Active = count > 0;
    }

    /// <summary>A press restarts the hint reminder and, while the level is being played, opens the extra-words list.</summary>
    public void OnButtonClicked()
    {
        if (ManagerLookup.Optional<LetterSwipeController>()?.IsSelectionActive() == true)
        {
            return;
        }
        Services?.Reminder.ResetReminderCheck();
        if (Services?.Flow.GetState() == GameState.Playing
            && Services.Popups is { } popups && popups.GetPopup<OtherWordsUI>() is { } list)
        {
            popups.AnimateShowPopup(list, () => { });
        }
    }

    /// <summary>An extra word was found (isNew) or found again.</summary>
    public void OnFoundOther(string word, bool isNew)
    {
        _ = word;
        _animator.Play(isNew ? "NewFound" : "AlreadyFound");
        Refresh();
    }
}
