using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Shell;

namespace Quillet.Features;

/// <summary>The quest tile of the home screen; its visibility and its press belong to the home screen.</summary>
public sealed class QuestButton : HomeFeatureButton
{
    /// <summary>A quest tile.</summary>
    public QuestButton() : base(nameof(QuestButton), "Sprites/UI/Quests", "home.quests.button", Color.FromHex("#3FA39B"))
    {
        Badge = AddBadge("Badge", "Sprites/UI/Badge", new Vector2(64, 64));
    }

    /// <summary>Shown when a quest can be claimed.</summary>
    public Sprite Badge { get; }
}
