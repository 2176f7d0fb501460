namespace Vexar.Core.Tests;

/// <summary>The login's build of the character, which goes on over several frames behind the loading screen.</summary>
public sealed class CharacterBuildStepsTests : CharacterTest
{
    [Fact]
    public void Built_in_steps_the_character_is_set_only_after_the_last_with_the_pawn_a_build_in_one_go_makes()
    {
        var rulesInOneGo = RuleTypes(Me.VirtualPawn.Pawn);
        var announced = new List<bool>();
        Presence.OnCharacterChanged.Subscribe(change => announced.Add(change.HasVal));

        var model = new CharacterModel
        {
            Id = new("d"),
            Level = 1,
            Mannequin = new() { Slots = CharacterDocuments.EmptySlots() },
        }.Whole();

        var steps = Presence.SetUserAndInitCharacterInSteps(new UserBlock(new()), model).GetEnumerator();
        var taken = 0;
        while (steps.MoveNext())
        {
            taken++;
            Assert.Null(Presence.CurrentLocalCharacter);
        }

        Assert.True(taken > 10, $"only {taken} steps");
        var character = Assert.IsAssignableFrom<ICharacter>(Presence.CurrentLocalCharacter);
        Assert.Equal(rulesInOneGo, RuleTypes(character.VirtualPawn.Pawn));
        // The old character is let go at the first step, and the new one told of once, when whole.
        Assert.Equal([false, true], announced);
    }

    // The set side offers the set and the clear alone; the stepped build is the login's, from inside the game.
    [Fact]
    public void The_stepped_build_is_no_part_of_the_presences_public_face()
    {
        Assert.Equal(
            [nameof(IUserPresenceCanSet.SetUserAndInitCharacter), nameof(IUserPresenceCanSet.ClearUser)],
            typeof(IUserPresenceCanSet).GetMethods().Select(method => method.Name)
        );
        Assert.DoesNotContain(
            typeof(UserPresenceSystem).GetMethods(),
            method => method.Name == nameof(UserPresenceSystem.SetUserAndInitCharacterInSteps)
        );
    }

    [Fact]
    public void A_rebuild_left_unfinished_keeps_the_pawn_it_was_to_replace()
    {
        var block = Assert.IsType<CharacterVirtualPawnBlock>(Me.VirtualPawn);
        var before = block.Pawn;
        var replaced = 0;
        block.OnNewPawn.Subscribe(_ => replaced++);

        var steps = block.RefreshInSteps().GetEnumerator();
        for (var i = 0; i < 5; i++)
            Assert.True(steps.MoveNext());
        ((IDisposable)steps).Dispose();

        Assert.Same(before, block.Pawn);
        Assert.Equal(0, replaced);
        Assert.NotEmpty(before.Rules.GetAllRules());
    }

    // The pawn a rebuild replaces is let go, and its stats fall back as its rules end, before the new one is announced:
    // whoever still hears the old pawn has heard the last of it by the time the new one comes.
    [Fact]
    public void A_rebuild_lets_the_old_pawn_go_before_it_announces_the_new_one()
    {
        var block = Me.VirtualPawn;
        void Wear(Equipment wand)
        {
            Me.Inventory.Delta(wand.IdAsInventoryItem, 1);
            Me.Mannequin.Equip(wand.IdAsInventoryItem.Some(), GearSlot.Wand);
            block.RefreshVirtualPawn();
        }
        var wands = Content.GetAll<Equipment>().Where(item => item.AllowedSlot == SlotContent.Wand).Take(2).ToList();
        Wear(wands[0]);
        var old = block.Pawn;
        List<string> heard = [];
        old.Stats.GetChangeEvent(CommonStat.AttackPower).Subscribe(_ => heard.Add("old falls back"));
        block.OnNewPawn.Subscribe(_ => heard.Add("new"));

        Wear(wands[1]);

        Assert.NotSame(old, block.Pawn);
        Assert.Equal("new", heard[^1]);
        Assert.Contains("old falls back", heard[..^1]);
    }

    private static string[] RuleTypes(IPawnChassis pawn) => [.. pawn.Rules.GetAllRuleTypes().Order()];
}
