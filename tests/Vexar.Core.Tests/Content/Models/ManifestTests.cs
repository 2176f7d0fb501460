using System.Reflection;

namespace Vexar.Core.Tests;

// The records of which the content holds exactly one, as a content pull brings them.
public sealed class ManifestTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static T PullOne<T>(string record)
        where T : IContentModel
    {
        var raw = Json.Read<PullContentRawData>($$"""{"{{JsonTypeNames.Of(typeof(T))}}": [{{record}}]}""");
        return Assert.IsType<T>(Assert.Single(raw.Data[typeof(T)].ContentModels));
    }

    [Fact]
    public void A_manifest_that_names_nothing_but_itself_keeps_every_default_of_its_class()
    {
        var constants = PullOne<GameConstantsManifest>(
            """{"id": {"value": 3, "type": "game_constants_manifest"}, "admin_console_display_name": "tuning"}"""
        );

        Assert.Equal((3, "tuning"), (constants.GetIdVal(), constants.KestrumName));
        Assert.Equal(
            (100, 100, 10, 60, 10, 10, 1),
            (
                constants.BasePlayerHealth,
                constants.BasePlayerPoise,
                constants.BasePlayerManaCrystalCapacity,
                constants.ManaSpawnBaseClockTickFrequency,
                constants.DefaultStageScale,
                constants.PanacheLossOnHit,
                constants.MinionCapacity
            )
        );
        // The decimals as written, 0.333 among them, not a third.
        Assert.Equal(
            (0.3f, 0.5f, 30f, 0.333f, 0.333f, 0.1f, 20f, 5f),
            (
                constants.EncounterTickTime,
                constants.FriendlyFireDamageMult,
                constants.CorpseLifetimeDefault,
                constants.PoisonDamagePerSecond,
                constants.WoundDamagePerSecond,
                constants.BasePanacheDecayPerTick,
                constants.RootStageDecayMultiWhileMoving,
                constants.BaseWardRechargeDelay
            )
        );
        Assert.Empty(constants.BasePlayerManaInitialCrystals);
        Assert.Empty(constants.DysenteryPayload);
        // Without any table a pawn that spawns crystals by it could not be made; an empty one spawns none.
        Assert.Empty(constants.DefaultManaSpawnTable.Spawns);
        Assert.Equal(default, constants.Rarity0Frame);

        var texts = PullOne<AppLocManifest>("""{"id": {"value": 1, "type": "app_loc_manifest"}}""");
        Assert.Equal(
            (0, 0, 0),
            (texts.LoadingScreenLore.Length, texts.LoadingScreenSilly.Length, texts.LoadingScreenTutorial.Length)
        );

        // No keyword and no tutorial is named until the content names it.
        IContentModel[] lists =
        [
            PullOne<ContentKeywordManifest>("""{"id": {"value": 1, "type": "content_keyword_manifest"}}"""),
            PullOne<TutorialManifest>("""{"id": {"value": 1, "type": "tutorial_manifest"}}"""),
        ];
        foreach (var list in lists)
        {
            var named = list.GetType()
                .GetProperties()
                .Where(member => member.Name != "Id" && member.PropertyType.IsValueType)
                .Where(member => !Equals(member.GetValue(list), Activator.CreateInstance(member.PropertyType)));
            Assert.Empty(named);
        }
    }

    // A digit stands apart as a word of its own in a member's JSON name.
    [Fact]
    public void Members_are_read_by_their_snake_case_names()
    {
        var constants = PullOne<GameConstantsManifest>(
            """{"id": {"value": 3, "type": "game_constants_manifest"}, "rarity_0_frame": {"value": 7, "type": "item_frame"}, "base_player_mana_regen_per_mana_collected_per_second": 0.75, "mana_soul_shrapnel_hit_fxi_id": {"resource_name": "spark", "folder_name": "Prefabs"}}"""
        );

        Assert.Equal(
            (7, 0.75f, "spark"),
            (
                constants.Rarity0Frame.Value,
                constants.BasePlayerManaRegenPerManaCollectedPerSecond,
                constants.ManaSoulShrapnelHitFxiId.ResourceName
            )
        );
    }

    [Fact]
    public void The_main_store_is_the_deployment_numbered_zero_whatever_the_content_says()
    {
        var items = PullOne<ContentItemManifest>(
            """{"id": {"value": 1, "type": "content_item_manifest"}, "main_store_id": {"value": 5, "type": "store_deployment"}, "gold_id": {"value": 2, "type": "currency_model"}}"""
        );

        Assert.Equal((new Id<StoreDeployment>(0), 2), (items.MainStoreId, items.GoldId.Value));
        // The other members are left unset until the content names them.
        Assert.Null(items.FirstPlayableId);
        Assert.Null(items.TutorialMaskFoxHarvestId);
        Assert.DoesNotContain("main_store_id", Json.Write(items));

        // A tool that edits the record may set it like any other member.
        items.MainStoreId = new(4);
        Assert.Equal(4, items.MainStoreId.Value);
    }

    // A kind of record may override the name, the number and the identifier, which come in that order.
    [Fact]
    public void Every_record_may_override_its_name_its_number_and_its_identifier()
    {
        var overridable = typeof(ContentRecord<ContentItemManifest>)
            .GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(method => method.IsVirtual && !method.IsFinal)
            .Select(method => method.Name);

        Assert.Equal(["get_KestrumName", "set_KestrumName", "GetIdVal", "get_Id", "set_Id"], overridable);
    }
}
