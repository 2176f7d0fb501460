namespace Vexar.Core.Presentation;

/// <summary>Shakes the position and the rotation along sine waves.</summary>
public sealed class ScreenshakeCamLayer(
    string label,
    int layer,
    ITref localSpace,
    float initialScale,
    Option<float> lifeTime,
    Vector3 lsPosShakeScale,
    float lsPosShakeFrequency,
    Vector3 wsPosShakeScale,
    float wsPosShakeFrequency,
    Vector3 eulerRotShakeScale,
    float eulerRotShakeFrequency
) : TimedCamLayer(label, layer, initialScale, lifeTime)
{
    protected override void Pose(ref Vector3 pos, ref Quaternion rot)
    {
        pos +=
            (
                localSpace.TransformVector(lsPosShakeScale) * Wave(lsPosShakeFrequency)
                + wsPosShakeScale * Wave(wsPosShakeFrequency)
            ) * LayerScale;
        var shaken = rot.Euler + eulerRotShakeScale * Wave(eulerRotShakeFrequency);
        rot = Quaternion.Mix(rot, Quaternion.FromEuler(shaken.X, shaken.Y, shaken.Z), LayerScale);
    }

    private static float Wave(float frequency) => MathF.Sin(FrameTime.Now * frequency);
}
