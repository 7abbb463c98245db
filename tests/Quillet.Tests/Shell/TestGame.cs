using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Hosting;
using Quillet.Features;
using Quillet.Level;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Text;

namespace Quillet.Tests.Shell;

/// <summary>
/// A headless game with the managers the text and shell code talk to, made current on the test's
/// thread until disposed. Managers are created under the persistent node and initialised in start-up order.
/// </summary>
internal sealed class TestGame : IDisposable
{
    private readonly GameContext.CurrentScope _scope;

    public TestGame(string? contentRoot = null, DataModel? record = null, string systemLanguage = "English")
    {
        Host = new HeadlessHost(contentRoot, new DateTime(2026, 12, 30, 18, 0, 0, DateTimeKind.Local));
        Host.System.SystemLanguage = systemLanguage;
        _scope = Host.MakeCurrent();
        Node managers = Host.Context.Persistent;
        Bus = managers.AddChild(new SignalBus());
        Data = managers.AddChild(new DataManager());
        Data.dataModel = record ?? new DataModel();
        Data.preSubmitDataModel = Data.dataModel.Clone();
        Bus.Init();
        Data.Init();
    }

    public HeadlessHost Host { get; }

    public SignalBus Bus { get; }

    public DataManager Data { get; }

    public LanguageManager? Languages { get; private set; }

    public LocalizationManager? Localization { get; private set; }

    /// <summary>Adds and initialises the language and localization managers, as start-up does.</summary>
    public TestGame WithText()
    {
        Languages = Host.Context.Persistent.AddChild(new LanguageManager());
        Localization = Host.Context.Persistent.AddChild(new LocalizationManager());
        Languages.Init();
        Localization.Init();
        return this;
    }

    public PopupManager? Popups { get; private set; }

    public GameStateManager? State { get; private set; }

    public LogManager? Log { get; private set; }

    /// <summary>Adds the main-scene managers the shell talks to, initialised, with popups on their layer.</summary>
    public TestGame WithShell()
    {
        if (Languages is null)
        {
            WithText();
        }

        Node managers = Host.Context.Persistent;
        Log = managers.AddChild(new LogManager());
        managers.AddChild(new DailyPuzzleManager()).Init();
        managers.AddChild(new WeeklyEventManager()).Init();
        managers.AddChild(new SpecialOfferManager()).Init();
        managers.AddChild(new QuestManager()).Init();
        managers.AddChild(new DailyGiftManager()).Init();
        Popups = managers.AddChild(new PopupManager());
        State = managers.AddChild(new GameStateManager());
        Log.Init();
        Popups.Init();
        State.Init();
        return this;
    }

    /// <summary>Runs frames until every popup animation has ended.</summary>
    public void Settle() => Host.StepSeconds(1f);

    public void Dispose() => _scope.Dispose();
}
