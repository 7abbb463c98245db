using Quillet.Engine;

namespace Quillet.Scene;

/// <summary>The results screen shown after a level.</summary>
public sealed class ResultsUI : Node
{
    /// <summary>The results screen node.</summary>
    public ResultsUI() : base(nameof(ResultsUI)) { }

    /// <summary>Shows the screen as it was.</summary>
    public void Show() => Active = true;

    /// <summary>Hides the screen.</summary>
    public void Hide() => Active = false;
}
