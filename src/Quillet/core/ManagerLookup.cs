using Quillet.Engine;

namespace Quillet.Core;

/// <summary>Finds a manager (or a role a manager registered itself under) in the game current on this thread.</summary>
internal static class ManagerLookup
{
    /// <summary>The manager, or null when the game has none (tests, partial scenes).</summary>
    public static T? Find<T>() where T : class => GameContext.Current?.Find<T>();

    /// <summary>
    /// A manager the caller can do without, resolved where the caller keeps it: null when the game
    /// has none. The caller says why it may be absent.
    /// </summary>
    public static T? Optional<T>() where T : class => GameContext.Current?.Find<T>();

    /// <summary>The manager; throws, naming it, when no game is current or the game has none.</summary>
    public static T Require<T>() where T : class =>
        (GameContext.Current ?? throw new InvalidOperationException("No game is current on this thread; " + typeof(T).Name + " has no instance."))
        .Get<T>();
}
