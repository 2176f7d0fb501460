using Vexar.Core.App;
using Vexar.Core.Map;
using Vexar.Core.Presentation;

namespace Vexar.Workbench;

/// <summary>How far the flashes of the avatar's arrival on the map reach above it.</summary>
public static class ArrivalFlash
{
    // A flash may rise a little over the avatar's head, but not stand over it as a tower.
    private const float MostHeights = 3;
    private const float FaintestAlpha = 0.2f;
    private const float NearbyMeters = 6;

    // The avatar comes out of the stargate's flash, given a size of its own: three times the flash's. The avatar's own
    // leap, which may play the flash there too, sizes it by its target instead.
    private const string StargateFlash = "fxi_teleport_to_stargate";
    private const float GateScale = 3;

    /// <summary>Watches the map's effects about the avatar for a second after it has come in.</summary>
    public static void ExpectInProportion(ScenarioRun run)
    {
        var pin = (IPlayerPinChassis)run.Game.Get<IMapWorld>().LocalPlayerPinO.Val;
        var body = pin.PawnAnatomy.Val;
        var (feet, height) = (body.Floor.Position, body.Top.Position.Y - body.Floor.Position.Y);
        var (highest, from) = (0f, "");
        var gates = new HashSet<(ScalingMode, float)>();
        for (var frames = run.Host.FramesIn(1); frames > 0; frames--)
        {
            foreach (var fx in Scenes.FindAll<ImpulseFx>())
            {
                if (!fx.HasM || fx.SceneObject.Layer == Layers.Ui3d || !fx.SceneObject.IsActiveInHierarchy)
                    continue;
                var place = fx.Transform.Position;
                if (
                    fx.SceneObject.Name.Contains(StargateFlash)
                    && MathF.Sqrt(Square(place.X - feet.X) + Square(place.Z - feet.Z)) < 1
                )
                    gates.Add((fx.M.ScalingMode, fx.M.Scale));
                foreach (var emitter in fx.SceneObject.GetAllInChildren<ParticleEmitter>())
                {
                    foreach (var mote in emitter.Particles)
                    {
                        var at = emitter.UsesWorldSpace ? mote.Position : emitter.Transform.PointToWorld(mote.Position);
                        var rise = (at.Y - feet.Y) / height;
                        if (
                            mote.Color.A >= FaintestAlpha
                            && MathF.Sqrt(Square(at.X - feet.X) + Square(at.Z - feet.Z)) < NearbyMeters
                        )
                            (highest, from) = rise > highest ? (rise, fx.Transform.HierarchyPath) : (highest, from);
                    }
                }
            }
            run.Step();
        }
        run.Trace($"the arrival's effects reach {highest:0.0} heights of the avatar above its feet");
        run.Expect(
            gates.Where(gate => gate.Item1 == ScalingMode.Override).SequenceEqual([(ScalingMode.Override, GateScale)]),
            $"the stargate's flash at {GateScale} times its size, not {string.Join(", ", gates)}"
        );
        run.Expect(
            highest <= MostHeights,
            $"the arrival's flash about the avatar, yet {from} reached {highest:0.0} of its heights"
        );
    }

    private static float Square(float x) => x * x;
}
