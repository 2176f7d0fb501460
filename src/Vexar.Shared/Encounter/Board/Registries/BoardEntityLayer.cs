namespace Vexar.Core.Encounter;

/// <summary>The height at which an entity lies on its cell. A cell holds one entity in each.</summary>
public enum BoardEntityLayer
{
    Ground = 0,
    Cloud = 1,
}
