namespace Vexar.Core.Encounter;

/// <summary>The hex a pawn is casting, what it costs and how far the cast has come.</summary>
public readonly record struct HexCastStatValue(Option<HexInstanceRef> Subject)
{
    public static readonly HexCastStatValue NotCasting = new(Option<HexInstanceRef>.None);

    /// <summary>The phase of a cast.</summary>
    public enum State
    {
        None = 0,
        Priming = 1,
        Maintaining = 3,
    }

    public ImpulseCost Cost { get; init; } = ImpulseCost.Empty;
    public ImpulseCost ExtraUnspentCost { get; init; } = ImpulseCost.Empty;
    public float InterruptionDuringCast { get; init; }
    public float DifficultyClashCastSpeedMulti { get; init; } = 1;
    public State CurrentState { get; init; }
    public bool IsPendingAnimPayload { get; init; }
    public bool IsPerfectCast { get; init; }
    public bool IsCasting => CurrentState is State.Priming or State.Maintaining;

    // Written out because the compiled-ahead build compares an enum through its default comparer by boxing it, and a
    // pawn's cast is set to itself in every frame of a fight. The floats compare arithmetically, as a value record's
    // fields do, so that a NaN in one always reads as a change.
    public bool Equals(HexCastStatValue other) =>
        CurrentState == other.CurrentState
        && IsPendingAnimPayload == other.IsPendingAnimPayload
        && IsPerfectCast == other.IsPerfectCast
        && InterruptionDuringCast == other.InterruptionDuringCast
        && DifficultyClashCastSpeedMulti == other.DifficultyClashCastSpeedMulti
        && Subject.Equals(other.Subject)
        && Cost.Equals(other.Cost)
        && ExtraUnspentCost.Equals(other.ExtraUnspentCost);

    public override int GetHashCode() =>
        HashCode.Combine(
            Subject,
            Cost,
            ExtraUnspentCost,
            InterruptionDuringCast,
            DifficultyClashCastSpeedMulti,
            (int)CurrentState,
            IsPendingAnimPayload,
            IsPerfectCast
        );

    public override string ToString() => $"{Subject}, state: {CurrentState}";

    /// <summary>Announces a cast, with the hex's slot in its loadout.</summary>
    public readonly record struct CastStartSummary(IHex Hex, int Index);

    /// <summary>Tells how a cast ended.</summary>
    public readonly record struct CastEndSummary(
        IHex Hex,
        ImpulseCost Cost,
        bool DidFinishPrime,
        bool DidFinishMaintain,
        HexEndProtocol HexEndP
    )
    {
        public override string ToString() =>
            $"{Hex.LocalizedTitle.Now} {(DidFinishPrime ? "SUCCESS" : "FAIL")} cost: '{Cost}'";
    }
}
