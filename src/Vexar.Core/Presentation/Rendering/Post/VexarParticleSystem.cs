/*
 * Switches an emitter's collision between the level and the kind and mask it was authored with.
 * Bake stores the authored pair, which the handler needs for switching back. Bind follows the
 * physics setting only for an emitter that already collides and is allowed to hit the level.
 */
namespace Vexar.Core.Presentation;

/// <summary>Lets an emitter's particles bounce off the level when the settings allow it.</summary>
[UniversalEditorIcon(EditorIcon.VexarSystem, false)]
public sealed class VexarParticleSystem : ConfiguredBehaviour
{
    [BakeLocal]
    internal ParticleEmitter _particles = null!;

    /// <summary>
    /// Read in Bind alone, so a change made later has no effect until the next Bind.
    /// </summary>
    public bool AllowWorldCollision = true;

    // The collision as authored, given back when the settings forbid the level's.
    internal int _ogCollisionMask;
    internal ParticleCollisionKind _ogCollisionType;

    public override void Bake()
    {
        base.Bake();
        (_ogCollisionMask, _ogCollisionType) = (_particles.Collision.Mask, _particles.Collision.Kind);
    }

    protected override void Bind()
    {
        if (AllowWorldCollision && _particles.Collision.IsEnabled)
            Follow(Configs.PhysicsParticleWorldCollisionEnabled, OnWorldCollisionChanged);
    }

    private void OnWorldCollisionChanged(bool allow)
    {
        var collision = _particles.Collision;
        if (!collision.IsEnabled)
            return;
        // Each branch makes a changed copy and assigns it back whole, so the collision settings
        // other than kind and mask keep their values.
        _particles.Collision = allow
            ? collision with
            {
                Kind = ParticleCollisionKind.World,
                Mask = Layers.EncounterParticleWorldMask,
            }
            : collision with
            {
                Kind = _ogCollisionType,
                Mask = _ogCollisionMask,
            };
    }
}
