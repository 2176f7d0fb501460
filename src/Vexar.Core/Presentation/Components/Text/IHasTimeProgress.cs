namespace Vexar.Core.Presentation;

/// <summary>Something with a running time to show.</summary>
public interface IHasTimeProgress
{
    TimeSpan TimeProgress { get; }
}
