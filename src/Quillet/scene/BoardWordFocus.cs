using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Input;
using Quillet.Engine.UI;
using Quillet.Level;

namespace Quillet.Scene;

/// <summary>
/// Keyboard reach of the found board words while a level is played: Tab and Shift+Tab move a
/// highlight along the found words (in the level's order) while nothing is being spelled, and
/// Enter opens the highlighted word's definition card. Typing a letter takes the highlight away,
/// so Enter then submits the typed word as before.
/// </summary>
public sealed class BoardWordFocus : Node
{
    private readonly GameSceneController _controller;
    private readonly LetterSwipeController _wheel;
    private readonly RoundSprite _ring;
    private LevelModel? _model;

    /// <summary>A focus over a board, handing the keyboard back to the wheel while it spells.</summary>
    public BoardWordFocus(GameSceneController controller, BoardController board, LetterSwipeController wheel) : base(nameof(BoardWordFocus))
    {
        ArgumentNullException.ThrowIfNull(board);
        _controller = controller;
        _wheel = wheel;
        _ring = board.boardItemRoot.AddChild(new RoundSprite("WordFocusRing")
        {
            Color = new Color(1f, 0.9f, 0.35f, 0.45f),
            SortingOrder = 9000,
            Active = false,
        });
    }

    /// <summary>The highlighted word, if any.</summary>
    public WordModel? Focused { get; private set; }

    /// <summary>Moves the highlight by <paramref name="step"/> found words (wrapping round); none when no word is found.</summary>
    public void MoveFocus(int step)
    {
        var found = _controller.LevelModel?.words.Where(w => w.found).ToList() ?? [];
        if (found.Count == 0)
        {
            Focused = null;
            return;
        }

        int index = Focused is null ? -1 : found.IndexOf(Focused);
        Focused = index < 0
            ? (step >= 0 ? found[0] : found[^1])
            : found[((index + step) % found.Count + found.Count) % found.Count];
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        InputState? input = Context?.Input;
        LevelModel? model = _controller.LevelModel;
        if (!ReferenceEquals(model, _model))
        {
            _model = model;
            Focused = null;
        }

        if (input is null || !_wheel.AcceptsInput() || _wheel.IsSelectionActive())
        {
            if (input is not null && _wheel.IsSelectionActive())
            {
                Focused = null;
            }

            return;
        }

        if (input.WasPressed(Key.Tab))
        {
            MoveFocus(input.IsDown(Key.Shift) ? -1 : 1);
        }
        else if (Focused is not null && input.WasPressed(Key.Enter))
        {
            DefinitionCard.Open(Focused.word);
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (Focused is not { letters.Count: > 0 } word)
        {
            _ring.Active = false;
            return;
        }

        // One rounded bar over the word's cells, a little wider than the tiles.
        Vector2 first = BoardLayout.CellPosition(word.letters[0].position.x, word.letters[0].position.y);
        Vector2 last = BoardLayout.CellPosition(word.letters[^1].position.x, word.letters[^1].position.y);
        _ring.Active = true;
        _ring.LocalPosition = (first + last) / 2f;
        _ring.Size = new Vector2(MathF.Abs(last.X - first.X) + 1.08f, MathF.Abs(last.Y - first.Y) + 1.08f);
        _ring.CornerRadius = 0.3f;
    }
}
