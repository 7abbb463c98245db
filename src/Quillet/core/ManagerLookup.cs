using Quillet.Engine;

namespace Quillet.Core;

/// <summary>Finds a manager of the current game without failing when that game has none (tests, partial scenes).</summary>
internal static class ManagerLookup
{
    public static T? Find<T>() where T : class => GameContext.Current?.Find<T>();
}
