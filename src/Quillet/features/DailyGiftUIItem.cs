using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Features;

/// <summary>One closed gift box of the daily gift popup.</summary>
public sealed class DailyGiftUIItem : Node
{
    private Action? _pick;

    /// <summary>A gift box of the given size.</summary>
    public DailyGiftUIItem(string name, float size) : base(name)
    {
        button = AddChild(new Button(name + "Button") { Size = new Vector2(size), Color = Color.Clear });
        giftboxImage = button.AddChild(new Image(name + "Image") { Size = new Vector2(size) });
    }

    /// <summary>The box's picture.</summary>
    public Image giftboxImage { get; }

    /// <summary>The box's button.</summary>
    public Button button { get; }

    /// <summary>
    /// Makes the box pressable once: its action becomes "stop being pressable, then <paramref name="onClick"/> with this box".
    /// </summary>
    public void Init(Action<DailyGiftUIItem> onClick)
    {
        ArgumentNullException.ThrowIfNull(onClick);
        button.Interactable = true;
        button.RemoveAllListeners();
        _pick = () =>
        {
            button.Interactable = false;
            onClick(this);
        };
        button.AddListener(_pick);
    }
}
