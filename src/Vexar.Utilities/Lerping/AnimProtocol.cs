namespace Vexar.Utilities;

/// <summary>Whether to animate to a new value or jump straight to it.</summary>
public enum AnimProtocol
{
    Do,

    /// <summary>Jump. The change and finish callbacks still run.</summary>
    Skip,
}
