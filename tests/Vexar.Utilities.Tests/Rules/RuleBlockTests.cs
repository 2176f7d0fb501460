/*
 * Drives a RuleBlock by hand through its ticks, draws and disposal, and checks which rules it
 * reaches and in what order. The test rules append their name to the shared _calls list when
 * ticked, and the name with a leading ~ when disposed. Calls joins that list with spaces, so one
 * string comparison checks order, repeats and omissions together. xUnit builds a new instance for
 * each test, so block, chassis and list start fresh.
 */
using System.Reflection;

namespace Vexar.Utilities.Tests;

public sealed class RuleBlockTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = [];
    private readonly Chassis _chassis = new SceneObject("chassis").Add<Chassis>();
    private readonly RuleBlock _block;

    /// <summary>
    /// Built here and not in a field initializer, which could not read _chassis.
    /// </summary>
    public RuleBlockTests() => _block = new RuleBlock(_chassis);

    private string Calls => string.Join(" ", _calls);

    public void Dispose()
    {
        _host.Dispose();
        // Resolve is static, so it has to be emptied here and not left to the end of the instance.
        Resolve.Clear();
    }

    [Fact]
    public void ARuleAddedDuringATickIsReachedByIt()
    {
        Add("a", () => Add("c"));
        Add("b");

        // Rule records only clock ticks, so this must leave no trace and must not run a's
        // callback. The clock tick then logs a, which appends c behind b, and still reaches c in
        // the same pass.
        _block.FixedTick();
        _block.ClockTick();

        Assert.Equal("a b c", Calls);
    }

    [Fact]
    public void ATickStopsAfterTheRuleThatInvalidatesTheChassis()
    {
        Add("a");
        // Rule logs its name before it runs the callback, so b still appears in the trace although
        // it switches the chassis off.
        Add("b", () => _chassis.SceneObject.SetActive(false));
        Add("c");

        _block.ClockTick();

        Assert.Equal("a b", Calls);
    }

    [Fact]
    public void WithTheClockPausedATickCallsOnlyTheFirstRule()
    {
        var clock = DispatchProxy.Create<IEncounterClock, PausedClock>();
        new SceneObject("services").Add<ResolveMonoHost>().InitResolveCore([new ClockSource(clock)]);
        Add("a");
        Add("b");

        _block.ClockTick();

        Assert.Equal("a", Calls);
    }

    [Fact]
    public void ABlockHoldsOneRuleOfAUniqueClassAndDisposesWhatItHolds()
    {
        var first = new UniqueRule(_chassis, "first", _calls);
        _block.AddRule(first);
        // Refused without an exception while first is held. The final trace has no ~second, so the
        // block does not dispose a rule it turned away.
        _block.AddRule(new UniqueRule(_chassis, "second", _calls));
        Assert.False(_block.CanAddRule(typeof(UniqueRule)));

        // Removal frees the place for third but does not dispose: ~first never shows up.
        _block.RemoveRule(first);
        _block.AddRule(new UniqueRule(_chassis, "third", _calls));
        _block.Dispose();
        _block.ClockTick();

        Assert.Equal("~third", Calls);
        Assert.True(_block.CanAddRule(typeof(UniqueRule)));
    }

    // A rule that is not unique stands as often as it is added; a removal takes one of it. The listings are live: taken
    // once, they show what is added and removed later, each rule by its class's short name.
    [Fact]
    public void ARuleAddedTwiceStandsTwiceAndTheListingsFollowTheBlock()
    {
        var twice = new Rule(_chassis, "twice", _calls);
        var types = _block.GetAllRuleTypes();
        var rules = _block.GetAllRules();
        _block.AddRule(twice);
        _block.AddRule(twice);
        // The derived class goes in first, and the block still takes its base class afterwards, so
        // holding a derived unique rule does not fill the place of its base.
        _block.AddRule(new DerivedUniqueRule(_chassis, "derived", _calls));
        _block.AddRule(new UniqueRule(_chassis, "unique", _calls));

        _block.ClockTick();
        Assert.Equal(["Rule", "Rule", "DerivedUniqueRule", "UniqueRule"], types);
        _block.RemoveRule(twice);
        _block.ClockTick();

        Assert.Equal("twice twice derived unique twice derived unique", Calls);
        Assert.Equal(["Rule", "DerivedUniqueRule", "UniqueRule"], types);
        Assert.Equal(3, rules.Count());
    }

    [Fact]
    public void DisposingTheBlockEndsEachRuleOnceWhenARuleTakesBackOneAddedBeforeIt()
    {
        // A rule that lends others creates them first, so they stand before it, and takes them back as it ends.
        var lent = new Rule(_chassis, "lent", _calls);
        _block.AddRule(lent);
        _block.AddRule(new LendingRule(_chassis, "lender", _calls, _block, lent));
        Add("last");

        // By the time lender ends, the block must no longer list lent. Otherwise lender would
        // dispose it again and the trace would read ~lent ~lender ~lent ~last.
        _block.Dispose();

        Assert.Equal("~lent ~lender ~last", Calls);
        Assert.Empty(_block.GetAllRules());
    }

    [Fact]
    public void ARuleIsTickedAndDrawnByEachListItJoinsWithTheFramesScaleAndOneThatJoinsNoneIsStillDisposed()
    {
        var both = new FrameAndClockRule(_chassis, "both", _calls);
        var quiet = new QuietRule(_chassis, "quiet", _calls);
        _block.AddRule(both);
        _block.AddRule(quiet);

        _block.FrameTick(0.25f);
        _block.ClockTick();
        _block.FixedTick();
        _block.DrawGizmos();
        _block.Dispose();

        Assert.Equal("both@0.25 both both# ~both ~quiet", Calls);
    }

    private void Add(string name, Action? onTick = null) => _block.AddRule(new Rule(_chassis, name, _calls, onTick));

    private sealed class Chassis : MonoRuleChassis;

    private class Rule(Chassis chassis, string name, List<string> calls, Action? onTick = null)
        : RuleController<string, Chassis>(chassis, name),
            IClockTickingRule
    {
        public void ClockTick()
        {
            calls.Add(M);
            onTick?.Invoke();
        }

        /// <summary>
        /// Records every call without a guard, so a rule disposed twice shows twice.
        /// </summary>
        public override void Dispose() => calls.Add($"~{M}");
    }

    private sealed class LendingRule(Chassis chassis, string name, List<string> calls, RuleBlock block, IRule lent)
        : Rule(chassis, name, calls)
    {
        public override void Dispose()
        {
            base.Dispose();
            // Takes lent back only while the block still holds it; if the block has already let it
            // go, ending it here would be a second disposal.
            if (!block.GetAllRules().Contains(lent))
                return;
            block.RemoveRule(lent);
            lent.Dispose();
        }
    }

    private sealed class FrameAndClockRule(Chassis chassis, string name, List<string> calls)
        : RuleController<string, Chassis>(chassis, name),
            IFrameTickingRule,
            IClockTickingRule,
            IGizmoDrawingRule
    {
        public void FrameTick(float tickScale) => calls.Add($"{M}@{tickScale}");

        public void ClockTick() => calls.Add(M);

        public void DrawGizmos() => calls.Add($"{M}#");

        public override void Dispose() => calls.Add($"~{M}");
    }

    private sealed class QuietRule(Chassis chassis, string name, List<string> calls)
        : RuleController<string, Chassis>(chassis, name)
    {
        public override void Dispose() => calls.Add($"~{M}");
    }

    private class UniqueRule(Chassis chassis, string name, List<string> calls)
        : Rule(chassis, name, calls),
            IUniqueRule;

    private sealed class DerivedUniqueRule(Chassis chassis, string name, List<string> calls)
        : UniqueRule(chassis, name, calls);

    /// <summary>
    /// Left unsealed because DispatchProxy.Create generates a class that derives from it.
    /// </summary>
    private class PausedClock : DispatchProxy
    {
        /// <summary>
        /// Answers true to the IsPaused getter and false to any other member, so only members that
        /// return bool or nothing can be called on this clock.
        /// </summary>
        protected override object Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod?.Name == $"get_{nameof(IEncounterClock.IsPaused)}";
    }

    private sealed class ClockSource(IEncounterClock clock) : IResolvableSource
    {
        public string DebugName => "clock";

        public IEnumerable<Resolvable> Resolvables => [new("encounter_clock", clock)];

        public ResolvableSourceInitState InitState => default;

        public void InitResolvableSource() { }

        public void InitResolvableSource_SystemInit_FirstPass() { }

        public void InitResolvableSource_SystemInit_SecondPass() { }
    }
}
