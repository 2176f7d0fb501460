namespace Vexar.Utilities;

/// <summary>The outcome of baking one field.</summary>
public enum BakeResult
{
    Success = 0,
    Failure = 1,
}
