namespace Vexar.Core.Tests;

/// <summary>A buff's row in the battle's list: its clock, its rim and the battles it has left.</summary>
public sealed class BuffRowTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public BuffRowTests()
    {
        _stage = new(_host);
        TestItems.Add(_stage);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1, 0, 5, 0, "24:05:00")]
    [InlineData(0, 1, 0, 7, "01:00:07")]
    [InlineData(0, 0, 5, 0, "05:00")]
    [InlineData(0, 0, 0, 9, "09")]
    public void ABuffsTimeLeftCountsWholeHoursAcrossDays(int days, int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, BuffSessionWidget.FormatTimeLeft(new TimeSpan(days, hours, minutes, seconds)));

    // An hour's buff ten minutes in: the rim is five sixths full and the label counts down the minutes as the clock
    // runs; the battles left are its limit less those already fought; one gone past its time shows a full rim and no
    // clock.
    [Fact]
    public void ABuffShowsTheShareOfItsTimeLeftOnItsRimAndTheBattlesItHasLeft()
    {
        var assets = _stage.Presentation.Assets;
        var loan = assets.Pools.GetForUi(assets.Resources.Widgets.BuffSession.Id, assets.World, null);
        _host.Step();
        var widget = loan.Fab.Val;
        var now = Resolve.Find<IDeviceLocalTime>()!.UtcNow;
        var shipped = Resolve.Find<IContentRepo>()!.GetAll<BuffItem>().First();
        var item = new BuffItem
        {
            FrameId = shipped.FrameId,
            TimeLimitInSeconds = 3600,
            EncounterLimit = 3,
        };
        var session = new BuffSession(item.Id, 1, now.AddMinutes(-10));

        widget.Set(new(session, item, () => { }));

        Assert.Equal(5f / 6, widget._rimImage.FillAmount, 3);
        Assert.Equal("50:00", widget._timeText.Text);
        Assert.Equal("2", widget._encountersText.Text);
        Assert.True(widget._timeText.SceneObject.IsActiveInHierarchy);
        Assert.False(widget.IsWidgetForSession(new BuffSession(item.Id, 1, session.StartTime)));
        // The frame's style is open to the header, which reads and may change it.
        Assert.Equal([("Style", false)], OpenFields.Of(typeof(BuffSessionWidget)));
        Assert.Equal(Resolve.Find<IContentRepo>()!.Get(item.FrameId, ItemFrame.Default).Style, widget.Style);

        // Each frame counts the clock down.
        _host.Clock.Advance(TimeSpan.FromMinutes(5));
        _host.Step();
        Assert.Equal(0.75f, widget._rimImage.FillAmount, 2);
        Assert.StartsWith("44:5", widget._timeText.Text);

        widget.Set(new(new BuffSession(item.Id, 0, now.AddHours(-2)), item, () => { }));
        Assert.Equal(1, widget._rimImage.FillAmount);
        Assert.False(widget._timeText.SceneObject.IsActiveInHierarchy);
        Assert.Empty(_host.Errors);
    }

    // A row set again without first being given back lets go of the item it showed: its frame holds the new item only.
    [Fact]
    public void ABuffRowSetAgainHoldsOnlyItsNewItem()
    {
        var assets = _stage.Presentation.Assets;
        var widget = assets.Pools.GetForUi(assets.Resources.Widgets.BuffSession.Id, assets.World, null).Fab.Val;
        _host.Step();
        var now = Resolve.Find<IDeviceLocalTime>()!.UtcNow;
        var item = Resolve.Find<IContentRepo>()!.GetAll<BuffItem>().First(buff => buff.AnatomyId.IsValid);

        widget.Set(new(new BuffSession(item.Id, 0, now), item, () => { }));
        _host.Step();
        widget.Set(new(new BuffSession(item.Id, 1, now), item, () => { }));
        _host.Step();

        Assert.Single(
            widget._itemFootprint.SceneObject.GetAllInChildren<InventoryItemAnatomy>(),
            anatomy => anatomy.SceneObject.IsActiveInHierarchy
        );
        Assert.Empty(_host.Errors);
    }
}
