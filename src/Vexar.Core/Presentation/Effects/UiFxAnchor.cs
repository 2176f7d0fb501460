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

    /// <summary>Just behind <paramref name="transform"/>, following it: under its words, over what lies further back.</summary>
    public static TransformTref Behind(Transform transform) =>
        new(transform, -AppConsts.UiFxOffset, default, Quaternion.Identity, default, Vector3.Zero, Vector3.One.Some());
}
