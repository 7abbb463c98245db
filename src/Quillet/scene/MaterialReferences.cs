using Quillet.Level;

namespace Quillet.Scene;

/// <summary>The level-set colour materials of the board and the wheel, renewed at every level start.</summary>
public sealed class MaterialReferences
{
    /// <summary>The one instance, set when it is created.</summary>
    public static MaterialReferences? Instance { get; private set; }

    /// <summary>Creates the instance and makes it the shared one.</summary>
    public MaterialReferences() => Instance = this;

    /// <summary>The level set whose colours are in use.</summary>
    public LevelSetData? LevelSet { get; private set; }

    /// <summary>Takes the colours of a level set.</summary>
    public void Init(LevelSetData levelSetData) => LevelSet = levelSetData;
}
