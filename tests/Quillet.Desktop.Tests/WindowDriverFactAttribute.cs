using Quillet.Engine.Raylib;

namespace Quillet.Desktop.Tests;

/// <summary>A test that drives a real window with xdotool; skipped with the reason when there is no display or no xdotool.</summary>
public sealed class WindowDriverFactAttribute : FactAttribute
{
    public WindowDriverFactAttribute()
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Skip = $"needs a display ({problem})";
        }
        else if (!Tool.Exists("xdotool"))
        {
            Skip = "needs xdotool";
        }
    }
}
