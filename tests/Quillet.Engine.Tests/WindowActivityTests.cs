/*
 * Checks how a headless host reacts when its window loses focus, is minimised or comes back. Tests
 * feed window states through Window.Report and then read the context's pause flag, audio, input
 * and draw calls. Report acts at once for pausing, resuming and pending end-of-frame work, while
 * draw calls are read after a Step, since they belong to a drawn frame.
 */
using Quillet.Engine.Audio;
using Quillet.Engine.Hosting;
using Quillet.Engine.Input;
using Quillet.Engine.UI;

namespace Quillet.Engine.Tests;

/// <summary>Focus and minimising pause and resume the game once per change, and a minimised window draws nothing.</summary>
public sealed class WindowActivityTests
{
    /// <summary>
    /// Records each pause notification in order, so a repeated or missing call shows up in the
    /// list.
    /// </summary>
    private sealed class PauseListener : Node
    {
        public List<bool> Calls { get; } = [];

        protected override void OnApplicationPause(bool pause) => Calls.Add(pause);
    }

    [Fact]
    public void MinimisingPausesOnceAndRestoringResumesWithTheLoopsFadedAndNothingDrawnMeanwhile()
    {
        var host = new HeadlessHost();
        var listener = host.Context.Scene.AddChild(new PauseListener());
        host.Context.Scene.AddChild(new Sprite("Picture") { Size = new(1, 1) });
        var events = new List<bool>();
        host.Context.ApplicationPause += events.Add;
        host.Step();
        // Proves the sprite is drawn normally; without it, the later zero could mean there was
        // nothing to draw.
        Assert.True(host.LastFrameDrawCalls > 0);

        host.Window.Report(focused: false, minimised: true);
        // The same state reported twice must not notify twice; the final lists hold a single true.
        host.Window.Report(focused: false, minimised: true);
        host.Step();
        Assert.True(host.Context.IsApplicationPaused);
        Assert.True(host.Context.Audio.LoopsPaused);
        Assert.Equal(0, host.LastFrameDrawCalls);

        // Restored but not yet focused: still in the background, drawn again.
        host.Window.Report(focused: false, minimised: false);
        host.Step();
        Assert.True(host.Context.IsApplicationPaused);
        Assert.True(host.LastFrameDrawCalls > 0);

        // Focus is what ends the pause, and it does so without a Step in between.
        host.Window.Report(focused: true, minimised: false);
        Assert.False(host.Context.IsApplicationPaused);
        Assert.False(host.Context.Audio.LoopsPaused);
        Assert.Equal([true, false], listener.Calls);
        // The context event and the node callback must agree: one pause, then one resume.
        Assert.Equal([true, false], events);
    }

    [Fact]
    public void KeysAndButtonHeldWhenTheWindowGoesAwayAreReleased()
    {
        var host = new HeadlessHost();
        host.Enqueue(InputEvent.KeyDown(Key.Shift), InputEvent.PointerDown(new(50, 50)));
        // Lets the queued events be processed first, so the key and button are held when focus
        // goes.
        host.Step(2);
        // Lost focus alone, without minimising, must release them; no key-up or pointer-up event
        // is ever queued.
        host.Window.Report(focused: false, minimised: false);
        host.Step(2);
        Assert.False(host.Context.Input.IsDown(Key.Shift));
        Assert.False(host.Context.Input.IsPointerDown);
    }

    [Fact]
    public void AnEndOfFrameSaveWaitingWhenTheWindowGoesAwayIsWrittenAtOnce()
    {
        var host = new HeadlessHost();
        host.Step();
        var saves = 0;
        host.Context.AtEndOfFrame(() => saves++);
        // Still marked as focused, so being minimised is enough by itself to flush the waiting
        // action.
        host.Window.Report(focused: true, minimised: true);
        Assert.Equal(1, saves);
        host.Step();
        // The flushed action must also leave the queue, or the next frame would save a second
        // time.
        Assert.Equal(1, saves);
    }

    [Fact]
    public void SilentAudioKeepsTheHeldState()
    {
        // Even with no sound to pause, the flag must keep what was set, since callers read it
        // back.
        var audio = new SilentAudio { LoopsPaused = true };
        Assert.True(audio.LoopsPaused);
    }
}
