namespace Vexar.Core.Encounter;

/// <summary>Which world a scene component serves: a battle's level or the map.</summary>
public enum WorldMode
{
    Encounter,
    Map,
}
