namespace Vexar.Engine;

/// <summary>What a camera does with the picture that earlier cameras left.</summary>
public enum ClearMode
{
    /// <summary>Replaces it by the sky, or by the background colour when there is no sky.</summary>
    Sky,
    Color,

    /// <summary>Keeps it, and draws in front of it.</summary>
    Depth,
    Nothing,
}
