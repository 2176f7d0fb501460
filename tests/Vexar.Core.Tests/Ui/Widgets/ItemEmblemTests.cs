using static Vexar.Core.Tests.ScreenSpans;

namespace Vexar.Core.Tests;

// An item's emblem: the model it borrows for an item or a pawn, and gives back.
public sealed class ItemEmblemTests : ItemSlotFixture
{
    // An emblem told only of an item borrows the model its record names, and gives it back, saying so, when it ends.
    [Fact]
    public void AnItemsEmblemBorrowsTheModelItsRecordNamesAndSaysWhenItEnds()
    {
        var assets = _stage.Presentation.Assets;
        var item = TwoItems().Item1;
        var ended = 0;
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.EmblemItemAnatomy.Id,
            assets.World,
            new EmblemItemAnatomyWidget.Model(item.Some(), default, default, 1, () => ended++),
            null
        );
        _host.StepFor(0.5f);
        var emblem = loan.Fab.Val;
        Assert.True(emblem.AnatomyPooled.HasVal && emblem.AnatomyPooled.Val.Fab.HasVal);
        var model = emblem.AnatomyPooled.Val.Fab.Val.Transform;
        Assert.Equal(emblem._root, model.Parent);

        emblem.End();
        Assert.Equal((1, false), (ended, emblem.AnatomyPooled.HasVal));
        Assert.NotEqual(emblem._root, model.Parent);
        Assert.Empty(_host.Errors);
    }

    // The item emblem's model is five fields, in order, that only its constructor sets; an absent end is none.
    [Fact]
    public void AnItemEmblemsModelIsItsFiveFieldsInOrderWithNoEndForANullOne()
    {
        Assert.Equal(
            [("Item", true), ("AnatomyId", true), ("AnatomyFab", true), ("ItemScale", true), ("OnEnd", true)],
            OpenFields.Of(typeof(EmblemItemAnatomyWidget.Model))
        );
        Assert.False(new EmblemItemAnatomyWidget.Model(default, default, default, 1, null).OnEnd.HasVal);
    }

    // Moved to another rectangle, in either form, the emblem puts the model it borrowed back in its place for the slot.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMovedEmblemPutsItsBorrowedModelBackInPlace(bool withIndex)
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.EmblemItemAnatomy.Id,
            assets.World,
            new EmblemItemAnatomyWidget.Model(TwoItems().Item1.Some(), default, default, 1, null),
            null
        );
        _host.StepFor(0.5f);
        var emblem = loan.Fab.Val;
        var model = emblem.AnatomyPooled.Val.Fab.Val.Transform;
        var placed = model.LocalPosition;
        model.LocalPosition = placed + new Vector3(5, 5, 5);

        var to = UiTransform.Create("elsewhere", assets.World);
        if (withIndex)
            emblem.SetRoot(to, 0);
        else
            emblem.SetRoot(to);

        Assert.Equal(to, emblem.Rect.Parent);
        Assert.Equal(placed, model.LocalPosition);
        emblem.End();
    }

    // An item that names no model of its own is shown with the stand-in model rather than with nothing.
    [Fact]
    public void AnItemWithoutAModelOfItsOwnIsShownWithTheStandIn()
    {
        InventoryItem bare = new Ingredient { Id = new(9101), KestrumName = "bare_root" };
        var loan = ((EmblemFactory)Resolve.Find<IEmblemFactory>()!).Get(bare);
        _host.StepFor(0.5f);

        var emblem = Assert.IsType<EmblemItemAnatomyWidget>(loan.Fab.Val);
        Assert.True(emblem.AnatomyPooled.HasVal && emblem.AnatomyPooled.Val.Fab.HasVal);
        Assert.Equal(emblem._root, emblem.AnatomyPooled.Val.Fab.Val.Transform.Parent);
        emblem.End();
    }

    // A model handed over wins over one to borrow; an item that the content does not know is logged and shows nothing.
    [Fact]
    public void AnEmblemTakesTheModelItIsHandedAndShowsNothingForAnUnknownItem()
    {
        var assets = _stage.Presentation.Assets;
        var item = TwoItems().Item1;
        List<string> done = [];
        var given = Stub.Of<IInventoryItemAnatomy>(
            ("SetParent", (Action<Transform>)(to => done.Add($"parent {to.SceneObject.Name}"))),
            (
                "SetContext",
                (Action<ScalingSpace, float, InventoryItemAnatomyState, InventoryItemAnatomyRefNode>)(
                    (space, scale, state, node) => done.Add($"{space} {scale} {state} {node}")
                )
            ),
            ("SetItem", (Action<Option<InventoryItem>>)(shown => done.Add($"item {shown.Val.KestrumName}")))
        );
        var handed = assets.Pools.GetForUi(
            assets.Resources.Widgets.EmblemItemAnatomy.Id,
            assets.World,
            new EmblemItemAnatomyWidget.Model(
                item.Some(),
                assets.Resources.Prefabs.DefaultInventoryItemAnatomy.Id.Some(),
                given.Some(),
                2,
                null
            ),
            null
        );
        _host.StepFor(0.5f);
        var emblem = handed.Fab.Val;
        Assert.Equal(
            [
                $"parent {emblem._root.SceneObject.Name}",
                $"Ui {emblem._itemAnatomyScale * 2} Active Slot",
                $"item {item.KestrumName}",
            ],
            done
        );
        Assert.False(emblem.AnatomyPooled.HasVal);
        emblem.End();

        var ended = 0;
        InventoryItem unknown = new Ingredient { Id = new(9102), KestrumName = "unfiled_root" };
        var bare = assets.Pools.GetForUi(
            assets.Resources.Widgets.EmblemItemAnatomy.Id,
            assets.World,
            new EmblemItemAnatomyWidget.Model(unknown.Some(), default, default, 1, () => ended++),
            null
        );
        _host.StepFor(0.5f);
        Assert.False(bare.Fab.Val.AnatomyPooled.HasVal);
        Assert.Contains(_host.Errors, entry => entry.Message.StartsWith("ContentRepo::Get failed no result"));
        bare.Fab.Val.End();
        Assert.Equal(1, ended);
    }

    // A model named nowhere, whether handed over as such or by the item's record, is still asked of the pools; they
    // refuse it, nothing is shown, and the emblem still gives its refused loan back and forgets it as it ends.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEmblemWhoseModelIsNamedNowhereAsksForItShowsNothingAndGivesTheRefusalBack(bool handedAnId)
    {
        var assets = _stage.Presentation.Assets;
        var content = (ContentRepo)Content;
        InventoryItem bare = new Ingredient { Id = new(9103), KestrumName = "nameless_root" };
        if (!content.Has(new Id<Ingredient>(9103)))
            content.AppendToRepository(typeof(Ingredient), [bare]);
        var ended = 0;
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.EmblemItemAnatomy.Id,
            assets.World,
            new EmblemItemAnatomyWidget.Model(
                bare.Some(),
                handedAnId ? default(AssetId<InventoryItemAnatomy>).Some() : default,
                default,
                1,
                () => ended++
            ),
            null
        );
        _host.StepFor(0.5f);
        var emblem = loan.Fab.Val;
        Assert.True(emblem.AnatomyPooled.HasVal);
        Assert.Equal(AssetPoolResultState.Invalid, emblem.AnatomyPooled.Val.State);
        Assert.Empty(emblem._root.GetAllInChildren<InventoryItemAnatomy>());

        emblem.End();
        Assert.Equal((1, false), (ended, emblem.AnatomyPooled.HasVal));
        // Giving back a refused loan is the loan's own business, whatever it says of it.
        Assert.All(_host.Errors, entry => Assert.StartsWith("AssetPoolResult::Dispose", entry.Message));
    }

    // A pawn's emblem turns the body to the viewer at its size, plays its trigger on one frame only, and says when it ends.
    [Fact]
    public void APawnsEmblemTurnsTheBodyToTheViewerAndPlaysItsTriggerOnce()
    {
        var assets = _stage.Presentation.Assets;
        List<string> done = [];
        Transform? parent = null;
        var body = Stub.Of<IPawnAnatomy>(
            (
                "SetParent",
                (Action<Transform?>)(
                    to =>
                    {
                        parent = to;
                        done.Add("parent");
                    }
                )
            ),
            (
                "PropScale",
                Stub.Of<IPropScaleHandler>(
                    ("SetScaleToAbsolute", (Action<object>)(scale => done.Add($"scale {scale}")))
                )
            ),
            ("SetOffsetPos", (Action<Vector3>)(at => done.Add(at == Vector3.Zero ? "centred" : "aside"))),
            (
                "SetOffsetRot",
                (Action<Quaternion>)(
                    rot => done.Add(rot.Equals(Quaternion.About(Vector3.UnitY, 180)) ? "facing" : "askew")
                )
            ),
            ("PawnAnim", Stub.Of<IPawnAnim>(("Set", (Action<AnimTrigKey>)(trig => done.Add(trig.Name)))))
        );
        var loan = assets.Pools.GetForUi(
            assets.Resources.Widgets.EmblemPawnAnatomy.Id,
            assets.World,
            new EmblemPawnAnatomyWidget.Model(body, 2, new AnimTrigKey("wave").Some(), () => done.Add("ended")),
            null
        );
        _host.StepFor(0.5f);
        Assert.Equal(["parent", "scale 2", "centred", "facing", "wave"], done);
        Assert.Same(((EmblemPawnAnatomyWidget)loan.Fab.Val)._root, parent);

        loan.Fab.Val.End();
        Assert.Equal("ended", done[^1]);

        // With no trigger and no action, the body is only placed, and the end calls nobody.
        done.Clear();
        var still = assets.Pools.GetForUi(
            assets.Resources.Widgets.EmblemPawnAnatomy.Id,
            assets.World,
            new EmblemPawnAnatomyWidget.Model(body, 1, default, null),
            null
        );
        _host.StepFor(0.5f);
        still.Fab.Val.End();
        Assert.Equal(["parent", "scale 1", "centred", "facing"], done);
        Assert.Empty(_host.Errors);

        // The model's four fields, in order, set only by its constructor.
        Assert.Equal(
            [("AnatomyFab", true), ("Scale", true), ("Trig", true), ("OnEnd", true)],
            OpenFields.Of(typeof(EmblemPawnAnatomyWidget.Model))
        );
    }
}
