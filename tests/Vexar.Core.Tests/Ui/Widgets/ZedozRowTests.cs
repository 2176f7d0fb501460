namespace Vexar.Core.Tests;

/// <summary>The device's contact and conversation rows and a contact's emblem, with portraits that load late.</summary>
public sealed class ZedozRowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ResourceStage _assets;
    private readonly Texture _portrait = PixelTexture.White;

    public ZedozRowTests() => _assets = new UiStage(_host).Presentation.Assets;

    public void Dispose() => _host.Dispose();

    private T Lend<T, TModel>(AppMono<T> widget, TModel model)
        where T : MControllerBehaviour<TModel>
        where TModel : struct, IFlowModel => _assets.Pools.GetForUi(widget.Id, _assets.World, model, null).Fab.Val;

    private static IAssetRef<Texture> Loading(out AssetHandle<Texture> load)
    {
        var portrait = new AssetRef<Texture, Texture>(
            new("portrait"),
            default,
            default,
            true,
            AssetRefUtils.TryGetResult
        );
        portrait.SetH(load = new AssetHandle<Texture>("portrait"));
        return portrait;
    }

    // A row shows its contact's name. A portrait already there shows within the set; one still loading shows once it
    // arrives, and never on a row that has ended by then. A row without a model has no title, no letter and no press.
    [Fact]
    public void AContactRowShowsItsPortraitOnceItHasLoadedAndAnEndedRowNeverDoes()
    {
        var presses = 0;
        ZedozContactsContactWidget Row(IAssetRef<Texture> portrait) =>
            Lend(
                _assets.Resources.Widgets.ZedozContactsContact,
                new ZedozContactsContactWidget.Model("Oona", portrait, 'O', () => presses++)
            );
        var ready = Row(new AssetRef<Texture, Texture>(new("ready"), _portrait));
        var (late, ended) = (Row(Loading(out var lateLoad)), Row(Loading(out var endedLoad)));

        Assert.True(ready._avatarGo.IsActive);
        Assert.Same(_portrait, ready._avatarImage.Texture);
        Assert.False(late._avatarGo.IsActive || ended._avatarGo.IsActive);
        Assert.Equal(("Oona", "Oona", 'O'), (late._titleText.Text, late.Title, late.LetterCategory));

        ended.End();
        lateLoad.Succeed(_portrait);
        endedLoad.Succeed(_portrait);
        Assert.True(late._avatarGo.IsActive);
        Assert.Same(_portrait, late._avatarImage.Texture);
        Assert.False(ended._avatarGo.IsActive);
        Assert.Null(ended._avatarImage.Texture);

        ended._selectButton._crier.Press();
        late._selectButton._crier.Press();
        Assert.Equal((1, "", 0), (presses, ended.Title, ended.LetterCategory));
    }

    // A letter's heading shows its letter and belongs to its group; ended, it belongs to none.
    [Fact]
    public void ALetterHeadingShowsItsLetterAndEndedBelongsToNoGroup()
    {
        var heading = Lend(
            _assets.Resources.Widgets.ZedozContactsLetter,
            new ZedozContactsLetterWidget.Model("O", 'O')
        );
        Assert.Equal(("O", "O", 'O'), (heading._letterText.Text, heading.Title, heading.LetterCategory));

        heading.End();
        Assert.Equal(("", 0), (heading.Title, heading.LetterCategory));
    }

    // A conversation row shows who it is with, never offers its portrait to press, wears the unread mark only while
    // unread, and shows the last message exactly, or no line at all when there is none; its portrait waits for its load
    // as a contact's does.
    [Theory]
    [InlineData(true, "See you at dusk.")]
    [InlineData(false, null)]
    public void AConversationRowShowsItsLastMessageAndUnreadMarkAndNoPortraitPress(bool unread, string? last)
    {
        var row = Lend(
            _assets.Resources.Widgets.ZedozMessageLog,
            new ZedozMessageLogWidget.Model(
                "Oona",
                Loading(out var load),
                last.SomeNotNull(),
                'O',
                unread,
                () => { },
                () => { }
            )
        );

        Assert.False(row._selectAvatarButtonGo.IsActive);
        Assert.Equal("Oona", row._titleText.Text);
        Assert.Equal(unread ? 1f : 0f, row._isUnread.Value);
        Assert.Equal(last is not null, row._lastMessagesGo.IsActive);
        if (last is not null)
            Assert.Equal(last, row._lastMessagesText.Text);
        Assert.False(row._avatarGo.IsActive);
        load.Succeed(_portrait);
        Assert.True(row._avatarGo.IsActive);
    }

    // Pressing a conversation row opens the conversation, not the contact. Once the row has ended, a press does
    // nothing and a portrait that arrives late is not shown on it.
    [Fact]
    public void AConversationRowOpensItsConversationWhileSetAndAnEndedRowTakesNoLatePortrait()
    {
        var (conversations, contacts) = (0, 0);
        var row = Lend(
            _assets.Resources.Widgets.ZedozMessageLog,
            new ZedozMessageLogWidget.Model(
                "Oona",
                Loading(out var load),
                "See you at dusk.".Some(),
                'O',
                false,
                () => contacts++,
                () => conversations++
            )
        );

        row._selectConversationButton._crier.Press();
        Assert.Equal((1, 0), (conversations, contacts));

        row.End();
        load.Succeed(_portrait);
        row._selectConversationButton._crier.Press();
        Assert.Equal((1, 0), (conversations, contacts));
        Assert.False(row._avatarGo.IsActive);
        Assert.Null(row._avatarImage.Texture);
    }

    // The emblem is clear until its portrait arrives, then shows it in the model's colour; ended, it is plain white.
    [Fact]
    public void AContactEmblemIsClearUntilItsPortraitArrivesAndWhiteOnceEnded()
    {
        var tint = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        var emblem = Lend(
            _assets.Resources.Widgets.EmblemZedozContact,
            new EmblemZedozContactWidget.Model(Loading(out var load), tint)
        );
        Assert.Equal((null, Color.Clear), (emblem._image.Texture, emblem._image.Color));

        load.Succeed(_portrait);
        Assert.Equal((_portrait, tint), (emblem._image.Texture, emblem._image.Color));

        emblem.End();
        Assert.Equal((null, Color.White), (emblem._image.Texture, emblem._image.Color));
    }
}
