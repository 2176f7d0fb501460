/*
 * Checks the wheel that draws a pawn's mandala: where it stands, which arcs and badges it shows,
 * and how their values move. Rings and icons are added to the pawn's Mandala, Show raises a pooled
 * wheel for it, and stepping the host lets the animated values run. Values read with no step after
 * a change must follow at once; the others are read once their time has passed. The fight is
 * staged with cameras because the wheel's place depends on the camera.
 */
namespace Vexar.Core.Tests;

public sealed class RadialMandalaTests : BattleTest
{
    private readonly CamMaster _cams;

    /// <summary>
    /// A base call cannot read instance fields, so the camera master is made here and passed on;
    /// the private constructor can then both hand it to the stage and keep it.
    /// </summary>
    public RadialMandalaTests()
        : this(new CamMaster()) { }

    private RadialMandalaTests(CamMaster cams)
        : base(cams, new CamDofSystem(), new CamImpulsesSystem()) => _cams = cams;

    // The wheel stands over the pawn's floor at the mandala's height, pushed its own size away from the camera (not at
    // all when the camera is at the pawn's centre), and never lower than three quarters of its size.
    [Theory]
    [InlineData("beside the camera", 3, 0, 3.5535f, 1.1789f)]
    [InlineData("far below", 3, -5, 3.3076f, 0.4196f)]
    [InlineData("round the camera", 0, -0.44288385f, 0, 0.6543f)]
    public void The_wheel_stands_over_the_floor_pushed_away_from_the_camera_and_never_too_low(
        string _,
        float x,
        float y,
        float expectedX,
        float expectedY
    )
    {
        // In these cases the wheel's size is about 0.5595, the pawn's centre is 0.4429 above its
        // floor and the mandala's height is 1.0972. With the pawn at (3, 0), a push of 0.5595
        // along (3, 0.4429) gives 0.5535 across and 0.0817 up, so the wheel stands at 3.5535 and
        // 1.0972 + 0.0817 = 1.1789.
        var pawn = Stage.SpawnBaddy();
        var view = Show(pawn);
        Host.Step();
        // The pawn is moved after the wheel is up, so the second step shows that the wheel
        // follows. At (3, -5) the sum would be about -4.37, which is raised to 0.75 * 0.5595 =
        // 0.4196. At -0.4429 the pawn's centre meets the camera, leaving no direction to push in.
        pawn.Transform.Val.Position = new(x, y, 0);
        Host.Step();

        // The expected numbers hold only for a camera at the origin.
        Assert.Equal(Vector3.Zero, _cams.Main.Position);
        var placed = view.Fab.Val.Transform.Position;
        Assert.Equal(expectedX, placed.X, 0.001f);
        Assert.Equal(expectedY, placed.Y, 0.001f);
    }

    [Fact]
    public void ArcsFollowTheirRingsAndLeaveWithThem()
    {
        var pawn = Stage.SpawnBaddy();
        var (health, ward) = (pawn.Mandala.Add(Ring()), pawn.Mandala.Add(Ring()));
        var loan = Show(pawn);
        Host.StepFor(1);
        // Cancelling the token takes the ring off the mandala; its arc has a second to leave
        // before the scene is searched.
        ward.Cancel();
        Host.StepFor(1);

        var arc = Assert.Single(Scenes.FindAll<RadialMandalaRing>());
        Assert.Equal(health.Ring.Id, arc.Id);
        Assert.Equal(288, arc.SizeXLerp.Current, 0.01f);
        pawn.Mandala.Minimize();
        Host.StepFor(1);
        // Minimizing narrows the arc to 7.5 percent of its full 288.
        Assert.Equal(21.6f, arc.SizeXLerp.Current, 0.01f);

        // The arcs are searched for in the whole scene, so giving back the wheel must take them
        // along.
        loan.Dispose();
        Assert.Empty(Scenes.FindAll<RadialMandalaRing>());
    }

    // The wheel keeps its arcs in the order they were asked for, grows to the pawn's size when shown, and shrinks
    // away when hidden.
    [Fact]
    public void The_wheel_keeps_its_arcs_in_order_and_shrinks_away_when_hidden()
    {
        var pawn = Stage.SpawnBaddy();
        var tokens = new[] { pawn.Mandala.Add(Ring()), pawn.Mandala.Add(Ring()), pawn.Mandala.Add(Ring()) };
        var wheel = Show(pawn);
        Host.StepFor(1);
        tokens[0].Cancel();
        // The new ring goes to the end and does not fill the place that the cancelled first ring
        // left.
        var fourth = pawn.Mandala.Add(Ring());
        Host.StepFor(1);

        var view = wheel.Fab.Val;
        Assert.Equal(
            [tokens[1].Ring.Id, tokens[2].Ring.Id, fourth.Ring.Id],
            view.Rings.Select(loan => loan.Fab.Val.Id)
        );
        var size = view.ScaleLerper.Transform;
        Assert.Equal(pawn.Anatomy.MandalaSize, size.LocalScale.X, 0.01f);
        pawn.Mandala.Hide();
        Host.StepFor(0.4f);
        Assert.Equal(Vector3.Zero, size.LocalScale);
    }

    // The lost part of a ring drains after a hit while the fill drops at once; a gain fills at once.
    [Fact]
    public void A_drop_drains_a_lazy_band_with_turbulence_and_a_rise_fills_at_once()
    {
        var pawn = Stage.SpawnBaddy();
        var ring = Ring();
        // Set before the ring is added, so the arc starts at 0.8 and this value is not itself seen
        // as a change.
        ring.Fill.Set(0.8f);
        pawn.Mandala.Add(ring);
        Show(pawn);
        Host.StepFor(0.5f);
        var look = Assert.Single(Scenes.FindAll<RadialMandalaRing>())._mandalaLerper;

        ring.Fill.Set(0.5f);
        // No step lies between the change and this check. The fill is already at 0.5, the lazy
        // band still at 0.8, and the turbulence is the drop between them, 0.3.
        Assert.Equal(
            (0.5f, 0.8f, 0.3f),
            (look.MandalaFillLerp.Current, look.TargetLazyFillLerp.Current, look.TurbulenceLerp.Current),
            Near
        );
        // After a second and a half the lazy band has caught up with the fill and the turbulence
        // has died down.
        Host.StepFor(1.5f);
        Assert.Equal(
            (0.5f, 0.5f, 0f),
            (look.MandalaFillLerp.Current, look.TargetLazyFillLerp.Current, look.TurbulenceLerp.Current),
            Near
        );

        ring.Fill.Set(0.6f);
        // On a rise the lazy band jumps along with the fill, so there is no gap to drain and no
        // turbulence.
        Assert.Equal(
            (0.6f, 0.6f, 0f),
            (look.MandalaFillLerp.Current, look.TargetLazyFillLerp.Current, look.TurbulenceLerp.Current),
            Near
        );
    }

    /// <summary>
    /// The three differences are added up before the comparison, so they share one tolerance of
    /// 0.001.
    /// </summary>
    private static readonly IEqualityComparer<(float, float, float)> Near = EqualityComparer<(
        float,
        float,
        float
    )>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) + MathF.Abs(a.Item2 - b.Item2) + MathF.Abs(a.Item3 - b.Item3) < 1e-3f
    );

    [Fact]
    public void A_badge_without_a_label_shows_its_large_icon_and_an_empty_dial_keeps_a_sliver()
    {
        var pawn = Stage.SpawnBaddy();
        var sprite = Stub.Of<IAssetRef<Sprite>>(("RegisterValidChange", CancelToken.Empty));
        // The label is three spaces, which must count as no label, and the fill of 0 must still
        // show as 0.05 on the dial.
        var icon = new MandalaIcon(
            0,
            false,
            LocId.Missing,
            LocId.Missing,
            Vector2.Zero,
            fill: 0,
            relativeScale: 1,
            label: "   ",
            Color.White,
            Color.Black,
            sprite,
            sprite,
            null
        );
        pawn.Mandala.Add(icon);
        Show(pawn);
        Host.StepFor(1);

        var badge = Assert.Single(Scenes.FindAll<RadialMandalaIcon>());
        Assert.Equal(
            (false, false, true, 0.05f),
            (
                badge._labelGo.IsActive,
                badge._iconImageGo.IsActive,
                badge._bigIconImageGo.IsActive,
                badge._fillImage.FillAmount
            )
        );
        // A label swaps the large icon for the small one. No step follows, so the badge must
        // listen to the icon's values instead of waiting for a frame.
        icon.Label.Set("x3");
        Assert.Equal(
            (true, true, false, "x3"),
            (
                badge._labelGo.IsActive,
                badge._iconImageGo.IsActive,
                badge._bigIconImageGo.IsActive,
                badge._labelText.Text
            )
        );
        icon.FillColor.Set(Color.Black);
        Assert.Equal(Color.Black, badge._fillImage.Color);
    }

    // Shows the pawn's mandala and raises the wheel that draws it.
    private AssetPoolResult<RadialMandala> Show(IPawnChassis pawn)
    {
        pawn.Mandala.Show();
        return Stage.Assets.Pools.GetForScene(
            Stage.Assets.Resources.Prefabs.RadialMandala.Id,
            pawn.Transform.Val,
            new RadialMandala.Model(pawn, pawn.Mandala),
            null
        );
    }

    /// <summary>
    /// Rings are made with the same arguments every time, so the tests tell them apart by Id.
    /// </summary>
    private static MandalaRing Ring() =>
        new(
            "ring",
            0,
            true,
            "",
            default,
            "",
            1,
            true,
            1,
            Color.White,
            Color.White,
            Color.White,
            Color.White,
            null,
            null
        );
}
