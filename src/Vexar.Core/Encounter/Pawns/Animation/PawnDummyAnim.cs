namespace Vexar.Core.Encounter;

/// <summary>The animator of a pawn without a body.</summary>
public sealed class PawnDummyAnim : PropDummyAnim, IPawnAnim
{
    public static new readonly PawnDummyAnim Empty = new();

    // As with the prop's stand-in's events, each listener is handed events of its own: the one shared stand-in would
    // otherwise hold every listener of every bodiless pawn for good.
    public SubEvent OnDeath => new();
    public SubEvent OnSpawn => new();
    public SubEvent OnReactLight => new();
    public SubEvent OnReactHeavy => new();
    public SubEvent OnResurrect => new();
    public SubEvent<HexAnimParams> OnPrimeIntro => new();
    public SubEvent<HexAnimParams> OnPrimeLoopStart => new();
    public SubEvent<HexAnimParams> OnPrimeLoopStop => new();
    public SubEvent<HexAnimParams> OnPrimeOutro => new();
    public SubEvent<HexAnimParams> OnPrimeOutroFail => new();
    public SubEvent<HexAnimParams> OnMaintainIntro => new();
    public SubEvent<HexAnimParams> OnMaintainLoopStart => new();
    public SubEvent<HexAnimParams> OnMaintainLoopStop => new();
    public SubEvent<HexAnimParams> OnMaintainOutro => new();
    public SubEvent<HexAnimParams> OnMaintainOutroFail => new();
    public Option<PawnHexCrierAnimSmb> CurrentHexSmb => default;

    public void DoSpawn() { }

    public void DoDeath() { }

    public void DoResurrect() { }

    public void DoHitReactLight() { }

    public void DoHitReactHeavy() { }

    public void DoPrimeIntro(HexAnimationType type, int index) { }

    public void DoPrimeIntro(HexAnimationType type, int index, bool isInstantCast) { }

    public void DoPrimeOutro(bool isMaintaining, bool wasCastSuccess) { }

    public void DoMaintainIntro() { }

    public void DoMaintainOutro(bool wasCastSuccess) { }

    public void DoMoveBegin() { }

    public void DoMoveEnd() { }

    public void Set(AnimTrigKey key, bool doEvenIfDead) { }
}
