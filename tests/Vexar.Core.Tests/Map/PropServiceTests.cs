namespace Vexar.Core.Tests;

public sealed class PropServiceTests : BattleTest
{
    private readonly PawnAnatomyController _prop;

    public PropServiceTests() => _prop = (PawnAnatomyController)Stage.SpawnBaddy().Anatomy;

    [Fact]
    public void A_prop_is_sized_by_its_diagonal_or_its_height()
    {
        _prop.PropScale.SetScaleToAbsolute(3);
        Assert.Equal(3, _prop.PropScale.Bounds.Size.Length(), 3);

        _prop.PropScale.SetScale(5, PropScaleMode.ByHeightOnly);
        Assert.Equal(5, _prop.PropScale.Height, 3);
        Assert.Equal(5, _prop.Top.Position.Y, 1);
    }

    [Fact]
    public void Dyes_build_on_each_other_in_their_channels_until_reset()
    {
        var block = _prop.ZazStylables[0];
        var grey = new DyeChange(DyeColorMode.Override, true, false, false, false, new(0.5f, 0.5f, 0.5f, 1), 1);

        _prop.PropBaseColorDye.Change(grey);
        _prop.PropBaseColorDye.Change([grey with { Mode = DyeColorMode.Mult }]);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 1), block.DyeRColorLerp.Tick(0));
        Assert.Equal(block.RuntimeDyeGColor, block.DyeGColorLerp.Tick(0));

        _prop.PropBaseColorDye.Reset();
        Assert.Equal(block.RuntimeDyeRColor, block.DyeRColorLerp.Tick(0));
    }

    [Fact]
    public void Tokens_from_before_a_clear_do_not_touch_later_overlays()
    {
        var ward = GameAssets.Material("overlay_ward");
        var (oldOverlay, oldHiding) = (_prop.Overlays.AddOverlay(ward), _prop.Overlays.HideBaseMat());
        _prop.Overlays.Clear();
        _prop.Overlays.AddOverlay(ward);
        _prop.Overlays.HideBaseMat();

        oldOverlay.Dispose();
        oldHiding.Cancel();

        Assert.Same(ward, Assert.Single(_prop.RawRenderers[0].SharedMaterials));
    }
}
