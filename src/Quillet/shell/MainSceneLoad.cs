using Quillet.Engine;

namespace Quillet.Shell;

/// <summary>The loading of "MainScene": one part built per step, with its progress from 0 to 1.</summary>
public sealed class MainSceneLoad
{
    private readonly MainSceneParts _parts;
    private readonly IReadOnlyList<(string Name, Action<MainSceneParts> Build)> _steps;
    private int _built;

    internal MainSceneLoad(MainSceneParts parts, IReadOnlyList<(string Name, Action<MainSceneParts> Build)> steps)
    {
        _parts = parts;
        _steps = steps;
    }

    /// <summary>The scene being built.</summary>
    public Node Scene => _parts.Scene;

    /// <summary>The share of the parts built so far.</summary>
    public float Progress => _steps.Count == 0 ? 1f : (float)_built / _steps.Count;

    /// <summary>True when every part is built.</summary>
    public bool IsDone => _built >= _steps.Count;

    /// <summary>Builds the next part (with the game current, so its managers register in it).</summary>
    public void Step()
    {
        if (IsDone)
        {
            return;
        }

        using GameContext.CurrentScope current = _parts.Context.MakeCurrent();
        _steps[_built].Build(_parts);
        _built++;
    }
}
