namespace Vexar.Core.Content;

/// <summary>Passes by chance. A pin gets the same answer every time it is asked.</summary>
public sealed class RandomRollPrereq : IMapPinPrereq, IEncounterPrereq
{
    public float ChanceOfPass { get; set; } = 0.5f;

    public bool IsPrereqMet(int seed) => new Random(seed).Next(100) / 100f <= ChanceOfPass;

    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) =>
        new(IsPrereqMet(context.Roll.Roll(0, 100)));

    public MapPinPrereqEval IsPrereqMet(MapPinPrereqContext context) =>
        new(IsPrereqMet(context.PinModel.InstanceId.GetStableHash()));
}
