/*
 * Feeds input events to a headless host and checks what the game sees of them frame by frame.
 * Start sets up a host with a Recorder node, whose Update turns each frame's input into one line
 * of text. Tests enqueue events, step the host and compare those lines, so both the order and the
 * frame of each event count. The later tests use a real button, a window resize and the typing
 * helper in the same way.
 */
using System.Numerics;
using Quillet.Engine.Hosting;
using Quillet.Engine.Input;
using Quillet.Engine.UI;

namespace Quillet.Engine.Tests;

/// <summary>Events queued between two frames reach the game in order, none lost, whatever their timing.</summary>
public sealed class InputEventTests
{
    // Records, frame by frame, what the game sees of the keys, the text and the pointer.
    private sealed class Recorder : Node
    {
        /// <summary>
        /// One entry per Update, with an empty string for a frame without input, so the index is
        /// the frame number after Start.
        /// </summary>
        public List<string> Frames { get; } = [];

        protected override void Update()
        {
            var input = Context!.Input;
            var seen = new List<string>();
            // Keys are listed in the enum's value order and not in order of arrival, then come
            // text, pointer and wheel. That is why a line can read "Tab+ Shift+" although Shift
            // went down first.
            foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
            {
                if (input.WasPressed(key))
                {
                    seen.Add(key + "+");
                }
                if (input.WasReleased(key))
                {
                    seen.Add(key + "-");
                }
            }
            if (input.TypedText.Length > 0)
            {
                seen.Add("'" + input.TypedText + "'");
            }
            if (input.PointerPressed)
            {
                seen.Add("down");
            }
            if (input.PointerReleased)
            {
                seen.Add("up");
            }
            if (input.ScrollDelta != 0f)
            {
                seen.Add("scroll" + input.ScrollDelta);
            }
            Frames.Add(string.Join(" ", seen));
        }
    }

    /// <summary>
    /// The first Step lets the recorder join the frame loop. Its line is then cleared, so that the
    /// first entry a test sees belongs to its own events.
    /// </summary>
    private static (HeadlessHost Host, Recorder Recorder) Start()
    {
        var host = new HeadlessHost();
        var recorder = host.Context.Scene.AddChild(new Recorder());
        host.Step();
        recorder.Frames.Clear();
        return (host, recorder);
    }

    /// <summary>
    /// Each row holds a reason, the queued events and the expected line per frame. The array's
    /// length also sets how many frames are run, and a trailing "" shows that nothing is repeated
    /// afterwards. In the letters row, 'a', 'r' and the Backspace press share frame one, but 'e'
    /// must wait for frame two: within one frame the game could not tell whether a letter came
    /// before or after the key.
    /// </summary>
    public static TheoryData<string, InputEvent[], string[]> Sequences => new()
    {
        {
            "a quick tap is a press, then a release",
            [InputEvent.KeyDown(Key.Enter), InputEvent.KeyUp(Key.Enter)],
            ["Enter+", "Enter-", ""]
        },
        {
            "a double tap is two presses",
            [InputEvent.KeyDown(Key.Escape), InputEvent.KeyUp(Key.Escape), InputEvent.KeyDown(Key.Escape), InputEvent.KeyUp(Key.Escape)],
            ["Escape+", "Escape-", "Escape+", "Escape-", ""]
        },
        {
            "letters, Backspace, letter keep their order",
            [InputEvent.Char('a'), InputEvent.Char('r'), InputEvent.KeyDown(Key.Backspace), InputEvent.KeyUp(Key.Backspace), InputEvent.Char('e')],
            ["Backspace+ 'ar'", "Backspace- 'e'", ""]
        },
        {
            "one command key a frame: Enter, then Space",
            [InputEvent.KeyDown(Key.Enter), InputEvent.KeyDown(Key.Space), InputEvent.KeyUp(Key.Enter), InputEvent.KeyUp(Key.Space)],
            ["Enter+", "Enter- Space+", "Space-"]
        },
        {
            "a modifier goes with the key it modifies",
            [InputEvent.KeyDown(Key.Shift), InputEvent.KeyDown(Key.Tab), InputEvent.KeyUp(Key.Tab), InputEvent.KeyUp(Key.Shift)],
            ["Tab+ Shift+", "Tab- Shift-", ""]
        },
        {
            "a quick click is a press, then a release",
            [InputEvent.PointerDown(new(270, 480)), InputEvent.PointerUp(new(270, 480))],
            ["down", "up", ""]
        },
        {
            "the wheel adds up within a frame",
            [InputEvent.Scroll(1), InputEvent.Scroll(2)],
            ["scroll3", "", ""]
        },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void QueuedEventsAreDeliveredInOrderOverAsManyFramesAsTheyNeed(string because, InputEvent[] events, string[] frames)
    {
        var (host, recorder) = Start();
        host.Enqueue(events);
        host.Step(frames.Length);
        // xUnit's True with a message is used so that a failure shows the row's reason and the
        // recorded frames side by side.
        Assert.True(frames.SequenceEqual(recorder.Frames), $"{because}: [{string.Join(" | ", recorder.Frames)}]");
    }

    [Fact]
    public void FiftyTapsQueuedAtOnceAllArrive()
    {
        var (host, recorder) = Start();
        for (var i = 0; i < 50; i++)
        {
            host.Enqueue(InputEvent.KeyDown(Key.Space), InputEvent.KeyUp(Key.Space), InputEvent.PointerDown(new(10, 10)), InputEvent.PointerUp(new(10, 10)));
        }
        // 50 rounds of 4 events make 200, so 250 frames are enough even if each event took a frame
        // of its own.
        host.Step(250);
        // This counts frames, not presses: two taps merged into one frame would give one line and
        // bring the count below 50.
        Assert.Equal(50, recorder.Frames.Count(f => f.Contains("Space+", StringComparison.Ordinal)));
        Assert.Equal(50, recorder.Frames.Count(f => f.Contains("down", StringComparison.Ordinal)));
        Assert.Equal(0, host.Context.Input.PendingEvents);
    }

    [Fact]
    public void QuickClickPressesAndReleasesAtItsOwnPositionAndClicksTheNodeThere()
    {
        var host = new HeadlessHost();
        var clicks = 0;
        var button = host.Context.Scene.AddChild(new Button("B") { Size = new(1, 1), LocalPosition = new(1, 1) });
        button.AddListener(() => clicks++);
        host.Step();
        // Pointer events are given in screen pixels, so the button's world centre is converted
        // first.
        var at = host.Context.Camera.WorldToScreen(HeadlessHost.CenterOf(button));
        // The pointer was elsewhere; move, press and release all fall between two frames.
        host.Enqueue(InputEvent.PointerMove(new(5, 5)), InputEvent.PointerMove(at), InputEvent.PointerDown(at), InputEvent.PointerUp(at));
        // The press and the release fall in separate frames, so one Step would not finish the
        // click.
        host.Step(3);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ResizingDuringASwipeKeepsThePointerOnTheSameWindowPixelAndMovesItsWorldPoint()
    {
        var host = new HeadlessHost();
        host.Step();
        host.Enqueue(InputEvent.PointerDown(new(100, 300)));
        host.Step();
        // Read before the resize and compared last, to show that the world point moves although no
        // pointer event is sent.
        var before = host.Context.Input.PointerWorldPosition;
        host.Resize(1200, 700);
        host.Step();
        var input = host.Context.Input;
        Assert.True(input.IsPointerDown);
        Assert.Equal(new Vector2(100, 300), input.PointerScreenPosition);
        // The world point must come from the camera as it is after the resize, not from a value
        // stored at the press.
        Assert.Equal(host.Context.Camera.ScreenToWorld(new(100, 300)), input.PointerWorldPosition);
        Assert.NotEqual(before, input.PointerWorldPosition);
    }

    [Fact]
    public void KeysOutsideTheKnownSetAreIgnoredAndSurrogatePairsTypeOneCharacter()
    {
        var (host, recorder) = Start();
        host.Enqueue(InputEvent.KeyDown((Key)999), InputEvent.KeyDown(Key.None));
        host.Type("a😀");
        // One line in total: the two ignored keys take up no frame. The emoji is two UTF-16 chars,
        // which must arrive together in the same text.
        Assert.Equal(["'a😀'"], recorder.Frames);
    }
}
