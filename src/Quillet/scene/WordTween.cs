using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;

namespace Quillet.Scene;

/// <summary>An extra word flying from the wheel to the extra-words button, on its own small pill.</summary>
public sealed class WordTween : Node
{
    private readonly Sprite _pill;

    /// <summary>A flying word.</summary>
    public WordTween()
        : base(nameof(WordTween))
    {
        _pill = AddChild(new RoundSprite("Pill") { CornerRadius = 0.35f, Color = new Color(1f, 1f, 1f, 0.92f) });
        text = AddChild(new Label("", "Word") { Size = new Vector2(5f, 0.7f), FontSize = 0.5f, Color = Color.FromHex("#3A2F5B") });
    }

    /// <summary>The word's label.</summary>
    public Label text { get; }

    /// <summary>Time of the first grow.</summary>
    public float tweenDurationStart { get; set; } = 0.2f;

    /// <summary>Time of the flight to the button.</summary>
    public float tweenDurationMiddle { get; set; } = 0.4f;

    /// <summary>Curve of the horizontal part of the flight: it leaves slowly and arrives fast.</summary>
    public AnimationCurve xMoveCurve { get; set; } = EaseCurves.From(Ease.InSine);

    /// <summary>Curve of the vertical part of the flight: it rises quickly first.</summary>
    public AnimationCurve yMoveCurve { get; set; } = EaseCurves.From(Ease.OutCubic);

    /// <summary>Shows the word as stored.</summary>
    public void Init(string word)
    {
        text.Font = SceneFonts.Display(Context);
        text.Text = word;
        _pill.Size = new Vector2(word.Length * 0.32f + 0.5f, 0.7f);
    }
}
