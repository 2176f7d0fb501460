namespace Vexar.Core.Tests;

/// <summary>Systems that several tests start in the same way.</summary>
internal static class StockSystems
{
    /// <summary>Resources with nothing registered, for tests in which no asset is loaded.</summary>
    public static AppResourceRepoSystem NoResources()
    {
        var resources = new AppResourceRepoSystem();
        resources.SetRegistry(new());
        return resources;
    }

    /// <summary>What builds the local character's own pawn from its rule models alone, loading no asset.</summary>
    public static object[] LocalPawn() =>
        [
            NoResources(),
            new EditorRulesForLocalCharacterPawnProvider(),
            new CharacterPawnDefFactory(),
            new PawnFactory(),
            new PawnRuleFactory(),
            new EncounterReraririSystem(),
            new VirtualEncounterWorld(),
        ];

    /// <summary>A player without the testers' or developers' roles, logged in as this character.</summary>
    public static IUserPresence PlayerOf(ICharacter character) =>
        Stub.Of<IUserPresence>(
            ("CurrentLocalCharacter", character),
            ("LocalCharacterO", character.Some()),
            ("IsTester", false),
            ("IsDev", false)
        );
}
