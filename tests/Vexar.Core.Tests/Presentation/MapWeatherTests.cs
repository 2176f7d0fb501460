/*
 * Runs the weather controller, the sun-tinted lamp and the sun dial against stubbed map, effect
 * and time-of-day systems. The constructor starts those systems, and the stubs read the avatar's
 * pin and the sun's influence through lambdas, so a test changes the world by assigning a field
 * and stepping the host. Spawn requests and their tokens are recorded in lists instead of showing
 * effects. xUnit makes a new instance for each test, so the lists and fields start fresh.
 */
namespace Vexar.Core.Tests;

/// <summary>The weather that travels with the avatar, and the lamp that follows the sun.</summary>
public sealed class MapWeatherTests : IDisposable
{
    private static readonly AssetId<SustainedFx> Rain = new("rain");
    private static readonly AssetId<SustainedFx> Mist = new("mist");

    /// <summary>
    /// A quarter of a second is exact in binary, so the waits below come to whole frames: 0.75 is
    /// three and 1 is four.
    /// </summary>
    private readonly HeadlessHost _host = new() { FrameLength = 0.25f };
    private readonly List<(AssetId<SustainedFx> Id, SustainedFx.Model Model, FxSpace Space, int Layer)> _spawned = [];
    private readonly List<FxsToken> _tokens = [];
    /// <summary>
    /// Left at its default, this stands for an avatar that is not on the map yet.
    /// </summary>
    private Option<PlayerPinChassis> _pin;
    private float _sunInfluence;

    public MapWeatherTests()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        var presence = new MinimalUserPresenceSystem();
        SystemSet.Start(
            content,
            presence,
            Stub.Of<IMapWorld>(("MapO", default(Option<MapMasterController>)), ("LocalPlayerPinO", () => _pin)),
            Stub.Of<IFxFactory>(
                (
                    "Do",
                    (Option<IWorld> _, AssetId<SustainedFx> id, SustainedFx.Model model, FxSpace space, int layer) =>
                    {
                        // The list keeps the order of the requests, and the token is kept so that
                        // a test can later see whether the controller stopped it.
                        _spawned.Add((id, model, space, layer));
                        var token = new FxsToken(
                            AssetPoolResult<SustainedFx>.Invalid,
                            FxSessionId.Unused,
                            model.Style,
                            model.Target
                        );
                        _tokens.Add(token);
                        return token;
                    }
                )
            ),
            Stub.Of<ITimeOfDay>(("SunInfluence", () => _sunInfluence), ("SunYaw", 120f))
        );
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheWeatherWaitsForTheAvatarThenSpawnsEachEffectOnceAroundItAndStopsThemAtTheEnd()
    {
        var weather = new SceneObject("weather").Add<MapWeatherController>();
        weather.Set(new(2.5f, [Rain, Mist]));
        _host.Step();
        _host.Step();
        // Two frames without a pin spawn nothing, yet the model is kept: the effects come later
        // without another Set.
        Assert.Empty(_spawned);

        var pin = PinRigs.Avatar();
        _pin = pin.Some();
        _host.Step();
        _host.Step();
        // Two frames have passed since the pin appeared, so a spawn repeated on each frame would
        // show up here as four entries.
        Assert.Equal([Rain, Mist], _spawned.Select(spawn => spawn.Id));
        var (_, model, space, layer) = _spawned[0];
        Assert.Equal(
            (ScalingMode.Override, 2.5f, FxSpace.World, Layers.Fx),
            (model.ScalingMode, model.Scale, space, layer)
        );

        // The effects follow the pin about but keep upright and at their own size.
        var target = model.Target.Now;
        ((Component)pin).Transform.Position = new(7, 0, 3);
        ((Component)pin).Transform.Rotation = Quaternion.About(Vector3.UnitY, 90);
        ((Component)pin).Transform.LocalScale = new(3, 3, 3);
        // The target was taken before the pin moved, so it must read the position live; the pin's
        // 90 degree turn and threefold scale do not come through.
        Assert.Equal(
            (((Component)pin).Transform.Position, Quaternion.Identity, Vector3.One),
            (target.Position, target.Rotation, target.Scale)
        );

        // A new model spawns its own as well, without stopping those already running.
        weather.Set(new(1, [Mist]));
        _host.Step();
        Assert.Equal([Rain, Mist, Mist], _spawned.Select(spawn => spawn.Id));
        // Mist now runs twice, once from each model, since a running effect is neither reused nor
        // replaced.
        Assert.All(_tokens, token => Assert.Equal(FxsToken.StopScale.None, token.CurrentStop));

        weather.End();
        // Ending reaches the tokens of both models, not just those of the latest.
        Assert.All(_tokens, token => Assert.Equal(FxsToken.StopScale.Stopped, token.CurrentStop));
        weather.Set(new(1, []));
        _host.Step();
        // An empty model after the end adds nothing and does not bring back the earlier effects,
        // so the count stays at three.
        Assert.Equal(3, _spawned.Count);
    }

    [Fact]
    public void TheLampTakesTheSunsColourOnItsFirstFrameAndThenOnlyEveryFewSeconds()
    {
        var lamp = new SceneObject("lamp");
        var light = lamp.Add<Light>();
        lamp.Add<ChangeLightColorWithTimeBehaviour>(tint => (tint._target, tint._setFrequency) = (light, 1));

        _sunInfluence = 0.5f;
        _host.Step();
        var halfway = light.Color;
        // The expected colour is written to three decimals, hence a tolerance on the distance
        // between the two vectors instead of equality.
        Assert.Equal(
            new Color(0.806f, 0.804f, 0.92f, 1),
            halfway,
            (a, b) => Vector4.Distance(a.ToVector(), b.ToVector()) < 0.002f
        );

        // Past the brightest the lamp holds at the day's colour, but only once its wait is over.
        _sunInfluence = 2;
        _host.StepFor(0.75f);
        // Three frames make 0.75 of the one-second wait, so the old colour still stands; the
        // fourth completes it.
        Assert.Equal(halfway, light.Color);
        _host.Step();
        Assert.Equal(Palette.DayColor, light.Color);

        // An influence below zero holds at the night colour, just as 2 held at the day's, so the
        // blend is clamped at both ends.
        _sunInfluence = -1;
        _host.StepFor(1);
        Assert.Equal(Palette.NightColor, light.Color);
    }

    [Fact]
    public void ASunDialTurnsToTheSunsYawKeepingItsTilt()
    {
        var dial = new SceneObject("dial");
        dial.Transform.LocalEuler = new(10, 0, 20);
        dial.Add<RotateWithSunYawBehaviour>();
        _host.Step();
        var euler = dial.Transform.LocalEuler;
        // Yaw goes from 0 to the stub's 120 while 10 and 20 stay. Rounding absorbs the small error
        // of passing angles through a rotation.
        Assert.Equal((10f, 120f, 20f), (MathF.Round(euler.X), MathF.Round(euler.Y), MathF.Round(euler.Z)));
    }
}
