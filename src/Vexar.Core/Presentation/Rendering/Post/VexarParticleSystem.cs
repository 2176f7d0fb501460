namespace Vexar.Core.Presentation;

/// <summary>Lets an emitter's particles bounce off the level when the settings allow it.</summary>
public sealed class VexarParticleSystem : ConfiguredBehaviour
{
    public bool AllowWorldCollision = true;

    [BakeLocal]
    internal ParticleEmitter _particles = null!;
    private ParticleCollision? _authored;

    public override void Bake()
    {
        base.Bake();
        _authored = _particles.Collision;
    }

    protected override void Bind()
    {
        if (AllowWorldCollision && _authored is { } authored)
            Follow(
                Configs.PhysicsParticleWorldCollisionEnabled,
                isAllowed =>
                    _particles.Collision = isAllowed
                        ? authored with
                        {
                            Kind = ParticleCollisionKind.World,
                            Mask = Layers.EncounterParticleWorldMask,
                        }
                        : authored
            );
    }
}
