namespace Vexar.Core.Tests;

public sealed class IntroCardTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IUi _ui = new UiSystem();
    private readonly BattleStage _stage;

    public IntroCardTests()
    {
        _stage = new(_host, BattleInterface.Systems(_ui));
        BattleInterface.Start();
    }

    public void Dispose() => _host.Dispose();

    private static readonly LocalizedAffix[] Affixes =
    [
        new("Fiery", "Burns".Some(), AffixType.Prefix, Color.Red, 1),
        new("Quiet", Option<string>.None, AffixType.Suffix, Color.Blue, 0),
    ];

    // Over the 3.2 s that a battle gives it, the three lines come at 0.192, 0.619 and 1.045 s, and the card is done at
    // 3.2 s; a card ended early takes no later step.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCardsLinesComeInTurnAndItEndsOnTime(bool isEndedEarly)
    {
        var finished = 0;
        var token = _ui.Do(
            _stage.Assets.Resources.Views.EncounterIntro,
            new EncounterIntroViewController.Model("Ash", "The Imps", 2, Affixes, 3.2f, () => finished++)
        );
        var card = Scenes.FindAll<EncounterIntroViewController>().Single(view => view.Id.HasVal);
        string[] Shown() => [card._playerTeamText.Tmp.Text, card._vsText.Tmp.Text, card._baddyTeamText.Tmp.Text];

        // Each line comes with its puff and a shake of the camera; by the time "vs" is looked at, the first shake has
        // run its course.
        (int, bool) Emphasis() =>
            (
                Scenes.FindAll<PooledCamImpulseSource>().Count(source => source.IsActive),
                PresentationStage.PlayingEffects > 0
            );

        _host.StepFor(0.17f);
        Assert.Equal([" ", " ", " "], Shown());
        Assert.Equal((0, false), Emphasis());
        // Only the described affix is listed, in its colour at 0.8 alpha, and it stays hidden until the enemies come.
        Assert.Equal("<color=#FF0000CC>Burns</color>", card._affixesText.Tmp.Text);
        Assert.Equal(0, card._affixesText.Color.A);
        Assert.Equal(1, card._playerTeamText.Color.A);
        _host.StepFor(0.07f);
        Assert.Equal(["Ash", " ", " "], Shown());
        Assert.Equal((1, true), Emphasis());
        // The name's puff follows its line, 50 of the interface's units before it toward the camera, which still sees
        // it there.
        var puff = Assert.Single(Scenes.FindAll<ImpulseFx>(), fx => fx.HasM && fx.SceneObject.IsActive).M;
        var words = card._playerTeamT;
        Assert.Equal(words.Position + words.VectorToWorld(new(0, 0, -50)), puff.Tref.Position);
        Assert.Equal((HexStyle.ErrorDefault, ScalingMode.Multiply, 3f), (puff.Style, puff.ScalingMode, puff.Scale));
        var canvas = card.SceneObject.GetInParents<Canvas>()!;
        var depth = Vector3.Dot(puff.Tref.Position - canvas.Transform.Position, canvas.Transform.Forward);
        Assert.InRange(depth, canvas.Camera!.NearPlane - canvas.PlaneDistance, -0.01f);
        // The shake pushes the camera back along its view, on the channel of the interface's shakes alone.
        var camera = Resolve.Find<ICamMaster>()!.Main;
        Assert.True(Vector3.Dot(Shakes.OffsetAt(camera.Position, 2), camera.Forward) < 0);
        Assert.Equal(Vector3.Zero, Shakes.OffsetAt(camera.Position, 1));
        _host.StepFor(0.43f);
        Assert.Equal(["Ash", "vs", " "], Shown());
        Assert.Equal((1, true), Emphasis());
        if (isEndedEarly)
        {
            token.End();
            _host.StepFor(3);
            Assert.Equal(["Ash", "vs", " "], Shown());
            Assert.Equal(0, finished);
            return;
        }
        int Pips() => card._baddyChallenge.GetAllInChildren<PinChallengeRatingWidget>().Length;
        Assert.Equal(0, Pips());
        _host.StepFor(0.43f);
        Assert.Equal(["Ash", "vs", "The Imps"], Shown());
        // With the enemies come their challenge and the affixes, grown and faded in over one line's time.
        _host.StepFor(0.5f);
        Assert.True(Pips() > 0);
        Assert.Equal(1, card._affixesText.Color.A);
        _host.StepFor(1.55f);
        Assert.Equal(0, finished);
        _host.StepFor(0.1f);
        Assert.Equal(1, finished);
        Assert.All(
            (UiTextLerper[])[card._playerTeamText, card._vsText, card._baddyTeamText, card._affixesText],
            text => Assert.Equal(0, text.Color.A)
        );
        // The pips are left standing: the card goes with them.
        Assert.True(Pips() > 0);
        token.End();
        _host.StepFor(0.5f);
        Assert.Empty(_host.Errors);
    }

    // A card closed early and opened again from the pool starts afresh, on its own clock: what the first one still
    // owed, its waits and its fade-in, does not run on in the second, whose lines come on time and which ends once.
    [Fact]
    public void ACardOpenedAgainFromThePoolTakesNoneOfTheStepsOwedToTheFirst()
    {
        var finished = new List<string>();
        EncounterIntroViewController.Model Card(string name) =>
            new(name, "The Imps", 0, [], 3.2f, () => finished.Add(name));
        var views = _stage.Assets.Resources.Views;
        var first = _ui.Do(views.EncounterIntro, Card("Ash"));
        var card = Scenes.FindAll<EncounterIntroViewController>().Single(view => view.Id.HasVal);
        string[] Shown() => [card._playerTeamText.Tmp.Text, card._vsText.Tmp.Text, card._baddyTeamText.Tmp.Text];
        _host.StepFor(0.3f);
        Assert.Equal(["Ash", " ", " "], Shown());
        first.End();
        _host.Step();

        var second = _ui.Do(views.EncounterIntro, Card("Bree"));
        Assert.Same(card, Scenes.FindAll<EncounterIntroViewController>().Single(view => view.Id.HasVal));
        Assert.Equal([" ", " ", " "], Shown());
        _host.StepFor(0.17f);
        Assert.Equal([" ", " ", " "], Shown());
        _host.StepFor(0.07f);
        Assert.Equal(["Bree", " ", " "], Shown());
        // The first card's wait for "vs" fell due in here.
        _host.StepFor(0.35f);
        Assert.Equal(["Bree", " ", " "], Shown());
        _host.StepFor(0.08f);
        Assert.Equal(["Bree", "vs", " "], Shown());
        _host.StepFor(3);
        Assert.Equal(["Bree"], finished);
        second.End();
        Assert.Empty(_host.Errors);
    }

    // A card given no end action (a null one) still runs to the end and fades out.
    [Fact]
    public void ACardWithNothingToCallAtItsEndFadesOutQuietly()
    {
        var token = _ui.Do(
            _stage.Assets.Resources.Views.EncounterIntro,
            new EncounterIntroViewController.Model("Ash", "The Imps", 0, [], 3.2f, null)
        );
        var card = Scenes.FindAll<EncounterIntroViewController>().Single(view => view.Id.HasVal);
        _host.StepFor(3.4f);
        Assert.Equal("The Imps", card._baddyTeamText.Tmp.Text);
        Assert.Equal(0, card._baddyTeamText.Color.A);
        token.End();
        Assert.Empty(_host.Errors);
    }
}
