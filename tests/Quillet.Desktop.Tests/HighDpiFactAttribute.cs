namespace Quillet.Desktop.Tests;

/// <summary>A test on a scaled virtual screen of its own; skipped with the reason when its tools are missing.</summary>
public sealed class HighDpiFactAttribute : FactAttribute
{
    public HighDpiFactAttribute()
    {
        if (!HighDpiDisplay.CanStart)
        {
            Skip = "needs Xvfb and xrdb";
        }
    }
}
