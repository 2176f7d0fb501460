namespace Vexar.Core.Tests;

public sealed class PlayerPinChassisTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PlayerPinChassis _avatar;
    private readonly AdHocTref _target = new();

    public PlayerPinChassisTests()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        var presence = new MinimalUserPresenceSystem();
        SystemSet.Start(
            content,
            presence,
            Stub.Of<IMapWorld>(("MapO", default(Option<MapMasterController>))),
            Stub.Of<IPools>(("GetForScene", (Func<object?>)(() => AssetPoolResult<PawnAnatomyController>.Invalid))),
            Stub.Of<IDeviceLocation>(("OnLocationChanged", new SubEventDelta<Coordinate>()), ("Heading", 0f)),
            Stub.Of<ISuperOstrelShader>()
        );
        presence.SetUserAndInitCharacter(new UserBlock(new()), new());

        var template = new SceneObject("avatar").Transform.Inactive();
        template.Add<PinDrivingBehaviour>();
        template.Add<TransformScaleLerper>()._target = template;
        template.Child("collider").Add<PinCollider>();
        template.Child("pawn_root");
        template.Child("look_focus");
        template.Child("emoji");
        template.Add<PlayerPinChassis>();
        _avatar = template.Bake().SceneObject.Get<PlayerPinChassis>()!.Instantiate(new SceneObject("world").Transform);
        _avatar.SceneObject.SetActive(true);
        _avatar.Set(new(presence.CurrentLocalCharacter!, MissingAssetId.PawnAnatomy));
        _avatar.SetMoveOverride(_target);
        _avatar.AllowMovement = true;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0.0025f, PlayerPinChassis.Phase.Standing)]
    [InlineData(0.01f, PlayerPinChassis.Phase.Walking)]
    [InlineData(50, PlayerPinChassis.Phase.Walking)]
    [InlineData(50.01f, PlayerPinChassis.Phase.Teleporting)]
    public void The_avatar_stands_near_its_target_walks_to_it_and_leaps_when_it_is_far(
        float distance,
        PlayerPinChassis.Phase phase
    )
    {
        _target.Position = _avatar.Position + new Vector3(distance, 3, 0);
        Assert.Equal(phase, _avatar.GetPhase());
    }

    [Fact]
    public void Without_leave_to_move_the_avatar_stands_whatever_the_distance()
    {
        _target.Position = _avatar.Position + new Vector3(80, 0, 0);
        _avatar.AllowMovement = false;
        Assert.Equal(PlayerPinChassis.Phase.Standing, _avatar.GetPhase());
    }

    [Fact]
    public void The_avatar_is_the_player_always_in_range_and_takes_no_rules()
    {
        Assert.Equal(PinInstanceId.LocalPlayer, _avatar.PinInstanceId);
        Assert.True(_avatar.IsInRange && _avatar.DistanceFromPlayerInMeters == 0);
        Assert.False(_avatar.CanAddRule(typeof(CannotInteractPinRule)));
    }
}
