/*
 * Sends hits through a real EncounterReraririSystem on a headless host and reads the view's four
 * alpha and four colour lerpers to tell whether its edges flashed. The constructor enters a player
 * pawn and an imp, builds the stage over that same rerariri and steps once. A test must call Open
 * before it sends a hit, so that the view is there to see it, and must step the host afterwards
 * before it reads the lerpers.
 */
namespace Vexar.Core.Tests;

/// <summary>The edges of the screen flash in the colour of the hex that hits the player, and of nothing else.</summary>
public sealed class EncounterCrosshairTests : IDisposable
{
    private static readonly DamageImpulse Damage = DamageImpulse.Default.WithDamageAmount(10);
    /// <summary>
    /// Red and Blue share no lit channel, so a flash left in the first hit's colour cannot pass for
    /// the second's.
    /// </summary>
    private static readonly HexStyle Red = new(new Color(1, 0, 0, 1), default, default);
    private static readonly HexStyle Blue = new(new Color(0, 0, 1, 1), default, default);

    private readonly HeadlessHost _host = new();
    private readonly EncounterReraririSystem _rerariri = new();
    private readonly TestPawns _pawns = new();
    private readonly VirtualPawnChassis _hero;
    private readonly VirtualPawnChassis _imp;
    private readonly UiStage _stage;

    public EncounterCrosshairTests()
    {
        (_hero, _imp) = (_pawns.Enter("hero", EncounterTeam.Player), _pawns.Enter("imp"));
        _stage = new(_host, _rerariri);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With fromHex false the context keeps its style and loses only its hex, so that is all that
    /// sets the "from a rule" case apart from a hit that flashes.
    /// </summary>
    private EncounterHitContext FromImp(HexStyle style, bool fromHex = true) =>
        TestPawns.Between(_imp, _hero) with
        {
            Style = style,
            Hex = fromHex ? new HexInstanceRef(new(1, default), _imp.GetRef()).Some() : default,
        };

    [Fact]
    public void A_hostile_hit_from_a_hex_flashes_every_edge_in_its_colour_and_fades()
    {
        var (view, _) = Open();
        Assert.False(view._crosshair.IsActive);
        Assert.All(Alphas(view), alpha => Assert.Equal(0, alpha));

        _rerariri.Do(FromImp(Red), new EncounterHit(HitConfig.DefaultHostile, Damage));
        _host.Step();
        // Only a floor of 0.3 is asked one step after the hit, so the flash need not stand at its
        // peak here.
        Assert.All(Alphas(view), alpha => Assert.InRange(alpha, 0.3f, 1));
        Assert.All(Colors(view), color => Assert.Equal(Red.Color, color));

        // A second hit before the first has faded starts over, in its own colour.
        _host.Wait(0.1f);
        _rerariri.Do(FromImp(Blue), new EncounterHit(HitConfig.DefaultHostile, Damage));
        _host.Step();
        Assert.All(Alphas(view), alpha => Assert.InRange(alpha, 0.3f, 1));
        Assert.All(Colors(view), color => Assert.Equal(Blue.Color, color));

        _host.Wait(0.3f);
        Assert.All(Alphas(view), alpha => Assert.Equal(0, alpha));
    }

    /// <summary>
    /// Each name must match a string tested in Other_hits_do_not_flash. One that matches nothing
    /// there becomes a plain hostile hit, which flashes and fails the test; "blocked" and "closed"
    /// use that same hit and differ only in what is set up before it.
    /// </summary>
    public static TheoryData<string> Unflashed =>
        ["friendly", "unscaled", "blocked", "from a rule", "to another pawn", "closed"];

    [Theory]
    [MemberData(nameof(Unflashed))]
    public void Other_hits_do_not_flash(string kind)
    {
        var (view, token) = Open();
        var hostile = new EncounterHit(HitConfig.DefaultHostile, Damage);
        if (kind == "closed")
            token.End();
        // A block takes the hit's weight away before the flash sees it, the flash looking last of all.
        if (kind == "blocked")
            _rerariri.RegisterHitProcessAsReceiver(
                ImpulsePriority.HitBlock,
                "blocks",
                _hero,
                (hit, _) => new EncounterHit(hit.Config, Damage.WithDamageAmount(0))
            );
        // The case "to another pawn" swaps the two pawns but copies over the red style and the
        // imp's hex, so a missing colour or hex cannot be what keeps the edges dark.
        var (context, hit) = kind switch
        {
            "friendly" => (FromImp(Red), new EncounterHit(HitConfig.DefaultFriendly, Damage)),
            "unscaled" => (FromImp(Red), new EncounterHit(HitConfig.DefaultHostile, Damage.WithDamageAmount(0))),
            "from a rule" => (FromImp(Red, fromHex: false), hostile),
            "to another pawn" => (TestPawns.Between(_hero, _imp) with { Style = Red, Hex = FromImp(Red).Hex }, hostile),
            _ => (FromImp(Red), hostile),
        };

        _rerariri.Do(context, hit);
        _host.Step();

        Assert.All(Alphas(view), alpha => Assert.Equal(0, alpha));
    }

    private static float[] Alphas(EncounterCrosshairViewController view) =>
        [
            view._flashTopAlphaLerper.LerpValue,
            view._flashRightAlphaLerper.LerpValue,
            view._flashBottomAlphaLerper.LerpValue,
            view._flashLeftAlphaLerper.LerpValue,
        ];

    private static Color[] Colors(EncounterCrosshairViewController view) =>
        [
            view._flashTopColorLerper.LerpValue,
            view._flashRightColorLerper.LerpValue,
            view._flashBottomColorLerper.LerpValue,
            view._flashLeftColorLerper.LerpValue,
        ];

    /// <summary>
    /// Opens the view for the hero and steps once before searching for it. Assert.Single also fails
    /// if a second crosshair is active.
    /// </summary>
    private (EncounterCrosshairViewController, UiToken) Open()
    {
        var token = _stage.Ui.Do(_stage.Views.EncounterCrosshair, new EncounterCrosshairViewController.Model(_hero));
        _host.Step();
        var view = Assert.Single(
            Scenes.FindAll<EncounterCrosshairViewController>(),
            view => view.SceneObject.IsActiveInHierarchy
        );
        return (view, token);
    }
}
