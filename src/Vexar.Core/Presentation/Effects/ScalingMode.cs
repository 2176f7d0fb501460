namespace Vexar.Core.Presentation;

/// <summary>How a requested scale combines with a thing's own.</summary>
public enum ScalingMode
{
    Multiply,
    Add,
    Override,
    Ignore,
}
