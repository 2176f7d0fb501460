namespace Vexar.Core.Tests;

/// <summary>The emblem that each way of asking lends, and what it is shown with when the caller names nothing more.</summary>
public sealed class EmblemFactoryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IEmblemFactory _emblems;
    private readonly IAppResourceRepo _resources;
    private readonly UiStage _stage;

    public EmblemFactoryTests()
    {
        _stage = new UiStage(_host);
        _emblems = Resolve.Find<IEmblemFactory>()!;
        _resources = Resolve.Find<IAppResourceRepo>()!;
    }

    public void Dispose() => _host.Dispose();

    private T Lent<T>(IAssetPoolResult<IEmblemWidget> loan)
    {
        _host.StepFor(0.5f);
        return Assert.IsType<T>(loan.Fab.Val);
    }

    // Without a colour a sprite or a portrait is shown untinted, whether it is named, or a portrait already loaded.
    [Fact]
    public void ASpriteOrAPortraitAskedForWithoutAColourIsShownWhite()
    {
        var portrait = _resources.Textures.JackPortraitTalk;
        var emblems = _resources.Sprites.ClientSuccessEmblems;
        var sprite = Lent<EmblemSpriteWidget>(_emblems.Get(emblems.Id[0]));
        var named = Lent<EmblemZedozContactWidget>(_emblems.GetZedozContact(portrait.Id));
        var loaded = Lent<EmblemZedozContactWidget>(_emblems.GetZedozContact(portrait.Val!));

        Assert.Same(emblems.Val![0], sprite._image.Sprite);
        Assert.Equal(
            [Color.White, Color.White, Color.White],
            [sprite._image.Color, named._image.Color, loaded._image.Color]
        );
        Assert.Same(portrait.Val, loaded._image.Texture);
    }

    // A colour the caller names tints the picture, whichever way the picture was named.
    [Fact]
    public void ASpriteOrAPortraitAskedForInAColourIsShownInIt()
    {
        var tint = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        var portrait = _resources.Textures.JackPortraitTalk;
        var sprite = Lent<EmblemSpriteWidget>(_emblems.Get(_resources.Sprites.ClientSuccessEmblems.Id[0], tint));
        var named = Lent<EmblemZedozContactWidget>(_emblems.GetZedozContact(portrait.Id, tint));
        var loaded = Lent<EmblemZedozContactWidget>(_emblems.GetZedozContact(portrait.Val!, tint));

        Assert.Equal([tint, tint, tint], [sprite._image.Color, named._image.Color, loaded._image.Color]);
    }

    // An item named by its identifier is looked up, and its emblem is bound to the record found and shown in the
    // record's own model; a record that names no model of its own is still bound, and shown in the stand-in model.
    [Fact]
    public void AnItemNamedByItsIdentifierIsShownBoundToItsRecord()
    {
        var (known, _) = TestItems.Add(_stage);
        var wand = Id<InventoryItem>.CastFrom(ContentShorthand.IdOf<Equipment>("ember_wand"));
        InventoryItem bare = new Ingredient { Id = new(9101), KestrumName = "bare_root" };
        var standIn = _resources.Prefabs.DefaultInventoryItemAnatomy.Id.ResourceName!;

        var byId = Lent<EmblemItemAnatomyWidget>(_emblems.Get(known.IdAsInventoryItem));
        var ownModel = Lent<EmblemItemAnatomyWidget>(_emblems.Get(wand));
        var byRecord = Lent<EmblemItemAnatomyWidget>(((EmblemFactory)_emblems).Get(bare));

        Assert.Equal(
            [(known.KestrumName, standIn), ("Ember Wand", "item_ember_wand"), (bare.KestrumName, standIn)],
            new[] { byId, ownModel, byRecord }.Select(emblem =>
            {
                var model = (InventoryItemAnatomy)emblem.AnatomyPooled.Val.Fab.Val;
                return (model.CurrentItem.Val.KestrumName, model.SceneObject.Name);
            })
        );
    }

    // A pawn's body is shown at its own size and standing still unless the caller names a size or a trigger.
    [Theory]
    [InlineData(0, "scale 1")]
    [InlineData(1, "scale 1,wave")]
    [InlineData(2, "scale 2,wave")]
    public void APawnIsShownAtItsOwnSizeAndStillUnlessTold(int form, string seen)
    {
        List<string> done = [];
        var body = Stub.Of<IPawnAnatomy>(
            ("SetParent", (Action<Transform?>)(_ => { })),
            (
                "PropScale",
                Stub.Of<IPropScaleHandler>(
                    ("SetScaleToAbsolute", (Action<object>)(scale => done.Add($"scale {scale}")))
                )
            ),
            ("SetOffsetPos", (Action<Vector3>)(_ => { })),
            ("SetOffsetRot", (Action<Quaternion>)(_ => { })),
            ("PawnAnim", Stub.Of<IPawnAnim>(("Set", (Action<AnimTrigKey>)(trig => done.Add(trig.Name)))))
        );
        var wave = new AnimTrigKey("wave").Some();
        var loan = form switch
        {
            0 => _emblems.Get(body),
            1 => _emblems.Get(body, wave),
            _ => _emblems.Get(body, 2, wave),
        };

        Lent<EmblemPawnAnatomyWidget>(loan);
        Assert.Equal(seen, string.Join(',', done));
    }

    // A model the caller hands over is the one shown, at the size asked for and with no item, and none is borrowed.
    [Fact]
    public void AnItemModelHandedOverIsShownInsteadOfOneBorrowed()
    {
        List<string> done = [];
        var given = Stub.Of<IInventoryItemAnatomy>(
            ("SetParent", (Action<Transform>)(_ => done.Add("parent"))),
            (
                "SetContext",
                (Action<ScalingSpace, float, InventoryItemAnatomyState, InventoryItemAnatomyRefNode>)(
                    (_, scale, _, _) => done.Add($"scale {scale}")
                )
            ),
            ("SetItem", (Action<Option<InventoryItem>>)(item => done.Add($"item {item.HasVal}")))
        );

        var emblem = Lent<EmblemItemAnatomyWidget>(
            _emblems.Get(given, _resources.Prefabs.DefaultInventoryItemAnatomy.Id, 2)
        );

        Assert.False(emblem.AnatomyPooled.HasVal);
        Assert.Equal(["parent", $"scale {emblem._itemAnatomyScale * 2}", "item False"], done);
    }

    // An item that the content does not know is shown with the stand-in model rather than with nothing.
    [Fact]
    public void AnUnknownItemIsShownWithTheStandInModel()
    {
        var emblem = Lent<EmblemItemAnatomyWidget>(
            _emblems.Get(new Id<InventoryItem>(typeof(Ingredient).Some(), 987654))
        );

        Assert.True(emblem.AnatomyPooled.HasValOut(out var model) && model.Fab.HasVal);
        Assert.Equal(emblem._root, model.Fab.Val.Transform.Parent);
    }
}
