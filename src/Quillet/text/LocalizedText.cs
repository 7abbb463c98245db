using Quillet.Engine.UI;
using Quillet.Shell;

namespace Quillet.Text;

/// <summary>A text label that shows the translation of its key and follows language changes.</summary>
public class LocalizedText : Label
{
    private string _translationKey;
    private bool _subscribed;
    private bool _started;

    /// <summary>A label for a translation key.</summary>
    public LocalizedText(string translationKey, string? name = null) : base(translationKey, name ?? translationKey)
    {
        _translationKey = translationKey ?? "";
    }

    /// <summary>The translation key; changing it refreshes the text once the label has started.</summary>
    public string TranslationKey
    {
        get => _translationKey;
        set
        {
            _translationKey = value ?? "";
            if (_started)
            {
                Refresh();
            }
        }
    }

    /// <summary>Shows the translation of <see cref="TranslationKey"/> without replacements.</summary>
    public void Refresh() => Text = LocalizationManager.Translate(_translationKey);

    /// <inheritdoc/>
    protected override void Start()
    {
        _started = true;
        if (!_subscribed && ManagerLookup.Optional<SignalBus>() is { } bus)
        {
            bus.Subscribe<LocalizationCollectionReloadedSignal>(OnReloaded);
            _subscribed = true;
        }

        Refresh();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            ManagerLookup.Optional<SignalBus>()?.Unsubscribe<LocalizationCollectionReloadedSignal>(OnReloaded);
            _subscribed = false;
        }
    }

    private void OnReloaded(ISignal signal) => Refresh();
}
