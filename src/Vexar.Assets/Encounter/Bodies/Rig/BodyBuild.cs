namespace Vexar.Assets;

/// <summary>
/// How the body sliders shape what the player wears: each slider widens or deepens the pieces on some bones, about
/// the bone's joint, by the fraction given here at its full 100, and at 0 leaves it as drawn. All pieces on one bone
/// grow alike, so they stay fitted.
/// </summary>
internal static class BodyBuild
{
    private static readonly CustomizationSliderDef[] Sliders =
    [
        BodyCustomization.Boobs,
        BodyCustomization.Hips,
        BodyCustomization.UpperMuscle,
        BodyCustomization.LowerMuscle,
        BodyCustomization.UpperFat,
        BodyCustomization.MiddleFat,
        BodyCustomization.LowerFat,
    ];

    // Across (x) and front to back (z), in the order of the sliders above; nothing grows taller.
    private static readonly Vector3[] Torso =
    [
        new(0.04f, 0, 0.35f),
        new(0.3f, 0, 0.1f),
        new(0.15f, 0, 0.05f),
        Vector3.Zero,
        new(0.1f, 0, 0.15f),
        new(0.3f, 0, 0.35f),
        new(0.12f, 0, 0.1f),
    ];

    private static readonly Vector3[] Arm =
    [
        Vector3.Zero,
        Vector3.Zero,
        new(0.3f, 0, 0.45f),
        Vector3.Zero,
        new(0.25f, 0, 0.35f),
        Vector3.Zero,
        Vector3.Zero,
    ];

    private static readonly Vector3[] Leg =
    [
        Vector3.Zero,
        new(0.3f, 0, 0.15f),
        Vector3.Zero,
        new(0.4f, 0, 0.4f),
        Vector3.Zero,
        Vector3.Zero,
        new(0.35f, 0, 0.35f),
    ];

    /// <summary>The shapes by the sliders' keys, in the order of the growths.</summary>
    public static BlendshapeLabelIndexMap Shapes { get; } =
        new() { Content = [.. Sliders.Select(slider => new BlendshapeLabel { LabelStr = slider.Key.Key })] };

    /// <summary>What a piece on this bone gains from each slider; a head's pieces keep their shape.</summary>
    public static Vector3[] GrowthOf(string bone) =>
        bone == Bones.Torso ? [.. Torso]
        : bone == Bones.Arms.Right || bone == Bones.Arms.Left ? [.. Arm]
        : bone == Bones.Legs.Right || bone == Bones.Legs.Left ? [.. Leg]
        : [];
}
