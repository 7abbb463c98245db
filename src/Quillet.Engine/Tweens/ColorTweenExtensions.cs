using Quillet.Engine.UI;

namespace Quillet.Engine.Tweens;

/// <summary>Colour and alpha tweens of sprites, labels and anything else with a colour.</summary>
public static class ColorTweenExtensions
{
    /// <summary>Changes the colour.</summary>
    public static PropertyTween<Color> ColorTo<T>(this T node, Color color, float duration) where T : Node, IColored =>
        TweenExtensions.Tweens(node).To(() => node.Color, c => node.Color = c, color, duration).SetTarget(node);

    /// <summary>Changes only the colour's alpha.</summary>
    public static PropertyTween<float> FadeColorTo<T>(this T node, float alpha, float duration) where T : Node, IColored =>
        TweenExtensions.Tweens(node).To(() => node.Color.A, a => node.Color = node.Color.WithAlpha(a), alpha, duration).SetTarget(node);
}
