namespace Vexar.Core.Presentation;

/// <summary>Whether a rotation is meant in the world or relative to the object's parent.</summary>
public enum Space
{
    World,
    Self,
}
