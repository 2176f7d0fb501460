namespace Vexar.Utilities;

/// <summary>What the nodes of every kind of pipe have in common.</summary>
public interface IPipeStage
{
    /// <summary>Names the node in logs.</summary>
    string Label { get; }

    /// <summary>Lower runs earlier.</summary>
    int Priority { get; }
}
