/*
 * Checks one planet's rig on its own: a test hands it a model, steps the host, then reads the turn
 * of its pivot and the place and children of its dolly. The stage built in the constructor takes
 * the hour from a stub that reads a field, so a test moves the time of day by assigning that field
 * between steps. Both tests ask for a prop that cannot be had, as the turning does not depend on
 * one.
 */
namespace Vexar.Core.Tests;

/// <summary>A planet of the horizon: where the hour of the day turns it, and a planet whose prop cannot be had.</summary>
public sealed class HorizonPlanetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private float _hours = 7;

    public HorizonPlanetTests() =>
        _ = new ResourceStage(_host, Stub.Of<IDeviceLocalTime>(("LocalNowHours", (Func<float>)(() => _hours))));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void APlanetStandsAtItsOffsetAtSevenAndTurnsBackwardsAsTheDayGoesOn()
    {
        var orbit = new EnvOrbit(20, Vector3.UnitY, RotationsPer24Hours: 1, RotationOffsetInDegress: new(0, 30, 0));
        var (rig, pivot, dolly) = Rig();
        rig.Set(new(new("test_missing_planet"), new(new("test_missing_planet"), 1, orbit), 2, 0.2f));

        _host.Step();
        var atSeven = pivot.Rotation;
        _hours = 9;
        _host.Step();

        Assert.Equal(new Vector3(0, 0, 2), dolly.LocalPosition);
        // A quaternion and its negative are the same rotation, so a dot product near 1 or near -1
        // counts as a match.
        Assert.True(Quaternion.Dot(atSeven, Quaternion.FromEuler(0, 30, 0)) is > 0.9999f or < -0.9999f);
        // Two hours on, one turn a day has carried it thirty degrees back.
        Assert.True(Quaternion.Dot(pivot.Rotation, Quaternion.FromEuler(0, 0, 0)) is > 0.9999f or < -0.9999f);
    }

    [Fact]
    public void APlanetWhosePropCannotBeHadSaysSoAndStaysEmpty()
    {
        var (rig, _, dolly) = Rig();

        rig.Set(new(new("test_missing_planet"), new(new("test_missing_planet"), 1, EnvOrbit.Sol), 2, 0.2f));
        _host.Step();

        Assert.Contains(
            _host.Errors,
            error =>
                error.Message.StartsWith(
                    "Set failed to get Prefabs/test_missing_planet from pool poolE: ",
                    StringComparison.Ordinal
                )
        );
        Assert.Empty(dolly.Children);
    }

    private static (EnvHorizonPlanetRig Rig, Transform Pivot, Transform Dolly) Rig()
    {
        // The root stays inactive until pivot and dolly are assigned, so that the rig does not
        // start working without them.
        var root = new SceneObject("planet").Transform.Inactive();
        var rig = root.SceneObject.Add<EnvHorizonPlanetRig>();
        rig._pivot = new SceneObject("pivot").Transform;
        rig._pivot.SetParent(root);
        rig._dolly = new SceneObject("dolly").Transform;
        rig._dolly.SetParent(rig._pivot);
        root.SceneObject.SetActive(true);
        return (rig, rig._pivot, rig._dolly);
    }
}
