namespace Vexar.Core.Map;

/// <summary>Finds the people of the world as one character knows them.</summary>
public interface ICharacterNpcRolodex
{
    Option<INpc> TryGetNpc(Id<NpcDefinition> id);
}
