namespace Vexar.Core.Encounter;

/// <summary>Reads and changes the hex loadouts among a pawn's stats.</summary>
public static class HexLoadouts
{
    extension(StatBlock stats)
    {
        /// <summary>An enemy's hexes cost mana only if it has a pool.</summary>
        public HexManaProtocol ManaProtocol =>
            stats.Has(RuntimeStat.ManaPool) ? HexManaProtocol.Innate : HexManaProtocol.DummyIgnored;

        /// <summary>Looks in the loadout that the reference names: ids alone repeat from one loadout to the next.</summary>
        public Option<IHex> TryGetHex(Option<HexInstanceRef> hexRef) =>
            hexRef.HasVal && stats.Get(hexRef.Val.LoadoutKey, out var loadout) ? loadout.TryGetHex(hexRef) : default;

        /// <summary>Draws the next id of a loadout that the pawn has.</summary>
        public HexInstanceId TakeHexId(StatKey<HexLoadoutStatValue> loadout)
        {
            stats.Set(loadout, HexLoadoutStatValue.BuildFreshId(stats.GetStat(loadout).Val, out var id));
            return id;
        }

        public void AddHexes(StatKey<HexLoadoutStatValue> loadout, params HexLoadoutStatValue.Element[] elements) =>
            stats.Set(loadout, stats.Get(loadout, HexLoadoutStatValue.Empty).AddElement(elements));
    }
}
