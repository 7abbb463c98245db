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
/// and in white on the level-set gradient once revealed, with a coin mark on coin cells.
/// </summary>
public sealed class BoardItem : Node
{
    /// <summary>Side of a tile within its one-unit cell.</summary>
    public const float TileSize = 0.9f;

    private const float Corner = TileSize * 0.18f;

    private readonly Animator animator;
    private readonly Node hiddenContent;
    private readonly Node revealedContent;
    private readonly Node hintContent;
    private readonly Label revealedText;
    private readonly Label hintText;
    private readonly Sprite hiddenTileSpriteRenderer;
    private readonly Sprite hintTileSpriteRenderer;
    private readonly Sprite revealedTileSpriteRenderer;
    private readonly Sprite shadow;
    private readonly Node content;
    private readonly Sprite coin;
    private readonly Sprite coinRing;
    private readonly Sprite foundMark;
    private readonly Sprite hintMark;
    private LetterModel? letterModel;

    /// <summary>A cell view with its three looks.</summary>
    public BoardItem()
        : base(nameof(BoardItem))
    {
        Size = new Vector2(1f);
        RaycastTarget = true;
        content = AddChild(new Node("Content"));
        shadow = content.AddChild(new RoundSprite("Shadow")
        {
            Size = new Vector2(TileSize),
            CornerRadius = Corner,
            LocalPosition = new Vector2(0f, -0.05f),
            Color = new Color(0f, 0f, 0f, 0.16f),
        });
        hiddenContent = content.AddChild(new Node("Hidden"));
        hiddenTileSpriteRenderer = hiddenContent.AddChild(new RoundSprite("Tile") { Size = new Vector2(TileSize), CornerRadius = Corner });
        coinRing = hiddenContent.AddChild(new Sprite("CoinRing") { Size = new Vector2(0.4f), LocalRotation = 45f, Active = false });
        coin = hiddenContent.AddChild(new RoundSprite("Coin") { Size = new Vector2(0.42f) });

        hintContent = content.AddChild(new Node("Hint"));
        hintTileSpriteRenderer = hintContent.AddChild(new RoundSprite("Tile") { Size = new Vector2(TileSize), CornerRadius = Corner });
        hintText = hintContent.AddChild(new Label("", "Letter") { Size = new Vector2(TileSize), FontSize = 0.66f });
        hintMark = hintContent.AddChild(new Sprite("HintMark")
        {
            Size = new Vector2(0.15f),
            LocalPosition = new Vector2(0.29f, 0.29f),
            LocalRotation = 45f,
            Color = ColorBlindPalette.HintMark,
            Active = false,
        });

        revealedContent = content.AddChild(new Node("Revealed"));
        revealedTileSpriteRenderer = revealedContent.AddChild(new RoundSprite("Tile") { Size = new Vector2(TileSize), CornerRadius = Corner });
        revealedText = revealedContent.AddChild(new Label("", "Letter") { Size = new Vector2(TileSize), FontSize = 0.66f });
        foundMark = revealedContent.AddChild(new Sprite("FoundMark")
        {
            Size = new Vector2(0.46f, 0.07f),
            LocalPosition = new Vector2(0f, -0.33f),
            Color = ColorBlindPalette.FoundLetter,
            CornerRadius = 0.035f,
            Active = false,
        });

        animator = new Animator(content);
        AddClips();
    }

    /// <summary>The cell's state animations.</summary>
    public Animator Animator => animator;

    /// <summary>The coin mark.</summary>
    public Node Coin => coin;

    /// <summary>The letter shown once revealed.</summary>
    public Label RevealedText => revealedText;

    /// <summary>The letter shown as a hint.</summary>
    public Label HintText => hintText;

    /// <summary>The mark the colour-blind-safe palette shows, by the cell's look (no mark otherwise).</summary>
    public CellMark ShownMark => foundMark.Active && revealedContent.Active ? CellMark.FoundBar
        : hintMark.Active && hintContent.Active ? CellMark.HintCorner
        : coinRing.Active && coin.Active && hiddenContent.Active ? CellMark.CoinDiamond
        : CellMark.None;

    /// <summary>The hidden look's tile (dart mode lightens it).</summary>
    public Sprite HiddenTile => hiddenTileSpriteRenderer;

    /// <summary>Which look is showing: the hidden, hint or revealed content.</summary>
    public LetterState ShownLook => revealedContent.Active ? LetterState.Revealed : hintContent.Active ? LetterState.Hint : LetterState.Hidden;

    /// <summary>Takes a cell and the level set's colours and shows the cell's state.</summary>
    public void Init(LetterModel letterModel, LevelSetData levelSetData)
    {
        ArgumentNullException.ThrowIfNull(letterModel);
        ArgumentNullException.ThrowIfNull(levelSetData);
        this.letterModel = letterModel;
        var font = SceneFonts.Display(Context);
        revealedText.Font = font;
        hintText.Font = font;
        revealedText.Text = char.ToUpper(letterModel.letter, CultureInfo.CurrentCulture).ToString();
        hintText.Text = revealedText.Text;
        hiddenTileSpriteRenderer.Color = levelSetData.tileHiddenBgColor.ToColor();
        hintTileSpriteRenderer.Color = levelSetData.tileHiddenBgColor.ToColor();
        hintText.Color = levelSetData.tileHintTextColor.ToColor();
        revealedText.Color = levelSetData.tileRevealedTextColor.ToColor();
        MaterialReferences.Current(MaterialRefTypes.HorizontalGradientLevelSet).ApplyTo(revealedTileSpriteRenderer);
        coin.Texture = SpriteReferences.Instance?.coinSprite;
        if (coin.Texture is null)
        {
            coin.Shape = SpriteShape.Ellipse;
            coin.Color = Color.FromHex("#F5B623");
        }
        coin.Active = letterModel.hasCoin;
        if (ContrastMode.DarkensLetters(Context, levelSetData))
        {
            revealedText.Color = Color.Black;
        }
        ApplyColorBlindPalette(AccessibilityOptions.ColorBlind(Context));
        content.LocalScale = Vector2.One;
        SetState(letterModel.GetState());
    }

    // The safe palette's colours and, for each look, its own mark; the coin turns into a ringed diamond.
    private void ApplyColorBlindPalette(bool on)
    {
        foundMark.Active = on;
        hintMark.Active = on;
        coinRing.Active = on && letterModel is { hasCoin: true };
        if (!on)
        {
            coin.LocalRotation = 0f;
            coin.Size = new Vector2(0.42f);
            if (coin.Texture is null)
            {
                coin.Shape = SpriteShape.Ellipse;
            }

            return;
        }

        hiddenTileSpriteRenderer.Color = ColorBlindPalette.Tile;
        hintTileSpriteRenderer.Color = ColorBlindPalette.Tile;
        hintText.Color = ColorBlindPalette.HintLetter;
        revealedText.Color = ColorBlindPalette.FoundLetter;
        coin.Texture = null;
        coin.Shape = SpriteShape.Rectangle;
        coin.Size = new Vector2(0.3f);
        coin.LocalRotation = 45f;
        coin.Color = ColorBlindPalette.Coin;
        coinRing.Color = ColorBlindPalette.CoinRing;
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
            animator.Play(clip);
            animator.Finish();
        }
        letterModel?.SetState(state);
    }

    private void ShowLook(LetterState state)
    {
        hiddenContent.Active = state == LetterState.Hidden;
        hintContent.Active = state == LetterState.Hint;
        revealedContent.Active = state == LetterState.Revealed;
        content.LocalScale = Vector2.One;
        content.Alpha = 1f;
    }

    /// <summary>A hidden cell turns into a hint; other cells keep their state.</summary>
    public void AnimateHint()
    {
        if (GetState() != LetterState.Hidden)
        {
            return;
        }
        animator.Play("HiddenToHint");
        letterModel?.SetState(LetterState.Hint);
    }

    /// <summary>A revealed cell flashes because its word was swiped again.</summary>
    public void AnimateAlreadyFound()
    {
        if (GetState() == LetterState.Revealed)
        {
            animator.Play("AlreadyFound");
        }
    }

    /// <summary>Pays the cell's coin in <c>Progress</c> mode, flying it to the coin counter.</summary>
    public void GiveRewards()
    {
        if (letterModel is not { hasCoin: true })
        {
            return;
        }
        if (ManagerLookup.Find<ILevelFlow>()?.GetLevelModel() is not { gameMode: GameMode.Progress })
        {
            return;
        }
        if (ManagerLookup.Find<DataManager>() is not { } data)
        {
            return;
        }
        var reward = new InventoryData(InventoryType.Coin, GameConfig.LETTER_COINS_AMOUNT);
        var commit = data.CommitToInventory(reward);
        data.Save();
        var flights = ManagerLookup.Find<TweenManager>();
        if (flights is null)
        {
            data.SubmitToInventory(commit);
            return;
        }
        flights.CreateTween(reward, WorldPosition, () => data.SubmitToInventory(commit), () => { }, 1f);
    }

    /// <summary>The cell's state.</summary>
    public LetterState GetState() => letterModel?.GetState() ?? LetterState.Hidden;

    /// <summary>The cell this view shows.</summary>
    public LetterModel? GetLetterModel() => letterModel;

    /// <summary>Raises the cell's drawing order by its grid position (for the cell's animations).</summary>
    public void IncreaseSorting() => SortingOrder += GridSorting();

    /// <summary>Lowers the cell's drawing order by its grid position.</summary>
    public void DecreaseSorting() => SortingOrder -= GridSorting();

    private int GridSorting() => letterModel is null ? 0 : 75 * letterModel.position.y + 3 * letterModel.position.x;

    /// <inheritdoc />
    protected override void OnPointerClick(PointerEvent e)
    {
        var darts = ManagerLookup.Find<IDartMode>();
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
        if (letterModel is null || GetState() != LetterState.Revealed
            || ManagerLookup.Find<ILevelFlow>()?.GetLevelModel() is not { } model)
        {
            return null;
        }

        WordModel? found = null;
        foreach (WordModel word in model.words)
        {
            if (word.found && word.letters.Contains(letterModel) && (found is null || word.direction == WordDirection.Horizontal))
            {
                found = word;
            }
        }

        return found;
    }

    private void AddClips()
    {
        Quillet.Engine.Tweens.TweenManager T() => (content.Context ?? throw new InvalidOperationException("The cell is in no game.")).Tweens;
        Tween Instant() => T().Interval(0f);
        animator.AddClip("HiddenIdle", Instant);
        animator.AddClip("HintIdle", Instant);
        animator.AddClip("RevealedIdle", Instant);
        animator.AddClip("HiddenToHint", () =>
        {
            var s = T().Sequence();
            s.Insert(0f, content.ScaleTo(new Vector2(0f, 1f), 0.12f).SetEase(Ease.InSine));
            s.InsertCallback(0.12f, () => ShowLookKeepScale(LetterState.Hint));
            s.Insert(0.12f, content.ScaleTo(Vector2.One, 0.18f).SetEase(Ease.OutBack));
            return s;
        });
        animator.AddClip("AlreadyFound", () =>
        {
            var s = T().Sequence();
            if (AccessibilityOptions.ReducedMotion(Context))
            {
                // A short dip of the tile's light instead of the punch.
                s.Insert(0f, T().To(() => content.Alpha, a => content.Alpha = a, 0.55f, 0.1f));
                s.Insert(0.1f, T().To(() => content.Alpha, a => content.Alpha = a, 1f, 0.15f));
                return s;
            }

            s.Insert(0f, content.ScaleTo(1.18f, 0.1f).SetEase(Ease.OutSine));
            s.Insert(0.1f, content.ScaleTo(1f, 0.18f).SetEase(Ease.OutBack));
            return s;
        });
    }

    private void ShowLookKeepScale(LetterState state)
    {
        hiddenContent.Active = state == LetterState.Hidden;
        hintContent.Active = state == LetterState.Hint;
        revealedContent.Active = state == LetterState.Revealed;
    }
}
