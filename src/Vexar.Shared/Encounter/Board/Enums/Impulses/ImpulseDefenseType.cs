namespace Vexar.Core.Encounter;

/// <summary>The defence that damage is measured against.</summary>
public enum ImpulseDefenseType
{
    None = 0,
    Physical = 1,
    Spiritual = 2,
    Elemental = 3,
}
