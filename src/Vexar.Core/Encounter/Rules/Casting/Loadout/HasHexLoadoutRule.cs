/*
 * Creates three loadout stats while the rule is being constructed, fills the hexes and the
 * consumables from the model, and then listens for impulses that charge the hexes or add a
 * consumable. The Load methods draw an id, look up the hex, have the factory make it and pass the
 * result to Fill, which puts a dummy in place of a null. The loadouts live in the pawn's stats and
 * not in this class, so FrameTick and the handlers read them anew each time and also reach hexes
 * that other rules have put there.
 */
using Element = Vexar.Core.Encounter.HexLoadoutStatValue.Element;

namespace Vexar.Core.Encounter;

/// <summary>Builds a pawn's three loadouts and ticks their hexes. A hex that cannot be made leaves a dummy in its slot.</summary>
[BoundToRuleModel(typeof(HasHexLoadoutRuleModel))]
public sealed class HasHexLoadoutRule : PawnRuleController<HasHexLoadoutRuleModel>, IFrameTickingRule
{
    private CancelBundle _cancels = new();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    private const string Name = nameof(HasHexLoadoutRule);

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IHexFactory _hexFactory = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    public HasHexLoadoutRule(IPawnChassis chassis, HasHexLoadoutRuleModel m)
        : base(chassis, m)
    {
        var stats = chassis.Stats;
        // The stats must exist before anything is loaded, since each Load method draws its id from
        // one of them.
        stats.Create(RuntimeStat.HexLoadout, HexLoadoutStatValue.Empty);
        stats.Create(RuntimeStat.ConsumablesLoadout, HexLoadoutStatValue.Empty);
        // Nothing in this class fills this loadout, but FrameTick ticks whatever it comes to hold.
        stats.Create(RuntimeStat.AuxiliaryLoadout, HexLoadoutStatValue.Empty);

        // The array is built in full before AddHexes reads the stat, so the new elements are added
        // to a loadout whose counter has already moved past their ids. Innate hexes come first,
        // which LoadAdditional relies on for its slot numbers.
        stats.AddHexes(
            RuntimeStat.HexLoadout,
            [.. m.Hexes.Select(LoadInnate), .. m.AdditionalHexes.Select(LoadAdditional)]
        );
        stats.AddHexes(RuntimeStat.ConsumablesLoadout, [.. m.Potions.Select(LoadPotion)]);

        _cancels += _encounterRerariri.RegisterApplyAsReceiver<ChargeInnateHexAllImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "charges hexes"),
            chassis,
            ApplyAsReceiver_ChargeInnateHexAll
        );
        _cancels += _encounterRerariri.RegisterApplyAsReceiver<AddConsumableHexImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "add consumable hex"),
            chassis,
            ApplyAsReceiver_AddConsumableHex
        );
    }

    /// <summary>
    /// Reaches the whole hex loadout, including the additional hexes and those other rules have
    /// added, and not just the ones that came from innate items.
    /// </summary>
    private void ApplyAsReceiver_ChargeInnateHexAll(ChargeInnateHexAllImpulse impulse, IImpulsePipeHandle handle)
    {
        foreach (var slot in SlotsOf(RuntimeStat.HexLoadout))
            slot.HexController.AddCharge(impulse.Charge);
    }

    private void ApplyAsReceiver_AddConsumableHex(AddConsumableHexImpulse impulse, IImpulsePipeHandle handle) =>
        AddConsumableHex(impulse.ItemId, impulse.Quantity);

    public void FrameTick(float tickScale)
    {
        // While pawns may not act, the hexes get no ticks at all, and the skipped time is not made
        // up later.
        if (!_encounterWorld.AllowPawnAction)
            return;
        Tick(RuntimeStat.HexLoadout, tickScale);
        Tick(RuntimeStat.ConsumablesLoadout, tickScale);
        Tick(RuntimeStat.AuxiliaryLoadout, tickScale);
    }

    /// <summary>
    /// Keeps a slot's place and id even when its hex is null, so the slots after it do not move up.
    /// A real hex starts with a weight of one.
    /// </summary>
    private static Element Fill(int slot, HexInstanceId id, IHex? hex) =>
        hex is null ? Element.GetDummy(id, slot) : new(hex, slot, 1);

    /// <summary>
    /// A loadout the pawn lacks reads as the empty one, so callers can loop without a check.
    /// </summary>
    private Element[] SlotsOf(StatKey<HexLoadoutStatValue> loadout) =>
        Chassis.Stats.Get(loadout, HexLoadoutStatValue.Empty).Content;

    private void Tick(StatKey<HexLoadoutStatValue> loadout, float tickScale)
    {
        foreach (var slot in SlotsOf(loadout))
            slot.HexController.Tick(tickScale);
    }

    private Element LoadInnate(InnateHexItem item, int slot)
    {
        // Drawn before anything can fail, so a slot that ends up with a dummy has an id of its own
        // and later ids do not depend on which hexes could be made.
        var id = Chassis.Stats.TakeHexId(RuntimeStat.HexLoadout);
        // A stand-in for an item that the content no longer has names no hex; its slot was reported when it was made.
        if (!item.HexId.IsValid)
            return Fill(slot, id, null);
        IHex? hex = null;
        // The two failures are logged apart: the content does not know the hex, or the factory
        // returned null for it. Both end in a dummy.
        if (!_contentRepo.TryGetOut(item.HexId.As<HexRuleModel>(), out var model))
            Log.Error($"{Name} failed to resolve {nameof(HexRuleModel)} @ '{item.HexId.As<HexRuleModel>()}'");
        else if ((hex = _hexFactory.Create(Chassis, id, model, HexInstanceConfig.GetPlayerInnate(item, slot))) is null)
            Log.Error($"{Name} failed to create rule for {nameof(HexRuleModel)} @ '{item.HexId.As<HexRuleModel>()}'");
        return Fill(slot, id, hex);
    }

    /// <summary>
    /// Slots go on from the innate ones: with four innate hexes, the additional one at index 1 gets
    /// slot 4 + 1 = 5. The model comes ready made, so there is no content lookup.
    /// </summary>
    private Element LoadAdditional((HexRuleModel Model, HexInstanceConfig Config) extra, int index)
    {
        var id = Chassis.Stats.TakeHexId(RuntimeStat.HexLoadout);
        return Fill(M.Hexes.Length + index, id, _hexFactory.Create(Chassis, id, extra.Model, extra.Config));
    }

    private Element LoadPotion(ItemInInventory<ConsumableHexItem> potion, int slot) =>
        LoadConsumable(potion.ItemId, potion.Quantity, slot);

    /// <summary>Makes a consumable's hex; one picked up during the fight reports a failure in its own words.</summary>
    private Element LoadConsumable(
        Id<ConsumableHexItem> itemId,
        int quantity,
        int slot,
        HexInstanceId? pickedUpId = null
    )
    {
        // A consumable the pawn starts with takes its number at once; one picked up brings the number it was given,
        // which counts only if its hex joins the loadout.
        var isPickedUp = pickedUpId.HasValue;
        // With pickedUpId given, the stat is left alone here, and AddConsumableHex decides whether
        // the advanced counter is stored.
        var id = pickedUpId ?? Chassis.Stats.TakeHexId(RuntimeStat.ConsumablesLoadout);
        var pickedUp = $"{Name}::{nameof(ApplyAsReceiver_AddConsumableHex)} @ '{Chassis.DebugName}' ";
        IHex? hex = null;
        // Two lookups in a row: the item by its id, then the hex the item names. If either fails,
        // hex stays null and Fill makes a dummy.
        if (!_contentRepo.TryGetOut(itemId, out var item))
            Log.Error(
                isPickedUp
                    ? pickedUp + string.Format("could not item @ '{0}'", itemId)
                    : $"{Name} failed to resolve {nameof(ConsumableHexItem)} @ '{itemId}' for consumable #{slot} @ '{itemId}'"
            );
        else if (!_contentRepo.TryGetOut(item.HexId.As<HexRuleModel>(), out var model))
            Log.Error(
                isPickedUp
                    ? pickedUp
                        + string.Format(
                            "could not hex @ '{0}' from item '{1}' @ '{2}'",
                            item.HexId.As<HexRuleModel>(),
                            item.KestrumName,
                            itemId
                        )
                    : $"{Name} failed to resolve {nameof(HexRuleModel)} @ '{item.HexId.As<HexRuleModel>()}' for consumable #{slot} '{item.KestrumName}' @ '{itemId}'"
            );
        else
            hex = _hexFactory.Create(
                Chassis,
                id,
                model,
                HexInstanceConfig.GetPlayerConsumable(quantity, item, slot, _appResourceRepo)
            );
        return Fill(slot, id, hex);
    }

    /// <summary>
    /// A consumable the pawn already carries gains quantity in its existing slot. Another one gets
    /// a new slot at the end: with two slots taken, it becomes slot 2.
    /// </summary>
    private void AddConsumableHex(Id<ConsumableHexItem> itemId, int quantity)
    {
        var loadout = Chassis.Stats.GetStat(RuntimeStat.ConsumablesLoadout).Val;
        var slots = loadout.Value.Content;
        if (
            slots.Select(slot => slot.HexController).FirstOrDefault(hex => hex.Config.ConsumableItem == itemId) is
            { } carried
        )
            (carried.Charge as ConsumableHexChargeHandler)?.AddConsumableQuantity(quantity);
        else
        {
            // The loadout moves on to its next number only with the hex that took this one.
            var advanced = HexLoadoutStatValue.BuildFreshId(loadout, out var id);
            // A failed load comes back as a dummy. It is dropped here, unlike at the start of the
            // fight, and as the stat is not set, the id can be given out again.
            if (LoadConsumable(itemId, quantity, slots.Length, id) is { HexController: not DummyHex } added)
                Chassis.Stats.Set(RuntimeStat.ConsumablesLoadout, advanced.AddElement(added));
        }
    }
}
