using Quillet.Shell;
using System.Globalization;
using System.Numerics;
using Quillet.Boosters;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Input;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;
using Quillet.Level;

namespace Quillet.Scene;

/// <summary>
/// One board cell: a rounded tile that is blank while hidden, shows the letter in ink as a hint
/// and in white on the level-set gradient once revealed, with a _coin mark on _coin cells.
/// </summary>
public sealed class BoardItem : Node
{
    /// <summary>Side of a tile within its one-unit cell.</summary>
    public const float TileSize = 0.9f;

    private const float Corner = TileSize * 0.18f;

    private readonly Animator _animator;
    private readonly Node _hiddenContent;
    private readonly Node _revealedContent;
    private readonly Node _hintContent;
    private readonly Label _revealedText;
    private readonly Label _hintText;
    private readonly Sprite _hiddenTileSpriteRenderer;
    private readonly Sprite _hintTileSpriteRenderer;
    private readonly Sprite _revealedTileSpriteRenderer;
    private readonly Sprite _shadow;
    private readonly Node _content;
    private readonly Sprite _coin;
    private readonly Sprite _coinRing;
    private readonly Sprite _foundMark;
    private readonly Sprite _hintMark;
    private LetterModel? _letterModel;

    /// <summary>A cell view with its three looks.</summary>
    public BoardItem()
        : base(nameof(BoardItem))
    {
        Size = new Vector2(1f);
        RaycastTarget = true;
        _content = AddChild(new Node("Content"));
        _shadow = _content.AddChild(new RoundSprite("Shadow")
        {
            Size = new Vector2(TileSize),
            CornerRadius = Corner,
            LocalPosition = new Vector2(0f, -0.05f),
            Color = new Color(0f, 0f, 0f, 0.16f),
        });
        _hiddenContent = _content.AddChild(new Node("Hidden"));
        _hiddenTileSpriteRenderer = _hiddenContent.AddChild(new RoundSprite("Tile") { Size = new Vector2(TileSize), CornerRadius = Corner });
        _coinRing = _hiddenContent.AddChild(new Sprite("CoinRing") { Size = new Vector2(0.4f), LocalRotation = 45f, Active = false });
        _coin = _hiddenContent.AddChild(new RoundSprite("Coin") { Size = new Vector2(0.42f) });

        _hintContent = _content.AddChild(new Node("Hint"));
        _hintTileSpriteRenderer = _hintContent.AddChild(new RoundSprite("Tile") { Size = new Vector2(TileSize), CornerRadius = Corner });
        _hintText = _hintContent.AddChild(new Label("", "Letter") { Size = new Vector2(TileSize), FontSize = 0.66f });
        _hintMark = _hintContent.AddChild(new Sprite("HintMark")
        {
            Size = new Vector2(0.15f),
            LocalPosition = new Vector2(0.29f, 0.29f),
            LocalRotation = 45f,
            Color = ColorBlindPalette.HintMark,
            Active = false,
        });

        _revealedContent = _content.AddChild(new Node("Revealed"));
        _revealedTileSpriteRenderer = _revealedContent.AddChild(new RoundSprite("Tile") { Size = new Vector2(TileSize), CornerRadius = Corner });
        _revealedText = _revealedContent.AddChild(new Label("", "Letter") { Size = new Vector2(TileSize), FontSize = 0.66f });
        _foundMark = _revealedContent.AddChild(new Sprite("FoundMark")
        {
            Size = new Vector2(0.46f, 0.07f),
            LocalPosition = new Vector2(0f, -0.33f),
            Color = ColorBlindPalette.FoundLetter,
            CornerRadius = 0.035f,
            Active = false,
        });

        _animator = new Animator(_content);
        AddClips();
    }

    /// <summary>The cell's state animations.</summary>
    public Animator Animator => _animator;

    /// <summary>The _coin mark.</summary>
    public Node Coin => _coin;

    /// <summary>The letter shown once revealed.</summary>
    public Label RevealedText => _revealedText;

    /// <summary>The letter shown as a hint.</summary>
    public Label HintText => _hintText;

    /// <summary>The mark the colour-blind-safe palette shows, by the cell's look (no mark otherwise).</summary>
    public CellMark ShownMark => _foundMark.Active && _revealedContent.Active ? CellMark.FoundBar
        : _hintMark.Active && _hintContent.Active ? CellMark.HintCorner
        : _coinRing.Active && _coin.Active && _hiddenContent.Active ? CellMark.CoinDiamond
        : CellMark.None;

    /// <summary>The hidden look's tile (dart mode lightens it).</summary>
    public Sprite HiddenTile => _hiddenTileSpriteRenderer;

    /// <summary>Which look is showing: the hidden, hint or revealed _content.</summary>
    public LetterState ShownLook => _revealedContent.Active ? LetterState.Revealed : _hintContent.Active ? LetterState.Hint : LetterState.Hidden;

    /// <summary>The managers of the level screen, handed over by the board before <see cref="Init"/>.</summary>
    internal LevelScreenServices? Services { get; set; }

    /// <summary>Takes a cell and the level set's colours and shows the cell's state.</summary>
    public void Init(LetterModel letterModel, LevelSetData levelSetData)
    {
        ArgumentNullException.ThrowIfNull(letterModel);
        ArgumentNullException.ThrowIfNull(levelSetData);
        _letterModel = letterModel;
        var font = SceneFonts.Display(Context);
        _revealedText.Font = font;
        _hintText.Font = font;
        _revealedText.Text = char.ToUpper(letterModel.letter, CultureInfo.CurrentCulture).ToString();
        _hintText.Text = _revealedText.Text;
        _hiddenTileSpriteRenderer.Color = levelSetData.tileHiddenBgColor.ToColor();
        _hintTileSpriteRenderer.Color = levelSetData.tileHiddenBgColor.ToColor();
        _hintText.Color = levelSetData.tileHintTextColor.ToColor();
        _revealedText.Color = levelSetData.tileRevealedTextColor.ToColor();
        MaterialReferences.Current(MaterialRefTypes.HorizontalGradientLevelSet).ApplyTo(_revealedTileSpriteRenderer);
        _coin.Texture = SpriteReferences.Instance?.coinSprite;
        if (_coin.Texture is null)
        {
            _coin.Shape = SpriteShape.Ellipse;
            _coin.Color = Color.FromHex("#F5B623");
        }
        _coin.Active = letterModel.hasCoin;
        if (ContrastMode.DarkensLetters(Context, levelSetData))
        {
            _revealedText.Color = Color.Black;
        }
        ApplyColorBlindPalette(AccessibilityOptions.ColorBlind(Context));
        _content.LocalScale = Vector2.One;
        SetState(letterModel.GetState());
    }

    // The safe palette's colours and, for each look, its own mark; the _coin turns into a ringed diamond.
    private void ApplyColorBlindPalette(bool on)
    {
        _foundMark.Active = on;
        _hintMark.Active = on;
        _coinRing.Active = on && _letterModel is { hasCoin: true };
        if (!on)
        {
            _coin.LocalRotation = 0f;
            _coin.Size = new Vector2(0.42f);
            if (_coin.Texture is null)
            {
                _coin.Shape = SpriteShape.Ellipse;
            }

            return;
        }

        _hiddenTileSpriteRenderer.Color = ColorBlindPalette.Tile;
        _hintTileSpriteRenderer.Color = ColorBlindPalette.Tile;
        _hintText.Color = ColorBlindPalette.HintLetter;
        _revealedText.Color = ColorBlindPalette.FoundLetter;
        _coin.Texture = null;
        _coin.Shape = SpriteShape.Rectangle;
        _coin.Size = new Vector2(0.3f);
        _coin.LocalRotation = 45f;
        _coin.Color = ColorBlindPalette.Coin;
        _coinRing.Color = ColorBlindPalette.CoinRing;
    }

    /// <summary>Shows a state's resting look at once and writes the state into the cell.</summary>
    public void SetState(LetterState state)
    {
        switch (state)
        {
            case LetterState.Hint:
                SetHint();
                break;
            case LetterState.Revealed:
                SetReveal();
                break;
            default:
                SetHidden();
                break;
        }
    }

    /// <summary>The hidden resting look.</summary>
    public void SetHidden() => Rest("HiddenIdle", LetterState.Hidden);

    /// <summary>The hint resting look.</summary>
    public void SetHint() => Rest("HintIdle", LetterState.Hint);

    /// <summary>The revealed resting look.</summary>
    public void SetReveal() => Rest("RevealedIdle", LetterState.Revealed);

    private void Rest(string clip, LetterState state)
    {
        ShowLook(state);
        if (Context is not null)
        {
            _animator.Play(clip);
            _animator.Finish();
        }
        _letterModel?.SetState(state);
    }

    private void ShowLook(LetterState state)
    {
        _hiddenContent.Active = state == LetterState.Hidden;
        _hintContent.Active = state == LetterState.Hint;
        _revealedContent.Active = state == LetterState.Revealed;
        _content.LocalScale = Vector2.One;
        _content.Alpha = 1f;
    }

    /// <summary>A hidden cell turns into a hint; other cells keep their state.</summary>
    public void AnimateHint()
    {
        if (GetState() != LetterState.Hidden)
        {
            return;
        }
        _animator.Play("HiddenToHint");
        _letterModel?.SetState(LetterState.Hint);
    }

    /// <summary>A revealed cell flashes because its word was swiped again.</summary>
    public void AnimateAlreadyFound()
    {
        if (GetState() == LetterState.Revealed)
        {
            _animator.Play("AlreadyFound");
        }
    }

    /// <summary>Pays the cell's _coin in <c>Progress</c> mode, flying it to the _coin counter.</summary>
    public void GiveRewards()
    {
        if (_letterModel is not { hasCoin: true })
        {
            return;
        }
        if (Services is not { } services || services.Flow.GetLevelModel() is not { gameMode: GameMode.Progress })
        {
            return;
        }
        var data = services.Data;
        var reward = new InventoryData(InventoryType.Coin, GameConfig.LETTER_COINS_AMOUNT);
        var commit = data.CommitToInventory(reward);
        data.Save();
        var flights = services.Flights;
        if (flights is null)
        {
            data.SubmitToInventory(commit);
            return;
        }
        flights.CreateTween(reward, WorldPosition, () => data.SubmitToInventory(commit), () => { }, 1f);
    }

    /// <summary>The cell's state.</summary>
    public LetterState GetState() => _letterModel?.GetState() ?? LetterState.Hidden;

    /// <summary>The cell this view shows.</summary>
    public LetterModel? GetLetterModel() => _letterModel;

    /// <summary>Raises the cell's drawing order by its grid position (for the cell's animations).</summary>
    public void IncreaseSorting() => SortingOrder += GridSorting();

    /// <summary>Lowers the cell's drawing order by its grid position.</summary>
    public void DecreaseSorting() => SortingOrder -= GridSorting();

    private int GridSorting() => _letterModel is null ? 0 : 75 * _letterModel.position.y + 3 * _letterModel.position.x;

    /// <inheritdoc />
    protected override void OnPointerClick(PointerEvent e)
    {
        var darts = Services?.Darts;
        if (darts is not null && darts.IsDartModeActive() && GetState() == LetterState.Hidden)
        {
            darts.UseDart(this);
            return;
        }

        if (darts?.IsDartModeActive() != true && FoundWord() is { } word)
        {
            DefinitionCard.Open(word.word);
        }
    }

    /// <summary>
    /// The found board word this cell belongs to, or null; a crossing cell of two found words gives
    /// the across word.
    /// </summary>
    public WordModel? FoundWord()
    {
        if (_letterModel is null || GetState() != LetterState.Revealed
            || Services?.Flow.GetLevelModel() is not { } model)
        {
            return null;
        }

        WordModel? found = null;
        foreach (WordModel word in model.words)
        {
            if (word.found && word.letters.Contains(_letterModel) && (found is null || word.direction == WordDirection.Horizontal))
            {
                found = word;
            }
        }

        return found;
    }

    private void AddClips()
    {
        Quillet.Engine.Tweens.TweenManager T() => (_content.Context ?? throw new InvalidOperationException("The cell is in no game.")).Tweens;
        Tween Instant() => T().Interval(0f);
        _animator.AddClip("HiddenIdle", Instant);
        _animator.AddClip("HintIdle", Instant);
        _animator.AddClip("RevealedIdle", Instant);
        _animator.AddClip("HiddenToHint", () =>
        {
            var s = T().Sequence();
            s.Insert(0f, _content.ScaleTo(new Vector2(0f, 1f), 0.12f).SetEase(Ease.InSine));
            s.InsertCallback(0.12f, () => ShowLookKeepScale(LetterState.Hint));
            s.Insert(0.12f, _content.ScaleTo(Vector2.One, 0.18f).SetEase(Ease.OutBack));
            return s;
        });
        _animator.AddClip("AlreadyFound", () =>
        {
            var s = T().Sequence();
            if (AccessibilityOptions.ReducedMotion(Context))
            {
                // A short dip of the tile's light instead of the punch.
                s.Insert(0f, T().To(() => _content.Alpha, a => _content.Alpha = a, 0.55f, 0.1f));
                s.Insert(0.1f, T().To(() => _content.Alpha, a => _content.Alpha = a, 1f, 0.15f));
                return s;
            }

            s.Insert(0f, _content.ScaleTo(1.18f, 0.1f).SetEase(Ease.OutSine));
            s.Insert(0.1f, _content.ScaleTo(1f, 0.18f).SetEase(Ease.OutBack));
            return s;
        });
    }

    private void ShowLookKeepScale(LetterState state)
    {
        _hiddenContent.Active = state == LetterState.Hidden;
        _hintContent.Active = state == LetterState.Hint;
        _revealedContent.Active = state == LetterState.Revealed;
    }
}
