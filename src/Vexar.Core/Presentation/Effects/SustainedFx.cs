namespace Vexar.Core.Presentation;

/// <summary>An effect that lasts until it is stopped.</summary>
public class SustainedFx : Behaviour;
