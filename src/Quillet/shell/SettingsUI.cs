/*
 * Builds the settings card once in the constructor and connects it to the game whenever the popup
 * begins to show. Showing looks up the managers, attaches the handlers and sets each switch from
 * its stored preference, which makes the handlers pass the values on to the music, ambience,
 * notifications and theme. A tap on a switch takes the same route: its handler stores 1 or 0, then
 * tells the manager concerned, if there is one. Hiding detaches what showing attached, so those
 * two methods must be changed together.
 */
using System.Numerics;
using Quillet.Data;
using Quillet.Services.Persistence;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Features;
using Quillet.Level;
using Quillet.Services;
using Quillet.Text;

namespace Quillet.Shell;

/// <summary>
/// The settings: six switches kept in the device preferences, the language, support, privacy and
/// terms links, the player id (tap to copy), the version and the game-services account link.
/// </summary>
public sealed class SettingsUI : Popup
{
    /// <summary>The link button's tint while the game-services account is connected.</summary>
    public static readonly Color ConnectedTint = new(0.55f, 0.8f, 0.2f, 1f);

    /// <summary>
    /// One entry per switch, used both to attach handlers and to restore values. Key is only read
    /// through this table, while each handler writes its own literal key, so the two must match or
    /// the switch would lose its setting. "Sound" and "Ambient" must also equal
    /// AudioManager.SoundKey and AmbientSoundManager.AmbientKey, which are read there with the same
    /// default of 1.
    /// </summary>
    private readonly (CustomToggle Toggle, string Key, int Default, Action Handler)[] _toggles;
    private FirebaseAuthManager? _auth;
    private MusicManager? _music;
    private AmbientSoundManager? _ambient;
    private NotificationManager? _notifications;
    private GameStateManager? _flow;

    /// <summary>A closed settings popup.</summary>
    public SettingsUI() : base(nameof(SettingsUI), new Vector2(920, 1540))
    {
        AddTitle("popup.settings.title");
        backButton = AddCloseButton();
        accessibilityButton = AddAccessibilityButton();
        soundToggle = AddToggleRow("soundToggle", "popup.settings.sound", 0);
        musicToggle = AddToggleRow("musicToggle", "popup.settings.music", 1);
        ambientToggle = AddToggleRow("ambientToggle", "popup.settings.ambient", 2);
        notificationsToggle = AddToggleRow("notificationsToggle", "popup.settings.notifications", 3);
        darkModeToggle = AddToggleRow("darkModeToggle", "popup.settings.darkmode", 4);
        contrastModeToggle = AddToggleRow("contrastModeToggle", "popup.settings.contrastmode", 5);

        // Columns at x -205 and 205 leave a gap of 30 between buttons 380 wide. The upper row's
        // top edge, -130 + 57.5 = -72.5, stays below the fold at -50, so no button straddles it.
        languageButton = LinkButton("languageButton", "popup.settings.language", new Vector2(-205, -130), ShellStyle.Blue);
        supportButton = LinkButton("supportButton", "popup.settings.support", new Vector2(205, -130), ShellStyle.Blue);
        privacyPolicyButton = LinkButton("privacyPolicyButton", "popup.settings.privacy", new Vector2(-205, -252), Color.FromHex("#8A7FB8"));
        termsButton = LinkButton("termsButton", "popup.settings.terms", new Vector2(205, -252), Color.FromHex("#8A7FB8"));

        // Gets no text key, because the wording depends on the account; the label added below
        // receives its text at each show.
        googlePlaySignInButton = ShellStyle.TextButton(Panel, "googlePlaySignInButton", "", new Vector2(800, 120), ShellStyle.Green, 50);
        googlePlaySignInButton.LocalPosition = new Vector2(0, -378);
        googlePlayIcon = googlePlaySignInButton.AddChild(new Sprite("googlePlayIcon")
        {
            Size = new Vector2(70),
            LocalPosition = new Vector2(-330, 0),
            Texture = ShellStyle.Picture(Context, "Sprites/UI/Play"),
        });
        googlePlaySignInButtonText = googlePlaySignInButton.AddChild(new Label("", "googlePlaySignInButtonText")
        {
            Size = new Vector2(620, 90),
            LocalPosition = new Vector2(30, 0),
            FontSize = 50,
            Color = Color.White,
            Font = ShellStyle.Display(Context),
            ShrinkToFit = true,
        });

        userIdButton = Panel.AddChild(new Button("userIdButton") { Size = new Vector2(800, 70), LocalPosition = new Vector2(0, -478), Color = Color.Clear });
        userIdText = userIdButton.AddChild(new Label("", "userIdText")
        {
            Size = new Vector2(800, 60),
            FontSize = 34,
            Color = ShellStyle.Ink.WithAlpha(0.8f),
            Font = ShellStyle.TextBold(Context),
            ShrinkToFit = true,
        });
        versionText = Panel.AddChild(new Label("", "versionText")
        {
            Size = new Vector2(400, 50),
            LocalPosition = new Vector2(0, -530),
            FontSize = 30,
            Color = ShellStyle.Ink.WithAlpha(0.6f),
            Font = ShellStyle.TextBold(Context),
        });
        // Needs no wiring here: the label polls PlayerAccountFlows.Sync in its own Update and
        // changes its text only when the state does.
        Panel.AddChild(new SyncStatusLabel
        {
            Size = new Vector2(800, 44),
            LocalPosition = new Vector2(0, -578),
            FontSize = 28,
            Color = ShellStyle.Ink.WithAlpha(0.6f),
            Font = ShellStyle.TextBold(Context),
        });
        // The keys, for players who found the settings before the keyboard.
        Panel.AddChild(new LocalizedText("popup.settings.keys", "keysText")
        {
            Size = new Vector2(820, 100),
            LocalPosition = new Vector2(0, -665),
            FontSize = 28,
            Wrap = true,
            ShrinkToFit = true,
            Color = ShellStyle.Ink.WithAlpha(0.75f),
            Font = ShellStyle.TextBold(Context),
        });
        LoadingArea = ShellStyle.BlockingOverlay(this, "LoadingArea");

        // Built after the rows, because it copies the toggle references, which are null until
        // AddToggleRow has returned them.
        _toggles =
        [
            (soundToggle, "Sound", 1, OnSoundChanged),
            (musicToggle, "Music", 1, OnMusicChanged),
            (ambientToggle, "Ambient", 1, OnAmbientChanged),
            (notificationsToggle, "Notifications", 1, OnNotificationsChanged),
            (darkModeToggle, "DarkMode", 0, OnDarkModeChanged),
            (contrastModeToggle, "ContrastMode", 0, OnContrastModeChanged),
        ];
    }

    /// <summary>Sound effects.</summary>
    public CustomToggle soundToggle { get; }

    /// <summary>Music.</summary>
    public CustomToggle musicToggle { get; }

    /// <summary>Ambient sound.</summary>
    public CustomToggle ambientToggle { get; }

    /// <summary>Local notifications.</summary>
    public CustomToggle notificationsToggle { get; }

    /// <summary>Dark mode.</summary>
    public CustomToggle darkModeToggle { get; }

    /// <summary>Contrast mode.</summary>
    public CustomToggle contrastModeToggle { get; }

    /// <summary>Closes the popup.</summary>
    public Button backButton { get; }

    /// <summary>Opens the accessibility choices (the "Aa" disc in the card's top left corner).</summary>
    public Button accessibilityButton { get; }

    /// <summary>Opens the language choice.</summary>
    public Button languageButton { get; }

    /// <summary>Opens a support mail.</summary>
    public Button supportButton { get; }

    /// <summary>Opens the privacy policy.</summary>
    public Button privacyPolicyButton { get; }

    /// <summary>Opens the terms of use.</summary>
    public Button termsButton { get; }

    /// <summary>Copies the player id.</summary>
    public Button userIdButton { get; }

    /// <summary>Links the game-services account.</summary>
    public Button googlePlaySignInButton { get; }

    /// <summary>The app version.</summary>
    public Label versionText { get; }

    /// <summary>The player id.</summary>
    public Label userIdText { get; }

    /// <summary>The link button's label.</summary>
    public Label googlePlaySignInButtonText { get; }

    /// <summary>The link button's icon, green while connected.</summary>
    public Sprite googlePlayIcon { get; }

    /// <summary>Blocks the popup while the account is being linked.</summary>
    public Sprite LoadingArea { get; }

    /// <inheritdoc/>
    public override bool HideGameOnShow() => false;

    /// <summary>In a wide window the switches stay on the left, the links and the account on the right.</summary>
    protected override float? FoldY => -50f;

    /// <inheritdoc/>
    public override void OnPopupBeginShow()
    {
        base.OnPopupBeginShow();
        // Has to come first: UserId and the connected check read _auth, and the switch handlers
        // use the other managers as soon as the stored values are applied below.
        ResolveManagers();
        versionText.Text = "v" + GameLoader.AppVersion;
        userIdText.Text = UserId();
        backButton.AddListener(Close);
        languageButton.AddListener(OnLanguageButtonClicked);
        supportButton.AddListener(OnSupportButtonClicked);
        privacyPolicyButton.AddListener(OnPrivacyButtonClicked);
        termsButton.AddListener(OnTermsButtonClicked);
        userIdButton.AddListener(OnUserIdButtonClicked);
        googlePlaySignInButton.AddListener(OnGooglePlaySignInButtonClicked);
        foreach ((CustomToggle toggle, _, _, Action handler) in _toggles)
        {
            toggle.RegisterChange(handler);
        }

        // Without a sign-in manager this compares null with true and gives false, so the button
        // offers to connect.
        bool connected = _auth?.IsGooglePlayGamesAuthenticated() == true;
        googlePlaySignInButtonText.Text = LocalizationManager.Translate(connected ? "popup.settings.googleconnected" : "popup.settings.googleconnect");
        googlePlayIcon.Color = connected ? ConnectedTint : Color.White;

        // The handlers are registered already, so each runs once here and re-applies the stored value.
        foreach ((CustomToggle toggle, string key, int fallback, _) in _toggles)
        {
            // Exactly 1 means on; any other stored number counts as off. With nothing stored,
            // Music falls back to 1 and goes on, DarkMode falls back to 0 and goes off, and their
            // handlers then write those defaults to the preferences.
            if (Preference(key, fallback) == 1)
            {
                toggle.SetOn();
            }
            else
            {
                toggle.SetOff();
            }
        }
    }

    /// <inheritdoc/>
    public override void OnPopupBeginHide()
    {
        // Every listener added in OnPopupBeginShow is removed here, since one left behind would
        // still be attached when the next show adds it again. The accessibility button is not
        // listed: its listener is attached once at build and stays.
        base.OnPopupBeginHide();
        backButton.RemoveListener(Close);
        languageButton.RemoveListener(OnLanguageButtonClicked);
        supportButton.RemoveListener(OnSupportButtonClicked);
        privacyPolicyButton.RemoveListener(OnPrivacyButtonClicked);
        termsButton.RemoveListener(OnTermsButtonClicked);
        userIdButton.RemoveListener(OnUserIdButtonClicked);
        googlePlaySignInButton.RemoveListener(OnGooglePlaySignInButtonClicked);
        foreach ((CustomToggle toggle, _, _, Action handler) in _toggles)
        {
            toggle.UnregisterChange(handler);
        }
    }

    // Found when the settings begin to show. Each may be absent in a game built with a subset of the
    // managers: sign-in (no user id then), the music, the ambience, the notifications, the flow.
    private void ResolveManagers()
    {
        // The fields are refreshed at each show and not cleared on hide, so the callback given to
        // Hide after linking can still reach _flow.
        _auth = ManagerLookup.Optional<FirebaseAuthManager>();
        _music = ManagerLookup.Optional<MusicManager>();
        _ambient = ManagerLookup.Optional<AmbientSoundManager>();
        _notifications = ManagerLookup.Optional<NotificationManager>();
        _flow = ManagerLookup.Optional<GameStateManager>();
    }

    /// <summary>
    /// Empty when there is no sign-in manager or it has no id; the id line is then blank and the
    /// support subject ends after "for".
    /// </summary>
    private string UserId() => _auth?.GetUserId() ?? "";

    private int Preference(string key, int fallback) => Context?.Preferences.GetInt(key, fallback) ?? fallback;

    private void Store(string key, bool on)
    {
        Context?.Preferences.SetInt(key, on ? 1 : 0);
    }

    /// <summary>
    /// Storing is enough, because AudioManager reads this preference at every PlaySound call.
    /// </summary>
    private void OnSoundChanged() => Store("Sound", soundToggle.IsOn());

    private void OnMusicChanged()
    {
        // Stored before the manager check, so the choice is kept even in a game without a music
        // manager.
        Store("Music", musicToggle.IsOn());
        if (_music is { } music)
        {
            if (musicToggle.IsOn())
            {
                music.TurnOn();
            }
            else
            {
                music.TurnOff();
            }
        }
    }

    private void OnAmbientChanged()
    {
        // Must precede TurnOn, which hands the "Ambient" key to LoopSound and, by its summary,
        // plays nothing while the switch is off. With the old value still stored, switching on
        // could stay silent.
        Store("Ambient", ambientToggle.IsOn());
        if (_ambient is { } ambient)
        {
            if (ambientToggle.IsOn())
            {
                ambient.TurnOn();
            }
            else
            {
                ambient.TurnOff();
            }
        }
    }

    private void OnNotificationsChanged()
    {
        // This handler also runs at each show, so TurnOn and TurnOff have to accept a call that
        // changes nothing.
        Store("Notifications", notificationsToggle.IsOn());
        if (_notifications is { } notifications)
        {
            if (notificationsToggle.IsOn())
            {
                notifications.TurnOn();
            }
            else
            {
                notifications.TurnOff();
            }
        }
    }

    private void OnDarkModeChanged()
    {
        Store("DarkMode", darkModeToggle.IsOn());
        if (_flow?.BackgroundController is { } background)
        {
            if (darkModeToggle.IsOn())
            {
                background.SetDarkModeOn();
            }
            else
            {
                background.SetDarkModeOff();
            }
        }

        // Comes after the new value is stored and stands outside the background check, so the
        // theme is applied again even when there is no flow manager or background.
        ShownBy?.ApplyTheme();
    }

    private void OnContrastModeChanged() => Store("ContrastMode", contrastModeToggle.IsOn());

    private void OnLanguageButtonClicked() => ShownBy?.ShowPopup(nameof(LanguagePopup));

    private void OnSupportButtonClicked() => SupportRedirect.Redirect("[Quillet] Support Request for " + UserId());

    private void OnPrivacyButtonClicked() => Context?.System.OpenUrl(GameConfig.PRIVACY_URL);

    private void OnTermsButtonClicked() => Context?.System.OpenUrl(GameConfig.TERMS_URL);

    private void OnUserIdButtonClicked() => Utils.CopyToClipboard(UserId());

    private void OnGooglePlaySignInButtonClicked()
    {
        // With the game's server, the account is a login there, entered in its own popup.
        if (PlayerAccountFlows.IsOffered)
        {
            ShownBy?.ShowPopup(nameof(AccountPopup));
            return;
        }

        // Raised before Link is called, because the callback lowers it: if Link called back at
        // once and this line came later, the overlay would stay up. It is lowered on success and
        // failure alike, and after a failure the popup stays open.
        LoadingArea.Active = true;
        AccountLinkReconciliation.Link(success =>
        {
            LoadingArea.Active = false;
            if (success)
            {
                // The intro is handed to Hide as its callback instead of being shown directly;
                // without a flow manager the popup just hides.
                Hide(() => _flow?.ShowIntro());
            }
        });
    }

    private Button AddAccessibilityButton()
    {
        Button button = ShellStyle.IconButton(Panel, "accessibilityButton", "Sprites/UI/Accessibility", 110, ShellStyle.Blue);
        // Centres the disc 40 in from the card's top left corner: a card of 920 by 1540 gives
        // (-420, 730). With a size of 110, the disc reaches 15 past both edges.
        button.LocalPosition = new Vector2(-Panel.Size.X / 2f + 40, Panel.Size.Y / 2f - 40);
        button.AddChild(new Label("Aa", "accessibilityButtonText")
        {
            Size = new Vector2(90, 70),
            FontSize = 52,
            Color = Color.White,
            Font = ShellStyle.Display(Context),
            ShrinkToFit = true,
        });
        // ShownBy is read at the tap, so this one listener works for whatever is showing the popup
        // by then.
        button.AddListener(() => ShownBy?.ShowPopup(nameof(AccessibilityPopup)));
        return button;
    }

    private CustomToggle AddToggleRow(string name, string labelKey, int row)
    {
        // Row 0 lies 265 below the card's top edge and each further row 100 lower. With a height
        // of 1540, row 0 is at 770 - 265 = 505 and row 5 at 5, where its label ends at -35, just
        // above the fold at -50. A row 6 would land at -95, among the link buttons.
        float y = Panel.Size.Y / 2f - 265 - row * 100;
        Panel.AddChild(new LocalizedText(labelKey, name + "Label")
        {
            Size = new Vector2(560, 80),
            LocalPosition = new Vector2(-110, y),
            FontSize = 50,
            Alignment = TextAlignment.Left,
            Color = ShellStyle.Ink,
            Font = ShellStyle.TextBold(Context),
        });
        return Panel.AddChild(new CustomToggle(name) { LocalPosition = new Vector2(300, y) });
    }

    /// <summary>
    /// Takes a translation key and attaches no listener; a new button needs its listener added in
    /// OnPopupBeginShow and removed in OnPopupBeginHide.
    /// </summary>
    private Button LinkButton(string name, string key, Vector2 position, Color color)
    {
        Button button = ShellStyle.TextButton(Panel, name, key, new Vector2(380, 115), color, 46);
        button.LocalPosition = position;
        return button;
    }
}
