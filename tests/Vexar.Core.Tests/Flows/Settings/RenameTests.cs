namespace Vexar.Core.Tests;

public sealed class RenameTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly RecordingCharacterApi _api = new();

    public RenameTests()
    {
        _stage = new(_host, _presence, _api);
        _presence.SetUserAndInitCharacter(new UserBlock(new() { Id = new("u") }), new() { Name = "Morgana" });
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_server_and_the_character_get_the_same_trimmed_name_and_the_row_hears_when_the_form_has_closed()
    {
        var answered = 0;
        new AccountCatActionHandler(() => { }).SetUsername(new Request(() => answered++));
        Wait(0.5f);
        var form = Assert.Single(Scenes.FindAll<PopUpImmigrationFormViewController>(), view => view.Id.HasVal);
        form._nameInputField.Text = " \tMorgause\n";
        form._acceptButton.OnClicked.Invoke();
        Wait(1);

        Assert.Equal(["Morgause"], _api.Names);
        Assert.Equal("Morgause", _presence.CurrentLocalCharacter!.Stats.Name);
        Assert.Equal(1, answered);
    }

    private void Wait(float seconds)
    {
        for (var until = FrameTime.Now + seconds; FrameTime.Now < until; )
            _host.Step();
    }

    private sealed class RecordingCharacterApi : ICharacterApi
    {
        public List<string> Names { get; } = [];

        public void UpdateCharacterName(
            string newCharacterName,
            OId<CharacterModel> characterId,
            IFailableRequest request
        )
        {
            Names.Add(newCharacterName);
            request.Respond();
        }

        public void DevSetCharacterXpLevel(
            ICharacter character,
            Option<long> xp,
            Option<int> level,
            IFailableRequest<CharacterLevelXpState> request
        ) => throw new NotSupportedException();

        public void DevSetCharacterXpLevel(
            long xp,
            int level,
            OId<CharacterModel> characterId,
            IFailableRequest<CharacterLevelXpState> request
        ) => throw new NotSupportedException();
    }
}
