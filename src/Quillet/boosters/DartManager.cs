using Quillet.Scene;
using Quillet.Shell;

namespace Quillet.Boosters;

/// <summary>
/// Dart mode: while it is on, tapping a hidden cell reveals it. Until the dart booster is built
/// the mode is never switched on, and a dart on a cell does nothing.
/// </summary>
public sealed class DartManager : SingletonManager<DartManager>
{
    /// <summary>A dart manager, off.</summary>
    public DartManager()
    {
        Name = nameof(DartManager);
    }

    /// <summary>Whether dart mode is on.</summary>
    public bool isDartModeActive { get; private set; }

    /// <inheritdoc />
    public override void Init() => SetReady();

    /// <summary>Whether dart mode is on.</summary>
    public bool IsDartModeActive() => isDartModeActive;

    /// <summary>Switches dart mode on: the next tap on a hidden cell takes the dart.</summary>
    public void ActivateDartMode() => isDartModeActive = true;

    /// <summary>Switches dart mode off.</summary>
    public void DeactivateDartMode() => isDartModeActive = false;

    /// <summary>Throws a dart at a hidden cell (not yet available: nothing happens).</summary>
    public void UseDart(BoardItem item) => _ = item;
}
