namespace Quillet.Shell;

/// <summary>
/// Which popups are open. Until the popup screens exist none is ever open: nothing is visible
/// and hiding all of them completes at once.
/// </summary>
public sealed class PopupManager : SingletonManager<PopupManager>
{
    /// <summary>A popup manager with no popups.</summary>
    public PopupManager()
    {
        Name = nameof(PopupManager);
    }

    /// <inheritdoc />
    public override void Init() => SetReady();

    /// <summary>Whether any popup is visible.</summary>
    public bool IsAnyPopupVisible() => false;

    /// <summary>Hides every open popup at once, then runs onComplete.</summary>
    public void HideAllPopups(Action? onComplete) => onComplete?.Invoke();
}
