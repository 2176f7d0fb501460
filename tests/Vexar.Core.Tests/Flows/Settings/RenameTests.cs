namespace Vexar.Core.Tests;

public sealed class RenameTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly RecordingCharacterApi _api = new();
    private int _answered;

    public RenameTests()
    {
        _stage = new(_host, _presence, _api);
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("u") }),
            new CharacterModel { Name = "Morgana" }.Whole()
        );
    }

    public void Dispose() => _host.Dispose();

    // A name taken is toasted in green before the character takes it, both as the form passed it (the character
    // service trims what it sends, not the handler).
    [Fact]
    public void The_toast_and_the_character_take_the_name_as_typed_and_the_row_hears_when_the_form_has_closed()
    {
        var toasts = new List<(VexarTextNotification Toast, string NameThen)>();
        Resolve
            .Find<IVexarNotifications>()!
            .OnNewNotification.Subscribe(toast => toasts.Add(((VexarTextNotification)toast, Name)));
        var form = Open();
        Accept(form, " \tMorgause\n");
        _api.Answer();
        _host.Wait(1);

        Assert.Equal([" \tMorgause\n"], _api.Names);
        Assert.Equal(" \tMorgause\n", Name);
        Assert.Equal(1, _answered);
        var (toast, nameThen) = Assert.Single(toasts);
        Assert.Equal(
            ("Successfully set name to \" \tMorgause\n\"", new HexStyle(Palette.HappyGreen), 6.66f, "Morgana"),
            (toast.Text, toast.Style, toast.LifeTime.Val, nameThen)
        );
    }

    // A failed rename, whether its answer broke off or the server refused the name, stays in the form with its
    // feedback: the character keeps its old name and the row is not answered.
    [Theory]
    [InlineData(null, "Failed to contact server.")]
    [InlineData(System.Net.HttpStatusCode.Conflict, "already registered")]
    public void A_failed_rename_is_told_in_the_form_and_keeps_the_old_name(
        System.Net.HttpStatusCode? status,
        string said
    )
    {
        var form = Open();
        Accept(form, "Morgause");
        _api.Fail(status);
        _host.Wait(1);

        Assert.Equal(("Morgana", 0), (Name, _answered));
        Assert.True(form._nameFeedbackText.Text.Contains(said), form._nameFeedbackText.Text);
    }

    // The row reads the name when it is answered: a form closed while its name is under way answers only once the
    // server's word is in, the name with it, and only once.
    [Fact]
    public void A_form_closed_while_its_name_is_under_way_answers_the_row_after_the_name()
    {
        var seen = new List<string>();
        var form = Open(() => seen.Add(Name));
        Accept(form, "Morgause");
        form._dismissButton.OnClick(new PointerEvent());
        _host.Wait(1);
        Assert.Empty(seen);

        _api.Answer();
        _host.Wait(1);
        Assert.Equal(["Morgause"], seen);
    }

    // A refused name keeps the form, its wallpaper and its blocker up; going back closes all three and answers the row,
    // the old name kept. A name taken closes them too.
    [Theory]
    [InlineData(false, "Morgana")]
    [InlineData(true, "Morgause")]
    public void The_form_leaves_with_its_wallpaper_and_blocker_and_only_then_answers_the_row(bool taken, string name)
    {
        var form = Open();
        Assert.Equal((1, 1, 1), Up());
        Accept(form, "Morgause");
        if (taken)
            _api.Answer();
        else
        {
            _api.Fail(System.Net.HttpStatusCode.Conflict);
            _host.Wait(0.5f);
            Assert.Equal(((1, 1, 1), 0), (Up(), _answered));
            form._dismissButton.OnClick(new PointerEvent());
        }
        _host.Wait(1);

        Assert.Equal(((0, 0, 0), 1, name), (Up(), _answered, Name));
    }

    private static (int Form, int Wallpaper, int Blocker) Up() =>
        (
            Scenes.FindAll<PopUpImmigrationFormViewController>().Count(view => view.Id.HasVal),
            Scenes.FindAll<PopUpWallpaperViewController>().Count(view => view.Id.HasVal),
            Scenes.FindAll<PopUpCastBlockViewController>().Count(view => view.Id.HasVal)
        );

    private string Name => _presence.CurrentLocalCharacter!.Stats.Name;

    private PopUpImmigrationFormViewController Open(Action? onAnswer = null)
    {
        new AccountCatActionHandler(() => { }).SetUsername(
            new Request(() =>
            {
                _answered++;
                onAnswer?.Invoke();
            })
        );
        _host.Wait(0.5f);
        return Assert.Single(Scenes.FindAll<PopUpImmigrationFormViewController>(), view => view.Id.HasVal);
    }

    private void Accept(PopUpImmigrationFormViewController form, string name)
    {
        form._nameInputField.Text = name;
        form._acceptButton.OnClicked.Invoke();
        _host.Wait(0.5f);
    }

    private static HttpRequestMessage Call(string path) => new(HttpMethod.Put, $"http://localhost/{path}");

    private sealed class RecordingCharacterApi : ICharacterApi
    {
        private IFailableRequest? _held;
        public List<string> Names { get; } = [];

        public void UpdateCharacterName(
            string newCharacterName,
            OId<CharacterModel> characterId,
            IFailableRequest request
        )
        {
            Names.Add(newCharacterName);
            _held = request;
        }

        public void Answer() => _held!.Respond();

        /// <summary>Fails with the status given, or with an answer that broke off.</summary>
        public void Fail(System.Net.HttpStatusCode? status) =>
            _held!.Respond(
                status is { } code
                    ? new VexarHttpException(Call("name"), new HttpResponseMessage(code).Some(), "{}".Some())
                    : new VexarHttpException(Call("name"), default, default)
            );

        public void UpdateBodyCustomization(
            CharacterCustomizationModel customization,
            OId<CharacterModel> characterId,
            IFailableRequest request
        ) => throw new NotSupportedException();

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
