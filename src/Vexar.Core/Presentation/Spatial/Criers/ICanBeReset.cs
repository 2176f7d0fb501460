namespace Vexar.Core.Presentation;

/// <summary>Something that can silently drop what it is doing.</summary>
public interface ICanBeReset
{
    void Reset();
}
