using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Ui;

/// <summary>The title band of a card: what stays at the top, and in the corners, when the card changes size.</summary>
internal static class CardHeader
{
    /// <summary>Whether a part of the card sits in its title band (its centre in the band).</summary>
    public static bool Holds(Sprite panel, Node part, float headerHeight) =>
        part.LocalPosition.Y >= panel.Size.Y / 2f - headerHeight;

    /// <summary>
    /// Gives the card a new size; the title band's parts keep to the top, a corner button to its
    /// corner, a centred title to the centre. The body's parts stay where they are.
    /// </summary>
    public static void Resize(Sprite panel, Vector2 size, float headerHeight)
    {
        Vector2 old = panel.Size;
        foreach (Node part in panel.Children)
        {
            if (!Holds(panel, part, headerHeight))
            {
                continue;
            }
            Vector2 at = part.LocalPosition;
            float corner = MathF.Abs(at.X) > old.X / 4f ? MathF.Sign(at.X) * (size.X - old.X) / 2f : 0f;
            part.LocalPosition = new Vector2(at.X + corner, at.Y + (size.Y - old.Y) / 2f);
        }
        panel.Size = size;
    }
}
