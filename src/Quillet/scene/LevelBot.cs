using System.Globalization;
using Quillet.Engine.Hosting;
using Quillet.Level;

namespace Quillet.Scene;

/// <summary>
/// Plays levels on a headless host the way a player would: it drags the pointer across the wheel
/// letters of each board word, waits for the letters to land, and goes through the results.
/// </summary>
public sealed class LevelBot
{
    private readonly HeadlessHost _host;
    private readonly GameScreen _screen;
    private readonly GameStateManager _flow;

    /// <summary>A bot for a host showing a level screen driven by a flow manager.</summary>
    public LevelBot(HeadlessHost host, GameScreen screen, GameStateManager flow)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _screen = screen ?? throw new ArgumentNullException(nameof(screen));
        _flow = flow ?? throw new ArgumentNullException(nameof(flow));
    }

    /// <summary>Why the last level failed, or null.</summary>
    public string? LastFailure { get; private set; }

    /// <summary>Starts a progression level and plays it until the results screen is up.</summary>
    public bool PlayLevel(int levelNo)
    {
        LastFailure = null;
        _flow.StartLevel(GameMode.Progress, levelNo);
        if (!_host.StepUntil(() => _flow.GetState() == GameState.Playing, 600))
        {
            return Fail("the level never became playable");
        }
        var model = _flow.GetLevelModel();
        if (model is null || model.levelNo != levelNo)
        {
            return Fail("no level model");
        }
        foreach (var word in model.words)
        {
            if (word.found)
            {
                continue;
            }
            if (!Swipe(word.word))
            {
                return Fail("the wheel cannot spell \"" + word.word + "\"");
            }
            if (!word.found)
            {
                return Fail("\"" + word.word + "\" was not accepted");
            }
        }
        if (!_host.StepUntil(() => _flow.GetState() == GameState.Results, 900))
        {
            return Fail("the results screen never came up");
        }
        return true;
    }

    /// <summary>Presses the results screen's play button (the next level starts).</summary>
    public bool PressNext()
    {
        var button = _screen.Results.playButton;
        if (!button.IsLive || !button.Interactable)
        {
            return Fail("the next-level button is not there");
        }
        _host.Click(button);
        return true;
    }

    /// <summary>Drags across the wheel letters of a word and releases; false when the wheel lacks a letter.</summary>
    public bool Swipe(string word)
    {
        var wheel = _screen.Wheel;
        var used = new List<LetterSwipeHandler>();
        foreach (char c in word.ToUpper(CultureInfo.CurrentCulture))
        {
            var handler = wheel.GetHandlers().FirstOrDefault(h => h.GetLetter() == c && !used.Contains(h));
            if (handler is null)
            {
                return false;
            }
            used.Add(handler);
        }
        _host.PressOn(used[0]);
        foreach (var h in used.Skip(1))
        {
            _host.PointerMove(HeadlessHost.CenterOf(h));
        }
        _host.Release();
        // Let the letters land before the next word, as a player watching them would.
        _host.StepSeconds(1f);
        return true;
    }

    private bool Fail(string why)
    {
        LastFailure = why;
        return false;
    }
}
