/*
 * Sets out what a pawn's body can be told to play and what it reports back, on top of IPropAnim. A
 * cast starts with DoPrimeIntro; DoPrimeOutro then ends it or turns it into a maintained one,
 * which DoMaintainOutro ends. In PawnCommonAnim the cast events follow the animator's states, so
 * they come when a state is entered or left and not from the Do call itself.
 */
namespace Vexar.Core.Encounter;

/// <summary>Plays a pawn's animations, and reports the stages of a cast as the animator reaches them.</summary>
public interface IPawnAnim : IPropAnim
{
    SubEvent OnDeath { get; }
    SubEvent OnSpawn { get; }
    SubEvent OnReactLight { get; }
    SubEvent OnReactHeavy { get; }
    SubEvent OnResurrect { get; }
    SubEvent<HexAnimParams> OnPrimeIntro { get; }
    SubEvent<HexAnimParams> OnPrimeLoopStart { get; }
    SubEvent<HexAnimParams> OnPrimeLoopStop { get; }
    SubEvent<HexAnimParams> OnPrimeOutro { get; }
    SubEvent<HexAnimParams> OnPrimeOutroFail { get; }
    SubEvent<HexAnimParams> OnMaintainIntro { get; }
    SubEvent<HexAnimParams> OnMaintainLoopStart { get; }
    SubEvent<HexAnimParams> OnMaintainLoopStop { get; }
    SubEvent<HexAnimParams> OnMaintainOutro { get; }
    SubEvent<HexAnimParams> OnMaintainOutroFail { get; }

    /// <summary>The casting state entered last.</summary>
    Option<PawnHexCrierAnimSmb> CurrentHexSmb { get; }

    void DoSpawn();
    void DoDeath();
    void DoResurrect();
    void DoHitReactLight();
    void DoHitReactHeavy();
    void DoPrimeIntro(HexAnimationType type, int index);
    void DoPrimeIntro(HexAnimationType type, int index, bool isInstantCast);
    /// <summary>
    /// In PawnCommonAnim, wasCastSuccess has no effect when isMaintaining is true, as the cast has
    /// no result yet.
    /// </summary>
    void DoPrimeOutro(bool isMaintaining, bool wasCastSuccess);
    void DoMaintainIntro();
    void DoMaintainOutro(bool wasCastSuccess);
    void DoMoveBegin();
    void DoMoveEnd();
    /// <summary>
    /// With doEvenIfDead false, PawnCommonAnim drops the trigger if the pawn is dead.
    /// </summary>
    void Set(AnimTrigKey key, bool doEvenIfDead);
}
