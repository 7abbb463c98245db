/*
 * Checks that a composed game holds the managers its ManagerSet names, and that a gap in the set
 * is reported. Both tests go through Compose, which fills a headless host's context using a fresh
 * record and a saver that only records. The host is made current beforehand, because the static
 * Instance and ManagerLookup calls do not say which host they mean.
 */
using Quillet.Core;
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Hosting;
using Quillet.Features;
using Quillet.Shell;

namespace Quillet.Tests.Shell;

/// <summary>Games built from a declared set of managers.</summary>
public sealed class GameCompositionTests
{
    private static void Compose(HeadlessHost host, ManagerSet managers) =>
        GameComposition.AddManagers(host.Context, new LevelSessionOptions { Managers = managers }, new FixedLoader(new DataModel()), new RecordingSaver());

    [Fact]
    public void A_declared_set_gets_exactly_its_managers_with_its_stand_ins_and_each_finds_later_ones_when_it_starts()
    {
        var host = new HeadlessHost(Path.GetTempPath());
        using var _ = host.MakeCurrent();
        QuestManager? made = null;

        // The weekly events come before the popups in the composition's order, and need them when they start.
        Compose(host, ManagerSet
            .Only(typeof(DataManager), typeof(WeeklyEventManager), typeof(PopupManager))
            .Substitute(() => made = new QuestManager()));

        Assert.True(WeeklyEventManager.Instance.IsReady());
        // The substitute must be the same object whether it is asked for by its class or by the
        // interface it implements.
        Assert.Same(made, QuestManager.Instance);
        Assert.Same(made, ManagerLookup.Require<IQuestProgress>());
        // Optional answers null for a manager outside the set, where Require is used for one that
        // has to be there.
        Assert.Null(ManagerLookup.Optional<SignalBus>());
        Assert.Null(ManagerLookup.Optional<LogManager>());
        Assert.Null(ManagerLookup.Optional<HintManager>());
    }

    [Fact]
    public void A_set_without_a_manager_another_one_needs_fails_naming_it()
    {
        var host = new HeadlessHost(Path.GetTempPath());
        using var _ = host.MakeCurrent();

        // The weekly events need the popups when they start, and this set leaves the popups out,
        // so composing itself has to throw.
        var error = Assert.Throws<InvalidOperationException>(() => Compose(host, ManagerSet.Only(typeof(DataManager), typeof(WeeklyEventManager))));

        Assert.Contains(nameof(PopupManager), error.Message, StringComparison.Ordinal);
    }
}
