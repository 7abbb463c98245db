using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;

namespace Quillet.Ui;

/// <summary>
/// Folds a tall card in two for a wide screen: the body below a line moves beside the part above
/// it, so the card is twice as wide and about half as tall, and reads left column, then right.
/// The title band stays across the top, its corner buttons in the new corners. The parts keep
/// their own positions: each half of the body moves as one column, so a popup that places its
/// parts while folded still places them right. Unfolding gives back the card as it was built.
/// </summary>
internal sealed class CardFold
{
    private const float BottomMargin = 50f;
    private readonly Sprite _panel;
    private readonly float _foldY;
    private readonly float _headerHeight;
    private readonly Node _upper = new("UpperColumn");
    private readonly Node _lower = new("LowerColumn");
    private readonly List<Node> _order = [];
    private Vector2 _size;

    /// <summary>A fold of <paramref name="panel"/> at <paramref name="foldY"/> (card units, from its centre).</summary>
    public CardFold(Sprite panel, float foldY, float headerHeight)
    {
        _panel = panel;
        _foldY = foldY;
        _headerHeight = headerHeight;
    }

    /// <summary>Whether the card is folded now.</summary>
    public bool IsFolded { get; private set; }

    /// <summary>Folds the card (nothing when it is folded already).</summary>
    public void Fold()
    {
        if (IsFolded)
        {
            return;
        }
        IsFolded = true;
        _size = _panel.Size;
        float top = _size.Y / 2f;
        float bodyTop = top - _headerHeight;
        float upper = bodyTop - _foldY;
        float lower = _foldY + top;
        // The lower part brings the card's bottom margin along; the upper part ends at the line and needs one.
        var folded = new Vector2(_size.X * 2f, _headerHeight + MathF.Max(upper + BottomMargin, lower));
        float lift = folded.Y / 2f - top;

        _order.Clear();
        _order.AddRange(_panel.Children);
        // The columns join the card before the parts move into them, so no part leaves the game on the way.
        _upper.LocalPosition = Vector2.Zero;
        _lower.LocalPosition = Vector2.Zero;
        _panel.AddChild(_upper);
        _panel.AddChild(_lower);
        foreach (Node part in _order)
        {
            if (!CardHeader.Holds(_panel, part, _headerHeight))
            {
                part.SetParent(part.LocalPosition.Y >= _foldY ? _upper : _lower);
            }
        }
        CardHeader.Resize(_panel, folded, _headerHeight);
        _upper.LocalPosition = new Vector2(-_size.X / 2f, lift);
        _lower.LocalPosition = new Vector2(_size.X / 2f, folded.Y / 2f - _headerHeight - _foldY);
    }

    /// <summary>Gives back the card as it was built (nothing when it is not folded).</summary>
    public void Unfold()
    {
        if (!IsFolded)
        {
            return;
        }
        IsFolded = false;
        // Back at the card's centre first, so the columns are not taken for parts of the title band.
        _upper.LocalPosition = Vector2.Zero;
        _lower.LocalPosition = Vector2.Zero;
        CardHeader.Resize(_panel, _size, _headerHeight);
        for (int i = 0; i < _order.Count; i++)
        {
            if (!_order[i].IsDestroyed)
            {
                _order[i].SetParent(_panel);
                _order[i].SetSiblingIndex(i);
            }
        }
        _upper.SetParent(null);
        _lower.SetParent(null);
    }
}
