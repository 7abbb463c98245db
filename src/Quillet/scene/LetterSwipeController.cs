using System.Numerics;
using Quillet.Boosters;
using Quillet.Engine;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Scene;

/// <summary>
/// The letter wheel: the letters of the level's longest word on a circle. A press on one letter
/// and a drag through others spells a word, shown above the wheel and joined by a line; the
/// release hands words of three or more letters to the game scene.
/// </summary>
public sealed partial class LetterSwipeController : Node
{
    private const int LineSorting = 450;

    private readonly ObjectPool<LetterSwipeHandler> _handlerPool;
    private readonly ObjectPool<SwipeLineController> _linePool;
    private readonly List<LetterSwipeHandler> _handlers = [];
    private readonly List<LetterSwipeHandler> _selectedHandlers = [];
    private readonly List<SwipeLineController> _lines = [];
    private readonly List<InitialHandlerTransformInfo> _initialHandlerTransformInfos = [];
    private readonly HashSet<Sequence> _shuffleSequences = [];
    private readonly Vector2[] _points = new Vector2[2];
    private readonly char[] _wordBuffer = new char[32];
    // The words spelled on this level's wheel (every prefix of a swipe is one): spelling one again
    // takes the same string, so a swipe allocates only for what was never spelled before.
    private readonly HashSet<string> _spelledWords = new(StringComparer.Ordinal);
    private readonly Random _shuffleRandom = new();
    private SwipeLineController? _activeLine;
    private Action<string>? _wordSelectedCallback;
    private LevelScreenServices? _services;
    private LevelSetData? _levelSetData;
    private int _shufflesEnded;
    private bool _isSelectionActive;
    private bool _isReady;
    private bool _actionsLocked = true;
    private bool _isTutorialModeSet;
    private string _shownWord = "";

    /// <summary>A wheel with its letter root, line root and selection text.</summary>
    public LetterSwipeController()
        : base(nameof(LetterSwipeController))
    {
        lineRoot = AddChild(new Node("LineRoot"));
        // Letters draw above the _lines (which sit at 450 and 350) so a selected letter stays readable.
        letterRoot = AddChild(new Node("LetterRoot") { SortingOrder = 500 });
        _handlerPool = new ObjectPool<LetterSwipeHandler>(() => new LetterSwipeHandler(), this, "LetterPool");
        _linePool = new ObjectPool<SwipeLineController>(() => new SwipeLineController(), this, "LinePool");

        selectionText = AddChild(new Node("SelectionText") { LocalPosition = new Vector2(0f, SelectionTextHeight) });
        selectionTextBackgroundShadow = selectionText.AddChild(new RoundSprite("PillShadow")
        {
            CornerRadius = 0.5f,
            Color = new Color(0f, 0f, 0f, 0.22f),
            LocalPosition = new Vector2(0f, -0.06f),
        });
        selectionTextBackground = selectionText.AddChild(new RoundSprite("Pill") { CornerRadius = 0.5f });
        selectionTextLabel = selectionText.AddChild(new Label("", "Word") { Size = new Vector2(6f, 1f), FontSize = 0.62f });
        selectionTextAnimator = new Animator(selectionText);
        AddSelectionClips();
        selectionText.Active = false;
    }

    /// <summary>Height of the selection text above the wheel's centre, in world units.</summary>
    public const float SelectionTextHeight = 2.2f;

    /// <summary>Distance of the letters from the centre for three letters (before scaling).</summary>
    public float radius { get; set; } = 1.05f;

    /// <summary>Current wheel scale; 1 until computed.</summary>
    public float scaleDown { get; private set; } = 1f;

    /// <summary>The parent of the letter buttons.</summary>
    public Node letterRoot { get; }

    /// <summary>The parent of all _lines.</summary>
    public Node lineRoot { get; }

    /// <summary>The word being spelled, with its pill (the node the selection states animate).</summary>
    public Node selectionText { get; }

    /// <summary>The label of the word being spelled.</summary>
    public Label selectionTextLabel { get; }

    /// <summary>The pill behind the word.</summary>
    public Sprite selectionTextBackground { get; }

    /// <summary>The pill's shadow.</summary>
    public Sprite selectionTextBackgroundShadow { get; }

    /// <summary>Plays "Show", "Hide", "Found" and "NotFound" on the selection text.</summary>
    public Animator selectionTextAnimator { get; }

    /// <summary>The camera used for the scale and for pointer positions; the game's camera when null.</summary>
    public Camera? Camera { get; set; }

    /// <summary>The level number whose seeded arrangement <see cref="Init"/> lays out.</summary>
    public int LevelNo { get; set; }

    /// <summary>Whether a swipe is in progress.</summary>
    public bool IsSelectionActive() => _isSelectionActive;

    /// <summary>Whether the wheel has been built for a level.</summary>
    public bool IsReady => _isReady;

    /// <summary>Whether input is ignored.</summary>
    public bool ActionsLocked => _actionsLocked;

    /// <summary>Whether _lines draw above the tutorial overlay.</summary>
    public bool IsTutorialModeSet => _isTutorialModeSet;

    /// <summary>The fixed segments, one per pair of consecutive selected letters.</summary>
    public IReadOnlyList<SwipeLineController> Lines => _lines;

    /// <summary>The wheel's slots in slot order.</summary>
    public IReadOnlyList<InitialHandlerTransformInfo> Slots => _initialHandlerTransformInfos;

    /// <summary>The current selection in selection order.</summary>
    public IReadOnlyList<LetterSwipeHandler> SelectedHandlers => _selectedHandlers;

    private Camera? EffectiveCamera => Camera ?? Context?.Camera;

    /// <summary>Builds the wheel for a level's longest word.</summary>
    public void Init(string letters, LevelSetData levelSetData, Action<string> wordSelectedCallback)
    {
        ArgumentNullException.ThrowIfNull(letters);
        _services = LevelScreenServices.Resolve();
        _levelSetData = levelSetData;
        _actionsLocked = true;

        _activeLine?.Destroy();
        _activeLine = lineRoot.AddChild(new SwipeLineController { Name = "ActiveLine" });
        _activeLine.Init();
        _activeLine.Active = false;

        RefreshScale(CalculateScale());

        var material = MaterialReferences.Current(MaterialRefTypes.HorizontalGradientLevelSet);
        material.ApplyTo(selectionTextBackground);
        selectionTextLabel.Font = SceneFonts.Display(Context);
        selectionTextLabel.Color = ContrastMode.DarkensLetters(Context, levelSetData) ? Color.Black : Color.White;

        _isReady = true;
        _wordSelectedCallback = wordSelectedCallback;
        _initialHandlerTransformInfos.Clear();
        _spelledWords.Clear();

        int n = letters.Length;
        float buttonScale = WheelLayout.ButtonScale(n);
        for (int i = 0; i < n; i++)
        {
            var handler = _handlerPool.Take(letterRoot);
            handler.LocalPosition = WheelLayout.SlotPosition(radius, i, n);
            handler.LocalScale = new Vector2(buttonScale);
            handler.Init(this, levelSetData, letters[i]);
            handler.SetUnselected();
            _handlers.Add(handler);
            float rotation = WheelLayout.SlotRotation(i, n);
            handler.LocalRotation = rotation;
            handler.Text.LocalRotation = -rotation;
            handler.SelectionBg.LocalRotation = -rotation;
            // Slots are kept on the letter root, so a window resized mid-level moves them with the wheel.
            _initialHandlerTransformInfos.Add(new InitialHandlerTransformInfo(handler.LocalPosition, rotation));
        }

        ShuffleHandlesInitial(LevelNo);
        _actionsLocked = false;
        RefreshSelectionText();
    }

    /// <summary>The wheel scale for the camera's visible width; unchanged without a camera.</summary>
    public float CalculateScale()
    {
        if (EffectiveCamera is { } cam)
        {
            scaleDown = WheelLayout.CalculateScale(cam.OrthographicSize, cam.Viewport.Width, cam.Viewport.Height);
        }
        return scaleDown;
    }

    /// <summary>Applies <see cref="scaleDown"/> to the letter root and the _lines (the argument is not used).</summary>
    public void RefreshScale(float scale)
    {
        _ = scale;
        letterRoot.LocalScale = new Vector2(scaleDown);
        letterRoot.LocalPosition = WheelLayout.LetterRootPosition(scaleDown);
        _activeLine?.SetWidth(scaleDown * WheelLayout.LineWidth);
        foreach (var line in _lines)
        {
            line.SetWidth(scaleDown * WheelLayout.LineWidth);
        }
    }

    /// <summary>Places the letters in the arrangement seeded by the level number, at once.</summary>
    public void ShuffleHandlesInitial(int levelNo)
    {
        WheelLayout.Shuffle(_initialHandlerTransformInfos, new Random(levelNo));
        for (int i = 0; i < _handlers.Count && i < _initialHandlerTransformInfos.Count; i++)
        {
            PlaceAt(_handlers[i], _initialHandlerTransformInfos[i]);
        }
    }

    /// <summary>The shuffle button: a new arrangement, animated letter after letter.</summary>
    public void ShuffleHandles(bool animate)
    {
        if (_services?.Flow.GetState() != GameState.Playing)
        {
            return;
        }
        _actionsLocked = true;
        foreach (var s in _shuffleSequences.ToArray())
        {
            s.Kill();
        }
        _shuffleSequences.Clear();
        _shufflesEnded = 0;
        WheelLayout.Shuffle(_initialHandlerTransformInfos, _shuffleRandom);

        var tweens = Context?.Tweens;
        if (!animate || tweens is null)
        {
            for (int i = 0; i < _handlers.Count; i++)
            {
                PlaceAt(_handlers[i], _initialHandlerTransformInfos[i]);
            }
            _actionsLocked = false;
            return;
        }

        int count = _handlers.Count;
        for (int i = 0; i < count; i++)
        {
            var handler = _handlers[i];
            var slot = _initialHandlerTransformInfos[i];
            var seq = tweens.Sequence();
            seq.Insert(i * 0.025f, handler.LocalMoveTo(slot.position, 0.25f).SetEase(Ease.InSine));
            seq.SetUnscaled();
            seq.OnComplete(() =>
            {
                PlaceAt(handler, slot);
                _shuffleSequences.Remove(seq);
                _shufflesEnded++;
                if (_shufflesEnded == count)
                {
                    _actionsLocked = false;
                }
            });
            _shuffleSequences.Add(seq);
        }
    }

    private static void PlaceAt(LetterSwipeHandler handler, InitialHandlerTransformInfo slot)
    {
        handler.LocalPosition = slot.position;
        handler.LocalRotation = slot.rotation;
        handler.Text.LocalRotation = -slot.rotation;
        handler.SelectionBg.LocalRotation = -slot.rotation;
    }

    /// <summary>Whether the wheel takes input now: a level in play, no popup open, no dart being aimed.</summary>
    public bool AcceptsInput()
    {
        if (!_isReady || _actionsLocked)
        {
            return false;
        }
        // Ready means initialised, and so resolved.
        var services = _services!;
        if (services.Flow.GetState() != GameState.Playing)
        {
            return false;
        }
        if (services.Popups?.IsAnyPopupVisible() == true)
        {
            return false;
        }
        return !services.Darts.IsDartModeActive();
    }

    /// <summary>The pointer was pressed on a letter: a swipe starts there.</summary>
    public void OnClick(LetterSwipeHandler handler)
    {
        if (!AcceptsInput() || _isSelectionActive)
        {
            return;
        }
        _isSelectionActive = true;
        _services?.Tutorials.OnSelectionStarted();
        if (_activeLine is not null)
        {
            _activeLine.Active = true;
            _points[0] = handler.WorldPosition;
            _points[1] = handler.WorldPosition;
            _activeLine.SetPositions(_points);
        }
        _selectedHandlers.Add(handler);
        handler.SetSelected();
        _services?.Audio?.PlaySelectionSound(_selectedHandlers.Count);
        RefreshSelectionText();
    }

    /// <summary>The held pointer entered a letter: extend the word, or step back one letter.</summary>
    public void OnEnter(LetterSwipeHandler handler)
    {
        if (!AcceptsInput() || !_isSelectionActive)
        {
            return;
        }
        if (!handler.IsSelected())
        {
            var previous = _selectedHandlers[^1];
            _selectedHandlers.Add(handler);
            handler.SetSelected();
            _services?.Audio?.PlaySelectionSound(_selectedHandlers.Count);
            var line = _linePool.Take(lineRoot);
            line.Init();
            line.SetSorting(LineSorting);
            _points[0] = handler.WorldPosition;
            _points[1] = previous.WorldPosition;
            line.SetPositions(_points);
            _lines.Add(line);
            RefreshSelectionText();
        }
        else if (_selectedHandlers.Count >= 2 && _selectedHandlers[^2] == handler)
        {
            var last = _selectedHandlers[^1];
            last.SetUnselected();
            _selectedHandlers.RemoveAt(_selectedHandlers.Count - 1);
            if (_lines.Count > 0)
            {
                _linePool.Return(_lines[^1]);
                _lines.RemoveAt(_lines.Count - 1);
            }
            RefreshSelectionText();
            _services?.Audio?.PlaySelectionSound(_selectedHandlers.Count);
        }
    }

    /// <summary>Ends the swipe: a word of three or more letters goes to the callback.</summary>
    public void OnReleased()
    {
        _isSelectionActive = false;
        _keyboardSelection = false;
        string word = GetSelectedWord();
        if (word.Length > 2)
        {
            _wordSelectedCallback?.Invoke(word);
        }
        else
        {
            AnimateHide();
        }
        UnselectHandles();
        ClearLines();
        if (_activeLine is not null)
        {
            _activeLine.Active = false;
        }
        _services?.Tutorials.OnSelectionEnded();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!_isReady)
        {
            return;
        }
        UpdateKeyboard();
        if (!_isSelectionActive)
        {
            return;
        }
        var input = Context?.Input;
        if (!_keyboardSelection && input is not null && !input.IsPointerDown)
        {
            OnReleased();
            return;
        }
        if (_activeLine is null || _selectedHandlers.Count == 0)
        {
            return;
        }
        if (_selectedHandlers.Count < _handlers.Count && !_keyboardSelection)
        {
            _activeLine.Active = true;
            _points[0] = _selectedHandlers[^1].WorldPosition;
            _points[1] = input?.PointerWorldPosition ?? _points[0];
            _activeLine.SetPositions(_points);
        }
        else
        {
            _activeLine.Active = false;
        }
    }

    /// <summary>The selected letters in order, upper case.</summary>
    public string GetSelectedWord()
    {
        int n = _selectedHandlers.Count;
        if (n == 0)
        {
            return string.Empty;
        }
        Span<char> chars = n <= _wordBuffer.Length ? _wordBuffer.AsSpan(0, n) : new char[n];
        for (int i = 0; i < n; i++)
        {
            chars[i] = _selectedHandlers[i].GetLetter();
        }
        if (!_spelledWords.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(chars, out var word))
        {
            word = new string(chars);
            _spelledWords.Add(word);
        }
        return word;
    }

    /// <summary>Shows the word being spelled with its pill.</summary>
    public void RefreshSelectionText()
    {
        // A word started while the last one is still fading out shows itself afresh.
        if (!selectionText.Active || (selectionTextAnimator.CurrentClip is { } clip && clip != "Show"))
        {
            selectionText.Active = true;
            selectionTextAnimator.Play("Show");
        }
        _shownWord = GetSelectedWord();
        selectionTextLabel.Text = _shownWord;
        var size = WheelLayout.PillSize(_shownWord.Length);
        selectionTextBackground.Size = size;
        selectionTextBackgroundShadow.Size = size;
        bool visible = _shownWord.Length > 0;
        selectionTextBackground.Active = visible;
        selectionTextBackgroundShadow.Active = visible;
    }

    /// <summary>The world centre of the i-th character of the selection text.</summary>
    public Vector2 GetSelectionCharacterPosition(int index)
    {
        if (index < 0 || index >= selectionTextLabel.Text.Length)
        {
            return selectionText.WorldPosition;
        }
        return selectionTextLabel.GetCharacterCenter(index);
    }

    /// <summary>The buttons in the order of the letters.</summary>
    public IReadOnlyList<LetterSwipeHandler> GetHandlers() => _handlers;

    /// <summary>The first button showing a letter (upper case), or null.</summary>
    public LetterSwipeHandler? GetHandler(char letter)
    {
        foreach (var h in _handlers)
        {
            if (h.GetLetter() == letter)
            {
                return h;
            }
        }
        return null;
    }

    /// <summary>The first unselected button showing a letter (upper case), or null.</summary>
    public LetterSwipeHandler? GetHandlerNotSelected(char letter)
    {
        foreach (var h in _handlers)
        {
            if (!h.IsSelected() && h.GetLetter() == letter)
            {
                return h;
            }
        }
        return null;
    }

    /// <summary>The loose line from the last letter to the pointer.</summary>
    public SwipeLineController? GetActiveLine() => _activeLine;

    /// <summary>Input is ignored until <see cref="UnlockActions"/>.</summary>
    public void LockActions() => _actionsLocked = true;

    /// <summary>Input is accepted again.</summary>
    public void UnlockActions() => _actionsLocked = false;

    /// <summary>
    /// Lines draw above the tutorial overlay. Draw orders add up down the tree, so the tutorial's
    /// lift of the whole swipe area already carries the _lines with the letters; raising the _lines
    /// on their own as well would put them over the letters.
    /// </summary>
    public void SetTutorialMode() => _isTutorialModeSet = true;

    /// <summary>Lines draw at their usual order again (they follow the swipe area's order).</summary>
    public void UnSetTutorialMode() => _isTutorialModeSet = false;

    /// <summary>Unselects every button and empties the selection.</summary>
    public void UnselectHandles()
    {
        foreach (var h in _selectedHandlers)
        {
            h.SetUnselected();
        }
        _selectedHandlers.Clear();
    }

    /// <summary>Returns every button to the pool.</summary>
    public void ClearHandles()
    {
        foreach (var h in _handlers)
        {
            h.SetUnselected();
            _handlerPool.Return(h);
        }
        _handlers.Clear();
        _selectedHandlers.Clear();
    }

    /// <summary>Returns every segment to the pool.</summary>
    public void ClearLines()
    {
        foreach (var line in _lines)
        {
            _linePool.Return(line);
        }
        _lines.Clear();
    }

    /// <summary>Tears the wheel down for the next level.</summary>
    public void Clear()
    {
        ClearHandles();
        ClearLines();
        _actionsLocked = true;
        _initialHandlerTransformInfos.Clear();
        _activeLine?.Destroy();
        _activeLine = null;
        foreach (var s in _shuffleSequences)
        {
            s.Kill();
        }
        _shuffleSequences.Clear();
        _wordSelectedCallback = null;
        _isReady = false;
        _isTutorialModeSet = false;
        _isSelectionActive = false;
        _keyboardSelection = false;
    }
}
