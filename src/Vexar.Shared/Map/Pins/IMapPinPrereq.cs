namespace Vexar.Core.Map;

/// <summary>
/// A condition on showing a pin. Content and the server hold these; the game answers them against the map
/// (<c>MapPinPrereqAnswers</c>), since what a pin's prerequisite may look at includes the map itself.
/// </summary>
[SerializationRequiresSpecifiedType]
public interface IMapPinPrereq;
