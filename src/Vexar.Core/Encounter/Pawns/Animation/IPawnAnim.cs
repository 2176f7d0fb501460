namespace Vexar.Core.Encounter;

/// <summary>Plays a pawn's animations, and reports the stages of a cast as the animator reaches them.</summary>
public interface IPawnAnim : IPropAnim
{
    PawnAnimEvents Events { get; }

    /// <summary>The casting state entered last.</summary>
    Option<PawnHexCrierAnimSmb> CurrentHexSmb { get; }

    void DoSpawn();
    void DoDeath();
    void DoResurrect();
    void DoHitReactLight();
    void DoHitReactHeavy();
    void DoPrimeIntro(HexAnimationType type, int index, bool isInstantCast = false);
    void DoPrimeOutro(bool isMaintaining, bool wasCastSuccess);
    void DoMaintainIntro();
    void DoMaintainOutro(bool wasCastSuccess);
    void DoMoveBegin();
    void DoMoveEnd();
    void Set(AnimTrigKey key, bool doEvenIfDead);
}
