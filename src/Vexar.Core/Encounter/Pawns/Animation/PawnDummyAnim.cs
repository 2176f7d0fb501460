namespace Vexar.Core.Encounter;

/// <summary>The animator of a pawn without a body.</summary>
public sealed class PawnDummyAnim : PropDummyAnim, IPawnAnim
{
    public static new readonly PawnDummyAnim Empty = new();

    // As with the prop's stand-in's events, each listener is handed events of its own.
    public PawnAnimEvents Events => new();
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
