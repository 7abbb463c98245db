<<<<<<< HEAD
=======
using Quillet.Scene;
>>>>>>> main
using Quillet.Shell;

namespace Quillet.Boosters;

<<<<<<< HEAD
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
=======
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

    /// <summary>Throws a dart at a hidden cell (not yet available: nothing happens).</summary>
    public void UseDart(BoardItem item) => _ = item;
>>>>>>> main
}
