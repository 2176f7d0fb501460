namespace Vexar.Core.Content;

/// <summary>
/// Passes by chance, drawn from a seed: a pin seeds it with its own identifier, so it gets the same answer every time it
/// is asked, and a battle with its roll.
/// </summary>
[SerializationRequiresSpecifiedType]
public class RandomRollPrereq : IMapPinPrereq, IEncounterPrereq
{
    public float ChanceOfPass { get; set; } = 0.5f;

    public bool IsPrereqMet(int seed) => new Random(seed).Next(100) / 100f <= ChanceOfPass;

    // Rolled anew for each hit it is asked of.
    public EncounterPrereqEval IsPrereqMet(EncounterPrereqContext context) =>
        IsPrereqMet(context.Roll.Roll(0, 100)) ? EncounterPrereqEval.Pass : EncounterPrereqEval.Fail;

    // Seeded by the pin, so that it keeps its answer for as long as it stands.
    public MapPinPrereqEval IsPrereqMet(MapPinPrereqContext context) =>
        IsPrereqMet(context.PinModel.InstanceId.GetStableHash()) ? MapPinPrereqEval.Pass : MapPinPrereqEval.Fail;
}
