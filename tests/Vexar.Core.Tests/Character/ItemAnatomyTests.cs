/*
 * Checks how an item's model finds its attachment nodes when baked, and how it is then placed,
 * scaled, turned and layered for the interface or the world. Most tests follow one path: start a
 * host and stub systems, bake the item while adding it to a scene object, call SetContext, and
 * read the transform. World placement is read straight after the call, while interface scaling
 * needs two frames, so those tests step the host first. Others cover gizmo drawing and the refusal
 * of unknown enum values.
 */
namespace Vexar.Core.Tests;

public sealed class ItemAnatomyTests
{
    [Fact]
    public void AnItemInTheInterfaceIsUnseenUntilTheLayoutHasHadAFrame()
    {
        using var host = new HeadlessHost();
        SystemSet.Start(Stub.Of<IUiSpace>(), Stub.Of<IEncounterClock>());
        var item = new SceneObject("wand").Add<InventoryItemAnatomy>(anatomy => anatomy.Bake());
        host.Step();

        // The scale stays at zero through the first frame after this call and becomes 2 on the
        // second, so a single step is not enough to see the result.
        item.SetContext(ScalingSpace.Ui, 2, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.Slot);
        host.Step();
        Assert.Equal(Vector3.Zero, item.Transform.LocalScale);
        host.Step();
        Assert.Equal(new Vector3(2), item.Transform.LocalScale);
        // The slot node has to be on the interface's 3D layer too, not just scaled for it.
        Assert.Equal(Layers.Ui3d, item.ItemSlotRefNode.SceneObject.Layer);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_template_without_its_nodes_says_which_it_lacks_and_what_stands_in()
    {
        using var host = new HeadlessHost();
        SystemSet.Start(Stub.Of<IUiSpace>(), Stub.Of<IEncounterClock>());
        var item = new SceneObject("bare").Add<InventoryItemAnatomy>(anatomy => anatomy.Bake());

        // Missing equip and delivery nodes fall back to the item's own transform, so moving either
        // of them moves the whole item. A missing slot node is instead created under the name
        // slot_attach.
        Assert.Same(item.Transform, item.EquipRefNode);
        Assert.Same(item.Transform, item.DeliveryOriginNode);
        Assert.Equal("slot_attach", item.ItemSlotRefNode.Name);
        // Copied to an array here, so the messages checked below come from the bare item and not
        // from the one made later.
        var said = host.Logged.Select(entry => entry.Message).ToArray();
        Assert.Contains("no equip node 'equip_attach' found (using local transform as default)", said);
        Assert.Contains("no delivery origin node 'delivery_origin' found (using local transform as default)", said);
        Assert.Contains("no camera node 'item_slot, slot_attach' found (creating default)", said);

        // In this mode a missing equip node is created instead of falling back to the root, and
        // the new node is logged.
        var made = new SceneObject("made").Add<InventoryItemAnatomy>(anatomy =>
        {
            anatomy.BakeEquipMode = InventoryItemAnatomy.BakeRefMode.CreateNodeAndAutoPosition;
            anatomy.Bake();
        });
        Assert.Equal("equip_attach", made.EquipRefNode.Name);
        Assert.Contains(host.Logged, entry => entry.Message == $"new equip ref node: {made.EquipRefNode}");
    }

    // A way of finding a node that the game does not know is refused, for the equip node and the delivery origin alike.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bake_mode_the_game_does_not_know_is_refused(bool forEquip)
    {
        using var host = new HeadlessHost();
        SystemSet.Start(Stub.Of<IUiSpace>(), Stub.Of<IEncounterClock>());
        // A number the enum does not define, cast so that it reaches the handling of unknown
        // modes.
        var unknown = (InventoryItemAnatomy.BakeRefMode)7;

        // The bake runs inside Add's callback, and its exception comes out through Add to the
        // caller.
        Assert.Throws<UnhandledCaseException<InventoryItemAnatomy.BakeRefMode>>(() =>
            new SceneObject("odd").Add<InventoryItemAnatomy>(anatomy =>
            {
                // Only one of the two modes is spoiled per case, so a throw shows that this
                // particular mode is checked.
                if (forEquip)
                    anatomy.BakeEquipMode = unknown;
                else
                    anatomy.BakeDeliveryOriginMode = unknown;
                anatomy.Bake();
            })
        );
    }

    // Each mark is a ring of sixteen strokes and a line along the node's forward axis.
    [Theory]
    [InlineData(EngineGizmoDrawProtocol.Always, EngineGizmoDrawProtocol.WhenSelected, false, 17, 0)]
    [InlineData(EngineGizmoDrawProtocol.Always, EngineGizmoDrawProtocol.WhenSelected, true, 17, 17)]
    [InlineData(EngineGizmoDrawProtocol.Never, EngineGizmoDrawProtocol.Always, true, 0, 17)]
    [InlineData(EngineGizmoDrawProtocol.WhenSelected, EngineGizmoDrawProtocol.Never, false, 0, 0)]
    public void An_items_nodes_are_marked_as_their_protocols_say(
        EngineGizmoDrawProtocol equip,
        EngineGizmoDrawProtocol slot,
        bool isSelected,
        int green,
        int blue
    )
    {
        using var host = new HeadlessHost();
        SystemSet.Start(Stub.Of<IUiSpace>(), Stub.Of<IEncounterClock>());
        var item = new SceneObject("wand").Add<InventoryItemAnatomy>(anatomy =>
        {
            (anatomy.DrawEquipRefGizmos, anatomy.DrawSlotRefGizmos) = (equip, slot);
            anatomy.Bake();
        });
        // Puts the item beyond the 5900 limit of the line catcher below, so its marks are the ones
        // counted and lines drawn nearer the origin stay out.
        item.Transform.Position = new(6000, 0, 0);
        using var caught = CaughtDebugLines.FromBeyondX(5900);
        item.DrawGizmos(isSelected);
        // Green marks the equip node and blue the slot node. With Always for equip and
        // WhenSelected for slot, an unselected item gives 17 green and 0 blue, and a selected one
        // 17 of each.
        Assert.Equal(green, caught.Lines.Count(line => line.Color == Color.Green));
        Assert.Equal(blue, caught.Lines.Count(line => line.Color == Color.Blue));
    }

    [Fact]
    public void A_piece_of_clothing_in_a_slot_shows_its_front()
    {
        using var host = new HeadlessHost();
        // Clothing also needs a user presence. This one has no local character, only an event to
        // subscribe to.
        SystemSet.Start(
            Stub.Of<IUiSpace>(),
            Stub.Of<IEncounterClock>(),
            Stub.Of<IUserPresence>(
                ("OnCharacterChanged", new SubEvent<Option<ICharacter>>()),
                ("LocalCharacterO", default(Option<ICharacter>))
            )
        );
        // The template is inactive while the piece is built and baked, which is why the copy made
        // from it is switched on before the first frame.
        var template = new SceneObject("mask").Transform.Inactive();
        Costume.Piece(costume => costume.Head(m => m.Blob(new(0, 1.3f, 0.3f), 0.2f, Color.White)))(template);
        var mask = template
            .Bake()
            .SceneObject.Get<InventoryItemAnatomy>()!
            .Instantiate(new SceneObject("slot").Transform);
        mask.SceneObject.SetActive(true);
        host.Step();

        mask.SetContext(ScalingSpace.Ui, 1, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.Slot);
        host.Step();
        // The interface's camera looks along +z, so a face that it sees looks back along -z.
        var skeleton = mask.Transform.DeepChildren(includeSelf: false).First(node => node.Name == "skeleton");
        // The skeleton's forward axis must point back with a z below -0.5, which means it is
        // turned more than 120 degrees away from +z.
        Assert.True((skeleton.Rotation * Vector3.UnitZ).Z < -0.5f);
        // The slot node itself stays unturned, so the half turn must come from elsewhere in the
        // model.
        Assert.Equal(Quaternion.Identity, mask.ItemSlotRefNode.LocalRotation);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void A_space_or_node_that_no_item_knows_is_refused_and_no_node_leaves_the_root_in_place()
    {
        using var host = new HeadlessHost();
        SystemSet.Start(Stub.Of<IUiSpace>(), Stub.Of<IEncounterClock>());
        var item = new SceneObject("wand").Add<InventoryItemAnatomy>(anatomy => anatomy.Bake());
        // Starts away from the origin, so that the zero position checked at the end has to come
        // from SetContext.
        item.Transform.LocalPosition = new(1, 2, 3);

        // Each refusal changes one argument only: first the space with a known node, then the node
        // with a known space.
        Assert.Throws<UnhandledCaseException<ScalingSpace>>(() =>
            item.SetContext((ScalingSpace)7, 1, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.Slot)
        );
        Assert.Throws<UnhandledCaseException<InventoryItemAnatomyRefNode>>(() =>
            item.SetContext(ScalingSpace.World, 1, InventoryItemAnatomyState.Active, (InventoryItemAnatomyRefNode)7)
        );
        // With no node to hold it by, the item sits at its parent's origin without a turn. This
        // also shows that it can still be placed after the two refused calls.
        item.SetContext(ScalingSpace.World, 1, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.None);
        Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, item.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(0.25f)]
    public void AnItemHeldByTheMiddleOfItsBoxHasThatMiddleOnTheSlot(float scale)
    {
        using var host = new HeadlessHost();
        SystemSet.Start(Stub.Of<IUiSpace>(), Stub.Of<IEncounterClock>());
        var slot = new SceneObject("slot").Transform;
        var item = new SceneObject("wand", slot).Add<InventoryItemAnatomy>(anatomy =>
        {
            // The slot node is placed off-centre and turned before the bake, so an item merely set
            // at its root would miss the slot.
            var middle = anatomy.Transform.Child("slot_attach");
            (middle.LocalPosition, middle.LocalRotation) = (
                new(0.1f, 0.6f, -0.2f),
                Quaternion.CreateFromYawPitchRoll(0.5f, -0.3f, 0)
            );
            // Turns off the automatic slot node, so that the node placed by hand is the one used.
            anatomy.UsesAutoItemSlotRefNode = false;
            anatomy.Bake();
        });
        host.Step();

        item.SetContext(ScalingSpace.Ui, scale, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.Slot);
        // Two frames, because the interface's scale is applied only on the second.
        host.Step();
        host.Step();
        Assert.Equal(new Vector3(scale), item.Transform.LocalScale);
        // Measured between world positions, so it covers scale and turn together. Sideways it must
        // vanish; in depth it must be at least half the box's diagonal, as no corner reaches
        // further whichever way the box is turned. A box of 2 by 3 by 6 has a diagonal of 7 and so
        // needs 3.5.
        var held = item.ItemSlotRefNode.Position - slot.Position;
        Assert.True(new Vector2(held.X, held.Y).Length() < 1e-4f, $"the box's middle stands {held} from the slot's");
        // In front of the slot's plane, over which the panel is drawn, by the most that half the box can reach.
        Assert.True(-held.Z >= item.PropScale.Bounds.Size.Length() / 2 - 1e-4f, $"the box's middle is {held.Z} deep");
        Assert.Empty(host.Errors);
    }

    // An item taken out of a slot into the world keeps the world's scale: the interface's own fitting, a couple of
    // frames after a slot use, is called off, even while the item still hangs under the slot.
    [Fact]
    public void An_item_put_in_the_world_after_a_slot_keeps_the_world_s_scale()
    {
        using var host = new HeadlessHost();
        SystemSet.Start(Stub.Of<IUiSpace>(), Stub.Of<IEncounterClock>());
        var slot = UiTransform.Create("slot").Pin(Alignment.Center, new(200, 200));
        var item = new SceneObject("wand", slot).Add<InventoryItemAnatomy>(anatomy => anatomy.Bake());
        host.Step();

        item.SetContext(ScalingSpace.Ui, 2, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.Slot);
        // Follows without a frame between, so the interface's fitting from the call above is still
        // pending when the world context replaces it.
        item.SetContext(ScalingSpace.World, 3, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.Slot);
        // Three frames outlast the two that the fitting takes, so a fitting that was not called
        // off would show up as a scale other than 3.
        host.Step(3);

        Assert.Equal(new Vector3(3), item.Transform.LocalScale);
        Assert.Empty(host.Errors);
    }

    // Worn, an item is turned as its equip node is and stepped back by that node's own place, whatever its scale; in
    // the world it takes the equip multiplier only when held by that node.
    [Theory]
    [InlineData(InventoryItemAnatomyRefNode.Equip, 3)]
    [InlineData(InventoryItemAnatomyRefNode.Slot, 2)]
    public void A_worn_item_is_turned_and_stepped_back_by_its_equip_node(InventoryItemAnatomyRefNode node, float scale)
    {
        using var host = new HeadlessHost();
        SystemSet.Start(Stub.Of<IUiSpace>(), Stub.Of<IEncounterClock>());
        var turn = Quaternion.CreateFromYawPitchRoll(0.5f, -0.3f, 0);
        var item = new SceneObject("sword", new SceneObject("hand").Transform).Add<InventoryItemAnatomy>(anatomy =>
        {
            // The equip node gets both an offset and a turn, so the test can tell whether each of
            // them reaches the item.
            var grip = anatomy.Transform.Child("equip_attach");
            (grip.LocalPosition, grip.LocalRotation) = (new(0.1f, 0.6f, -0.2f), turn);
            // Held by the equip node the scale is 2 × 1.5 = 3; held by the slot node the
            // multiplier is left out and it stays 2.
            anatomy.ScaleBlock = PropScaleBlock.One with { EquipScaleMultiplier = 1.5f };
            anatomy.Bake();
        });

        item.SetContext(ScalingSpace.World, 2, InventoryItemAnatomyState.Active, node);

        Assert.Equal(new Vector3(scale), item.Transform.LocalScale);
        // The turn and the step back are expected only when the equip node holds the item, so the
        // slot case ends with its scale.
        if (node != InventoryItemAnatomyRefNode.Equip)
            return;
        Assert.Equal(turn, item.Transform.LocalRotation);
        // The node's offset is negated and then turned, but not scaled: the item moves back about
        // 0.64, the length of (0.1, 0.6, -0.2), although its scale is 3.
        var back = Vector3.Transform(-new Vector3(0.1f, 0.6f, -0.2f), turn);
        Assert.True(Vector3.Distance(back, item.Transform.LocalPosition) < 1e-5f, $"{item.Transform.LocalPosition}");
    }

    // An item without an equip node is held by its root, which stays where its holder is however often it is set.
    [Fact]
    public void An_item_held_by_its_own_root_stays_on_its_holder()
    {
        using var host = new HeadlessHost();
        SystemSet.Start(Stub.Of<IUiSpace>(), Stub.Of<IEncounterClock>());
        var item = new SceneObject("bare", new SceneObject("hand").Transform).Add<InventoryItemAnatomy>(anatomy =>
            anatomy.Bake()
        );
        item.Transform.LocalPosition = new(1, 2, 3);

        // The root is its own equip node here, so stepping back by that node's place would send
        // the item to (-1, -2, -3) instead of zero. The second round shows that repeating the call
        // does not move it either.
        for (var i = 0; i < 2; i++)
        {
            item.SetContext(ScalingSpace.World, 1, InventoryItemAnatomyState.Active, InventoryItemAnatomyRefNode.Equip);
            Assert.Equal(Vector3.Zero, item.Transform.LocalPosition);
        }
    }
}
