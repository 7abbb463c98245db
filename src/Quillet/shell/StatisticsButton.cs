using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Features;

namespace Quillet.Shell;

/// <summary>The home screen's round statistics button: three rising bars on a disc; it opens the statistics.</summary>
public static class StatisticsButton
{
    /// <summary>Adds the button under <paramref name="parent"/> at <paramref name="position"/>.</summary>
    public static Button Add(Node parent, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Button button = ShellStyle.IconButton(parent, "StatisticsButton", "Sprites/UI/Statistics", 130, ShellStyle.Blue);
        button.LocalPosition = position;
        float[] heights = [26, 44, 62];
        for (int i = 0; i < heights.Length; i++)
        {
            button.AddChild(new Sprite("Bar" + i)
            {
                Size = new Vector2(16, heights[i]),
                LocalPosition = new Vector2(-24 + i * 24, -31 + heights[i] / 2f),
                Color = Color.White,
                CornerRadius = 4,
            });
        }

        button.AddListener(() => ManagerLookup.Optional<PopupManager>()?.ShowPopup(nameof(StatisticsPopup)));
        return button;
    }
}
