using static Vexar.Core.Presentation.CamBoardTopLayerSettings;

namespace Vexar.Core.Presentation;

/// <summary>Stands at one weighted mix of the board's points and looks at another.</summary>
public class BoardFromTopCamLayer(
    string label,
    int layer,
    IEncounterWorld world,
    IEncounterCamInfo eInfo,
    CamDriverEncounterTouchSettings settings,
    CamBoardTopLayerSettings layerSettings,
    float initialScale
) : BoardCamLayer(label, layer, settings, eInfo, initialScale)
{
    /// <summary>Carried for whoever holds the layer; the view itself reads only its record.</summary>
    public IEncounterWorld World => world;

    public CamDriverEncounterTouchSettings Settings => DriverSettings;

    public CamBoardTopLayerSettings LayerSettings => layerSettings;

    protected override void Apply(float tickScale, ref Vector3 pos, ref Quaternion rot)
    {
        NoteLaneSide();
        var (s, info) = (layerSettings, EInfo);
        var home =
            Weigh(s.HomeLocalPawn, info.LocalPawn.Position)
            + WeighTurf(info.LocalTeam, s.HomeLocalTurfCenter, s.HomeLocalTurfFront);
        var look =
            Weigh(s.LookAtLocalPawnTarget, info.LocalPawnTarget.ValOr(null)?.Position)
            + Weigh(s.LookAtLocalPawn, info.LocalPawn.Position)
            + Weigh(s.LookAtAllPawnsCenter, info.AllPawnsBounds.Center)
            + Weigh(s.LookAtEnemyTeamCenter, info.EnemyTeamBounds.Center)
            + WeighTurf(info.LocalTeam, s.LookAtLocalTurfCenter, s.LookAtLocalTurfFront)
            + WeighTurf(info.EnemyTeam, s.LookAtEnemyTurfCenter, s.LookAtEnemyTurfFront);
        if (home.W <= 0)
            Log.Error($"{GetType().Name}::Tick cannot resolve home - total weightAggregate is {home.W} (<0)");
        else if (look.W <= 0)
            Log.Error($"{GetType().Name}::Tick cannot resolve look at - totalweightAggregate is {look.W} (<0)");
        else
        {
            Approach(
                home.AsVector3() / home.W + GetBsSpaceOffset(s.HomeBsSpaceOffset),
                look.AsVector3() / look.W + GetBsSpaceOffset(s.LookAtBsSpaceOffset),
                tickScale
            );
            Blend(ref pos, ref rot, info.Wobble);
            LayerScaleLerp.Tick(tickScale);
        }
    }

    // Its weight moves on after the pose, and stands still in a tick that finds nothing to look at.
    protected override bool AdvancesScaleItself => true;

    /// <summary>A point times its weight, with the weight in w, so that sums keep their total.</summary>
    private Vector4 Weigh(TargetWeight weight, Vector3? point) =>
        weight.IsRelevant && point is { } place
            ? new Vector4(place + GetBsSpaceOffset(weight.BsSpaceOffset), 1) * weight.RelativeWeight
            : Vector4.Zero;

    private Vector4 WeighTurf(EncounterTeam team, TargetWeight centre, TargetWeight front) =>
        EInfo.LocalChunk.Turf.TryGetOut(team, out var turf)
            ? Weigh(centre, EInfo.LocalChunk.ToWs(new() { Row = turf.CenterRow }))
                + Weigh(front, EInfo.LocalChunk.ToWs(new() { Row = turf.FrontRow }))
            : Vector4.Zero;
}
