namespace Vexar.Core.Map;

/// <summary>A condition on showing a pin. Content and the server hold these; the game asks them on the map.</summary>
[SerializationRequiresSpecifiedType]
public interface IMapPinPrereq
{
    MapPinPrereqEval IsPrereqMet(MapPinPrereqContext context);
}

/// <summary>
/// The map world, as a pin's prerequisite is given it. The game's map world is one; the server, which has no map, never
/// asks a pin's prerequisites.
/// </summary>
public interface IMapWorldKind;

/// <summary>What a pin's prerequisite may look at.</summary>
public readonly record struct MapPinPrereqContext(
    ICharacterFacts LocalCharacter,
    IMapWorldKind MapWorld,
    PinModel PinModel
);

/// <summary>The answer of a pin's prerequisite.</summary>
public readonly record struct MapPinPrereqEval(bool IsPrereqMet)
{
    public static readonly MapPinPrereqEval Pass = new(true);
    public static readonly MapPinPrereqEval Fail = new(false);

    public override string ToString() => IsPrereqMet ? "Prereq Pass" : "Prereq Fail";
}
