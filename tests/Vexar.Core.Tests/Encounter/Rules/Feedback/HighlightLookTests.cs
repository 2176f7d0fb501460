namespace Vexar.Core.Tests;

public sealed class HighlightLookTests : BattleTest
{
    private readonly Eye _eye;

    public HighlightLookTests()
        : this(new Eye()) { }

    private HighlightLookTests(Eye eye)
        : base(Stub.Of<ICamMaster>(("Main", Stub.Of<IMainCamRig>(("GetRay", () => eye.Ray)))), new CamDofSystem()) =>
        _eye = eye;

    // The first look goes out on the first frame; a look at nothing keeps what was highlighted; a look at another thing
    // ends the first; and a highlight that ends of itself is forgotten, so that the next look begins it again.
    [Fact]
    public void The_player_highlights_what_the_camera_looks_at_until_it_looks_at_something_else()
    {
        List<string> heard = [];
        var (left, right) = (Thing("left", -2, heard), Thing("right", 2, heard));
        _eye.LookAt(-2);
        Stage.Clock.Play();
        Host.Step();
        var player = Stage.SpawnPlayer(new RevealsHighlightsRuleModel(8, 0.2f));

        Assert.Equal(["begin left"], heard);
        Assert.Same(player, left.CurrentHighlight.Val.Viewer);

        _eye.LookAt(0);
        Host.StepFor(0.5f);
        _eye.LookAt(2);
        Host.Step();
        Assert.Equal(["begin left"], heard);
        Host.StepFor(0.25f);
        Assert.Equal(["begin left", "end left", "begin right"], heard);

        right.EndHighlight();
        Host.StepFor(0.25f);
        Assert.Equal(["begin left", "end left", "begin right", "end right", "begin right"], heard);
    }

    private static HighlightCrier Thing(string name, float x, List<string> heard)
    {
        var thing = new SceneObject(name).Add<HighlightCrier>();
        thing.Transform.Position = new(x, 0, 5);
        thing.SceneObject.Add<BoxCollider>();
        thing.SceneObject.Layer = LayerTable.Named("encounter_highlight");
        thing.OnHighlightBegin.Subscribe(_ => heard.Add($"begin {name}"));
        thing.OnHighlightEnd.Subscribe(_ => heard.Add($"end {name}"));
        return thing;
    }

    private sealed class Eye
    {
        public Ray Ray { get; private set; }

        public void LookAt(float x) => Ray = new(Vector3.Zero, Vector3.Normalize(new(x, 0, 5)));
    }
}
