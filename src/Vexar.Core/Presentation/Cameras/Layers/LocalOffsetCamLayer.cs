namespace Vexar.Core.Presentation;

/// <summary>Shifts the camera along its own axes until it is ended, whatever its lifetime says.</summary>
public class LocalOffsetCamLayer(
    string label,
    int layer,
    Camera cam,
    float initialScale,
    Option<float> lifeTime,
    Vector3 offset
) : CamLayerBase(label, layer, initialScale)
{
    public Camera Cam => cam;

    public Vector3 Offset => offset;

    public Option<float> LifeTime => lifeTime;

    public float ElapsedTime { get; private set; }

    public override string ToString() => $"{GetType().Name} offset: {Offset}";

    protected override void Apply(float tickScale, ref Vector3 pos, ref Quaternion rot)
    {
        ElapsedTime += tickScale;
        if (LayerScale <= 0)
            return;
        pos = Vector3.Mix(pos, pos + Cam.Transform.VectorToWorld(Offset), LayerScale);
    }
}
