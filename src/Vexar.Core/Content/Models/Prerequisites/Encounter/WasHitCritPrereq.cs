namespace Vexar.Core.Content;

/// <summary>The hit is a critical one.</summary>
[SerializationRequiresSpecifiedType]
public sealed class WasHitCritPrereq : IHitPrereq
{
    public bool Invert { get; set; }

    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) =>
        new(context.Hit is { HasVal: true, Val.Crit.IsCrit: true } != Invert);

    public override string ToString() => $"{GetType().Name} invert: {Invert}";
}
