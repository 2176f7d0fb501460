namespace Vexar.Core.Tests;

/// <summary>Characters for the screens that show one: every mannequin slot empty, with no store behind them.</summary>
internal static class TestCharacters
{
    public static ICharacter Assemble(IContentRepo content)
    {
        var model = new CharacterModel
        {
            Id = new("c"),
            Mannequin = new() { Slots = CharacterDocuments.EmptySlots() },
        }.Whole();
        return new CharacterBlocks(model, content).Assemble(new UserBlock(new()), Stub.Of<IStoreApi>());
    }

    /// <summary>Gives the character a pawn of attack 40 and defence 12 that has no magic skill at all.</summary>
    public static void GiveFightersPawn(ICharacter character)
    {
        var pawn = new DummyPawnChassis("me", PawnInstanceId.DummyInvalid);
        pawn.Stats.Create(CommonStat.AttackPower, new IntStatValue(40));
        pawn.Stats.Create(CommonStat.DefensePower, new IntStatValue(12));
        ((CharacterBlock)character).VirtualPawn = new FixedPawn(pawn);
    }

    /// <summary>Keeps its one pawn, and counts the times it was asked to rebuild it.</summary>
    internal sealed class FixedPawn(IPawnChassis pawn) : ICharacterVirtualPawn
    {
        public IPawnChassis Pawn => pawn;
        public SubEvent<IPawnChassis> OnNewPawn { get; } = new();
        public int Refreshes { get; private set; }

        public void RefreshVirtualPawn() => Refreshes++;
    }
}
