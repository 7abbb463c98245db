namespace Quillet.Core;

/// <summary>
/// Something that follows signals of the <see cref="SignalBus"/>. The composition root subscribes
/// each one in the order it declares, which is the order they hear each signal.
/// </summary>
public interface ISignalSubscriber
{
    /// <summary>Subscribes the handlers to <paramref name="bus"/>.</summary>
    void SubscribeTo(SignalBus bus);
}
