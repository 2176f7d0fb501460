namespace Vexar.Core.Encounter;

/// <summary>The root of a loaded level.</summary>
public class LevelAnatomy : Behaviour;
