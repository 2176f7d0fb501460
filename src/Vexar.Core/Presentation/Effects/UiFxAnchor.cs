namespace Vexar.Core.Presentation;

/// <summary>Where an effect in the interface stands over what it follows.</summary>
public static class UiFxAnchor
{
    /// <summary>
    /// Just before <paramref name="transform"/>, following it. Effects in the interface are sized in its own units, so
    /// the scale of what they follow must not shrink them.
    /// </summary>
    public static TransformTref Following(Transform transform) =>
        new(transform, AppConsts.UiFxOffset, default, Quaternion.Identity, default, Vector3.Zero, Vector3.One.Some());

    /// <summary>
    /// Following <paramref name="transform"/>, lifted toward the camera in front of it as a one-shot effect over a
    /// widget stands. The lift is in the interface's own units: its camera stands only a few units of the world before
    /// its canvases, and a lift of that size in the world would put the effect behind the camera, out of sight.
    /// </summary>
    public static TransformTref Lifted(Transform transform) =>
        new(
            transform,
            transform.VectorToWorld(AppConsts.UiFxLift),
            default,
            Quaternion.Identity,
            default,
            Vector3.Zero,
            Vector3.One.Some()
        );
}
