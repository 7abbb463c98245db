using Quillet.Engine;
using Quillet.Engine.Hosting;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Scene;

namespace Quillet.Ui;

/// <summary>
/// Owns which popups are open. Showing a popup makes the screens under it non-interactive and,
/// for a popup that asks for it, takes the home or level screen away until the last popup closes.
/// There is no queue: every request is carried out at once.
/// </summary>
public sealed class PopupManager : SingletonManager<PopupManager>
{
    /// <summary>Draw order of the popup layer, above every screen and above the screens' interaction covers.</summary>
    public const int LayerSortingOrder = 20000;

    private readonly List<InteractionSwitch> _screenSwitches = [];
    private readonly Dictionary<string, Popup> _popups = new(StringComparer.Ordinal);
    private bool _gameTakenAway;

    /// <summary>The popups currently open, in the order in which they were shown.</summary>
    public readonly List<Popup> visiblePopups = [];

    /// <summary>The manager node, with the canvas the popups live on.</summary>
    public PopupManager() : base(nameof(PopupManager))
    {
        Layer = AddChild(new Canvas("Popups") { SortingOrder = LayerSortingOrder });
        AddChild(new PopupLayout(this));
    }

    /// <summary>The canvas that holds every popup.</summary>
    public Canvas Layer { get; }

    /// <summary>The quit confirmation, once registered.</summary>
    public QuitConfirmationUI? QuitConfirmationUI => GetPopup<QuitConfirmationUI>();

    /// <summary>Marks the manager ready; nothing else.</summary>
    public override void Init() => SetReady();

    /// <summary>Adds the interaction switch of a screen that popups cover (the home screen, the level screen).</summary>
    public void AddScreenSwitch(InteractionSwitch screenSwitch)
    {
        ArgumentNullException.ThrowIfNull(screenSwitch);
        if (!_screenSwitches.Contains(screenSwitch))
        {
            _screenSwitches.Add(screenSwitch);
        }
    }

    /// <summary>
    /// Puts a popup on the popup layer and registers it under its name, which is its type name
    /// ("SettingsUI") unless it was given another; other parts of the game reach it by that name.
    /// A later popup of the same name replaces the earlier one.
    /// </summary>
    public T Register<T>(T popup) where T : Popup
    {
        ArgumentNullException.ThrowIfNull(popup);
        Layer.AddChild(popup);
        _popups[popup.Name] = popup;
        return popup;
    }

    /// <summary>The registered popup of that type name, or null.</summary>
    public Popup? GetPopup(string name) => _popups.GetValueOrDefault(name);

    /// <summary>The registered popup of that type, or null.</summary>
    public T? GetPopup<T>() where T : Popup => GetPopup(typeof(T).Name) as T;

    /// <summary>Shows the registered popup of that type name with a completion that does nothing; false when there is none.</summary>
    public bool ShowPopup(string name)
    {
        if (GetPopup(name) is not { } popup)
        {
            Log.Warning("[PopupManager] no popup named " + name);
            return false;
        }

        AnimateShowPopup(popup, null);
        return true;
    }

    /// <summary>
    /// Shows a popup. Nothing happens when it refuses to open (<see cref="Popup.CanOpen"/>), and then
    /// <paramref name="onComplete"/> never runs; otherwise it runs when the show animation has ended.
    /// </summary>
    public void AnimateShowPopup(Popup popup, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(popup);
        if (!popup.CanOpen())
        {
            return;
        }

        SetScreensInteractable(false);
        // Before the popup fills itself in, so its rows go where this shape puts them.
        popup.Arrange(Context?.Camera is { } camera ? ScreenShape.Of(camera) : ScreenShape.Portrait);
        popup.ShownBy = this;
        popup.OnPopupBeginShow();
        if (popup.HideGameOnShow())
        {
            TakeGameAway();
        }

        visiblePopups.Remove(popup);
        foreach (Popup beneath in visiblePopups)
        {
            beneath.SetCovered(true);
        }

        visiblePopups.Add(popup);
        popup.SetCovered(false);
        popup.SetAsLastSibling();
        popup.Active = true;
        // Once the popup has filled itself in and its parts are enabled (pictures set), so what it made takes the look too.
        popup.ApplyTheme();
        popup.Interaction.Interactable = false;
        popup.OnCompleteCallback = () =>
        {
            popup.Interaction.Interactable = true;
            popup.OnPopupShown();
            onComplete?.Invoke();
        };
        popup.PlayAnimation(Popup.ShowState);
    }

    /// <summary>
    /// Hides a popup. Nothing happens when it refuses to close (<see cref="Popup.CanClose"/>), and then
    /// <paramref name="onComplete"/> never runs. A popup that took the game away gives it back at the
    /// start of its hide, unless other popups are still open.
    /// </summary>
    public void AnimateHidePopup(Popup popup, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(popup);
        if (!popup.CanClose())
        {
            return;
        }

        visiblePopups.Remove(popup);
        GetActivePopup()?.SetCovered(false);
        popup.OnPopupBeginHide();
        // Also when the last popup to close is one that kept the screen: a popup that took the game
        // away may have closed while it was still open, and the screen must not stay away with no popup.
        if (popup.HideGameOnShow() || _gameTakenAway)
        {
            GiveGameBack();
        }

        popup.Active = true;
        popup.Interaction.Interactable = false;
        popup.OnCompleteCallback = () =>
        {
            popup.Active = false;
            onComplete?.Invoke();
            popup.OnPopupHidden();
            // Switched back on even while other popups stay open: their backdrops still cover the screens.
            SetScreensInteractable(true);
        };
        popup.PlayAnimation(Popup.HideState);
    }

    /// <summary>
    /// Hides every open popup in the same frame; <paramref name="onComplete"/> runs once, after the
    /// last of them has hidden. With no open popup, or when one refuses to close, it never runs.
    /// </summary>
    public void HideAllPopups(Action? onComplete)
    {
        Popup[] snapshot = [.. visiblePopups];
        int hidden = 0;
        foreach (Popup popup in snapshot)
        {
            AnimateHidePopup(popup, () =>
            {
                hidden++;
                if (hidden == snapshot.Length)
                {
                    onComplete?.Invoke();
                }
            });
        }
    }

    /// <summary>The light or dark look was switched: the open popups take it at once.</summary>
    public void ApplyTheme()
    {
        foreach (Popup popup in visiblePopups)
        {
            popup.ApplyTheme();
        }
    }

    /// <summary>Whether any popup is open.</summary>
    public bool IsAnyPopupVisible() => visiblePopups.Count > 0;

    /// <summary>Whether this popup is open.</summary>
    public bool IsPopupVisible(Popup popup) => visiblePopups.Contains(popup);

    /// <summary>The most recently shown popup of those still open, or null.</summary>
    public Popup? GetActivePopup() => visiblePopups.Count > 0 ? visiblePopups[^1] : null;

    private void SetScreensInteractable(bool interactable)
    {
        foreach (InteractionSwitch screenSwitch in _screenSwitches)
        {
            screenSwitch.Interactable = interactable;
        }
    }

    private void TakeGameAway()
    {
        _gameTakenAway = true;
        ManagerLookup.Optional<ILevelFlow>()?.YieldToPopup();
    }

    private void GiveGameBack()
    {
        if (visiblePopups.Count > 0)
        {
            return;
        }

        _gameTakenAway = false;
        ManagerLookup.Optional<ILevelFlow>()?.ReturnFromPopup();
    }
}
