namespace Vexar.Core.Encounter;

/// <summary>A hex stat with its value, for those who only list or print it.</summary>
public interface IHexStatKeyAndVal
{
    string GetKeyString();
    string GetValueString();
    IHexStatKey GetIKey();
}
