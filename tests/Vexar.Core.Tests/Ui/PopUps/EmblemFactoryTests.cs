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
        var loaded = Lent<EmblemZedozContactWidget>(_emblems.GetZedozContact(portrait.Val));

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
        var loaded = Lent<EmblemZedozContactWidget>(_emblems.GetZedozContact(portrait.Val, tint));

        Assert.Equal([tint, tint, tint], [sprite._image.Color, named._image.Color, loaded._image.Color]);
    }

    // An item named by its identifier is looked up, and its emblem is bound to the record found; a record that names no
    // model of its own is still bound, and shown in the stand-in model.
    [Fact]
    public void AnItemNamedByItsIdentifierIsShownBoundToItsRecord()
    {
        var (known, _) = TestItems.Add(_stage);
        InventoryItem bare = new Ingredient { Id = new(9101), KestrumName = "bare_root" };
        var standIn = _resources.Prefabs.DefaultInventoryItemAnatomy.Id.ResourceName!;

        var byId = Lent<EmblemItemAnatomyWidget>(_emblems.Get(known.IdAsInventoryItem));
        var byRecord = Lent<EmblemItemAnatomyWidget>(((EmblemFactory)_emblems).Get(bare));

        Assert.Equal(
            [(known.KestrumName, standIn), (bare.KestrumName, standIn)],
            new[] { byId, byRecord }.Select(emblem =>
            {
                var model = (InventoryItemAnatomy)emblem.AnatomyPooled.Val.Fab.Val;
                return (model.CurrentItem.Val.KestrumName, model.SceneObject.Name);
            })
        );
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
