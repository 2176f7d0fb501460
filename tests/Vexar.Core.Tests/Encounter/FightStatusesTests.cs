/*
 * Checks two lookups that describe a fight's staged effects. FightStatuses.CausedBy walks pawn
 * rules, follows the hexes they name into the content repo and gathers effect ids from the
 * payloads and from conversion rules. StagedEffectKind.LookOf finds an effect's look by its stem
 * in a set of resources and keeps it for later calls. The nested Resources class gives two sets
 * whose icon names differ by a prefix, so a look taken from the wrong set shows up in its icon id.
 */
namespace Vexar.Core.Tests;

public sealed class FightStatusesTests
{
    private static readonly Id<HexRuleModel> Dart = new(typeof(BasicDeliveryHexModel).Some(), 7);
    /// <summary>
    /// This id is never put in the repo, so a rule that names it must be passed over without an
    /// error and without adding an effect.
    /// </summary>
    private static readonly Id<HexRuleModel> Unfiled = new(typeof(BasicDeliveryHexModel).Some(), 8);

    [Fact]
    public void TheEffectsOfTheHexesThatRulesNameAndOfTheirOwnConversionsAreFound()
    {
        var content = new ContentRepo();
        var dart = new BasicDeliveryHexModel
        {
            Id = Dart,
            Payload =
            [
                DamageImpulse.Default,
                Adds(StagedStat.Burn),
                new PayloadWithPrereqImpulse([], [Adds(StagedStat.Freeze)]),
            ],
        };
        content.AddOrReplaceRepository(
            typeof(BasicDeliveryHexModel),
            TypedRepos.Of(typeof(BasicDeliveryHexModel), [dart])
        );
        // Dart is named by two rules, yet its effects are expected once. Burn lies directly in its
        // payload and Freeze one level down, inside an impulse with prerequisites, so the search
        // has to descend. Both ends of the conversion count.
        PawnRuleModel[] rules =
        [
            new AddBaddyHexesRuleModel { Hexes = [new() { Hex = Dart }, new() { Hex = Unfiled }] },
            new AddBaddyHexesRuleModel { Hexes = [new() { Hex = Dart }] },
            new ConvertStagedAToStagedBPrm { StagedEffectFrom = StagedStat.Wet, StagedEffectTo = StagedStat.Dysentery },
        ];

        var found = FightStatuses.CausedBy(rules, content);

        int[] expected = [StagedStat.Burn.Id, StagedStat.Freeze.Id, StagedStat.Wet.Id, StagedStat.Dysentery.Id];
        // Sorting both sides leaves the order free, but an id found twice would still fail.
        Assert.Equal(expected.Order(), found.Order());
    }

    [Fact]
    public void RulesThatNameNoEffectFindNone() =>
        Assert.Empty(FightStatuses.CausedBy([new AddBaddyHexesRuleModel()], new ContentRepo()));

    // Every pawn's rules hold a rule of each effect and ask for its look, which is read by reflection: once for each stem
    // and resources, and never handed to another stem or to other resources.
    [Fact]
    public void AnEffectsLookIsReadOnceForEachStemAndNeverServedForAnotherOrFromOtherResources()
    {
        var (first, second) = (new Resources("first"), new Resources("second"));
        var look = StagedEffectKind.LookOf("Burn", first);
        Assert.Same(look, StagedEffectKind.LookOf("Burn", first));
        Assert.Equal(Icon("first_burn"), look.Icon.Id);
        Assert.Equal(Icon("first_wound"), StagedEffectKind.LookOf("Wound", first).Icon.Id);
        // Asking for Wound in between shows that a second stem does not push the first out.
        Assert.Same(look, StagedEffectKind.LookOf("Burn", first));

        Assert.Equal(Icon("second_burn"), StagedEffectKind.LookOf("Burn", second).Icon.Id);
        Assert.Equal(Icon("first_burn"), StagedEffectKind.LookOf("Burn", first).Icon.Id);

        static AssetId<Sprite> Icon(string name) => new(name, "Sprites".Some());
    }

    private static StatStagedAddImpulse Adds(StatKey<StagedStatValue> effect) =>
        StatStagedAddImpulse.Default with
        {
            TargetStat = effect,
            Power = 15,
        };

    // Resources with nothing installed but the two icons, each named after the resources.
    private sealed class Resources(string name) : IAppResourceRepo
    {
        private readonly AppResourcesRegistry _nothing = new();

        public IAppDataRepo Data => _nothing.RawDataRepo;
        public IAppViewRepo Views => _nothing.RawViewRepo;
        public IAppWidgetRepo Widgets => _nothing.RawWidgetRepo;
        public IAppMaterialRepo Materials => _nothing.RawMaterialRepo;
        public IAppAudioRepo Audio => _nothing.RawAudioRepo;
        /// <summary>
        /// The initializer runs once, so repeated reads give the same repo. The sprites themselves
        /// are null because the tests read just the icon ids.
        /// </summary>
        public IAppSpriteRepo Sprites { get; } =
            new AppSpriteRepo
            {
                IconStatStagedBurn = new(new($"{name}_burn", "Sprites".Some()), null!),
                IconStatStagedWound = new(new($"{name}_wound", "Sprites".Some()), null!),
            };
        public IAppPaletteRepo Palette => _nothing.RawPaletteRepo;
        public IAppTextureRepo Textures => _nothing.RawTexturesRepo;
        public IAppPrefabRepo Prefabs => _nothing.RawPrefabRepo;
    }
}
