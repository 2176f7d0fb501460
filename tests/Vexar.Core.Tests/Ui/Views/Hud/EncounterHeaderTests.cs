namespace Vexar.Core.Tests;

/// <summary>The name over a fight: the character's own.</summary>
public sealed class EncounterHeaderTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly IContentRepo _content = ContentFolder.Shipped.LoadRepo();

    public EncounterHeaderTests()
    {
        _stage = new(_host, new SceneObject("encounter_clock").Add<EncounterClockSystem>());
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    // The header shows the character's stored name as it stands, the first scene played or not, and follows a name
    // given later.
    [Theory]
    [InlineData(false, "walker")]
    [InlineData(true, "walker")]
    [InlineData(true, "walker@home.example")]
    public void TheHeaderShowsTheStoredNameAndFollowsANewOne(bool hasPlayedTheFirstScene, string name)
    {
        var character = Character(name, hasPlayedTheFirstScene);
        var header = Open(character);
        Assert.Equal(name, header._userText.Text);

        character.Stats.SetName("Morgana");
        _host.Wait(1.2f);
        Assert.NotEqual("Morgana", header._userText.Text);
        _host.Wait(0.3f);
        Assert.Equal("Morgana", header._userText.Text);
        Assert.Empty(_host.Errors);
    }

    // The name stands on the side of the hand that holds the phone, and moves at once when the setting changes.
    [Fact]
    public void TheNameFollowsTheHandednessSetting()
    {
        var header = Open(Character("walker", true));
        bool[] Shown() => [header._userTextGo.IsActive, header._userTextLeftyGo.IsActive];
        Assert.Equal([true, false], Shown());

        var config = _stage.Presentation.Config;
        config.ActiveUserConfig.Set(Configs.UiHandedness, UiHandedness.LeftHanded);
        config.Refresh();
        Assert.Equal([false, true], Shown());
        _host.Wait(2);
        Assert.Equal("walker", header._userTextLefty.Text);
    }

    // The pause icon is white while the fight runs and red while it is held or there is none; the way out goes once the
    // fight is decided.
    [Fact]
    public void ThePauseIconFollowsTheClockAndTheWayOutGoesOnceTheFightIsDecided()
    {
        var clock = Resolve.Find<IEncounterClock>()!;
        clock.Stop();
        var graph = new SceneObject("graph").Add<LevelGraph>();
        var header = Open(Character("walker", true), graph, canGoBack: true);
        Assert.Equal(Palette.ScaryRed, header._pauseImage.Color);
        clock.Begin();
        Assert.Equal(Palette.White, header._pauseImage.Color);
        Assert.True(header._backGo.IsActive);

        clock.Toggle();
        Assert.Equal(Palette.ScaryRed, header._pauseImage.Color);
        clock.Toggle();
        Assert.Equal(Palette.White, header._pauseImage.Color);

        graph.Result.Set(EncounterResultForPlayer.Victory);
        Assert.False(header._backGo.IsActive);
        Assert.False(header._backButton.IsInteractable);
    }

    // The way out is offered only to a fight that allows it and is not yet decided, also where the header opens late.
    [Theory]
    [InlineData(true, EncounterResultForPlayer.StillInCombat, true)]
    [InlineData(false, EncounterResultForPlayer.StillInCombat, false)]
    [InlineData(true, EncounterResultForPlayer.Victory, false)]
    [InlineData(true, EncounterResultForPlayer.Defeat, false)]
    public void TheWayOutIsOfferedOnlyWhileAFightThatAllowsItIsUndecided(
        bool canGoBack,
        EncounterResultForPlayer result,
        bool offered
    )
    {
        var graph = new SceneObject("graph").Add<LevelGraph>();
        graph.Result.Set(result);
        var header = Open(Character("walker", true), graph, canGoBack);

        Assert.Equal((offered, offered), (header._backGo.IsActive, header._backButton.IsInteractable));
    }

    // P stands for the pause button, shown or not: where the fight takes no pause from a button, the key still calls
    // for one. It does nothing while a card lies over the header, which would set the fight going behind the card.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PCallsForThePauseUnlessACardLiesOverTheHeader(bool enableClockControl)
    {
        var toggles = 0;
        var header = Open(Character("walker", true), clockControl: enableClockControl, onClockToggle: () => toggles++);
        Assert.Equal(enableClockControl, header._pauseGo.IsActive);
        PressP();
        Assert.Equal(1, toggles);

        _stage.Alerts.Do(new VexarException("boom"), () => { });
        _host.Wait(1);
        PressP();
        Assert.Equal(1, toggles);
    }

    private void PressP()
    {
        InputFeed.SetKey(Key.P, true);
        _host.Step();
        InputFeed.SetKey(Key.P, false);
        _host.Step();
    }

    private ICharacter Character(string name, bool hasPlayedTheFirstScene)
    {
        var intro = _content.GetTheOnly<ContentKeywordManifest>().TutorialProgressId;
        var model = new CharacterModel { Id = new("c"), Name = name }.Whole();
        if (hasPlayedTheFirstScene)
            model.Records.Records = [new([intro], 1)];
        return new CharacterBlocks(model, _content).Assemble(new UserBlock(new()), Stub.Of<IStoreApi>());
    }

    private EncounterHeaderViewController Open(
        ICharacter character,
        LevelGraph? graph = null,
        bool canGoBack = false,
        bool clockControl = true,
        Action? onClockToggle = null
    )
    {
        _stage.Ui.Do(
            _stage.Views.EncounterHeader,
            new EncounterHeaderViewController.Model(
                character,
                graph ?? new SceneObject("graph").Add<LevelGraph>(),
                clockControl,
                canGoBack,
                onClockToggle ?? (() => { }),
                () => { }
            ),
            _stage.Transit.Show(ScreenPos.Up)
        );
        _host.Step();
        return Assert.Single(
            Scenes.FindAll<EncounterHeaderViewController>(),
            view => view.SceneObject.IsActiveInHierarchy
        );
    }
}
