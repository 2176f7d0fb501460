namespace Vexar.Core.Ui;

/// <summary>What the developer's performance view shows.</summary>
public enum DebugScreenMode
{
    None,
    FpsAndLocation,
    ConsoleErrorOnly,
    ConsoleAll,
}
