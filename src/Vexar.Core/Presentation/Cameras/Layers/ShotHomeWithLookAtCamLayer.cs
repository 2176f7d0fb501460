namespace Vexar.Core.Presentation;

/// <summary>Moves the camera onto one reference and aims it at another.</summary>
public sealed class ShotHomeWithLookAtCamLayer(
    string label,
    int layer,
    float initialScale,
    Option<float> lifeTime,
    ITref home,
    ITref lookAt
) : TimedCamLayer(label, layer, initialScale, lifeTime)
{
    public override string ToString() => $"{GetType().Name} {home} -> {lookAt} ({LayerScale})";

    protected override void Pose(ref Vector3 pos, ref Quaternion rot)
    {
        pos = Vector3.Mix(pos, home.Position, LayerScale);
        rot = Quaternion.Mix(rot, Quaternion.Facing(lookAt.Position - home.Position), LayerScale);
    }
}
