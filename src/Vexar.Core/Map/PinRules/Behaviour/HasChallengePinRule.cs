/*
 * Changes the pin's challenge rating once, in the controller's constructor, by the signed amount
 * held in the model.
 */
namespace Vexar.Core.Map;

/// <summary>Adds to the pin's challenge rating.</summary>
public sealed class HasChallengeRuleModel : PinRuleModel
{
    public override int PinRulePriority => 60;

    public int ChallengeDelta { get; set; }
    public bool OnlyDeltaChallengeIfValuePreExists { get; set; }

    public override string ToString() =>
        $"{nameof(HasChallengeRuleModel)} {ChallengeDelta.ToStringWithSign()}"
        + (OnlyDeltaChallengeIfValuePreExists ? " (OnlyDeltaChallengeIfValuePreExists)" : "");
}

/// <inheritdoc cref="HasChallengeRuleModel"/>
[BoundToRuleModel(typeof(HasChallengeRuleModel))]
public sealed class HasChallengePinRule : PinRuleController<HasChallengeRuleModel>
{
    public HasChallengePinRule(IPinChassis chassis, HasChallengeRuleModel m)
        : base(chassis, m)
    {
        // With the flag set, a pin that has no challenge yet is left without one; with the flag
        // clear, a delta of 2 is added whether or not the pin had a challenge.
        if (chassis.Challenge.HasChallenge || !m.OnlyDeltaChallengeIfValuePreExists)
            chassis.Challenge.AddChallenge(m.ChallengeDelta);
    }
}
