namespace Vexar.Core.Presentation;

/// <summary>One of the four dye channels of a mesh.</summary>
public enum DyeColorTarget
{
    RChannel = 0,
    GChannel = 1,
    BChannel = 2,
    AChannel = 3,
}
