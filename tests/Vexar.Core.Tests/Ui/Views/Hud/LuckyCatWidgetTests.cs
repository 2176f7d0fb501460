namespace Vexar.Core.Tests;

public sealed class LuckyCatWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IUi _ui = new UiSystem();
    private readonly BattleStage _stage;

    public LuckyCatWidgetTests()
    {
        _stage = new(_host, BattleInterface.Systems(_ui));
        BattleInterface.Start();
    }

    public void Dispose() => _host.Dispose();

    // The screen shows at once every widget the pawn's charms hold, and none that a charm adds after it has closed;
    // closing gives its widgets back, so opened again it shows each charm once more, and once only.
    [Fact]
    public void The_charm_screen_shows_every_widget_its_pawn_holds_once_per_opening()
    {
        var player = _stage.SpawnPlayer(new ManekiNekoPrm { HappyMax = 100, HappyFromPet = 25 });
        var cat = _stage.Assets.Resources.Widgets.ExtempuiManekiNeko.Id;
        player.Extempui.AddWidget(cat, new ManekiNekoExtempuiWidget.Model(player, 10, () => { }));
        var token = _ui.Do(
            _stage.Assets.Resources.Views.EncounterLocalPawnExtempui,
            new EncounterLocalPawnExtempuiViewController.Model(player)
        );
        _host.Step();
        var view = Scenes.FindAll<EncounterLocalPawnExtempuiViewController>().Single(found => found.IsLive);
        Assert.Equal(2, Cats());
        Assert.All(
            Scenes.FindAll<ManekiNekoExtempuiWidget>().Where(widget => widget.IsLive),
            widget => Assert.Same(view._layout, widget.Transform.Parent)
        );

        token.End();
        _host.StepFor(1);
        Assert.Equal(0, Cats());
        var late = player.Extempui.AddWidget(cat, new ManekiNekoExtempuiWidget.Model(player, 20, () => { }));
        _host.StepFor(0.5f);
        Assert.Equal(0, Cats());

        token = _ui.Do(
            _stage.Assets.Resources.Views.EncounterLocalPawnExtempui,
            new EncounterLocalPawnExtempuiViewController.Model(player)
        );
        _host.StepFor(0.5f);
        Assert.Equal(3, Cats());

        // A charm that takes its widget away takes it off the screen; one that does so after the screen has given it
        // back finds nothing left to return.
        late.Cancel();
        _host.Step();
        Assert.Equal(2, Cats());
        token.End();
        _host.StepFor(1);
        ((ExtempuiBlock)player.Extempui).Clear();
        _host.Step();
        Assert.Equal(0, Cats());
        Assert.Empty(_host.Errors);

        // The widgets standing under a charm screen, shown or closed.
        static int Cats()
        {
            var layouts = Scenes
                .FindAll<EncounterLocalPawnExtempuiViewController>(includeInactive: true)
                .Select(screen => (Transform)screen._layout)
                .ToHashSet();
            return Scenes
                .FindAll<ManekiNekoExtempuiWidget>(includeInactive: true)
                .Count(widget => widget.Transform.Parent is { } parent && layouts.Contains(parent));
        }
    }

    [Fact]
    public void The_cats_glow_and_hearts_follow_its_happiness_once_a_second_and_fur_flies_under_the_finger()
    {
        var player = _stage.SpawnPlayer(new ManekiNekoPrm { HappyMax = 100, HappyFromPet = 25 });
        Happy(50);
        var view = _ui.Do(
            _stage.Assets.Resources.Views.EncounterLocalPawnExtempui,
            new EncounterLocalPawnExtempuiViewController.Model(player)
        );
        _host.Step();
        var cat = Scenes.FindAll<ManekiNekoExtempuiWidget>().Single(widget => widget.IsLive);
        var set = FrameTime.Now;
        var block = cat._manekiNekoZaz;
        _host.Step();
        var (hair, hearts) = (Assert.Single(cat._hairParticles), Assert.Single(cat._happyParticles));

        // Only the emission mask answers the renderer's emission value, so the cat's glow must be painted in it.
        var mesh = ((MeshRenderer)block.Renderer).SharedMesh!;
        Assert.Contains(mesh.GetUvs(2).ToArray(), uv => uv.X > 0);

        // Its happiness shows first once a whole interval has passed since the cat was set.
        StepUntil(() => Emission() == 0.5f);
        Assert.InRange(FrameTime.Now - set, cat._happyRefreshFrequency - 0.05f, cat._happyRefreshFrequency + 0.05f);
        Assert.Equal(0.5f, hearts.RateMultiplier);

        Happy(100);
        var waited = StepUntil(() => Emission() == 1);
        Assert.InRange(waited, 0, 1.05f);
        Assert.Equal(1, hearts.RateMultiplier);
        Assert.True(hearts.Rate > 0);

        Happy(25);
        _host.StepFor(0.9f);
        Assert.Equal(1, Emission());
        StepUntil(() => Emission() != 1);
        Assert.Equal((0.25f, 0.25f), (Emission(), hearts.RateMultiplier));

        var pixel = Camera.WorldToScreen(cat.Transform.Position);
        InputFeed.MovePointer(new(pixel.X, pixel.Y));
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.StepFor(0.3f);
        Assert.True(hair.IsEmitting, "fur flies while the cat is stroked");
        var under = Camera.WorldToScreen(hair.Transform.Position);
        Assert.True(Vector2.Distance(new(pixel.X, pixel.Y), new(under.X, under.Y)) < 2, $"{under} is not {pixel}");

        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();
        Assert.False(hair.IsEmitting);
        Assert.Equal(50, player.Stats.Get(CommonStat.ManekiNekoHappy).Val.Current);

        view.End();
        _host.StepFor(0.5f);
        Assert.Empty(_host.Errors);

        float Emission()
        {
            var values = new PropertyBlock();
            block.Renderer.GetProperties(values);
            return values.GetFloat("_AnimEmission");
        }

        void Happy(int current) => player!.Stats.Set(CommonStat.ManekiNekoHappy, new IntWithMaxStatValue(current, 100));
    }

    // Petted, the cat rocks about its depth, a tenth of the way each frame toward a swing of 15 degrees and 30 more
    // at full happiness; left alone it keeps the tilt it had reached.
    [Theory]
    [InlineData(0, 15)]
    [InlineData(100, 45)]
    public void A_petted_cat_rocks_the_wider_the_happier_and_keeps_its_tilt_when_let_go(int happy, float widest)
    {
        var player = _stage.SpawnPlayer(new ManekiNekoPrm { HappyMax = 100, HappyFromPet = 0 });
        player.Stats.Set(CommonStat.ManekiNekoHappy, new IntWithMaxStatValue(happy, 100));
        _ui.Do(
            _stage.Assets.Resources.Views.EncounterLocalPawnExtempui,
            new EncounterLocalPawnExtempuiViewController.Model(player)
        );
        _host.Step();
        var cat = Scenes.FindAll<ManekiNekoExtempuiWidget>().Single(widget => widget.IsLive);
        var dance = cat._manekiNekoDanceT;
        float Tilt() => dance.LocalEuler.Z > 180 ? dance.LocalEuler.Z - 360 : dance.LocalEuler.Z;

        cat._crier.OnClickStart.Invoke();
        _host.Step();
        var firstTarget = widest * MathF.Sin(Scenes.Active.TimeSinceLoaded * cat._happyDanceFrequency);
        Assert.Equal(firstTarget * 0.1f, Tilt(), 0.05f);
        var tilts = new List<float>();
        for (var seconds = 0f; seconds < 7; seconds += FrameTime.Delta)
        {
            _host.Step();
            tilts.Add(Tilt());
        }
        Assert.InRange(tilts.Max(), widest * 0.8f, widest);
        Assert.InRange(tilts.Min(), -widest, -widest * 0.8f);

        cat._crier.OnClickConfirm.Invoke();
        var kept = Tilt();
        _host.StepFor(1);
        Assert.Equal(kept, Tilt(), 0.01f);
        Assert.Empty(_host.Errors);
    }

    private static Camera Camera => Resolve.Find<ICamMaster>()!.Ui.Camera;

    private float StepUntil(Func<bool> condition)
    {
        for (var seconds = 0f; seconds < 3; seconds += FrameTime.Delta)
        {
            if (condition())
                return seconds;
            _host.Step();
        }
        throw new TimeoutException("the cat never showed it");
    }
}
