namespace Vexar.Core.Presentation;

/// <summary>Aims the camera from wherever the earlier layers put it.</summary>
public sealed class ShotLookAtCamLayer(
    string label,
    int layer,
    float initialScale,
    Option<float> lifeTime,
    ITref lookAt
) : TimedCamLayer(label, layer, initialScale, lifeTime)
{
    public override string ToString() => $"{GetType().Name} X -> {lookAt} ({LayerScale})";

    protected override void Pose(ref Vector3 pos, ref Quaternion rot) =>
        rot = Quaternion.Mix(rot, Quaternion.Facing(lookAt.Position - pos), LayerScale);
}
