namespace Vexar.Core.Map;

/// <summary>A condition on showing a pin.</summary>
[SerializationRequiresSpecifiedType]
public interface IMapPinPrereq
{
    MapPinPrereqEval IsPrereqMet(MapPinPrereqContext context);
}

/// <summary>What a pin's prerequisite may look at.</summary>
public readonly record struct MapPinPrereqContext(ICharacter LocalCharacter, IMapWorld MapWorld, PinModel PinModel);

/// <summary>The answer of a pin's prerequisite.</summary>
public readonly record struct MapPinPrereqEval(bool IsPrereqMet)
{
    public static readonly MapPinPrereqEval Pass = new(true);
    public static readonly MapPinPrereqEval Fail = new(false);

    public override string ToString() => IsPrereqMet ? "Prereq Pass" : "Prereq Fail";
}
