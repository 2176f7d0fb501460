namespace Vexar.Core.Tests;

/// <summary>The map's camera and the player's figure while a screen dresses the character.</summary>
public sealed class MannequinCameraTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PlayerPinChassis _avatar;
    private readonly List<(FlightLerper.FlightPoint Point, ILerp? Lerp, Action? Then, AnimProtocol P)> _looks = [];
    private readonly IMapCamRig _rig;

    public MannequinCameraTests()
    {
        var presence = PinRigs.StartWithAFreshCharacter(ContentFolder.Shipped.LoadRepo());
        _avatar = PinRigs.Avatar();
        _avatar.Set(new(presence.CurrentLocalCharacter!, MissingAssetId.PawnAnatomy));
        _avatar.SceneObject.Transform.Position = new(2, 1, 3);
        _avatar.SceneObject.Transform.Rotation = Quaternion.FromEuler(0, 90, 0);
        _rig = Stub.Of<IMapCamRig>(
            ("FieldOfView", new Vector2(60, 40)),
            (
                "Look",
                (FlightLerper.FlightPoint point, ILerp? lerp, Action? then, AnimProtocol p) =>
                    _looks.Add((point, lerp, then, p))
            )
        );
    }

    public void Dispose() => _host.Dispose();

    // With the map's camera and the figure both there, the figure stops where it stands and looks a unit ahead, and the
    // camera flies for three seconds to stand before it, looking at half a unit under its focus, low on the screen.
    // Without either, neither the figure nor the camera is touched.
    [Fact]
    public void TheCameraFliesBeforeTheFigureWhichStopsAndLooksAheadOnlyWithBothThere()
    {
        foreach (var (hasRig, hasPin) in new[] { (false, true), (true, false) })
        {
            MannequinCamera.CamAtPlayer(Mount(hasRig), World(hasPin));
            Assert.Empty(_looks);
            Assert.False(_avatar.MoveTargetOverride.HasVal || _avatar.LookOverride.HasVal);
        }

        var world = World(hasPin: true);
        MannequinCamera.CamAtPlayer(Mount(hasRig: true), world);

        var stand = _avatar.AsTref.Position;
        Assert.Equal(stand, _avatar.MoveTargetOverride.Val.Position);
        var ahead = _avatar.LookOverride.Val.Position;
        Assert.True(Vector3.Distance(stand + _avatar.AsTref.Forward, ahead) < 1e-4f);
        _avatar.SceneObject.Transform.Position += new Vector3(5, 0, 0);
        Assert.Equal(ahead, _avatar.LookOverride.Val.Position);

        var (point, lerp, then, protocol) = Assert.Single(_looks);
        Assert.Equal((new LinLerp(3), (Action?)null, AnimProtocol.Skip), (lerp, then, protocol));
        Assert.Equal((new Vector2(0.5f, 0.85f), new Vector2(60, 40)), (point.LookAtScreenCenter, point.LookAtFov));
        var focus = _avatar.LookFocus.Position;
        Assert.True(Vector3.Distance(focus + new Vector3(0, -0.5f, 0), point.LookAt.Position) < 1e-4f);
        Assert.True(Vector3.Distance(MannequinCamera.ModMannequinCameraPos(world, focus), point.Home.Position) < 1e-4f);
    }

    // The camera keeps three units over the ground under it, and never less than half a unit over the focus however deep
    // that ground lies; without a map the ground is taken at the focus's own height.
    [Theory]
    [InlineData(true, -10f, 4.5f)]
    [InlineData(true, -1f, 6f)]
    [InlineData(true, 5f, 12f)]
    [InlineData(false, -10f, 7f)]
    public void TheCameraStandsThreeOverTheGroundAndHalfAUnitOverTheFocusAtLeast(
        bool hasMap,
        float groundUnderFocus,
        float height
    )
    {
        var focus = new Vector3(10, 4, -2);
        var world = Stub.Of<IMapWorld>(
            ("LocalPlayerPinO", Option<PlayerPinChassis>.None),
            (
                "MapO",
                hasMap ? new SceneObject("map").Add<MapMasterController>().Some() : Option<MapMasterController>.None
            ),
            ("GetWorldPosWithHeight", (Vector3 at) => new Vector3(at.X, focus.Y + groundUnderFocus, at.Z))
        );
        var at = MannequinCamera.ModMannequinCameraPos(world, focus);
        Assert.Equal(height, at.Y, 3);
        Assert.Equal(7, Vector2.Distance(new(at.X, at.Z), new(focus.X, focus.Z)), 3);
    }

    private ICamRigMount Mount(bool hasRig) =>
        Stub.Of<ICamRigMount>(("MapCamRig", hasRig ? _rig.Some() : Option<IMapCamRig>.None));

    private IMapWorld World(bool hasPin) =>
        Stub.Of<IMapWorld>(
            ("LocalPlayerPinO", hasPin ? _avatar.Some() : Option<PlayerPinChassis>.None),
            ("MapO", Option<MapMasterController>.None)
        );
}
