namespace Vexar.Core.Presentation;

/// <summary>Circles the home position slowly. While it has no weight it waits in front of the local side.</summary>
public class BoardOutcomeCamLayer(
    string label,
    int layer,
    CamDriverEncounterTouchSettings settings,
    IEncounterCamInfo eInfo,
    float initialScale
) : BoardCamLayer(label, layer, settings, eInfo, initialScale)
{
    public float RotYaw { get; set; }

    private float HeadingOfLocalSide => Quaternion.Facing(EInfo.LocalSideForward).Euler.Y;

    /// <summary>Heard on each change of the weight while it fades: at none, the orbit goes back before the local side.</summary>
    public void OnScaleLerpFinished(float newScale)
    {
        if (newScale <= 0)
            RotYaw = HeadingOfLocalSide;
    }

    protected override LerpHandler<float> MakeScaleLerp(float initialScale) =>
        new(Maths.Mix, OnScaleLerpFinished, initialScale, false);

    protected override void Apply(float tickScale, ref Vector3 pos, ref Quaternion rot)
    {
        // A layer made at no weight has had no fade to send it back, so it waits before the local side too.
        RotYaw = LayerScale > 0 ? RotYaw - 3 * FrameTime.Delta : HeadingOfLocalSide;
        Approach(
            EInfo.BaseHomePos + Quaternion.FromEuler(0, RotYaw, 0) * new Vector3(0, 1, 5),
            EInfo.BaseHomePos + Vector3.Up * 0.3f,
            tickScale
        );
        Blend(ref pos, ref rot);
    }
}
