/*
 * Runs one panel in three modes taken from PlayerAccountFlows: no login, a login, and a sign-in
 * that has to be repeated. ShowMode sets up the fields, texts and buttons on every show, and
 * OnPrimary reads the same two fields according to the mode. Each request turns on the Busy
 * overlay and passes a callback that turns it off again. Connecting, signing out and deleting end
 * at the home screen when they succeed; signing in again only closes this popup, and a password
 * change leaves it open.
 */
using System.Numerics;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Platform.Cloud.Remote;

namespace Quillet.Shell;

/// <summary>
/// The player's account, opened from the settings' Connect button. Without a login: a login
/// and a password, and Connect (which links them to this player, or signs in to the player who
/// has them). With one: change the password, sign out, or delete the account (a second tap
/// confirms).
/// </summary>
public sealed class AccountPopup : Popup
{
    /// <summary>
    /// Set by the first tap on Delete and cleared by ShowMode, so reopening the popup asks for both
    /// taps again.
    /// </summary>
    private bool _deleteArmed;

    /// <summary>A closed account popup.</summary>
    public AccountPopup() : base(nameof(AccountPopup), new Vector2(860, 1250))
    {
        AddTitle("popup.account.title");
        CloseButton = AddCloseButton("CloseButton");
        InfoText = Panel.AddChild(new Label("", "InfoText")
        {
            Size = new Vector2(760, 150),
            LocalPosition = new Vector2(0, 360),
            FontSize = 36,
            Wrap = true,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
        });
        FirstField = Field("FirstField", 210);
        SecondField = Field("SecondField", 80);
        PrimaryButton = ShellStyle.TextButton(Panel, "PrimaryButton", "", new Vector2(600, 115), ShellStyle.Green, 48);
        PrimaryButton.LocalPosition = new Vector2(0, -70);
        // The wording depends on the mode, so the button is made with empty text and given a label
        // that ShowMode can rewrite; the sign-out button never changes and takes its key directly.
        PrimaryText = ButtonText(PrimaryButton);
        SignOutButton = ShellStyle.TextButton(Panel, "SignOutButton", "popup.account.signout", new Vector2(600, 110), ShellStyle.Blue, 46);
        SignOutButton.LocalPosition = new Vector2(0, -205);
        DeleteButton = ShellStyle.TextButton(Panel, "DeleteButton", "", new Vector2(600, 110), ShellStyle.Rose, 42);
        DeleteButton.LocalPosition = new Vector2(0, -340);
        DeleteText = ButtonText(DeleteButton);
        MessageText = Panel.AddChild(new Label("", "MessageText")
        {
            Size = new Vector2(760, 110),
            LocalPosition = new Vector2(0, -470),
            FontSize = 34,
            Wrap = true,
            Color = ShellStyle.Rose,
            Font = ShellStyle.TextBold(Context),
        });
        Busy = ShellStyle.BlockingOverlay(this, "Busy");
    }

    /// <summary>Closes the popup.</summary>
    public Button CloseButton { get; }

    /// <summary>What this popup is for, or whom the player is signed in as.</summary>
    public Label InfoText { get; }

    /// <summary>The login (connecting) or the current password (with a login).</summary>
    public TextField FirstField { get; }

    /// <summary>The password (connecting) or the new password (with a login).</summary>
    public TextField SecondField { get; }

    /// <summary>Connect, or Change password.</summary>
    public Button PrimaryButton { get; }

    /// <summary>Signs out (with a login only).</summary>
    public Button SignOutButton { get; }

    /// <summary>Deletes the account (with a login only).</summary>
    public Button DeleteButton { get; }

    /// <summary>What went wrong, or that the password was changed.</summary>
    public Label MessageText { get; }

    /// <summary>Blocks the popup while a request runs.</summary>
    public Sprite Busy { get; }

    private Label PrimaryText { get; }

    private Label DeleteText { get; }

    /// <summary>
    /// Read afresh on each use; having no account object counts as having no login.
    /// </summary>
    private static bool HasLogin => PlayerAccountFlows.Account?.HasLogin == true;

    /// <inheritdoc/>
    public override bool HideGameOnShow() => false;

    /// <inheritdoc/>
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        CloseButton.AddListener(Close);
        PrimaryButton.AddListener(OnPrimary);
        SignOutButton.AddListener(OnSignOut);
        DeleteButton.AddListener(OnDelete);
        ShowMode();
    }

    /// <inheritdoc/>
    public override void OnPopupBeginHide()
    {
        base.OnPopupBeginHide();
        CloseButton.RemoveListener(Close);
        PrimaryButton.RemoveListener(OnPrimary);
        SignOutButton.RemoveListener(OnSignOut);
        DeleteButton.RemoveListener(OnDelete);
        // Typed passwords are not left in the fields of a closed popup.
        FirstField.Text = string.Empty;
        SecondField.Text = string.Empty;
    }

    /// <summary>
    /// Two flags choose the mode. No login: login, password, Connect. A login: current password,
    /// new password, Change password. Sign-in needed again: one password field and Connect, which
    /// is why that flag is tested first for the hint and also decides the button text.
    /// </summary>
    private void ShowMode()
    {
        bool account = HasLogin;
        bool again = PlayerAccountFlows.NeedsSignInAgain;
        _deleteArmed = false;
        Busy.Active = false;
        MessageText.Text = string.Empty;
        InfoText.Text = account
            ? LocalizationManager.Translate("popup.account.signedin", new TranslationReplacementTuple("login", PlayerAccountFlows.Login ?? string.Empty))
            : LocalizationManager.Translate("popup.account.connect.info");
        FirstField.Text = string.Empty;
        SecondField.Text = string.Empty;
        // The first field holds a readable login when connecting but a password once there is a
        // login.
        FirstField.IsSecret = account;
        SecondField.IsSecret = true;
        FirstField.Hint = LocalizationManager.Translate(again ? "popup.account.password" : account ? "popup.account.currentpassword" : "popup.account.login");
        SecondField.Hint = LocalizationManager.Translate(account ? "popup.account.newpassword" : "popup.account.password");
        FirstField.Text = string.Empty;
        FirstField.Focus();
        SecondField.Active = !again;
        PrimaryText.Text = LocalizationManager.Translate(account && !again ? "popup.account.changepassword" : "popup.account.connect");
        DeleteText.Text = LocalizationManager.Translate("popup.account.delete");
        SignOutButton.Active = account;
        DeleteButton.Active = account;
    }

    private void OnPrimary()
    {
        string first = FirstField.Text;
        string second = SecondField.Text;
        // Must come before the length check below: in this mode the second field is hidden and
        // empty, so a valid password would be refused there. An empty first field falls through on
        // purpose of that same check and gets the "invalid" message.
        if (PlayerAccountFlows.NeedsSignInAgain && first.Length > 0)
        {
            Busy.Active = true;
            PlayerAccountFlows.SignInAgain(first, outcome =>
            {
                Busy.Active = false;
                if (outcome == AccountOutcome.Done)
                {
                    Close();
                }
                else
                {
                    MessageText.Text = LocalizationManager.Translate("popup.account.failed");
                }
            });
            return;
        }

        // Applies to connecting and to changing the password alike: a second field of 7 characters
        // is refused, 8 pass. Trim serves only to reject a blank first field; the text is sent on
        // as typed.
        if (first.Trim().Length == 0 || second.Length < 8)
        {
            MessageText.Text = LocalizationManager.Translate("popup.account.invalid");
            return;
        }

        // Turned on only after the checks, because the early return above has no callback to turn
        // it off.
        Busy.Active = true;
        if (!HasLogin)
        {
            PlayerAccountFlows.Connect(first, second, success =>
            {
                Busy.Active = false;
                if (success)
                {
                    ShowHome();
                }
                else
                {
                    MessageText.Text = LocalizationManager.Translate("popup.account.failed");
                }
            });
            return;
        }

        // Both fields are emptied whatever the outcome, so a failed change has to be typed in full
        // again, whereas a failed Connect keeps its input. Success is reported in the same label
        // as errors.
        PlayerAccountFlows.ChangePassword(first, second, outcome =>
        {
            Busy.Active = false;
            FirstField.Text = string.Empty;
            SecondField.Text = string.Empty;
            MessageText.Text = LocalizationManager.Translate(outcome == AccountOutcome.Done ? "popup.account.passwordchanged" : "popup.account.failed");
        });
    }

    private void OnSignOut()
    {
        Busy.Active = true;
        PlayerAccountFlows.SignOut(Finished);
    }

    private void OnDelete()
    {
        // The first tap only changes the button's text and sends nothing; the second one starts
        // the request.
        if (!_deleteArmed)
        {
            _deleteArmed = true;
            DeleteText.Text = LocalizationManager.Translate("popup.account.delete.confirm");
            return;
        }

        Busy.Active = true;
        PlayerAccountFlows.DeleteAccount(Finished);
    }

    /// <summary>
    /// Shared callback of sign-out and deletion. On failure the popup stays open in its current
    /// mode with a message.
    /// </summary>
    private void Finished(AccountOutcome outcome)
    {
        Busy.Active = false;
        if (outcome == AccountOutcome.Done)
        {
            ShowHome();
        }
        else
        {
            MessageText.Text = LocalizationManager.Translate("popup.account.failed");
        }
    }

    // The record may have changed under the player: close everything and start from the home screen.
    private void ShowHome()
    {
        // The home screen is requested from the callback of HideAllPopups, so if ShownBy is null
        // neither step happens; without a GameStateManager the popups are still hidden.
        ShownBy?.HideAllPopups(() => ManagerLookup.Optional<GameStateManager>()?.ShowIntro());
    }

    private TextField Field(string name, float y)
    {
        var field = Panel.AddChild(new TextField(name)
        {
            Size = new Vector2(760, 105),
            LocalPosition = new Vector2(0, y),
            Color = Color.FromHex("#ECE6F3"),
            CornerRadius = 24,
            TextColor = ShellStyle.Ink,
        });
        field.TextLabel.FontSize = 44;
        field.TextLabel.Font = ShellStyle.TextBold(Context);
        return field;
    }

    /// <summary>
    /// The label is 40 narrower and 10 lower than its button, so 600 by 115 gives 560 by 105, and
    /// longer translations shrink to fit. The button needs its final size before this is called.
    /// </summary>
    private Label ButtonText(Button button) => button.AddChild(new Label("", button.Name + "Text")
    {
        Size = button.Size - new Vector2(40, 10),
        FontSize = 46,
        Color = Color.White,
        Font = ShellStyle.Display(Context),
        ShrinkToFit = true,
    });
}
