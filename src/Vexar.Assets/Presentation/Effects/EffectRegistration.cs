/*
 * Registers a prefab whose root carries ImpulseFx or SustainedFx, and pairs that component with
 * the Effect flag that turns counts into bursts or streams.
 */
namespace Vexar.Assets;

/// <summary>Files effects among the object templates.</summary>
public static class EffectRegistration
{
    extension(AssetRegistrar assets)
    {
        public void OneShot(string name, Action<Effect> write) =>
            assets.Prefab(name, root => write(new Effect(root.Add<ImpulseFx>().Transform, lasts: false)));

        public void Lasting(string name, Action<Effect> write) =>
            assets.Prefab(name, root => write(new Effect(root.Add<SustainedFx>().Transform, lasts: true)));
    }
}
