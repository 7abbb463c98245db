using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Input;
using Quillet.Engine.UI;

namespace Quillet.Shell;

/// <summary>
/// Keyboard use of the buttons on the desktop: Tab, Shift+Tab and the arrow keys move a visible focus
/// ring among the buttons that can be pressed now (those of the most recent popup when one is open,
/// otherwise those of the screens), in reading order; Enter or Space presses the focused button.
/// While a level is played with no popup open the keyboard is left to the letter wheel.
/// </summary>
public sealed class KeyboardNavigator : Node
{
    private readonly List<Button> _candidates = [];
    private readonly Sprite _ring;
    private Button? _focused;

    /// <summary>The navigator node with its focus ring.</summary>
    public KeyboardNavigator() : base(nameof(KeyboardNavigator))
    {
        _ring = AddChild(new Sprite("FocusRing")
        {
            Color = new Color(1f, 0.95f, 0.55f, 0.38f),
            SortingOrder = PopupManager.LayerSortingOrder + 5000,
            Active = false,
        });
    }

    /// <summary>The button that Enter would press, if any.</summary>
    public Button? Focused => _focused;

    /// <summary>Moves the focus by <paramref name="step"/> places among the buttons that can be pressed now.</summary>
    public void MoveFocus(int step)
    {
        CollectCandidates();
        if (_candidates.Count == 0)
        {
            _focused = null;
            return;
        }

        int index = _focused is null ? -1 : _candidates.IndexOf(_focused);
        if (index < 0)
        {
            _focused = step >= 0 ? _candidates[0] : _candidates[^1];
            return;
        }

        _focused = _candidates[((index + step) % _candidates.Count + _candidates.Count) % _candidates.Count];
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        InputState? input = Context?.Input;
        if (input is null)
        {
            return;
        }

        if ((_focused is not null && !IsPressable(_focused)) || WheelHasKeyboard())
        {
            _focused = null;
        }

        if (WheelHasKeyboard())
        {
            return;
        }

        bool back = input.IsDown(Key.Shift);
        if (input.WasPressed(Key.Tab))
        {
            MoveFocus(back ? -1 : 1);
        }
        else if (input.WasPressed(Key.Down) || input.WasPressed(Key.Right))
        {
            MoveFocus(1);
        }
        else if (input.WasPressed(Key.Up) || input.WasPressed(Key.Left))
        {
            MoveFocus(-1);
        }
        else if (_focused is not null && (input.WasPressed(Key.Enter) || input.WasPressed(Key.Space)))
        {
            _focused.Click();
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (_focused is null || !IsPressable(_focused))
        {
            _ring.Active = false;
            return;
        }

        // The ring sits over the button, a little larger, with the button's own corner rounding.
        _ring.Active = true;
        Vector2 scale = _focused.WorldScale;
        _ring.WorldPosition = _focused.LocalToWorld(_focused.LocalBounds.Center);
        _ring.WorldScale = scale;
        _ring.LocalRotation = 0f;
        _ring.Size = _focused.Size + new Vector2(24, 24);
        bool round = _focused.Shape == Engine.UI.SpriteShape.Ellipse
            || (_focused.Texture?.FilePath.Contains("ButtonRound", StringComparison.Ordinal) ?? false);
        _ring.Shape = round ? Engine.UI.SpriteShape.Ellipse : Engine.UI.SpriteShape.Rectangle;
        _ring.CornerRadius = _focused.Texture is null ? _focused.CornerRadius + 12 : MathF.Min(_ring.Size.X, _ring.Size.Y) * 0.3f;
    }

    // During play with no popup open, typing, Enter and Space belong to the letter wheel.
    private static bool WheelHasKeyboard() =>
        ManagerLookup.Optional<PopupManager>()?.IsAnyPopupVisible() != true
        && ManagerLookup.Optional<GameStateManager>()?.GetState() == Level.GameState.Playing;

    private void CollectCandidates()
    {
        _candidates.Clear();
        Node? scope = ManagerLookup.Optional<PopupManager>()?.GetActivePopup();
        if (scope is null)
        {
            scope = Context?.Scene;
        }

        if (scope is null)
        {
            return;
        }

        foreach (Button button in scope.FindAll<Button>())
        {
            if (IsPressable(button))
            {
                _candidates.Add(button);
            }
        }

        // Reading order: rows from the top, then left to right.
        _candidates.Sort(static (a, b) =>
        {
            Vector2 pa = a.WorldPosition;
            Vector2 pb = b.WorldPosition;
            float rowTolerance = MathF.Max(a.WorldBounds.Height, b.WorldBounds.Height) * 0.4f;
            if (MathF.Abs(pa.Y - pb.Y) > rowTolerance)
            {
                return pb.Y.CompareTo(pa.Y);
            }

            return pa.X.CompareTo(pb.X);
        });
    }

    private static bool IsPressable(Button button) =>
        button.IsLive && button.Interactable && button.WorldAlpha > 0.05f && !InteractionSwitch.IsBlocked(button)
        && !button.IsDestroyed;
}
