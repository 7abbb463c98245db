/*
 * Opens the desktop share sheet inside a test game with a shell, dismisses its popup by the back
 * key or the close button, and checks that both routes answer the Share callback with NotShared.
 */
using Quillet.Boosters;
using Quillet.Platform.Share;
using Quillet.Shell;
using Quillet.Tests.Shell;

namespace Quillet.Tests.Boosters;

public sealed class ShareSheetPopupTests
{
    [Theory]
    [InlineData("back key")]
    [InlineData("close button")]
    public void Closing_the_sheet_any_way_but_its_choices_answers_not_shared(string how)
    {
        string folder = Directory.CreateTempSubdirectory("quillet-sheet-").FullName;
        try
        {
            using var game = new TestGame().WithShell();
            var sheet = new DesktopShareSheet(folder, _ => true, _ => true);
            var popup = game.Popups!.Register(new ShareSheetPopup());
            popup.Attach(sheet);
            string picture = Path.Combine(folder, "board.png");
            File.WriteAllBytes(picture, [1, 2, 3]);
            // Stays null until the callback runs, so a dismissal that never answers fails the
            // outcome check instead of passing by default.
            ShareResult? result = null;

            sheet.Share(new ShareRequest(picture, "Help", "Can you help me?", "https://example.invalid"), r => result = r);
            game.Settle();
            Assert.True(game.Popups.IsPopupVisible(popup));

            if (how == "back key")
            {
                BackButtonHandler.HandleBack();
            }
            else
            {
                game.Host.Click(popup.CloseButton);
            }

            game.Settle();
            Assert.False(popup.Active);
            Assert.Equal(ShareOutcome.NotShared, result?.Outcome);
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before its folder is
            // removed.
            Directory.Delete(folder, recursive: true);
        }
    }
}
