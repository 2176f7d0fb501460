namespace Vexar.Core.Presentation;

/// <summary>Moves the camera onto a reference.</summary>
public sealed class ShotHomeCamLayer(string label, int layer, float initialScale, Option<float> lifeTime, ITref home)
    : TimedCamLayer(label, layer, initialScale, lifeTime)
{
    public override string ToString() => $"{GetType().Name} {home} ({LayerScale})";

    protected override void Pose(ref Vector3 pos, ref Quaternion rot) =>
        pos = Vector3.Mix(pos, home.Position, LayerScale);
}
