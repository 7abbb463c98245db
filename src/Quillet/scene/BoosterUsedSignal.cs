namespace Quillet.Scene;

/// <summary>A booster was paid for and used on the level on screen: <see cref="InventoryType.Hint"/>, <see cref="InventoryType.MultipleHint"/> or <see cref="InventoryType.Dart"/>.</summary>
public sealed record BoosterUsedSignal(InventoryType Booster) : ISignal;
