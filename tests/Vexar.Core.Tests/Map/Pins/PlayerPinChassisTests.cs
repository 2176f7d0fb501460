/*
 * Checks how the player's avatar picks between standing, walking and teleporting, and how it lands
 * on a map. The first class drives a bare avatar with a target it can place freely and asks for
 * the phase without stepping the host. The second starts a stage with a map and a device location,
 * records the flashes asked of the effect factory, and steps one frame. In both, a character must
 * be present before the avatar is set, because the avatar is set with it.
 */
namespace Vexar.Core.Tests;

public sealed class PlayerPinChassisTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PlayerPinChassis _avatar;
    private readonly AdHocTref _target = new();

    public PlayerPinChassisTests()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        var presence = PinRigs.StartWithAFreshCharacter(content);

        _avatar = PinRigs.Avatar();
        _avatar.Set(new(presence.CurrentLocalCharacter!, MissingAssetId.PawnAnatomy));
        // The avatar heads for this target, so a test chooses the distance just by placing it.
        _avatar.SetMoveOverride(_target);
        _avatar.AllowMovement = true;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The rows sit on both sides of each limit: 0.0025 still stands and 0.01 walks, while exactly
    /// 50 walks and 50.01 teleports.
    /// </summary>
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
        // The target is also raised by 3, yet the row with 0.0025 must stand, so height does not
        // count towards the distance.
        _target.Position = _avatar.Position + new Vector3(distance, 3, 0);
        Assert.Equal(phase, _avatar.GetPhase());
    }

    [Fact]
    public void Without_leave_to_move_the_avatar_stands_whatever_the_distance()
    {
        // At 80 the avatar would teleport if it were allowed to move, so standing here can only
        // come from the missing leave.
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

/// <summary>The avatar set on a map that is there.</summary>
public sealed class PlayerPinPlacementTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// 0.0001 degrees of latitude north of the map's centre, roughly 11 metres, so the landing
    /// place is not the centre itself.
    /// </summary>
    private static readonly Coordinate Here = new(51.5001f, -0.12f);
    private readonly List<ImpulseFx.Model> _leaps = [];

    public void Dispose() => _host.Dispose();

    // The avatar leaps onto the map as it is set, and again in its first frame, each time under the stargate's flash
    // over the place it lands on; in that frame it does not move.
    [Fact]
    public void The_avatar_leaps_onto_the_map_under_the_gates_flash_as_it_is_set_and_again_in_its_first_frame()
    {
        // The map can only be built once the stage runs, but the stage needs a map world. The
        // stub's lambda captures this variable and reads it at each call, so it yields the map
        // assigned further down.
        var map = default(MapMasterController)!;
        var presence = new MinimalUserPresenceSystem();
        _ = new ResourceStage(
            _host,
            ContentFolder.Shipped.LoadRepo(),
            presence,
            new DozurTileProvider(),
            Stub.Of<IMapWorld>(("MapO", (Func<Option<MapMasterController>>)(() => map.Some()))),
            Stub.Of<IDeviceLocation>(
                ("OnLocationChanged", new SubEventDelta<Coordinate>()),
                ("Heading", 0f),
                ("Location", Here)
            ),
            Stub.Of<ISuperOstrelShader>(("SetHorizonOrigin", () => { })),
            Stub.Of<IFxFactory>(
                (
                    "Do",
                    (object _, object _, object model) =>
                    {
                        // The factory stub takes effects of any kind; those that are not impulses
                        // are dropped from the count.
                        if (model is ImpulseFx.Model leap)
                            _leaps.Add(leap);
                    }
                )
            )
        );
        (map, var space) = PinRigs.Map(new(51.5, -0.12));
        presence.SetUserAndInitCharacter(new UserBlock(new()), new CharacterModel().Whole());

        var avatar = PinRigs.Avatar();
        avatar.Set(new(presence.CurrentLocalCharacter!, MissingAssetId.PawnAnatomy));

        var landing = ((IMapSpaceSolver)space).GeoToWorldPos(Here, queryHeight: true);
        var leap = Assert.Single(_leaps);
        Assert.Equal(landing + new Vector3(0, 2, 0), leap.Tref.Position);
        Assert.Equal(new Vector3(3), leap.Tref.Scale);
        Assert.Equal(Palette.TeleportStyle, leap.Style);
        // Setting the avatar leaps but leaves this false; the first frame leaps again and turns it
        // true.
        Assert.False(avatar.HasSetPosition);

        _host.Step();
        Assert.Equal(2, _leaps.Count);
        Assert.True(avatar.HasSetPosition);
        Assert.False(avatar.AllowMovement);
    }
}
