namespace Vexar.Core.Presentation;

/// <summary>An effect that plays once.</summary>
public class ImpulseFx : Behaviour;
