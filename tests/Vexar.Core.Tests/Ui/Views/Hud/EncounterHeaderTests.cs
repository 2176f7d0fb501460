namespace Vexar.Core.Tests;

/// <summary>The name over a fight: the player's own, once the player has given one.</summary>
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

    // A new account is named after its address, and the first scene's fight comes before the card that asks for a name.
    [Theory]
    [InlineData(false, "Traveller")]
    [InlineData(true, "walker")]
    public void TheFirstScenesFightCallsThePlayerATravellerUntilTheyGiveAName(bool hasPlayedIt, string shown)
    {
        var character = Character("walker", hasPlayedIt);
        var header = Open(character);
        Assert.Equal(shown, header._userText.Text);

        // The card's name, signed while the header is up, is the player's own.
        character.Stats.SetName("Morgana");
        _host.Wait(2);
        Assert.Equal("Morgana", header._userText.Text);
        Assert.Empty(_host.Errors);
    }

    private ICharacter Character(string name, bool hasPlayedTheFirstScene)
    {
        var intro = _content.GetTheOnly<ContentKeywordManifest>().TutorialProgressId;
        var model = new CharacterModel { Id = new("c"), Name = name };
        if (hasPlayedTheFirstScene)
            model.Records.Records = [new([intro], 1)];
        return new CharacterBlocks(model, _content).Assemble(new UserBlock(new()), Stub.Of<IStoreApi>());
    }

    private EncounterHeaderViewController Open(ICharacter character)
    {
        _stage.Ui.Do(
            _stage.Views.EncounterHeader,
            new EncounterHeaderViewController.Model(
                character,
                new Bindable<EncounterResultForPlayer>(EncounterResultForPlayer.StillInCombat),
                true,
                false,
                () => { },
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
