/*
 * Offers the events of IAnimEventCrier as real objects that nothing in this class invokes, so
 * callers can subscribe without a null check and simply hear nothing.
 */
namespace Vexar.Core.Encounter;

/// <summary>Announces nothing.</summary>
public sealed class DummyAnimEventCrier : IAnimEventCrier
{
    public SubEvent OnPrimePayload { get; } = new();
    public SubEvent OnPrimeIntroInit { get; } = new();
    public SubEvent OnPrimeOutroExit { get; } = new();
    public SubEvent<AnimPrimePunctuation> OnPrimePunctuation { get; } = new();
    public SubEvent<AnimMaintainPunctuation> OnMaintainPunctuation { get; } = new();
    public SubEvent<AnimFootstep> OnFootstep { get; } = new();
    public SubEvent<UniqueAnimEvent> OnUniqueAnimEvent { get; } = new();
}
