/*
 * Fixes the delivery rules of SignalBus: subscription order, how a handler is matched for removal,
 * which type acts as the key, and what happens when handlers change the list or throw. Receivers
 * append to the shared _calls list, so its content is the exact delivery log. xUnit builds a new
 * class instance per test, so the bus and the log start empty.
 */
using Quillet.Shell;

namespace Quillet.Tests.Core;

public sealed class SignalBusTests
{
    private sealed class Ping : ISignal
    {
        public int Value;
    }

    private sealed class Pong : ISignal;

    private sealed class Receiver(List<string> calls, string name)
    {
        public void On(Ping ping) => calls.Add(name + ping.Value);

        public void OnAny(ISignal signal) => calls.Add(name + ":" + signal.GetType().Name);
    }

    private readonly SignalBus _bus = new();
    private readonly List<string> _calls = [];

    [Fact]
    public void HandlersRunInSubscriptionOrderAndMatchByReceiverAndMethod()
    {
        var a = new Receiver(_calls, "a");
        var b = new Receiver(_calls, "b");
        _bus.Subscribe<Ping>(a.On);
        _bus.Subscribe<Ping>(b.On);
        // The same handler may be subscribed twice and then runs twice. Unsubscribing removes its
        // earlier entry, so the second fire gives b2 before a2.
        _bus.Subscribe<Ping>(a.On);

        _bus.Fire(new Ping { Value = 1 });
        _bus.Unsubscribe<Ping>(a.On);
        _bus.Fire(new Ping { Value = 2 });

        Assert.Equal(["a1", "b1", "a1", "b2", "a2"], _calls);
    }

    [Fact]
    public void FiringWithoutSubscribersAndUnsubscribingStrangersDoNothing()
    {
        var a = new Receiver(_calls, "a");
        _bus.Fire(new Ping());
        _bus.Unsubscribe<Ping>(a.On);
        _bus.Subscribe<Ping>(a.On);
        // Same method but another receiver instance, so it does not match and a.On stays
        // subscribed. The Pong fired next has no subscriber, which keeps the log empty.
        _bus.Unsubscribe<Ping>(new Receiver(_calls, "x").On);
        _bus.Fire(new Pong());

        Assert.Empty(_calls);
    }

    [Fact]
    public void TheNamedTypeIsTheKeyNotTheRunTimeType()
    {
        var a = new Receiver(_calls, "a");
        _bus.Subscribe<ISignal>(a.OnAny);

        // The type argument is inferred as Ping, so the ISignal subscriber is not reached. The
        // next call names ISignal explicitly and is the one that gets logged.
        _bus.Fire(new Ping());
        _bus.Fire<ISignal>(new Ping());

        Assert.Equal(["a:Ping"], _calls);
    }

    [Fact]
    public void ChangesDuringAFireApplyFromTheNextFire()
    {
        var b = new Receiver(_calls, "b");
        Action<Ping>? self = null;
        self = p =>
        {
            _calls.Add("self" + p.Value);
            // Both changes happen while the first fire is under way: b.On joins too late to log
            // "b1", and the removed handler is absent from the second fire.
            _bus.Unsubscribe(self!);
            _bus.Subscribe<Ping>(b.On);
        };
        _bus.Subscribe(self);

        _bus.Fire(new Ping { Value = 1 });
        _bus.Fire(new Ping { Value = 2 });

        Assert.Equal(["self1", "b2"], _calls);
    }

    [Fact]
    public void AFailingHandlerStopsTheRestAndReachesTheCaller()
    {
        var b = new Receiver(_calls, "b");
        _bus.Subscribe<Ping>(_ => throw new InvalidOperationException("boom"));
        _bus.Subscribe<Ping>(b.On);

        Assert.Throws<InvalidOperationException>(() => _bus.Fire(new Ping()));
        Assert.Empty(_calls);
    }
}
