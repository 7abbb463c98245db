using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Features;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Text;

namespace Quillet.Shell;

/// <summary>
/// Builds the home screen, the back key handler, keyboard focus and the shell's own popups into
/// "MainScene", and wires them to the managers that are already there.
/// </summary>
public static class HomeScreenBuilder
{
    /// <summary>
    /// Builds the home screen under <paramref name="parent"/> (the scene's canvas). The screen starts
    /// hidden; <see cref="GameStateManager.ShowIntro"/> shows it.
    /// </summary>
    public static IntroSceneController Build(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        GameContext? context = parent.Context;
        // Built detached and attached at the end, so the controller wires its buttons once they exist.
        var controller = new IntroSceneController();
        InteractionSwitch root = controller.AddChild(new InteractionSwitch("IntroUI"));
        controller.IntroUI = root;

        // Top bar: settings on the left, wisdom on the right.
        Node top = root.AddChild(new Node("TopBar") { LocalPosition = new Vector2(0, 840) });
        controller.SettingsButton = ShellStyle.IconButton(top, "SettingsButton", "Sprites/UI/Settings", 140, ShellStyle.Blue);
        controller.SettingsButton.LocalPosition = new Vector2(-400, 0);
        controller.WisdomView = top.AddChild(new WisdomView { LocalPosition = new Vector2(340, 0) });
        CoinHud coins = top.AddChild(new CoinHud { LocalPosition = new Vector2(-20, 0) });
        if (context?.Find<TweenManager>() is { } flights)
        {
            // Rewards paid on the home screen land on its own counters.
            flights.CoinTargetIntro = coins;
            flights.WisdomTargetIntro = controller.WisdomView;
        }

        // The game's name: the painted logo when the art is there, the translated title otherwise.
        Node title = root.AddChild(new Node("Title") { LocalPosition = new Vector2(0, 540) });
        if (ShellStyle.Picture(context, "Sprites/UI/Logo") is { } logo)
        {
            title.AddChild(new Sprite("Logo") { Texture = logo, Size = new Vector2(880, 330) });
        }
        else
        {
            title.AddChild(new LocalizedText("home.title", "TitleText")
            {
                Size = new Vector2(900, 240),
                FontSize = 200,
                Color = ShellStyle.Ink,
                Font = ShellStyle.Display(context),
            });
        }

        Sprite subtitlePlate = title.AddChild(new Sprite("SubtitlePlate")
        {
            Size = new Vector2(560, 76),
            LocalPosition = new Vector2(0, -210),
            Color = new Color(0.16f, 0.12f, 0.25f, 0.55f),
            CornerRadius = 38,
        });
        subtitlePlate.AddChild(new LocalizedText("home.subtitle", "Subtitle")
        {
            Size = new Vector2(520, 64),
            FontSize = 44,
            Color = Color.White,
            Font = ShellStyle.TextBold(context),
            ShrinkToFit = true,
        });

        // Feature tiles: two columns at the sides, clear of the middle of the picture.
        Node tiles = root.AddChild(new Node("Tiles"));
        controller.DailyPuzzleButton = tiles.AddChild(new DailyPuzzleButton { LocalPosition = new Vector2(-360, 110) });
        controller.WeeklyEventButton = tiles.AddChild(new WeeklyEventButton { LocalPosition = new Vector2(360, 110) });
        controller.QuestButton = tiles.AddChild(new QuestButton { LocalPosition = new Vector2(-360, -200) });
        controller.SpecialOfferButton = tiles.AddChild(new SpecialOfferButton { LocalPosition = new Vector2(360, -200) });

        // Play and chapters at the bottom, where the thumb is.
        Node bottom = root.AddChild(new Node("Bottom") { LocalPosition = new Vector2(0, -560) });
        controller.PlayButton = ShellStyle.TextButton(bottom, "PlayButton", "", new Vector2(620, 200), ShellStyle.Green);
        controller.PlayButtonText = controller.PlayButton.AddChild(new Label("", "PlayButtonText")
        {
            Size = new Vector2(560, 170),
            FontSize = 96,
            Color = Color.White,
            Font = ShellStyle.Display(context),
            ShrinkToFit = true,
        });
        controller.ChaptersButton = ShellStyle.TextButton(bottom, "ChaptersButton", "home.chapters.button", new Vector2(440, 130), ShellStyle.Blue, 54);
        controller.ChaptersButton.LocalPosition = new Vector2(0, -220);
        StatisticsButton.Add(bottom, new Vector2(-370, -220));

        controller.EntryNodes.AddRange([top, title, controller.DailyPuzzleButton, controller.WeeklyEventButton,
            controller.QuestButton, controller.SpecialOfferButton, bottom]);
        root.Active = false;
        controller.AddChild(new HomeScreenLayout(controller.SettingsButton, [coins, controller.WisdomView], title, tiles,
            [controller.DailyPuzzleButton, controller.WeeklyEventButton, controller.QuestButton, controller.SpecialOfferButton], bottom));
        parent.AddChild(controller);

        parent.AddChild(new BackButtonHandler());
        parent.AddChild(new KeyboardNavigator());
        if (context?.Find<GameStateManager>() is { } state)
        {
            state.IntroSceneController = controller;
        }

        if (context?.Find<PopupManager>() is { } popups)
        {
            popups.AddScreenSwitch(root);
            popups.Register(new QuitConfirmationUI());
            popups.Register(new SettingsUI());
            popups.Register(new AccountPopup());
            popups.Register(new LanguagePopup());
            popups.Register(new RatePopup());
            popups.Register(new DailyPuzzleCompletePopup());
            popups.Register(new DailyGiftUI());
            popups.Register(new WordFindEventPopup());
            popups.Register(new LevelFinishEventPopup());
            popups.Register(new HintUseEventPopup());
            popups.Register(new EventCompletePopup());
            popups.Register(new QuestPopup());
            StorePopups.Register(popups);
            popups.Register(new ChaptersUI());
            popups.Register(new LevelSetDetailUI());
            popups.Register(new OtherWordsUI());
            popups.Register(new StatisticsPopup());
            popups.Register(new AccessibilityPopup());
        }

        return controller;
    }
}
