namespace Vexar.Core.App;

/// <summary>The kinds of feedback that several rules share.</summary>
public static class ImpulseFeedbackKeys
{
    public static readonly ImpulseFeedbackKey Death = new("death");
    public static readonly ImpulseFeedbackKey Damage = new(typeof(DamageImpulse));
    public static readonly ImpulseFeedbackKey Heal = new(typeof(HealImpulse));
}
