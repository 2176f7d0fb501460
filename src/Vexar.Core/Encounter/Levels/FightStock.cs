namespace Vexar.Core.Encounter;

/// <summary>
/// The templates that every fight lends in numbers as its shots fly, its hits land, its mana fills and its creatures
/// think, with as many of each as a fight against three creatures has had out at once, the line that the player aims
/// along, the glow under a mana crystal, the bands on the screen that fill as the player casts, the bodies of the mana
/// crystals that its pawns make, the models that the player's hex buttons show, the effects of the statuses that its
/// pawns can cause, the models of the consumables that its pawns carry, and the toasts of its feed.
/// A level's loading makes them, so that the fight's first shots, hits, cast, crystal, burn, draught
/// and toast copy no template and wake nothing new.
/// </summary>
internal static class FightStock
{
    public static void Fill(
        IPools pools,
        IAppResourceRepo resources,
        List<StagedEffectLook> statuses,
        IPawnRegistry pawns,
        IContentRepo content
    )
    {
        var (prefabs, widgets) = (resources.Prefabs, resources.Widgets);
        Stock(pools, PoolSpace.ActiveScene, prefabs.DefaultDeliveryChassis, 4);
        Stock(pools, PoolSpace.ActiveScene, prefabs.DefaultLocusFxs, 3);
        Stock(pools, PoolSpace.ActiveScene, prefabs.RadialMandalaRing, 10);
        Stock(pools, PoolSpace.ActiveScene, prefabs.CrosshairLine, 1);
        Stock(pools, PoolSpace.ActiveScene, prefabs.FxsLocusManaFloor, 1);
        Stock(pools, PoolSpace.ActiveScene, widgets.BaddyThought, 5);
        Stock(pools, PoolSpace.ActiveScene, widgets.ImpulseFeedbackBlock, 4);
        Stock(pools, PoolSpace.ActiveScene, widgets.ImpulseFeedbackContentInt, 6);
        Stock(pools, PoolSpace.ActiveScene, widgets.ImpulseFeedbackContentString, 2);
        Stock(pools, PoolSpace.ActiveScene, widgets.EncounterHitMarker, 2);
        Stock(pools, PoolSpace.Ui, widgets.MandalaScreenIcon, 2);
        // As many bands as the first fight had out at once. A band is lent as the base of the bands, and a pool is kept
        // for each kind it is asked for as: stocked as its own kind, it lay idle while the first fight copied its
        // template.
        if (widgets.MandalaScreenRing.Id.IsValid)
            PoolStocking.Stock(
                pools,
                PoolSpace.Ui,
                AssetId<BaseMandalaScreenRingWidget>.Of(widgets.MandalaScreenRing.Id),
                3
            );
        Stock(pools, PoolSpace.Ui, prefabs.FxiManaDefaultRegenPuff, 2);

        // The fight's feed shows its lines as the interface's text toasts, from the app's own pool, which the map's
        // header lends from too: the first fight copied the last two of the six it had out at once in its frames.
        if (Resolve.TryFind<IAssetPool>(out var appPool) && widgets.VexarNotificationText.Id.IsValid)
            appPool.PreparePool(widgets.VexarNotificationText.Id, 6, AssetPoolLogMode.LogValidAndMissingIds);

        // A status is seen on two pawns at once at most, and its stages seldom change on two in the same moment.
        foreach (var effects in statuses.Select(status => status.Effects))
        {
            Stock(pools, effects.Fxs, 2);
            Stock(pools, effects.UpFxi, 1);
            Stock(pools, effects.DownFxi, 1);
        }

        // A crystal's body is copied from its template when the first crystal of its kind spawns, and the first fight
        // built that template in its frames: each pawn that makes mana holds out one crystal at a time.
        List<AssetId<PawnAnatomyController>> crystals = [];
        foreach (var pawn in pawns.GetAll())
        foreach (var spawn in pawn.Stats.Get(CommonStat.ManaSpawnTable, default(ManaSpawnTableStatValue)).Spawns)
        {
            if (
                content.TryGetOut(spawn.SpawnSubject, out var crystal)
                && content.TryGetOut(crystal.PawnDef, out var definition)
                && definition.AnatomyId.IsValid
                && !crystals.Contains(definition.AnatomyId)
            )
                crystals.Add(definition.AnatomyId);
        }
        foreach (var body in crystals)
            PoolStocking.Stock(pools, PoolSpace.ActiveScene, body, 1);

        // Each of the player's hex buttons shows the item that its hex came from: the first fight copied that model's
        // template as its screen opened. Two buttons may show the same model.
        List<(AssetId<InventoryItemAnatomy> Model, int Buttons)> shown = [];
        foreach (var pawn in pawns.GetAll())
        foreach (var entry in pawn.Stats.Get(RuntimeStat.HexLoadout, HexLoadoutStatValue.Empty).Content)
        {
            if (
                !pawn.Stats.Is(PlayerStat.IsLocalPlayer, Bool.True)
                || !content.TryGetOut(entry.HexController.Config.InnateItem, out var item)
                || !item.AnatomyId.As<InventoryItemAnatomy>().SomeIfValid().HasValOut(out var model)
            )
                continue;
            var at = shown.FindIndex(known => known.Model == model);
            if (at < 0)
                shown.Add((model, 1));
            else
                shown[at] = (model, shown[at].Buttons + 1);
        }
        foreach (var (model, buttons) in shown)
            PoolStocking.Stock(pools, PoolSpace.Ui, model, buttons);

        // The picker shows each consumable by its model: one that waited for its template left its place empty while
        // the picker faded in.
        foreach (var pawn in pawns.GetAll())
        foreach (var entry in pawn.Stats.Get(RuntimeStat.ConsumablesLoadout, HexLoadoutStatValue.Empty).Content)
        {
            var config = entry.HexController.Config;
            var anatomy = content.TryGetOut(config.ConsumableItem, out var item)
                ? item.AnatomyId.As<InventoryItemAnatomy>().SomeIfValid()
                : config.ItemAnatomy;
            if (anatomy.HasValOut(out var id) && id.IsValid)
                PoolStocking.Stock(pools, PoolSpace.Ui, id, 1);
        }
    }

    /// <summary>
    /// The widgets that it lends, whose looks a level's loading has the window make too: the keys of widgets do not say
    /// that they are a fight's, as the effects' and the fight's screens' do.
    /// </summary>
    public static Component?[] Widgets(IAppResourceRepo resources)
    {
        var widgets = resources.Widgets;
        return
        [
            widgets.BaddyThought.Val,
            widgets.ImpulseFeedbackBlock.Val,
            widgets.ImpulseFeedbackContentInt.Val,
            widgets.ImpulseFeedbackContentString.Val,
            widgets.EncounterHitMarker.Val,
            widgets.MandalaScreenIcon.Val,
            widgets.MandalaScreenRing.Val,
        ];
    }

    private static void Stock<T>(IPools pools, Option<AssetId<T>> effect, int count)
        where T : Component
    {
        if (effect.HasValOut(out var id) && id.IsValid)
            PoolStocking.Stock(pools, PoolSpace.ActiveScene, id, count);
    }

    private static void Stock<T>(IPools pools, PoolSpace space, AppMono<T> template, int count)
        where T : Component
    {
        if (template.Id.IsValid)
            PoolStocking.Stock(pools, space, template.Id, count);
    }
}
