using System.Globalization;
using Quillet.Boosters;
using Quillet.Engine;
using Quillet.Engine.Hosting;
using Quillet.Level;
using Quillet.Shell;

namespace Quillet.Shell;

/// <summary>
/// Plays levels on a headless host the way a player would: it drags the pointer across the wheel
/// letters of each board word, waits for the letters to land, and goes through the results.
/// </summary>
public sealed class LevelBot
{
    private readonly HeadlessHost _host;
    private readonly GameScreen _screen;
    private readonly ILevelFlow _flow;

    /// <summary>A bot for a host showing a level screen driven by a flow manager.</summary>
    public LevelBot(HeadlessHost host, GameScreen screen, ILevelFlow flow)
    {
        _host = host ?? throw new ArgumentNullException(nameof(host));
        _screen = screen ?? throw new ArgumentNullException(nameof(screen));
        _flow = flow ?? throw new ArgumentNullException(nameof(flow));
    }

    /// <summary>Whether the last swipe's press started a selection.</summary>
    public bool Pressed { get; private set; }

    /// <summary>What the last swipe had spelled just before its release.</summary>
    public string Spelled { get; private set; } = "";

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
        ClosePopups();
        PassBoosterTutorial();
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
                return Fail("\"" + word.word + "\" was not accepted (state " + _flow.GetState() + ", popup " + (ManagerLookup.Optional<PopupManager>()?.GetActivePopup()?.Name ?? "none") + ", wheel " + (_screen.Wheel.ActionsLocked ? "locked" : "open") + ", pressed " + Pressed + ", spelled " + Spelled + ", hit " + (_host.Context.HitTest(HeadlessHost.CenterOf(_screen.Wheel.GetHandlers()[0]))?.Name ?? "nothing") + ")");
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
        Pressed = wheel.IsSelectionActive();
        foreach (var h in used.Skip(1))
        {
            _host.PointerMove(HeadlessHost.CenterOf(h));
        }
        Spelled = wheel.GetSelectedWord();
        _host.Release();
        // Let the letters land before the next word, as a player watching them would.
        _host.StepSeconds(1f);
        return true;
    }

    // A popup that opens with the level (a gift, an offer) is closed first, as a player would.
    /// <summary>A booster tutorial locks the wheel until its raised button is pressed, as a player would.</summary>
    private void PassBoosterTutorial()
    {
        var tutorial = ManagerLookup.Optional<TutorialManager>();
        if (tutorial is not { isTutorialActive: true } || tutorial.BoosterTutorialUI is not { isSwipeTutorialActive: false } view)
        {
            return;
        }

        Node? raised = view.tutorialMiddleLeftButtonRoot?.Children.FirstOrDefault(n => n.Active)
            ?? view.tutorialMiddleRightButtonRoot?.Children.FirstOrDefault(n => n.Active);
        if (raised is not null)
        {
            _host.Click(raised);
            _host.StepUntil(() => !tutorial.isTutorialActive, 180);
            _host.StepSeconds(0.5f);
            if (ManagerLookup.Optional<DartManager>() is { } dart && dart.IsDartModeActive() && _screen.Board.GetBoardItems() is [var cell, ..])
            {
                // The dart tutorial ends in aiming mode: throw it at a cell.
                _host.Click(cell);
            }

            _host.StepSeconds(1f);
        }
    }

    private void ClosePopups()
    {
        var popups = ManagerLookup.Optional<PopupManager>();
        for (int i = 0; i < 8 && popups?.GetActivePopup() is { } popup; i++)
        {
            popups.AnimateHidePopup(popup, null);
            _host.StepUntil(() => !popups.IsPopupVisible(popup) && !popup.IsLive, 180);
        }
    }

    private bool Fail(string why)
    {
        LastFailure = why;
        return false;
    }
}
