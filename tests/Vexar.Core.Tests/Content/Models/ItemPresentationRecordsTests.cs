namespace Vexar.Core.Tests;

public sealed class ItemPresentationRecordsTests
{
    [Fact]
    public void AFrameOfOnlyColoursShinesInItsShineColourAndPlaysNothing()
    {
        var frame = Json.Read<ItemFrame>(
            """{"shine_color": {"r": 1, "g": 0, "b": 0, "a": 1}, "slot_color": {"r": 0, "g": 1, "b": 0, "a": 1}, "background_color": {"r": 0, "g": 0, "b": 1, "a": 1}}"""
        );

        Assert.Equal(new Color(1, 0, 0, 1), frame.Style.Color);
        Assert.Equal(new Color(0, 1, 0, 1), frame.Style.SecondaryColor);
        Assert.Equal(new Color(0, 0, 1, 1), frame.Style.DarkColor);
        Assert.Equal(MissingAssetKind.ImpulseFx, frame.RewardSpawnFxiId);
        Assert.Equal(MissingAssetKind.SustainedFx, frame.EquipLoopFxsId);
        Assert.False(frame.SelectAudio.IsValid || frame.EquipSuccessAudio.IsValid);

        Assert.Equal(-1, ItemFrame.Default.Id.Value);
        Assert.True(ItemFrame.Default.Id.IsValid);
    }

    [Fact]
    public void ADiscoveryWithoutAStyleShakesSoftlyUpAndNamesOnlyItself()
    {
        var discovery = Json.Read<ItemDiscovery>("""{"admin_console_display_name": "dig"}""");

        Assert.Equal(
            (1f, ItemDiscoveryHarvestForceStyle.SoftUp),
            (discovery.HarvestForce, discovery.HarvestForceStyle)
        );
        Assert.False(discovery.StartFxiId.IsValid || discovery.LoopFxsId.IsValid);
        Assert.Equal($"dig @ {discovery.Id}", discovery.ToString());
    }
}
