namespace Vexar.Core.Presentation;

/// <summary>How one camera's position follows another's.</summary>
public enum PosMatchMode
{
    None,
    WorldYOnly,
    WorldPos,
    WorldPosRelative,
}
