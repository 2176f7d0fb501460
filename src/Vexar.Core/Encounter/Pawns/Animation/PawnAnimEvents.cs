/*
 * Holds a set of animation events in one object, with the same names and payloads as those of
 * IPawnAnim. It has no logic of its own: whoever holds it has to invoke the events.
 */
namespace Vexar.Core.Encounter;

/// <summary>What a pawn's animator tells as it plays: the body's big moments and the stages of a cast.</summary>
public sealed class PawnAnimEvents
{
    /// <summary>
    /// The events have no setters, so a subscription stays with the same event object for as long
    /// as this one lives.
    /// </summary>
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
}
