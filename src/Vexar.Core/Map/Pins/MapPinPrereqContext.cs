namespace Vexar.Core.Map;

/// <summary>What a pin's prerequisite may look at.</summary>
public readonly record struct MapPinPrereqContext(ICharacter LocalCharacter, IMapWorld MapWorld, PinModel PinModel);
