namespace Quillet.Engine.Raylib;

/// <summary>How the window host runs.</summary>
public sealed class RaylibHostOptions
{
    /// <summary>Window size at start.</summary>
    public int Width { get; set; } = 540;

    /// <summary>Window height at start.</summary>
    public int Height { get; set; } = 960;

    /// <summary>Frame cap.</summary>
    public int TargetFps { get; set; } = 60;

    /// <summary>No audio device even when one exists.</summary>
    public bool Silent { get; set; }

    /// <summary>Stop after this many frames (0: run until closed).</summary>
    public int MaxFrames { get; set; }

    /// <summary>Save the window as PNG after the last frame (needs <see cref="MaxFrames"/>).</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>
    /// Start the game while the window opens (the start needs no window: no drawing, input or
    /// window calls), and run its frames undrawn until the window is there.
    /// </summary>
    public bool StartWhileWindowOpens { get; set; }

    /// <summary>Window title.</summary>
    public string Title { get; set; } = "Quillet";
}
