namespace Vexar.Core.Character;

/// <summary>The counters of what the character has done.</summary>
public interface ICharacterRecords
{
    Option<CharacterRecord> Get(RecordKey key);
}
