namespace Vexar.Core.Presentation;

/// <summary>Circles the home position slowly. While it has no weight it waits in front of the local side.</summary>
public sealed class BoardOutcomeCamLayer(
    string label,
    int layer,
    CamDriverEncounterTouchSettings settings,
    IEncounterCamInfo eInfo,
    float initialScale
) : BoardCamLayer(label, layer, settings, eInfo, initialScale)
{
    public float RotYaw { get; set; }

    protected override void Apply(float tickScale, ref Vector3 pos, ref Quaternion rot)
    {
        RotYaw = LayerScale > 0 ? RotYaw - 3 * FrameTime.Delta : Quaternion.Facing(EInfo.LocalSideForward).Euler.Y;
        Approach(
            EInfo.BaseHomePos + Quaternion.FromEuler(0, RotYaw, 0) * new Vector3(0, 1, 5),
            EInfo.BaseHomePos + Vector3.Up * 0.3f,
            tickScale
        );
        Blend(ref pos, ref rot);
    }
}
