namespace Vexar.Core.Encounter;

/// <summary>The animator of a pawn without a body.</summary>
public sealed class PawnDummyAnim : PropDummyAnim, IPawnAnim
{
    public static new readonly PawnDummyAnim Empty = new();

    public SubEvent OnDeath { get; } = new();
    public SubEvent OnSpawn { get; } = new();
    public SubEvent OnReactLight { get; } = new();
    public SubEvent OnReactHeavy { get; } = new();
    public SubEvent OnResurrect { get; } = new();
    public SubEvent<HexAnimParams> OnPrimeIntro { get; } = new();
    public SubEvent<HexAnimParams> OnPrimeLoopStart { get; } = new();
    public SubEvent<HexAnimParams> OnPrimeLoopStop { get; } = new();
    public SubEvent<HexAnimParams> OnPrimeOutro { get; } = new();
    public SubEvent<HexAnimParams> OnPrimeOutroFail { get; } = new();
    public SubEvent<HexAnimParams> OnMaintainIntro { get; } = new();
    public SubEvent<HexAnimParams> OnMaintainLoopStart { get; } = new();
    public SubEvent<HexAnimParams> OnMaintainLoopStop { get; } = new();
    public SubEvent<HexAnimParams> OnMaintainOutro { get; } = new();
    public SubEvent<HexAnimParams> OnMaintainOutroFail { get; } = new();
    public Option<PawnHexCrierAnimSmb> CurrentHexSmb => default;

    public void DoSpawn() { }

    public void DoDeath() { }

    public void DoResurrect() { }

    public void DoHitReactLight() { }

    public void DoHitReactHeavy() { }

    public void DoPrimeIntro(HexAnimationType type, int index, bool isInstantCast = false) { }

    public void DoPrimeOutro(bool isMaintaining, bool wasCastSuccess) { }

    public void DoMaintainIntro() { }

    public void DoMaintainOutro(bool wasCastSuccess) { }

    public void DoMoveBegin() { }

    public void DoMoveEnd() { }

    public void Set(AnimTrigKey key, bool doEvenIfDead) { }
}
