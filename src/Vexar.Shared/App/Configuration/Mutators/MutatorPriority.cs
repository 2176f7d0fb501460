namespace Vexar.Core.App;

/// <summary>The priorities of configuration layers. The higher wins.</summary>
public static class MutatorPriority
{
    public const int Base = 0;
    public const int User = 1;
    public const int UserMasterGraphics = 2;
    public const int Extra = 5;
}
