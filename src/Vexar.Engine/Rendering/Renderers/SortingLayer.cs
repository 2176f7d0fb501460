namespace Vexar.Engine;

/// <summary>The coarsest order of see-through draws: later layers cover earlier ones.</summary>
public enum SortingLayer
{
    Default,
    Ui,
}
