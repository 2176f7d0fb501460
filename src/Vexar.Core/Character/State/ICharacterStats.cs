namespace Vexar.Core.Character;

/// <summary>The character's name and level.</summary>
public interface ICharacterStats
{
    string Name { get; }
    int Level { get; }
}
