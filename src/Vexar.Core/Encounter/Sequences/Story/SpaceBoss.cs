namespace Vexar.Core.Encounter;

/// <summary>
/// The work that the space bosses' scenes do alike: the elemental that each level hides until its boss falls, the
/// shake at it, and the boss's fall, after which the elemental takes the boss's cell. Each level's scene keeps its own
/// cast and lines.
/// </summary>
internal static class SpaceBoss
{
    public const string ElementalLabel = "elemental";

    /// <summary>A stagger shake at the elemental's middle, even while the elemental is still hidden.</summary>
    public static void Shake(ICamImpulses impulses, IPawnChassis elemental) =>
        impulses.Do(new CamImpulseRequest(CommonCameraImpulse.Stagger, elemental.Anatomy.CenterOfMass, Vector3.UnitY));

    /// <summary>The boss goes, and the elemental takes its row and lane with a burst.</summary>
    public static void Transformation(
        ICamImpulses impulses,
        PawnDirector director,
        IPawnChassis boss,
        IPawnChassis elemental,
        ParticleEmitter appearFx
    )
    {
        Shake(impulses, elemental);
        var place = boss.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Pos;
        director.PawnDisappear(boss);
        director.PawnAppearAt(elemental, place);
        appearFx.Transform.Position = elemental.Anatomy.CenterOfMass.Position;
        appearFx.Play();
    }
}
