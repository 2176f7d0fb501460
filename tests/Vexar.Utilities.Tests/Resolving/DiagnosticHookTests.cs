namespace Vexar.Utilities.Tests;

public sealed class DiagnosticHookTests : IDisposable
{
    private readonly HeadlessHost _engine = new();
    private readonly GizmoHost _host = new SceneObject("gizmos").Add<GizmoHost>();
    private readonly List<string> _shown = [];

    public void Dispose() => _engine.Dispose();

    // Frames alone let go of nothing; each pass shows every label in order of arrival, expired ones a last time, and
    // then drops those whose time is up, two in a row as well as one.
    [Fact]
    public void LabelsAreShownByEachPassAndOnlyAPassDropsThoseThatHaveExpired()
    {
        _host.DrawStr(Vector3.Zero, "now", Color.White, 0);
        _host.DrawStr(Vector3.Zero, "also now", Color.Green, 0);
        _host.DrawStr(Vector3.Zero, "later", Color.Red, 1);
        _host.DrawStr(Vector3.One, "at once", Color.White, -1);
        _engine.Step(5);
        Assert.Equal(4, _host.DrawStrs.Count);

        Pass();
        Assert.Equal("now/White also now/Green later/Red at once/White", Shown());
        Assert.Equal(["later"], _host.DrawStrs.Select(label => label.Str));

        Pass();
        Assert.Equal("later/Red", Shown());

        _engine.Step(120);
        Pass();
        Assert.Equal("later/Red", Shown());
        Assert.Empty(_host.DrawStrs);
        Pass();
        Assert.Empty(_shown);
    }

    // Its time is up at the very moment it was drawn, so even a pass in that same frame lets it go.
    [Fact]
    public void ALabelOfNoDurationGoesWithThePassOfItsOwnFrame()
    {
        _engine.Step(3);
        _host.DrawStr(Vector3.Zero, "now", Color.White, 0);
        Pass();
        Assert.Equal("now/White", Shown());
        Assert.Empty(_host.DrawStrs);
    }

    [Fact]
    public void ALabelExpiresAtTheGameClockPlusItsDuration()
    {
        _engine.Step(3);
        _host.DrawStr(new Vector3(1, 2, 3), "x", Color.Red, 2.5f);

        var label = Assert.Single(_host.DrawStrs);
        Assert.Equal(new GizmoHost.DrawStringParams(new(1, 2, 3), "x", Color.Red, FrameTime.Now + 2.5f), label);
        // A label is a value of four read-only fields in this order.
        Assert.Equal(
            [("WsPos", true), ("Str", true), ("Color", true), ("EraseTime", true)],
            typeof(GizmoHost.DrawStringParams)
                .GetFields(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public)
                .OrderBy(field => field.MetadataToken)
                .Select(field => (field.Name, field.IsInitOnly))
        );
    }

    // A label drawn without a colour is white; a colour given is kept.
    [Fact]
    public void ALabelDrawnWithoutAColourIsWhite()
    {
        new SceneObject("services").Add<ResolveMonoHost>().InitResolveCore([new HostSource(_host)]);
        GizmosMore.DrawString("plain", Vector3.Zero);
        GizmosMore.DrawString("red", Vector3.Zero, Color.Red.Some());

        Pass();
        Assert.Equal("plain/White red/Red", Shown());
    }

    [Fact]
    public void TheCatcherEchoesAMessageWithItsStackTraceAtInformationWhateverItsLevel()
    {
        new EngineExceptionCatcher().LogCallback("boom", "at A\nat B", LogSeverity.Error);

        var entry = Assert.Single(
            _engine.Logged,
            entry => entry.Message.StartsWith("condition", StringComparison.Ordinal)
        );
        Assert.Equal((LogSeverity.Info, "condition: boom\nstackTrace: at A\nat B"), (entry.Severity, entry.Message));
    }

    private void Pass()
    {
        _shown.Clear();
        _host.DrawGizmos(label => _shown.Add($"{label.Str}/{Name(label.Color)}"));
    }

    private string Shown() => string.Join(" ", _shown);

    private static string Name(Color color) =>
        color == Color.White ? "White"
        : color == Color.Green ? "Green"
        : color == Color.Red ? "Red"
        : color.ToString();

    private sealed class HostSource(IGizmoHost host) : IResolvableSource
    {
        public string DebugName => "gizmos";

        public IEnumerable<Resolvable> Resolvables => [new("gizmo_host", host)];

        public ResolvableSourceInitState InitState => default;

        public void InitResolvableSource() { }

        public void InitResolvableSource_SystemInit_FirstPass() { }

        public void InitResolvableSource_SystemInit_SecondPass() { }
    }
}
