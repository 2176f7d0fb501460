namespace Vexar.Core.Presentation;

/// <summary>Shifts the camera along its own axes until it is ended.</summary>
public sealed class LocalOffsetCamLayer(string label, int layer, Camera cam, float initialScale, Vector3 offset)
    : CamLayerBase(label, layer, initialScale)
{
    public Vector3 Offset => offset;

    public override string ToString() => $"{GetType().Name} offset: {Offset}";

    protected override void Apply(float tickScale, ref Vector3 pos, ref Quaternion rot) =>
        pos = Vector3.Mix(pos, pos + cam.Transform.VectorToWorld(Offset), LayerScale);
}
