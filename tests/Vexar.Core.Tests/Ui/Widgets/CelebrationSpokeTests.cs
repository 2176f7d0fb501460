namespace Vexar.Core.Tests;

public sealed class CelebrationSpokeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public CelebrationSpokeTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // A spoke reaches out between a quarter and half of the screen's smaller side, turns ever faster up to its top
    // speed, and says once that its item has gone all the way out.
    [Fact]
    public void ASpokeReachesWithinTheScreenSpeedsUpToItsTopAndSaysOnceItIsOut()
    {
        var canvas = Resolve.Find<IUiSpace>()!.CanvasRect;
        var maxSize = MathF.Min(canvas.Width, canvas.Height) / 2;
        var (spoke, item) = SpokeTurningAt(3);
        var (reach, halfReach) = spoke.Reaches;
        Assert.InRange(reach, maxSize / 2, maxSize);
        Assert.InRange(halfReach, 0, PopUpItemCelebrationSpokeWidget.MaxInnerReach);

        var outs = 0;
        spoke.Extend(2, new Action(() => outs++).Some());
        _host.StepFor(0.3f);
        Assert.InRange(spoke.RotSpeed, 1, 2);
        _host.StepFor(1);
        Assert.Equal(3, spoke.RotSpeed);
        Assert.Equal(0, outs);
        _host.StepFor(1);
        Assert.Equal(1, outs);
        Assert.True(Vector3.Distance(spoke._itemRoot.Position, spoke._extendedRoot.Position) < 0.01f);

        // The model on the spoke is the item's, dressed as a still picture at the spoke's own scale.
        var model = Assert.Single(spoke._itemRoot.GetAllInChildren<InventoryItemAnatomy>());
        Assert.Same(item, model.CurrentItem.Val);
        Assert.Equal(
            (ScalingSpace.Ui, 0.8f, InventoryItemAnatomyState.Inert, InventoryItemAnatomyRefNode.Slot),
            (model.CurrentContextSpace, model.DesiredScale, model.CurrentState, model.CurrentRefNode)
        );

        // It turns about its own axis, toward the viewer, and the glow and the item's model go with it when released.
        var turned = spoke._t.LocalRotation;
        Assert.NotEqual(Quaternion.Identity, turned);
        Assert.True(Vector3.Distance(Vector3.Transform(Vector3.UnitZ, turned), Vector3.UnitZ) < 0.001f);
        Assert.Single(Glows());
        spoke.End();
        _host.StepFor(3);
        Assert.Empty(Glows());
        Assert.Empty(spoke._itemRoot.GetAllInChildren<InventoryItemAnatomy>());
        Assert.Empty(_host.Errors);

        static IEnumerable<SustainedFx> Glows() =>
            Scenes.FindAll<SustainedFx>().Where(fx => fx.DoPlay && fx.SceneObject.IsActiveInHierarchy);
    }

    // Each move takes the item to its own place along its own curve: out fast at first, half way in only at the very
    // end, and into the centre slowly at first. Half way through the time the item has come 0.5 to the power of the
    // curve's exponent of the way.
    [Theory]
    [InlineData("Extend", 2f / 3)]
    [InlineData("HalfContract", 50f)]
    [InlineData("Contract", 1.5f)]
    public void EachMoveTakesTheItemToItsOwnPlaceAlongItsOwnCurve(string move, float exponent)
    {
        // A spoke that never turns, so the places stand still while the item travels.
        var (spoke, _) = SpokeTurningAt(0);
        if (move != "Extend")
        {
            spoke.Extend(0.01f, Option<Action>.None);
            _host.StepFor(0.1f);
        }
        var target = move switch
        {
            "Extend" => spoke._extendedRoot,
            "HalfContract" => spoke._halfContractRoot,
            _ => spoke._contractRoot,
        };
        var start = spoke._itemRoot.Position;
        var way = Vector3.Distance(start, target.Position);
        Assert.True(way > 10, $"the item starts {way} from where it goes");

        var arrivals = 0;
        var onFinished = new Action(() => arrivals++).Some();
        Action<float, Option<Action>> go = move switch
        {
            "Extend" => spoke.Extend,
            "HalfContract" => spoke.HalfContract,
            _ => spoke.Contract,
        };
        go(2, onFinished);
        _host.StepFor(1);
        var come = Vector3.Distance(start, spoke._itemRoot.Position) / way;
        Assert.InRange(come, MathF.Pow(0.5f, exponent) - 0.03f, MathF.Pow(0.5f, exponent) + 0.03f);
        Assert.Equal(0, arrivals);

        _host.StepFor(1.1f);
        Assert.Equal(1, arrivals);
        Assert.True(Vector3.Distance(spoke._itemRoot.Position, target.Position) < 0.01f);
        spoke.End();
    }

    // A spoke lent from the interface's pool for a fresh item at scale 0.8, turning at the given speed, and its item.
    private (PopUpItemCelebrationSpokeWidget Spoke, Ingredient Item) SpokeTurningAt(float speed)
    {
        var assets = _stage.Presentation.Assets;
        var item = TestItems.Add(_stage).A;
        var spoke = assets
            .Pools.GetForUi(
                assets.Resources.Widgets.PopUpItemCelebrationSpoke.Id,
                assets.World,
                new PopUpItemCelebrationSpokeWidget.Model(item.IdAsInventoryItem, 0.8f, speed),
                null
            )
            .Fab.Val;
        return (spoke, item);
    }
}
