namespace Vexar.Core.Content;

/// <summary>Something with an upgrade level.</summary>
public interface IHasLevel
{
    int Level { get; }
}
