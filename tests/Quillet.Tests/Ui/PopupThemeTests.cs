/*
 * Opens seven popups one after another, in the light and in the dark look, and fails if a text on
 * a card has less than 4.5 to 1 against what lies behind it. TextsOnTheCard walks the panel for
 * labels, Behind works out the colour under each, and Contrast compares the two. No pixels are
 * read: the background is derived from the node tree and from two constants for the card picture.
 * Those constants, the limits in IsPlate and the header height must therefore agree with how the
 * cards are drawn.
 */
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Shell;
using Quillet.Tests.Shell;

namespace Quillet.Tests.Ui;

public sealed class PopupThemeTests
{
    // The body and the title band of the card picture, under its tint.
    private static readonly Color CardBody = Color.FromHex("#FDFAF8");
    private static readonly Color CardBand = Color.FromHex("#7B5DE0");

    private static double Contrast(Color a, Color b)
    {
        // Turns a gamma-coded channel into linear light: a straight line near black and a power
        // curve above it. Weighting the raw channels would give wrong ratios.
        static double Lin(double v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        static double L(Color c) => (0.2126 * Lin(c.R)) + (0.7152 * Lin(c.G)) + (0.0722 * Lin(c.B));
        double la = L(a), lb = L(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    // What a text lies on: the nearest plate drawn under it (an ancestor, or a plate beside one
    // of its ancestors that covers it), or the card's body.
    private static Color Behind(Node label, Sprite card)
    {
        // Remembers the child through which the climb reached n, so that the label's own branch is
        // not taken for a plate beside it.
        Node branch = label;
        for (Node? n = label.Parent; n is not null && n != card; branch = n, n = n.Parent)
        {
            if (n is Sprite plate && IsPlate(plate))
            {
                return plate.Color;
            }

            foreach (Node sibling in n.Children)
            {
                // Covering is judged by the label's position alone, not by its whole extent.
                if (sibling != branch && sibling.Active && sibling is Sprite beside && IsPlate(beside) && beside.WorldBounds.Contains(label.WorldPosition))
                {
                    return beside.Color;
                }
            }
        }

        // Local y is measured from the card's centre and grows upwards. On a card 400 high, a
        // label at y 170 is 200 - 170 = 30 below the top edge.
        float fromTop = (card.Size.Y / 2f) - card.WorldToLocal(label.WorldPosition).Y;
        Color tint = card.Texture is null ? Color.White : card.Color;
        if (fromTop < Popup.HeaderHeight)
        {
            // On a dark card the title band takes its own tint and not the card's colour;
            // otherwise it is tinted like the rest of the picture.
            return CardBand * (Quillet.Ui.PopupTheme.Luminance(card.Color) < 0.2f ? Quillet.Ui.PopupTheme.DarkCardTint : tint);
        }

        return card.Texture is null ? card.Color : CardBody * card.Color;
    }

    // A plate that text lies on: a shape, or a picture with content or of a card's size.
    private static bool IsPlate(Sprite sprite) =>
        sprite is not Button && sprite.Color.A > 0.5f && (sprite.Texture is null || sprite.Children.Count > 0 || (sprite.Size.X >= 280 && sprite.Size.Y >= 120));

    private static IEnumerable<Label> TextsOnTheCard(Node node)
    {
        foreach (Node child in node.Children)
        {
            // Leaves out inactive nodes and buttons with a visible face, together with everything
            // inside them, since a button's caption lies on the button. A button with neither
            // picture nor solid colour is still searched.
            if (!child.Active || child is Button button && (button.Texture is not null || button.Color.A > 0.5f))
            {
                continue;
            }

            if (child is Label { Text.Length: > 0 } label && label.Color.A > 0.5f)
            {
                yield return label;
            }

            foreach (Label inner in TextsOnTheCard(child))
            {
                yield return inner;
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_text_on_the_cards_keeps_its_contrast_in_both_looks(bool dark)
    {
        var record = new Quillet.Data.DataModel();
        record.SetInventoryValue(InventoryType.Level, 30);
        record.lastDailyGiftClaimTime = Quillet.Text.Utils.ToStoredTime(new DateTime(2026, 12, 30, 17, 0, 0));
        using var game = new TestGame(record: record).WithShell();
        game.Host.Context.Preferences.SetInt("DarkMode", dark ? 1 : 0);
        // Scripted offers give the shop's card priced packs to show, one of them with a "Most
        // Popular" tag, so their texts are measured too.
        game.Host.Context.Find<Quillet.Platform.PlatformServices>()!.Store = new Quillet.Platform.Fakes.ScriptedPlatformStore()
            .With(Quillet.Tests.Features.ShopTestGame.Coins("coins_500", 500, "0"))
            .With(Quillet.Tests.Features.ShopTestGame.Coins("coins_3000", 3000, "50,Most Popular"));
        HomeScreenBuilder.Build(game.Host.Context.Scene);
        game.State!.ShowIntro();
        game.Enter(GameState.Intro);
        game.Settle();

        foreach (string name in new[] { "SettingsUI", "QuestPopup", "RatePopup", "QuitConfirmationUI", "LanguagePopup", "DailyGiftUI", "ShopUI" })
        {
            Popup popup = game.Popups!.GetPopup(name)!;
            game.Popups.AnimateShowPopup(popup, null);
            game.Settle();
            Assert.True(game.Popups.IsPopupVisible(popup), name + " did not open");
            // Proves that the card took the requested look; without this, a dark run on light
            // cards could pass unnoticed.
            Assert.Equal(dark, PopupThemeIsDark(popup));
            foreach (Label text in TextsOnTheCard(popup.Panel))
            {
                double ratio = Contrast(text.Color, Behind(text, popup.Panel));
                Assert.True(ratio >= 4.5, $"{name}/{text.Name} \"{text.Text}\": {ratio:F2}:1");
            }

            // Each popup is closed and settled before the next opens, so no card is measured on
            // top of another.
            game.Popups.AnimateHidePopup(popup, null);
            game.Settle();
        }
    }

    /// <summary>
    /// Uses the same 0.2 luminance limit as Behind, so both agree on which cards are dark.
    /// </summary>
    private static bool PopupThemeIsDark(Popup popup) => Quillet.Ui.PopupTheme.Luminance(popup.Panel.Color) < 0.2f;
}
