namespace Quillet.Core;

/// <summary>Marker of the signal types carried by <see cref="SignalBus"/>.</summary>
public interface ISignal;
