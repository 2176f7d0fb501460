namespace Vexar.Core.Map;

/// <summary>The 3D body of a tree, a rock or another prop.</summary>
public class EnvPropAnatomy : Behaviour;
