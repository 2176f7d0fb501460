/*
 * Registers one inventory prefab for each row of a table that pairs an asset name with the method
 * that draws its shape. Register walks the table and gives each prefab's root an item anatomy with
 * a turned model below it. The drawing itself is left to NamedItemModels, so a new item needs a
 * row here and a shape there, new or shared.
 */
namespace Vexar.Assets;

/// <summary>The models of the items whose rules have names of their own.</summary>
internal sealed class NamedItemTemplates : IAssetSource
{
    /// <summary>
    /// Rows may share a shape, as the two paws and the two bracers do. Phial takes a colour before
    /// the builder, so its rows wrap it in a lambda that fixes the colour.
    /// </summary>
    private static readonly (string Name, Action<MeshBuilder> Shapes)[] Items =
    [
        ("item_monkeys_paw", NamedItemModels.MonkeysPaw),
        ("item_mummified_paw", NamedItemModels.MonkeysPaw),
        ("item_mauis_fishhook", NamedItemModels.Fishhook),
        ("item_maneki_neko", NamedItemModels.ManekiNeko),
        ("item_weather_vane", NamedItemModels.WeatherVane),
        ("item_adder_stone", NamedItemModels.AdderStone),
        ("item_drowning_spike", NamedItemModels.Spike),
        ("item_chill_of_the_devourer", NamedItemModels.DevourerShard),
        ("item_hand_of_glory", NamedItemModels.HandOfGlory),
        ("item_ring_of_atlantis", NamedItemModels.AtlantisRing),
        ("item_giant_slayers_scales", NamedItemModels.Scales),
        ("item_glamour_of_queen_mab", NamedItemModels.Glamour),
        ("item_last_stand_bracer", NamedItemModels.Bracer),
        ("item_olympic_torch", NamedItemModels.OlympicTorch),
        ("item_rabbits_foot", NamedItemModels.RabbitsFoot),
        ("item_iron_bracer", NamedItemModels.Bracer),
        ("item_mirror_amulet", NamedItemModels.Glamour),
        ("item_scholars_phial", m => NamedItemModels.Phial(Hues.Gold, m)),
        ("item_mana_phial", m => NamedItemModels.Phial(Hues.Sea, m)),
        ("item_shepherds_phial", m => NamedItemModels.Phial(Hues.Leaf, m)),
        ("item_vigour_phial", m => NamedItemModels.Phial(Hues.Blood, m)),
        ("item_ember_phial", m => NamedItemModels.Phial(Hues.Ember, m)),
        ("item_goo_goo", NamedItemModels.RubberDuck),
    ];

    public void Register(AssetRegistrar assets)
    {
        foreach (var (name, shapes) in Items)
            assets.Prefab(
                name,
                root =>
                {
                    var model = root.Add<InventoryItemAnatomy>().Transform.Model("model", shapes);
                    // The turn goes on the model, not on the anatomy above it, and adds to any
                    // turn inside the shape, such as the one that faces AdderStone's rings
                    // forward.
                    model.Transform.Turned(-18, 30, 0);
                    // Bright where it glows: the cat's glow shows how happy it is.
                    model.Add<ZazInstanceBlock>();
                }
            );
    }
}
