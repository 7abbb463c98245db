using System.Globalization;
using Quillet.Engine.Input;

namespace Quillet.Scene;

/// <summary>
/// Typing on the wheel: each letter key selects the next unused wheel letter equal to it,
/// Backspace steps back, Enter submits and Space asks for a shuffle. A typed word goes through
/// the same selection steps as a swipe.
/// </summary>
public sealed partial class LetterSwipeController
{
    private bool _keyboardSelection;

    /// <summary>Raised when Space asks for a shuffle while no word is being spelled.</summary>
    public event Action? ShuffleRequested;

    /// <summary>Whether the current selection was typed.</summary>
    public bool IsKeyboardSelection => _keyboardSelection;

    private void UpdateKeyboard()
    {
        var input = Context?.Input;
        if (input is null)
        {
            return;
        }
        // A swipe in progress owns the selection.
        if (_isSelectionActive && !_keyboardSelection)
        {
            return;
        }
        var typed = input.TypedText;
        for (int i = 0; i < typed.Length; i++)
        {
            if (char.IsLetter(typed[i]))
            {
                TypeLetter(typed[i]);
            }
        }
        if (input.WasPressed(Key.Backspace))
        {
            TypeBackspace();
        }
        if (input.WasPressed(Key.Enter))
        {
            TypeEnter();
        }
        if (input.WasPressed(Key.Space) && !_isSelectionActive)
        {
            ShuffleRequested?.Invoke();
        }
    }

    /// <summary>Selects the next unused wheel letter equal to the typed one.</summary>
    public void TypeLetter(char typed)
    {
        var handler = GetHandlerNotSelected(char.ToUpper(typed, CultureInfo.CurrentCulture));
        if (handler is null)
        {
            return;
        }
        if (!_isSelectionActive)
        {
            OnClick(handler);
            _keyboardSelection = _isSelectionActive;
            if (_keyboardSelection && _activeLine is not null)
            {
                _activeLine.Active = false;
            }
        }
        else if (_keyboardSelection)
        {
            OnEnter(handler);
        }
    }

    /// <summary>Takes the last typed letter back; the first one ends the selection.</summary>
    public void TypeBackspace()
    {
        if (!_isSelectionActive || !_keyboardSelection)
        {
            return;
        }
        if (_selectedHandlers.Count >= 2)
        {
            OnEnter(_selectedHandlers[^2]);
            return;
        }
        _isSelectionActive = false;
        _keyboardSelection = false;
        UnselectHandles();
        ClearLines();
        if (_activeLine is not null)
        {
            _activeLine.Active = false;
        }
        AnimateHide();
    }

    /// <summary>Submits the typed word as a release would.</summary>
    public void TypeEnter()
    {
        if (_isSelectionActive && _keyboardSelection)
        {
            OnReleased();
        }
    }
}
