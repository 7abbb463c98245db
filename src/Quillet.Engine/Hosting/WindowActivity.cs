namespace Quillet.Engine.Hosting;

/// <summary>
/// What the window's focus and minimised state mean for the game, the same for every host: the
/// game is paused while the window is minimised or has lost the focus, resumed when it is back,
/// and nothing is drawn while minimised.
/// </summary>
public sealed class WindowActivity
{
    private readonly GameContext _context;

    /// <summary>The activity of one game's window (focused and shown at start).</summary>
    public WindowActivity(GameContext context)
    {
        _context = context ?? throw new ArgumentNullException(nameof(context));
    }

    /// <summary>Whether the window has the keyboard focus.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>Whether the window is minimised (iconified, hidden).</summary>
    public bool IsMinimised { get; private set; }

    /// <summary>Whether frames should be drawn.</summary>
    public bool ShouldDraw => !IsMinimised;

    /// <summary>Host: the window's state as seen now; pauses or resumes the game when it changed.</summary>
    public void Report(bool focused, bool minimised)
    {
        if (focused == IsFocused && minimised == IsMinimised)
        {
            return;
        }
        var before = IsFocused && !IsMinimised;
        IsFocused = focused;
        IsMinimised = minimised;
        var now = IsFocused && !IsMinimised;
        if (now != before)
        {
            _context.SetApplicationPaused(!now);
        }
    }
}
