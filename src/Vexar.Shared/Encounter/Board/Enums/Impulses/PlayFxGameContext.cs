namespace Vexar.Core.Encounter;

/// <summary>Why an effect is played.</summary>
public enum PlayFxGameContext
{
    Default = 0,
    HitImpact = 1,
}
