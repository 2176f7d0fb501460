namespace Vexar.Core.Presentation;

/// <summary>Whether an effect plays in the world or among the interface.</summary>
public enum FxSpace
{
    World = 0,
    Ui = 1,
}
