namespace Vexar.Core.Tests;

// Where a loot tooltip stands beside its loot, and how it goes.
public sealed class LootTooltipTests : ItemSlotFixture
{
    // Beyond the loot along the mean of the line of sight on the ground and the viewer's facing, by √(2.5 / that
    // mean's length); with no such direction, on the loot itself.
    [Theory]
    [InlineData(0, 0, 0, 10, 0, 0, 10.5f)] // looking straight at it from 10 away
    [InlineData(90, 0, 0, 10, 0.4204f, 0, 10.4204f)] // turned a quarter away: half along each
    [InlineData(180, 0, 0, 10, 0, 0, 10)] // turned right round: the two cancel
    [InlineData(0, 0, 10, 0, 0, 10, 0.7071f)] // overhead: only the facing counts
    public void ATooltipStandsBeyondItsLootAsTheViewerSeesIt(
        float yaw,
        float lootX,
        float lootY,
        float lootZ,
        float x,
        float y,
        float z
    )
    {
        var tooltip = Tooltip(
            1,
            new StaticTref(new Vector3(lootX, lootY, lootZ)),
            new StaticTref(Vector3.Zero, Quaternion.FromEuler(0, yaw, 0))
        );

        var at = tooltip.Transform.Position;
        Assert.Equal((x, y, z), (Round(at.X), Round(at.Y), Round(at.Z)));
        Assert.Equal("Newt Eye", tooltip._titleText.Text);

        static float Round(float value) => MathF.Round(value, 4) + 0f;
    }

    [Fact]
    public void ATooltipWithoutItsLootStaysWhereItIs()
    {
        var tooltip = Tooltip(3, default(StaticTref), new StaticTref(new Vector3(0, 0, -10)));

        Assert.Equal(Vector3.Zero, tooltip.Transform.Position);
        Assert.Equal("Newt Eye x3", tooltip._titleText.Text);
    }

    // Its story is wiped in a blink and only then is it done with, while its title may still be fading.
    [Fact]
    public void AnEndedTooltipLetsGoOnceItsStoryIsWiped()
    {
        var tooltip = Tooltip(1, new StaticTref(new Vector3(0, 0, 10)), new StaticTref(Vector3.Zero));
        var ended = false;
        tooltip.End(() => ended = true);
        _host.StepFor(0.1f);
        Assert.False(ended);
        _host.StepFor(0.05f);

        Assert.True(ended);
        Assert.Equal("", tooltip._descriptionText.Text);
        Assert.NotEqual("", tooltip._titleText.Text);
        _host.StepFor(0.6f);
        Assert.Equal("", tooltip._titleText.Text);
        Assert.Empty(_host.Errors);
    }

    private LootTooltipWorldWidget Tooltip(int quantity, ITref follow, ITref reader)
    {
        var assets = _stage.Presentation.Assets;
        var item = TwoItems().Item1;
        var loan = assets.Pools.GetForUi(
            new AssetId<LootTooltipWorldWidget>("loot_tooltip_world", Folders.Widget.Some()),
            assets.World,
            new LootTooltipWorldWidget.Model(item.IdAsInventoryItem, item, quantity, follow, reader, () => { }),
            null
        );
        _host.StepFor(3);
        return loan.Fab.Val;
    }
}
