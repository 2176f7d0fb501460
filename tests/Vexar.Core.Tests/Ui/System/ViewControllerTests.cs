using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class ViewControllerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static Probe NewProbe() => new SceneObject("probe").Add<IgnoredViewTransitor>().SceneObject.Add<Probe>();

    // Every opening gets a model identity of its own, even past the largest counter value, and a second Set before
    // the next frame still runs the after-set hook only once, with the later model.
    [Fact]
    public void EachSetGivesANewIdentityAndTheNextFrameSeesTheLastModelOnce()
    {
        var view = NewProbe();
        Assert.Equal((false, false), (view.Has, view.No));
        typeof(ViewController<Probe.Model>)
            .GetField("_uniqueMId", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(view, int.MaxValue - 1);

        view.Set(new("first", []));
        view.Set(new("second", []));
        Assert.Equal(int.MinValue, view.MId);
        _host.Step();
        _host.Step();
        Assert.Equal(["after set second"], view.Heard);
    }

    // Shown without a transition, both hooks fall due in the opening, and the first frame runs them in order.
    [Fact]
    public void AViewShownAtOnceRunsBothHooksInItsFirstFrameAfterSetFirst()
    {
        var view = NewProbe();
        view.Set(new("shown", []));
        view.HandleIntroFinished();
        Assert.Empty(view.Heard);

        _host.Step();
        Assert.Equal(["after set shown", "after intro shown"], view.Heard);
    }

    // Each mark is cleared before its hook runs, and the intro's is read only once the after-set hook has returned:
    // a view given a new model from that hook runs the hook again on the next frame, and an intro it finishes there
    // is answered in the same frame.
    [Fact]
    public void AnAfterSetHookThatSetsAgainAndFinishesTheIntroIsAnsweredInOrder()
    {
        var view = NewProbe();
        view.WhileAfterSet = () =>
        {
            view.WhileAfterSet = null;
            view.Set(new("second", []));
            view.HandleIntroFinished();
        };
        view.Set(new("first", []));

        _host.Step();
        Assert.Equal(["after set first", "after intro second"], view.Heard);
        _host.Step();
        Assert.Equal(["after set first", "after intro second", "after set second"], view.Heard);
    }

    // The closing hook still sees the model it closes, as the view itself last wrote it; afterwards the view holds
    // nothing and says so.
    [Fact]
    public void EndingHandsTheModelToDisposeThenClearsIt()
    {
        var view = NewProbe();
        view.Set(new("opening", ["a"]));
        view.Rename("closing");
        view.End();
        Assert.Equal(["dispose closing True"], view.Heard);
        Assert.Equal((default(Probe.Model), false, true), (view.Current, view.Has, view.No));

        var never = NewProbe();
        never.End();
        Assert.Equal((default(Probe.Model), false, true), (never.Current, never.Has, never.No));
    }

    [Fact]
    public void LoggingTheModelNamesEachPropertyOrSaysThereIsNone()
    {
        var view = NewProbe();
        var log = typeof(ViewController<Probe.Model>).GetMethod(
            "LogM",
            BindingFlags.NonPublic | BindingFlags.Instance
        )!;

        log.Invoke(view, null);
        view.Set(new("Wren", ["ash", "bone"]));
        log.Invoke(view, null);
        view.End();
        log.Invoke(view, null);

        Assert.Equal(
            [
                "Probe 'probe' M\n\tM.Name = ''\n\tM.Tags = ''",
                "Probe 'probe' M\n\tM.Name = 'Wren'\n\tM.Tags = 'ash, bone'",
                "Probe 'probe' NO M",
            ],
            _host.Logged.Where(entry => entry.Severity == LogSeverity.Info).Select(entry => entry.Message)
        );
    }

    // Each view stands straight on the view base, over a model of its own; only the four tabs of the equip screen
    // stand on that screen, and share its model.
    [Fact]
    public void EveryViewDerivesFromTheViewBaseOverItsOwnModel()
    {
        static bool IsView(Type type) =>
            type.BaseType is { IsGenericType: true } parent
            && parent.GetGenericTypeDefinition() == typeof(ViewController<>);
        var views = typeof(ViewController<>)
            .Assembly.GetTypes()
            .Where(type => !type.IsGenericTypeDefinition && typeof(PooledViewBehaviour).IsAssignableFrom(type))
            .Where(type => type != typeof(PooledViewBehaviour))
            .ToList();

        Assert.Equal(
            [
                nameof(PlayerEquipCharmsViewController),
                nameof(PlayerEquipCostumeViewController),
                nameof(PlayerEquipGearViewController),
                nameof(PlayerEquipInnateHexesViewController),
            ],
            views.Where(type => !IsView(type)).Select(type => type.Name).Order()
        );
        Assert.All(
            views.Where(IsView),
            view => Assert.Equal(view.GetNestedType("Model"), view.BaseType!.GetGenericArguments()[0])
        );
        Assert.Equal(
            typeof(ViewController<PlayerEquipViewController.Model>),
            typeof(PlayerEquipViewController).BaseType
        );
    }

    private sealed class Probe : ViewController<Probe.Model>
    {
        public List<string> Heard { get; } = [];

        public Model Current => M;

        public void Rename(string name) => M = M with { Name = name };

        public bool Has => HasM;
        public bool No => NoM;

        public Action? WhileAfterSet { get; set; }

        protected override void OneFrameAfterSet()
        {
            Heard.Add($"after set {M.Name}");
            WhileAfterSet?.Invoke();
        }

        protected override void OneFrameAfterIntroFinished() => Heard.Add($"after intro {M.Name}");

        protected override void DisposeM() => Heard.Add($"dispose {M.Name} {HasM}");

        public readonly record struct Model(string Name, string[] Tags) : IFlowModel;
    }
}
