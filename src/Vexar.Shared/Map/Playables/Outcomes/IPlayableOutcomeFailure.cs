namespace Vexar.Core.Map;

/// <summary>Says whether a bundle may be applied.</summary>
[SerializationRequiresSpecifiedType]
public abstract class IPlayableOutcomeFailure;

/// <summary>The bundle may be applied.</summary>
public sealed class NoOutcomeFailure : IPlayableOutcomeFailure;

/// <summary>The playable is cooling down.</summary>
public sealed class CooldownOutcomeFailure : IPlayableOutcomeFailure
{
    public int RemainingTime { get; set; }
}

/// <summary>The playable was used as often as it may be.</summary>
public sealed class MaximumInteractionOutcomeFailure : IPlayableOutcomeFailure;

/// <summary>The playable has nothing left to give.</summary>
public sealed class OutOfRewardsOutcomeFailure : IPlayableOutcomeFailure;
