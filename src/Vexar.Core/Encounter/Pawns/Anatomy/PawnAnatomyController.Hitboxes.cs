namespace Vexar.Core.Encounter;

public sealed partial class PawnAnatomyController
{
    /// <summary>
    /// The height that a standing body's hitbox reaches at least in a fight, that of a grown player: shots fly level
    /// from the caster's hand, and must not pass over a creature that stands in their lane.
    /// </summary>
    public const float LeastHitboxReach = 1.8f;

    /// <summary>The least girth of a standing hitbox in a fight, so that a shot from a hand beside the lane's middle meets it.</summary>
    public const float LeastHitboxRadius = 0.4f;

    private (CapsuleCollider Capsule, float Height, float Radius)[]? _standingHitboxes;
    private Vector3 _hitboxesFittedTo;

    /// <summary>
    /// A body in a fight is sized by its model or its rules, which can leave a small creature well below a level shot
    /// and narrower than the hand is wide of the lane's middle. Its standing hitboxes grow from the floor until they
    /// are as tall and as wide as <see cref="LeastHitboxReach"/> and <see cref="LeastHitboxRadius"/> again.
    /// </summary>
    private void KeepHitboxesWithinReach()
    {
        var scale = Vector3.Abs(Transform.WorldScale);
        if (scale == _hitboxesFittedTo || scale.Y <= 0 || SceneObject.Layer != Layers.EncounterPawnGeometry)
            return;
        _hitboxesFittedTo = scale;
        var across = MathF.Max(scale.X, scale.Z);
        foreach (var (capsule, height, radius) in StandingHitboxes())
            Stand(
                capsule,
                MathF.Max(height, LeastHitboxReach / scale.Y),
                across > 0 ? MathF.Max(radius, LeastHitboxRadius / across) : radius
            );
    }

    private void RestoreHitboxes()
    {
        _hitboxesFittedTo = Vector3.Zero;
        foreach (var (capsule, height, radius) in _standingHitboxes ?? [])
            Stand(capsule, height, radius);
    }

    // Only capsules that stand on the body's floor: a hitbox on a limb or a weak point keeps its place and size.
    private (CapsuleCollider, float, float)[] StandingHitboxes() =>
        _standingHitboxes ??= [
            .. RawPawnColliders
                .Select(collider => collider.SceneObject.Get<CapsuleCollider>())
                .OfType<CapsuleCollider>()
                .Where(capsule =>
                    capsule.Transform.Parent == Transform
                    && MathF.Abs(capsule.Transform.LocalPosition.Y - capsule.Height / 2) < 0.01f
                )
                .Select(capsule => (capsule, capsule.Height, capsule.Radius)),
        ];

    private static void Stand(CapsuleCollider capsule, float height, float radius)
    {
        if ((capsule.Height, capsule.Radius) == (height, radius))
            return;
        (capsule.Height, capsule.Radius) = (height, radius);
        capsule.Transform.LocalPosition = capsule.Transform.LocalPosition with { Y = height / 2 };
    }
}
