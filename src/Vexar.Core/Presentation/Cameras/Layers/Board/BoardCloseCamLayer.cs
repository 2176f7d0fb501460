namespace Vexar.Core.Presentation;

/// <summary>Looks from close by at the enemies, backing away as they spread out.</summary>
public class BoardCloseCamLayer : BoardCamLayer
{
    public BoardCloseCamLayer(
        string label,
        int layer,
        IEncounterWorld world,
        IEncounterCamInfo eInfo,
        CamDriverEncounterTouchSettings driverSettings,
        CamBoardCloseLayerSettings layerSettings,
        float initialScale
    )
        : base(label, layer, driverSettings, eInfo, initialScale) =>
        (World, LayerSettings, LastLaneSign) = (world, layerSettings, -1);

    /// <summary>Carried for whoever holds the layer; the view itself reads only its record.</summary>
    public IEncounterWorld World { get; }

    public CamBoardCloseLayerSettings LayerSettings { get; }

    protected override float Haste(float distance) => MathF.Max(1, distance);

    protected override void Apply(float tickScale, ref Vector3 pos, ref Quaternion rot)
    {
        NoteLaneSide();
        var (tuning, enemies, target) = (LayerSettings, EInfo.EnemyTeamBounds, EInfo.LocalPawnTarget.ValOr(null));
        var span = MathF.Max(enemies.Size.X, enemies.Size.Z);
        var centre = Vector3.Mix(
            enemies.Center,
            target?.Position ?? enemies.Center,
            tuning.LookAtLocalPawnTargetWeight
        );
        var ahead = EInfo.LocalChunk.ToWs(EInfo.LocalPawnBs with { Row = EInfo.LocalPawnBs.Row + 5 });
        var look = Vector3.Mix(centre, ahead, tuning.LookAtEnemyTeamTargetWeight);
        var back = (EInfo.BaseHomePos - look).Flat();
        var yaw = Quaternion.Facing(back);

        var home =
            EInfo.BaseHomePos
            + back.Normalized * (tuning.FlatHomeToLookBaseScale + span * tuning.FlatHomeToLookMulti)
            + yaw * Mirrored(tuning.HomeBsSpaceOffset)
            + tuning.HomeStaticOffset
            + enemies.Size.Y * GetBsSpaceOffset(tuning.TargetBoundsHeightOffset)
            + span * GetBsSpaceOffset(tuning.TargetBoundsFlatMagMulti);
        look += yaw * Mirrored(tuning.LookAtBsSpaceOffset) + tuning.LookAtStaticOffset;
        if (target is not null && CastOf(target) is { } hex)
            look = Vector3.Mix(
                look,
                target.Anatomy.PrimaryDeliveryOriginPosition,
                0.5f + 0.5f * hex.CastTime.CastProgress
            );

        Approach(home, look, tickScale);
        Blend(ref pos, ref rot, EInfo.Wobble);
    }

    private static IHex? CastOf(IPawnChassis pawn) =>
        pawn.Stats.Get(RuntimeStat.HexCast, out var cast)
        && cast.IsCasting
        && cast.Subject.HasValOut(out var subject)
        && pawn.Stats.Get(subject.LoadoutKey, out var loadout)
            ? loadout.TryGetHex(subject).ValOr(null)
            : null;
}
