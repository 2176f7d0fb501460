namespace Vexar.Core.Presentation;

/// <summary>A layer that stands at a smoothed point and looks at another.</summary>
public abstract class BoardCamLayer(
    string label,
    int layer,
    CamDriverEncounterTouchSettings settings,
    IEncounterCamInfo eInfo,
    float initialScale
) : CamLayerBase(label, layer, initialScale)
{
    public CamDriverEncounterTouchSettings DriverSettings => settings;
    public IEncounterCamInfo EInfo => eInfo;
    public Vector3 Home { get; set; }
    public Vector3 LookAt { get; set; }

    /// <summary>The side of the board that the local pawn was last seen on.</summary>
    public float LastLaneSign { get; protected set; }

    protected void NoteLaneSide()
    {
        if (EInfo.LocalPawnBs.Lane != 0)
            LastLaneSign = Math.Sign(EInfo.LocalPawnBs.Lane);
    }

    protected Vector3 Mirrored(Vector3 offset) => offset with { X = offset.X * LastLaneSign };

    protected Vector3 GetBsSpaceOffset(Vector3 offset) =>
        EInfo.LocalChunk.TransformDirection(Mirrored(offset), EInfo.LocalPawnFace);

    protected void Approach(Vector3 home, Vector3 lookAt, float tickScale)
    {
        Home = Vector3.Mix(Home, home, DriverSettings.Speed * tickScale * Haste(Vector3.Distance(Home, home)));
        LookAt = Vector3.Mix(
            LookAt,
            lookAt,
            DriverSettings.Speed * tickScale * Haste(Vector3.Distance(LookAt, lookAt))
        );
    }

    /// <summary>The factor on the speed for a distance that is still to go.</summary>
    protected virtual float Haste(float distance) => 1;

    protected void Blend(ref Vector3 pos, ref Quaternion rot, Vector3 wobble = default)
    {
        pos = Vector3.Mix(pos, Home + wobble, LayerScale);
        rot = Quaternion.Mix(rot, Quaternion.Facing(LookAt - Home), LayerScale);
    }
}
