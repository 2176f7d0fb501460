namespace Vexar.Core.App;

/// <summary>The order in which a delivery's rules are created, lowest first.</summary>
public static class DeliveryRulePriority
{
    public const int CoreSet = 0;
    public const int CoreMod = 0;
    public const int InitialTransformSet = 0;
    public const int InitialTransformMod = 100;
    public const int InitialImpulseSet = 200;
    public const int InitialImpulseMod = 200;
    public const int Runtime = 1000;
}
