using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.Input;
using Quillet.Engine.UI;

namespace Quillet.Shell;

/// <summary>
/// A one-line tip above the letter wheel telling a new player that the keyboard plays too. It
/// shows from level <see cref="FIRST_LEVEL"/> (after the swipe tutorials) while a level is played
/// with no popup and no booster tutorial open, and goes for good once the player uses the keyboard on the wheel, closes
/// it, or finishes the level it was shown on (remembered in the device preference
/// <see cref="SeenKey"/>).
/// </summary>
public sealed class KeyboardHint : Node
{
    /// <summary>Device preference: 1 once the tip has done its job.</summary>
    public const string SeenKey = "KeyboardHintSeen";

    /// <summary>The first progress level that shows the tip.</summary>
    public const int FIRST_LEVEL = 3;

    private readonly RoundSprite _plate;
    private bool _shownThisLevel;

    /// <summary>The tip, hidden until its moment.</summary>
    public KeyboardHint() : base(nameof(KeyboardHint))
    {
        // Above the board's cells and the wheel, so its close button takes the click.
        SortingOrder = 40;
        var ctx = GameContext.Current;
        _plate = AddChild(new RoundSprite("Plate")
        {
            Size = new Vector2(5.3f, 0.62f),
            CornerRadius = 0.28f,
            Color = new Color(0.12f, 0.1f, 0.2f, 0.62f),
            Active = false,
        });
        _plate.AddChild(new LocalizedText("game.keyboard.hint", "Text")
        {
            Size = new Vector2(4.6f, 0.56f),
            LocalPosition = new Vector2(-0.25f, 0f),
            FontSize = 0.22f,
            Wrap = true,
            ShrinkToFit = true,
            Color = Color.White,
            Font = ShellStyle.TextBold(ctx),
        });
        CloseButton = _plate.AddChild(SceneButton.Round(ctx, "CloseButton", "Sprites/UI/Close", 0.4f, ShellStyle.Cream));
        CloseButton.LocalPosition = new Vector2(2.35f, 0f);
        CloseButton.AddListener(Dismiss);
    }

    /// <summary>The button that closes the tip.</summary>
    public Button CloseButton { get; }

    /// <summary>Whether the tip is up.</summary>
    public bool IsShown => _plate.Active;

    /// <summary>Closes the tip for good.</summary>
    public void Dismiss()
    {
        Context?.Preferences.SetInt(SeenKey, 1);
        _plate.Active = false;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Context is not { } context || context.Preferences.GetInt(SeenKey, 0) == 1)
        {
            _plate.Active = false;
            return;
        }

        var flow = ManagerLookup.Optional<GameStateManager>();
        var state = flow?.GetState();
        if (_shownThisLevel && state is not (GameState.Playing or GameState.PausedPlay))
        {
            // The level it was shown on is over: it has been read.
            _shownThisLevel = false;
            Dismiss();
            return;
        }

        var level = flow?.GetLevelModel();
        bool moment = state == GameState.Playing
            && level is not null
            && (level.gameMode != GameMode.Progress || level.levelNo >= FIRST_LEVEL)
            && ManagerLookup.Optional<PopupManager>()?.IsAnyPopupVisible() != true
            && context.Find<BoosterTutorialUI>()?.Dim.ActiveInHierarchy != true;
        if (moment && UsedTheKeyboard(context.Input))
        {
            Dismiss();
            return;
        }

        // The spelled word's pill shows where the tip sits: the tip steps aside while one is spelled.
        bool spelling = context.Find<LetterSwipeController>()?.SelectedHandlers.Count > 0;
        _plate.Active = moment && !spelling;
        _shownThisLevel |= moment;
    }

    private static bool UsedTheKeyboard(InputState input) =>
        input.TypedText.Any(char.IsLetter) || input.WasPressed(Key.Enter) || input.WasPressed(Key.Space) || input.WasPressed(Key.Backspace);
}
