namespace Vexar.Assets;

/// <summary>The models of the hexes and the draught, one to each item, so that a player tells them apart at a glance.</summary>
internal sealed class HexItemTemplates : IAssetSource
{
    private static readonly (string Name, Action<MeshBuilder> Shapes)[] Hexes =
    [
        ("hex_spark_bolt", HexItemModels.Bolt),
        ("hex_ember_fan", HexItemModels.EmberFan),
        ("hex_razor_fan", HexItemModels.RazorFan),
        ("hex_triple_star", HexItemModels.TripleStar),
        ("hex_cannon_lob", HexItemModels.CannonLob),
        ("hex_soul_phylactery", HexItemModels.Phylactery),
        ("hex_falling_star", HexItemModels.FallingStar),
        ("hex_imp_call", HexItemModels.ImpCall),
        ("hex_leech_touch", HexItemModels.LeechTouch),
        ("hex_eye_beams", HexItemModels.EyeBeams),
        ("hex_searing_laser", HexItemModels.Laser),
        ("hex_storm_gather", HexItemModels.StormGather),
        ("hex_wheel_of_chance", HexItemModels.WheelOfChance),
        ("hex_bulwark", HexItemModels.Bulwark),
        ("hex_sidestep", HexItemModels.Sidestep),
        ("hex_mirror_feast", HexItemModels.MirrorFeast),
        ("hex_hydra_volley", HexItemModels.HydraVolley),
        ("hex_mana_mantle", HexItemModels.ManaMantle),
        ("hex_prism_shard", HexItemModels.PrismShard),
        ("hex_first_step", HexItemModels.FirstStep),
        ("hex_prism_switch", HexItemModels.PrismSwitch),
        ("hex_thunder_hammer", HexItemModels.ThunderHammer),
        ("hex_peregrine_dive", HexItemModels.PeregrineDive),
        ("hex_moon_arch", HexItemModels.MoonArch),
        ("hex_three_step", HexItemModels.ThreeStep),
        ("item_healing_draught", HexItemModels.HealingDraught),
    ];

    public void Register(AssetRegistrar assets)
    {
        foreach (var (name, shapes) in Hexes)
            assets.Prefab(
                name,
                // Face on: a slot draws its plate through the model's middle, and whatever is turned behind it is lost.
                root => root.Add<InventoryItemAnatomy>().Transform.Model("model", shapes)
            );
    }
}
