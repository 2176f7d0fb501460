namespace Vexar.Core.Encounter;

/// <summary>Where an effect is played.</summary>
public enum PlayFxSpace
{
    World = 0,
    Screen = 1,
    None = 2,
}
