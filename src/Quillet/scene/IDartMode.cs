namespace Quillet.Scene;

/// <summary>The dart booster as the board sees it: while it is aimed, a tap on a hidden cell uses it.</summary>
public interface IDartMode
{
    /// <summary>Whether the dart is aimed (the wheel is locked meanwhile).</summary>
    bool IsDartModeActive();

    /// <summary>Throws the dart at a cell.</summary>
    void UseDart(BoardItem boardItem);
}
