using Quillet.Shell;

namespace Quillet.Boosters;

/// <summary>Dart mode: while it is on the player aims a dart at a hidden cell.</summary>
public sealed class DartManager : SingletonManager<DartManager>
{
    private bool isDartModeActive;

    /// <summary>The dart manager node.</summary>
    public DartManager() : base(nameof(DartManager)) { }

    /// <summary>Marks the manager ready.</summary>
    public override void Init() => SetReady();

    /// <summary>Whether a dart is being aimed.</summary>
    public bool IsDartModeActive() => isDartModeActive;

    /// <summary>Starts aiming a dart.</summary>
    public void ActivateDartMode() => isDartModeActive = true;

    /// <summary>Stops aiming a dart.</summary>
    public void DeactivateDartMode() => isDartModeActive = false;
}
