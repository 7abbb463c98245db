using System.Numerics;
using Quillet.Engine;

namespace Quillet.Ui;

/// <summary>
/// The interaction switch of a screen or popup: while off, an invisible cover in front of the
/// subtree takes every press, so none of its buttons react (keyboard focus skips them too).
/// </summary>
public sealed class InteractionSwitch : Node
{
    // Above anything a screen draws, below the popup layer (see PopupManager.LayerSortingOrder).
    private const int CoverSortingOrder = 5000;
    private readonly Node _cover;

    /// <summary>A switch, on at first, covering <paramref name="coverSize"/> around its position.</summary>
    public InteractionSwitch(string? name = null, Vector2? coverSize = null) : base(name ?? nameof(InteractionSwitch))
    {
        _cover = AddChild(new Node("InteractionCover")
        {
            Size = coverSize ?? new Vector2(6000, 6000),
            SortingOrder = CoverSortingOrder,
            RaycastTarget = true,
            Active = false,
        });
    }

    /// <summary>Whether the subtree's buttons react.</summary>
    public bool Interactable
    {
        get => !_cover.Active;
        set
        {
            _cover.Active = !value;
            _cover.SetAsLastSibling();
        }
    }

    /// <summary>Whether <paramref name="node"/> lies under a switch that is off.</summary>
    public static bool IsBlocked(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
        {
            if (n is InteractionSwitch { Interactable: false })
            {
                return true;
            }
        }

        return false;
    }
}
