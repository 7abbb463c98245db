using Quillet.Engine;

namespace Quillet.Scene;

/// <summary>Looks up a manager of the current game that may not exist (tests build only what they need).</summary>
internal static class Managers
{
    /// <summary>The manager of that type in the current game, or null.</summary>
    public static T? Find<T>() where T : class => GameContext.Current?.Find<T>();
}
