namespace Quillet.Engine;

public sealed partial class GameContext
{
    /// <summary>
    /// Raised on the main thread when the app goes into the background (true: the window lost
    /// focus or was minimised) and when it comes back (false); once per change, after every
    /// live node's <c>OnApplicationPause</c>.
    /// </summary>
    public event Action<bool>? ApplicationPause;

    /// <summary>Whether the app is in the background.</summary>
    public bool IsApplicationPaused { get; private set; }

    /// <summary>Host: the app went into the background or came back. The music and ambient loops fade with it.</summary>
    public void SetApplicationPaused(bool paused)
    {
        if (paused == IsApplicationPaused)
        {
            return;
        }
        IsApplicationPaused = paused;
        using var scope = MakeCurrent();
        if (paused)
        {
            // A key or button held when the window went away never sees its release.
            Input.EnqueueReleaseAll();
            if (!IsInFrame)
            {
                // A save waiting for the end of the frame is written before the game goes away.
                RunEndOfFrame();
            }
        }
        Audio.LoopsPaused = paused;
        Logger.Debug(paused ? "[Host] paused" : "[Host] resumed");
        RebuildListsIfNeeded();
        // A copy: a hook may change the tree.
        foreach (var node in _update.ToArray())
        {
            if (node.IsLive)
            {
                node.RunApplicationPause(paused);
            }
        }
        ApplicationPause?.Invoke(paused);
    }
}
