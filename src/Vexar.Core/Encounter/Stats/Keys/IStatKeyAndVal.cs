namespace Vexar.Core.Encounter;

/// <summary>A pawn stat with its value, for those who only list or print it.</summary>
public interface IStatKeyAndVal
{
    string GetKeyString();
    string GetValueString();
    IStatKey GetIKey();
}
