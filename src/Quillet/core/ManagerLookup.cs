using Quillet.Engine;

namespace Quillet.Core;

/// <summary>Finds a manager (or a role a manager registered itself under) in the game current on this thread.</summary>
internal static class ManagerLookup
{
    /// <summary>
    /// A manager the caller can do without: null when the game has none. Where the caller can keep
    /// it, it resolves once (creation, <c>Init</c>, show) and says why it may be absent; the calls
    /// that look it up each time do so because it is made after them or comes and goes (the game
    /// flow, the screen's own parts, a main scene opened without the start-up).
    /// </summary>
    public static T? Optional<T>() where T : class => GameContext.Current?.Find<T>();

    /// <summary>The manager; throws, naming it, when no game is current or the game has none.</summary>
    public static T Require<T>() where T : class =>
        (GameContext.Current ?? throw new InvalidOperationException("No game is current on this thread; " + typeof(T).Name + " has no instance."))
        .Get<T>();
}
