namespace Vexar.Core.App;

/// <summary>The order in which a pawn's rules are created, lowest first.</summary>
public static class RulePriority
{
    public const int Definitive = 0;
    public const int MetaCore = 1;
    public const int Core = 5;
    public const int PostCorePreMod = 10;
    public const int PreLevelScalingMod = 40;
    public const int LevelScaling = 50;
    public const int PostLevelScalingMod = 60;
    public const int PostMod = 200;
}
