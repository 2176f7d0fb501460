namespace Vexar.Core.Presentation;

/// <summary>Shakes the position and the rotation along sine waves.</summary>
public class ScreenshakeCamLayer(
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
    public ITref LocalSpace => localSpace;

    public Vector3 LsPosShakeScale => lsPosShakeScale;

    public float LsPosShakeFrequency => lsPosShakeFrequency;

    public Vector3 WsPosShakeScale => wsPosShakeScale;

    public float WsPosShakeFrequency => wsPosShakeFrequency;

    /// <summary>In degrees.</summary>
    public Vector3 EulerRotShakeScale => eulerRotShakeScale;

    public float EulerRotShakeFrequency => eulerRotShakeFrequency;

    public override string ToString() => $"{GetType().Name} ({LayerScale})";

    protected override void Pose(ref Vector3 pos, ref Quaternion rot)
    {
        var localShake = LocalSpace.TransformVector(LsPosShakeScale) * Wave(LsPosShakeFrequency);
        var worldShake = WsPosShakeScale * Wave(WsPosShakeFrequency);
        var turn = EulerRotShakeScale * Wave(EulerRotShakeFrequency);
        _hasInitializedShot = true;
        // The scale is not held to 0..1 here, so a layer can shake harder than its waves.
        pos += (localShake + worldShake) * LayerScale;
        var shaken = rot.Euler + turn;
        rot = Quaternion.Mix(rot, Quaternion.FromEuler(shaken.X, shaken.Y, shaken.Z), LayerScale);
    }

    private static float Wave(float frequency) => MathF.Sin(FrameTime.Now * frequency);
}
