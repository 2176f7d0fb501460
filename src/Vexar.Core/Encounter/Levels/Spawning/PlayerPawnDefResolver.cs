/*
 * Chooses between an override from the config and the character itself as the source of the
 * player's pawn definition, passing the same chunk, dev flag and settings either way.
 */
namespace Vexar.Core.Encounter;

/// <summary>Builds the player's pawn from the character, or from the definition that a tester has set in its place.</summary>
public sealed class PlayerPawnDefResolver : BasePlayerPawnDefResolver
{
    public bool AllowOverride = true;
    public bool EnableManaSpawn = true;
    public bool SimplifyMandala;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    public override PawnDefinition GetPlayerPawnDef(
        ICharacter character,
        LevelAnatomy anatomy,
        LevelContext levelContext
    )
    {
        var settings = new CharacterPawnDefFactorySettings(EnableManaSpawn, SimplifyMandala);
        var (chunk, isDev) = (anatomy.BoardSpace.DefaultChunkId, _userPresence.IsDev);
        // With AllowOverride off, the config isn't even read. An override id that the repo can't
        // find falls through to the character without an error.
        return AllowOverride && _contentRepo.TryGetOut(_config.Get(Configs.LocalPlayerPawnOverride), out var definition)
            ? _characterPawnDefFactory.GetFromPawnDefRef(definition, character, chunk, isDev, settings)
            : _characterPawnDefFactory.GetFromCharacter(character, chunk, isDev, settings);
    }
}
