namespace Vexar.Core.Presentation;

/// <summary>Eases to a view over the shoulder while the local pawn casts. Its strength is its own, not the layer's weight.</summary>
public class HexAimCamLayer(
    string label,
    int layer,
    IEncounterCamInfo eInfo,
    CamHexAimSettings settings,
    float initialScale
) : ICamLayer, IDisposable
{
    // The aim stands where the layers before it put the camera and turns it to the target, so that the board stays in
    // the picture whatever the hex aims at, or if it aims at nothing.
    private const CastingCameraTargetType OriginKind = CastingCameraTargetType.None;
    private const CastingCameraTargetType AimToKind = CastingCameraTargetType.SenderTarget;

    private readonly LerpHandler<float> _layerScaleLerp = CamLayerSteps.NewScaleLerp(initialScale);
    private bool _isFinished;

    public IEncounterCamInfo EInfo => eInfo;
    public CamHexAimSettings Settings => settings;

    /// <summary>How far the camera is in the aiming pose, from 0 to 1.</summary>
    public float AimScale { get; set; }

    /// <summary>The smoothed aiming position.</summary>
    public Vector3 AimPos { get; set; }

    /// <summary>The smoothed aiming rotation. It starts all zero, which the first blend takes straight to its goal.</summary>
    public Quaternion AimRot { get; set; }

    public override string ToString() => $"{GetType().Name} '{Label}' ({LayerScale})";

    public virtual string Label => label;
    public virtual bool IsFinished => _isFinished;
    public virtual LerpHandler<float> LayerScaleLerp => _layerScaleLerp;
    public virtual float LayerScale => _layerScaleLerp.Current;
    public virtual int Priority => layer;

    /// <summary>Where a part of the local player's cast stands in the world, if it has a place.</summary>
    public Option<Vector3> GetPosForTarget(CastingCameraTargetType type) =>
        (type, eInfo.LocalPawnCast.ValOr(null)?.Aim) switch
        {
            (CastingCameraTargetType.AimOrigin, { IsOriginValid: true } aim) => aim.OriginT.Position.Some(),
            (CastingCameraTargetType.AimTo, { IsTargetValid: true } aim) => aim.TargetT.Position.Some(),
            (CastingCameraTargetType.Sender, _) => eInfo.LocalPawn.Anatomy.CenterOfMass.Position.Some(),
            (CastingCameraTargetType.SenderTarget, _) when eInfo.LocalPawnTarget.HasValOut(out var target) =>
                target.Anatomy.CenterOfMass.Position.Some(),
            _ => Option<Vector3>.None,
        };

    // The layer's weight moves on but takes no part in the blend: the aim's own strength does.
    public virtual void Tick(float tickScale, ref Vector3 pos, ref Quaternion rot, ref float fov)
    {
        _layerScaleLerp.Tick(tickScale);
        var s = settings;
        var (startAim, endAim) = Rates(s.StartAimLerpSpeed, s.EndAimLerpSpeed, s.UseTickScaleAdjustedAimLerpSpeed);
        var (startPos, endPos) = Rates(s.StartPosLerpSpeed, s.EndPosLerpSpeed, s.UseTickScaleAdjustedPosLerpSpeed);
        var (startRot, endRot) = Rates(s.StartRotLerpSpeed, s.EndRotLerpSpeed, s.UseTickScaleAdjustedRotLerpSpeed);

        if (eInfo.LocalPawnCast.HasVal)
        {
            var origin = GetPosForTarget(OriginKind) | pos;
            var (aimRot, aimSpeed) = GetPosForTarget(AimToKind).HasValOut(out var aimTo)
                ? (Quaternion.Facing(aimTo - origin), startAim)
                : (rot, endAim);
            var x = s.UseLaneSignWithOffset && eInfo.LocalPawnBs.Lane < 0 ? -s.LocalOffset.X : s.LocalOffset.X;
            AimScale += Maths.Clamp01(aimSpeed) * (1 - AimScale);
            AimPos = Vector3.Mix(AimPos, origin + aimRot * new Vector3(x, s.LocalOffset.Y, s.LocalOffset.Z), startPos);
            AimRot = Quaternion.Mix(AimRot, aimRot, startRot);
        }
        else
        {
            AimScale = Maths.Mix(AimScale, 0, endAim);
            AimPos = Vector3.Mix(AimPos, pos, endPos);
            AimRot = Quaternion.Mix(AimRot, rot, endRot);
        }

        pos = Vector3.Mix(pos, AimPos, AimScale);
        rot = Quaternion.Mix(rot, AimRot, AimScale);

        (float Start, float End) Rates(float start, float end, bool perTick) =>
            perTick ? (start * tickScale, end * tickScale) : (start, end);
    }

    public virtual void End() => _isFinished = true;

    /// <summary>For the owner that drops the layer; it holds nothing of its own to let go of.</summary>
    public virtual void Dispose() { }
}
