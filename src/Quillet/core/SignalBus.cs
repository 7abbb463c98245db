namespace Quillet.Core;

/// <summary>
/// Typed publish and subscribe between features. Handlers are kept per signal type in
/// subscription order and compared as delegates (same receiver and method), so a handler built
/// anew from the same object and method matches the one subscribed earlier.
/// </summary>
public sealed class SignalBus : SingletonManager<SignalBus>
{
    private readonly Dictionary<Type, List<Delegate>> _signalDictionary = [];

    /// <summary>Nothing to prepare; the bus is usable as soon as it exists and never reports ready.</summary>
    public override void Init()
    {
    }

    /// <summary>Appends <paramref name="handler"/> to the handlers of <typeparamref name="T"/>; subscribing twice calls it twice.</summary>
    public void Subscribe<T>(Action<T> handler)
        where T : ISignal
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!_signalDictionary.TryGetValue(typeof(T), out List<Delegate>? handlers))
        {
            handlers = [];
            _signalDictionary.Add(typeof(T), handlers);
        }

        handlers.Add(handler);
    }

    /// <summary>Removes the first handler of <typeparamref name="T"/> equal to <paramref name="handler"/>, if any.</summary>
    public void Unsubscribe<T>(Action<T> handler)
        where T : ISignal
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (_signalDictionary.TryGetValue(typeof(T), out List<Delegate>? handlers))
        {
            handlers.Remove(handler);
        }
    }

    /// <summary>
    /// Calls every handler subscribed to <typeparamref name="T"/> (the type named here, not the
    /// signal's run-time type) in subscription order. Changes to the subscriptions made by a
    /// handler apply from the next fire; an error raised by a handler stops the rest and reaches the caller.
    /// </summary>
    public void Fire<T>(T signal)
        where T : ISignal
    {
        if (!_signalDictionary.TryGetValue(typeof(T), out List<Delegate>? handlers))
        {
            return;
        }

        foreach (Delegate handler in handlers.ToArray())
        {
            ((Action<T>)handler)(signal);
        }
    }
}
