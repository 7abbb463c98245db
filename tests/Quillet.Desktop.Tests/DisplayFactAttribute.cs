using Quillet.Engine.Raylib;

namespace Quillet.Desktop.Tests;

/// <summary>A test that needs a display; skipped with the reason when there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Skip = $"needs a display ({problem})";
        }
    }
}
