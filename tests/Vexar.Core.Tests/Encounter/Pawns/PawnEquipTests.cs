/*
 * Puts items in a player's hand and checks which one is shown as default and temporary items
 * replace each other. The constructor spawns the player and registers two prefabs; Equip puts one
 * on the main hand and steps the host so that it appears. Held then reads the scene to see which
 * items exist.
 */
namespace Vexar.Core.Tests;

public sealed class PawnEquipTests : BattleTest
{
    private readonly PawnChassis _pawn;

    public PawnEquipTests()
    {
        _pawn = Stage.SpawnPlayer();
        // The model carries the prefab's name and the item component sits on its parent, so Held
        // can tell items apart by their renderer.
        foreach (var name in (string[])["stick", "flask"])
            GameAssets
                .Register()
                .Prefab(
                    name,
                    root =>
                        root.Model(name, m => m.Box(Vector3.One, Hues.Wood))
                            .Transform.Parent!.Add<InventoryItemAnatomy>()
                );
    }

    /// <summary>
    /// Evaluated anew at each use, so it shows the scene as it is at that moment.
    /// </summary>
    private static IEnumerable<string> Held =>
        Scenes.FindAll<InventoryItemAnatomy>().Select(item => item.Renderers[0].Name);

    [Fact]
    public void A_temporary_item_gives_way_to_the_default_at_its_own_scale()
    {
        Equip("stick", scale: 0.5f, isTemp: false);
        var flask = Equip("flask", scale: 2, isTemp: true);
        Assert.Equal(["flask"], Held);

        _pawn.Anatomy.PawnEquip.UnequipTempItem(flask);
        Host.StepFor(0.2f);

        Assert.Equal(["stick"], Held);
        // The default comes back at the 0.5 it was equipped with, not at the flask's 2.
        Assert.Equal(0.5f, Scenes.FindAll<InventoryItemAnatomy>()[0].DesiredScale);
        Assert.Single(_pawn.Anatomy.PawnEquip.EquippedRenderers);
    }

    [Fact]
    public void A_replaced_item_cannot_take_off_its_successor_and_all_go_with_the_pawn()
    {
        var flask = Equip("flask", scale: 1, isTemp: true);
        Equip("stick", scale: 1, isTemp: true);

        // The flask's state is out of date once the stick has replaced it, so using it must change
        // nothing.
        _pawn.Anatomy.PawnEquip.UnequipTempItem(flask);
        Assert.Equal(["stick"], Held);

        Stage.World.Pawns.Remove(_pawn.InstanceId);
        // Spawning again puts a pooled body back into use, where a leftover item would show.
        Stage.SpawnBaddy();
        Assert.Empty(Held);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void Emptying_a_label_takes_its_items_off_and_warns_while_a_bare_temporary_equip_brings_back_the_default()
    {
        Equip("stick", scale: 0.5f, isTemp: false);
        var equip = _pawn.Anatomy.PawnEquip;

        // No item is named. As a temporary equip this still gives a state and leaves the default
        // in the hand; as a default, below, it gives none and clears the hand.
        var bare = equip.EquipItemToNode(default, PropLabel.HandMain, 1, isTemp: true);
        Host.StepFor(0.2f);
        Assert.True(bare.HasVal);
        Assert.Equal(["stick"], Held);

        var emptied = equip.EquipItemToNode(default, PropLabel.HandMain, 1, isTemp: false);
        Host.StepFor(0.2f);
        Assert.True(emptied.IsNone);
        Assert.Empty(Held);
        Assert.Contains(
            Host.Logged,
            entry =>
                entry.Severity == LogSeverity.Warning
                && entry.Message.EndsWith("could not find valid equip parent for prop label 'hand_main'")
        );
    }

    private PropNodeItemEquipState Equip(string name, float scale, bool isTemp)
    {
        var id = new AssetId<InventoryItemAnatomy>(name, Folders.Prefab.Some());
        var state = _pawn.Anatomy.PawnEquip.EquipItemToNode(id.Some(), PropLabel.HandMain, scale, isTemp);
        Host.StepFor(0.2f);
        // Reads the value directly, so use this for equips that are expected to succeed.
        return state.Val;
    }
}
