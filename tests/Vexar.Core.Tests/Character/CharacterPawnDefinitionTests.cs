/*
 * Checks the pawn definitions that the factory makes for a character. Most tests set up the
 * inherited Me and go through Build, which asks for the character's own definition. Two hand the
 * factory a pawn made on the spot, to be played in the character's name. What comes back is judged
 * by its rules and their order, its id, and its name and title.
 */
namespace Vexar.Core.Tests;

public sealed class CharacterPawnDefinitionTests : CharacterTest
{
    private static readonly CharacterPawnDefFactorySettings WithMana = CharacterPawnDefFactorySettings.DefaultEncounter;

    private static ICharacterPawnDefFactory Factory => Resolve.Find<ICharacterPawnDefFactory>()!;

    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(7, 2)]
    [InlineData(24, 11)]
    [InlineData(40, 11)]
    public void Each_further_kind_of_crystal_is_earned_by_levels(int level, int kinds)
    {
        // The rows sit around the steps: level 5 still has one kind, 6 brings the second, 7 adds
        // none, and 24 and 40 both give eleven, so the count has stopped growing by then.
        Me.Stats.SetLevel(level, 0);
        var spawns = Build(WithMana).Rules.OfType<CreatesManaRuleModel>().Single().SpawnTableOverride;

        Assert.Equal(kinds, spawns.Length);
        var manifest = Content.GetTheOnly<ContentItemManifest>();
        Assert.Equal(new ManaCrystalSpawn(manifest.ManaDefaultId, 1), spawns[0]);
        if (kinds > 1)
            Assert.Equal(new ManaCrystalSpawn(manifest.ManaKabbalahEarthId, 0.2f), spawns[1]);
    }

    [Theory]
    [InlineData(true, 53)]
    [InlineData(false, 52)]
    public void Without_the_mana_spawn_no_crystals_come_and_the_poise_ring_is_hidden(bool mana, int coreRules)
    {
        var rules = Build(WithMana with { EnableManaSpawn = mana }).Rules;

        Assert.Equal(mana, rules.OfType<CreatesManaRuleModel>().Any());
        Assert.Equal(mana, rules.OfType<HasPoiseRuleModel>().Single().ShowMandala);
        // The index plus one counts the rules up to and including this one, and would be 0 if it
        // were missing. Turning mana off takes one rule out before it, 53 to 52: the poise rule
        // stays and only stops showing its ring.
        Assert.Equal(coreRules, Array.FindIndex(rules, rule => rule is CanHaveMinionsRuleModel) + 1);
    }

    [Theory]
    [InlineData("RedFox2", "red_fox_2")]
    [InlineData("Red Fox", "red__fox")]
    public void The_pawn_is_named_after_the_character_in_snake_case(string name, string pawn)
    {
        // A capital or a digit starts a new word, and a blank becomes an underscore of its own, so
        // "Red Fox" gets two in a row.
        Me.Stats.SetName(name);
        var definition = Build(WithMana);

        Assert.Equal((-1, pawn), (definition.Id.Value, definition.KestrumName));
        Assert.Equal(LocIdType.UseAsCode, definition.Localization.Title.Type);
    }

    [Fact]
    public void Played_as_a_content_pawn_the_character_keeps_that_pawns_rules_but_its_ai_and_mandala()
    {
        Me.Stats.SetName("RedFox2");
        var health = new HasHealthRuleModel();
        var wolf = new PawnDefinition
        {
            KestrumName = "wolf",
            Rules = [new AiStrafeShooterRuleModel(), new HasMandalaRuleModel(), null!, health],
        };

        var definition = Factory.GetFromPawnDefRef(wolf, Me, BoardChunkId.Invalid, false, WithMana);

        Assert.Equal((-1, "red_fox_2_as_wolf"), (definition.Id.Value, definition.KestrumName));
        Assert.Equal(
            ("pawn_player_title_as_wolf", LocIdType.PreResolvedUseAsIs),
            (definition.Localization.Title.Code, definition.Localization.Title.Type)
        );
        // Four rules of the character's come first, where the pawn's AI and mandala are gone. The
        // rest follow in their old order, the null entry kept and the health rule the same
        // instance.
        Assert.Collection(
            definition.Rules,
            rule => Assert.IsType<LocalPlayerRuleModel>(rule),
            rule => Assert.IsType<CharacterAwarenessRuleModel>(rule),
            rule => Assert.IsType<HasMovementAwarenessRuleModel>(rule),
            rule => Assert.IsType<HasHexLoadoutRuleModel>(rule),
            Assert.Null,
            rule => Assert.Same(health, rule)
        );
    }

    [Fact]
    public void A_content_pawn_without_an_ai_falls_back_to_the_character_itself()
    {
        List<LogEntry> log = [];
        Log.Written += log.Add;
        // With no AI rule to replace, the factory logs the failure and builds the character's own
        // definition instead.
        var wolf = new PawnDefinition { KestrumName = "wolf", Rules = [new HasHealthRuleModel()] };
        try
        {
            var definition = Factory.GetFromPawnDefRef(wolf, Me, BoardChunkId.Invalid, false, WithMana);
            Assert.Equal(Build(WithMana).Rules.Length, definition.Rules.Length);
        }
        finally
        {
            Log.Written -= log.Add;
        }

        Assert.Contains(
            log,
            entry =>
                entry.Message
                == "CharacterPawnDefFactory::GetFromPawnDefRef failed to get aiRuleModels @ defRef 'wolf', defaulting to GetFromCharacter"
        );
    }

    private PawnDefinition Build(CharacterPawnDefFactorySettings settings) =>
        Factory.GetFromCharacter(Me, BoardChunkId.Invalid, false, settings);
}
