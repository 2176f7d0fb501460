/*
 * Checks a spawned pawn's body through its PawnAnatomyController: the gizmos for its delivery
 * origins, its sizing, its dyes and its material overlays. Every test works on the one body in
 * _prop, spawned afresh by the constructor, and reads results from what the body exposes or from
 * the debug lines it draws.
 */
namespace Vexar.Core.Tests;

public sealed class PropServiceTests : BattleTest
{
    private readonly PawnAnatomyController _prop;

    public PropServiceTests() => _prop = (PawnAnatomyController)Stage.SpawnBaddy().Anatomy;

    // The marks are rings of a hundredth, whose short sides no other drawing has; the exterior is far off.
    [Fact]
    public void A_body_marks_its_primary_delivery_origin_or_else_its_exterior_and_first_own_one()
    {
        var exterior = new Vector3(9000, 0, 0);
        // A ring of radius 0.01 with 16 sides has sides of 2 × 0.01 × sin(π/16), about 0.0039,
        // which falls under the 0.005 limit.
        using var caught = new CaughtDebugLines(line => Vector3.Distance(line.From, line.To) < 0.005f);
        _prop.DrawGizmos(isSelected: false);
        Assert.Empty(caught.Lines);
        _prop.AlwaysDrawDeliveryOriginGizmos = true;
        _prop.DrawGizmos(isSelected: false);
        Assert.Equal(16, caught.Lines.Count);
        Assert.All(caught.Lines, line => Assert.Equal(Color.Cyan, line.Color));
        Assert.Equal(0.01f, Vector3.Distance(caught.Lines[0].From, _prop.PrimaryDeliveryOriginPosition), 0.001f);

        // Without this the 16 lines of the first ring would be added to the count of 32 below,
        // which stands for two new rings.
        caught.Clear();
        _prop.SetExteriorDeliveryOrigin(new PawnDeliveryOrigin(null, new StaticTref(exterior), Vector3.Zero).Some());
        _prop.DrawGizmos(isSelected: false);
        Assert.Equal(32, caught.Lines.Count);
        Assert.Equal(16, caught.Lines.Count(line => line.Color == Color.Magenta && line.From.X > 8999));
        Assert.Equal(0.01f, Vector3.Distance(caught.Lines[^1].From, _prop.DeliveryOrigins[0].AsTref.Position), 0.001f);
    }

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
        _prop.PropBaseColorDye.Change([new DyeChange(DyeColorMode.Mult, true, false, false, false, grey.Color, 1)]);
        // Red is overridden to 0.5 and then multiplied by 0.5, giving 0.25. Ticking by 0 reads the
        // colour without letting time pass.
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

        // Both old tokens have an equal counterpart made after the clear. If the first removed by
        // material, ward would vanish; if the second lifted the new hiding, the base material
        // would stand beside ward. A single ward rules out both.
        oldOverlay.Dispose();
        oldHiding.Cancel();

        Assert.Same(ward, Assert.Single(_prop.RawRenderers[0].SharedMaterials));
    }
}
