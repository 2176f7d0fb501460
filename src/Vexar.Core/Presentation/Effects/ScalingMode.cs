namespace Vexar.Core.Presentation;

/// <summary>How a requested scale combines with a thing's own.</summary>
public enum ScalingMode
{
    Multiply = 0,
    Add = 1,
    Override = 2,
    Ignore = 3,
}
