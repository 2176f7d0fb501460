namespace Vexar.Core.Encounter;

/// <summary>Damned mana has no power over the whole hit, so its listener stands in the list and handles nothing.</summary>
public sealed class ManaDamnedListener : SystemListener
{
    public override void SystemInit_SecondPass() { }
}
