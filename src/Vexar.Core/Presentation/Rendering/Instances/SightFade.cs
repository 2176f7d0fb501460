namespace Vexar.Core.Presentation;

/// <summary>
/// Fades a renderer that stands between a camera and what it looks at, and brings it back once it stands aside, so
/// that a tree or a creature in the way goes and returns gently rather than at once.
/// </summary>
public static class SightFade
{
    public static readonly int SightAlphaId = ShaderProperty.Id("_SightAlpha");

    /// <summary>How long a fade takes, either way.</summary>
    public const float Time = 0.3f;

    private static readonly ILerp Fade = new LinLerp(Time);

    // A glide short enough to count as a jump, since only glides of a further value reach the renderer.
    private static readonly ILerp AtOnce = new LinLerp(0.0001f);

    /// <summary>Starts the block's renderer fading out of the picture, or back into it, from where it stands now.</summary>
    public static void Set(InstanceBlock block, bool isAside) => Lerp(block).Set(isAside ? 0 : 1, Fade.Some());

    /// <summary>Shows the block's renderer whole again by the next frame, without a fade.</summary>
    public static void Restore(InstanceBlock block) => Lerp(block).Set(1, AtOnce.Some());

    /// <summary>Takes the block's renderer out of the picture by the next frame, without a fade.</summary>
    public static void PutAside(InstanceBlock block) => Lerp(block).Set(0, AtOnce.Some());

    /// <summary>How much of the block's renderer shows, from 0 to 1.</summary>
    public static float Shown(InstanceBlock block) => Lerp(block) is LerpHandler<float> lerp ? lerp.Current : 1;

    private static ILerpHandler<float> Lerp(InstanceBlock block) => block.GetLerp(SightAlphaId, 1);
}
