namespace Vexar.Core.Presentation;

/// <summary>Whose level-of-detail setting is in force.</summary>
public enum ZazQualityMode
{
    Map = 0,
    Encounter = 1,
}
