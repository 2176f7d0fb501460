namespace Vexar.Core.Map;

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
