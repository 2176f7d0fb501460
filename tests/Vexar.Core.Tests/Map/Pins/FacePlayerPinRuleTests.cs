namespace Vexar.Core.Tests;

public sealed class FacePlayerPinRuleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly PlayerPinChassis _player = new SceneObject("avatar").Add<PlayerPinChassis>();

    public FacePlayerPinRuleTests() => SystemSet.Start(Stub.Of<IMapWorld>(("LocalPlayerPinO", _player.Some())));

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(30, 40, true, true)] // 50 away, within the range
    [InlineData(-60, -80, true, true)] // 100 away, just within it
    [InlineData(60, 80.5f, true, false)] // a little beyond it
    [InlineData(30, 40, false, false)] // near, but not asked to face on spawn
    public void A_new_pin_turns_flat_towards_a_near_avatar(float x, float z, bool faceOnSpawn, bool turns)
    {
        var pin = new SceneObject("pin").Add<PinChassis>();
        // Heights are ignored: the avatar stands well above the pin, and the pin must not tilt up to it.
        _player.Position = new(x, 25, z);

        _ = new FacePlayerPinRule(pin, new FacePlayerRuleModel { FaceOnSpawn = faceOnSpawn });

        var expected = turns ? Quaternion.Facing(new Vector3(x, 0, z)) : Quaternion.Identity;
        Assert.True(
            Vector3.Distance(expected * Vector3.UnitZ, pin.Rotation * Vector3.UnitZ) < 1e-3f,
            $"Expected {expected}, got {pin.Rotation}."
        );
    }
}
