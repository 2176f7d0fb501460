namespace Vexar.Core.Map;

/// <summary>What a pin's prerequisite may look at.</summary>
public readonly record struct MapPinPrereqContext(ICharacter LocalCharacter, IMapWorld MapWorld, PinModel PinModel);

/// <summary>The answer of a pin's prerequisite.</summary>
public readonly record struct MapPinPrereqEval(bool IsPrereqMet)
{
    public static readonly MapPinPrereqEval Pass = new(true);
    public static readonly MapPinPrereqEval Fail = new(false);

    public override string ToString() => IsPrereqMet ? "Prereq Pass" : "Prereq Fail";
}

/// <summary>How each kind of pin prerequisite answers on the map.</summary>
public static class MapPinPrereqAnswers
{
    extension(IMapPinPrereq prereq)
    {
        public MapPinPrereqEval IsPrereqMet(MapPinPrereqContext context) =>
            prereq switch
            {
                // Seeded by the pin, so that it keeps its answer for as long as it stands.
                RandomRollPrereq roll => new(roll.IsPrereqMet(context.PinModel.InstanceId.GetStableHash())),
                ICharacterTestPrereq test => new(test.IsPrereqMet(context.LocalCharacter)),
                _ => Unanswered(prereq),
            };
    }

    /// <summary>A kind that nobody taught the map to answer must not hide the pin.</summary>
    private static MapPinPrereqEval Unanswered(IMapPinPrereq prereq)
    {
        Log.Error($"{nameof(MapPinPrereqAnswers)} has no answer for '{prereq.GetType().Name}'");
        return MapPinPrereqEval.Pass;
    }
}
