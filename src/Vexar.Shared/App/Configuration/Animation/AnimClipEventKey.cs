namespace Vexar.Core.App;

/// <summary>The name of an event in an animation clip.</summary>
public readonly record struct AnimClipEventKey(string Name);
