using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Features;

/// <summary>One closed gift box of the daily gift popup.</summary>
public sealed class DailyGiftUIItem : Node
{
    /// <summary>A gift box of the given size in canvas units.</summary>
    public DailyGiftUIItem(string? name = null, float size = 280f) : base(name ?? nameof(DailyGiftUIItem))
    {
        button = AddChild(new Button("button")
        {
            Size = new Vector2(size),
            Color = Color.Clear,
            PressedScale = 0.96f,
        });
        giftboxImage = button.AddChild(new Sprite("giftboxImage") { Size = new Vector2(size), Color = Color.White });
    }

    /// <summary>The box's picture.</summary>
    public Sprite giftboxImage { get; }

    /// <summary>The box's button.</summary>
    public Button button { get; }

    /// <summary>Makes the box pickable: a press makes it non-interactable and then hands it to <paramref name="onClick"/>.</summary>
    public void Init(Action<DailyGiftUIItem> onClick)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        button.Interactable = true;
        button.RemoveAllListeners();
        button.AddListener(() =>
        {
            button.Interactable = false;
            onClick(this);
        });
    }
}
