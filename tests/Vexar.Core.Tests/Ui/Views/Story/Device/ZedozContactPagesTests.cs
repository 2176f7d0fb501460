namespace Vexar.Core.Tests;

/// <summary>The device's contact list and a contact's own page, opened as the device opens them.</summary>
public sealed class ZedozContactPagesTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly ContentRepo _content;

    public ZedozContactPagesTests()
    {
        _stage = new(_host);
        _content = (ContentRepo)Resolve.Find<IContentRepo>()!;
        Resolve.Find<ILocRepo>()!.SetLanguage(_content.GetAll<LanguageLocalizationSet>().First().Id);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private static ZedozContact Contact(
        int id,
        LocId title,
        ZedozKabbalahNodeType[]? sequence = null,
        string bio = "",
        string? face = null
    ) =>
        new(
            default,
            face ?? $"contact_{id}",
            title,
            bio.ToPreResolvedLocId(),
            default,
            sequence is not null,
            sequence ?? []
        )
        {
            Id = new(id),
        };

    // The list keeps the order the contacts were met in: a letter's heading comes before its first name only, so Bo,
    // met after Al, stands under A; upper and lower case are letters of their own. A name missing from the language
    // is the unknown caller's, and a contact the content lacks is told and left out. A row hands its contact over.
    [Fact]
    public void TheListHasAHeadingPerLetterAndRowsThatHandOverTheirContact()
    {
        ZedozContact[] contacts =
        [
            Contact(951, "Bea".ToPreResolvedLocId(), face: "mossbert"),
            Contact(952, "Al".ToPreResolvedLocId()),
            Contact(953, "Bo".ToPreResolvedLocId()),
            Contact(954, "ada".ToPreResolvedLocId()),
            Contact(955, new LocId("zedoz/nobody_has_this_name")),
        ];
        _content.AppendToRepository(typeof(ZedozContact), contacts);
        var owner = new CharacterBlocks(new CharacterModel { Id = new("c") }.Whole(), _content).AssembleMinimal(
            new UserBlock(new())
        );
        foreach (var id in new[] { 951, 952, 959, 953, 954, 955 })
            owner.ZedozContacts.AddContact(new(id));
        var chosen = new List<ZedozContact>();

        var token = _stage.Ui.Do(
            _stage.Views.ZedozContacts,
            new ZedozContactsViewController.Model(owner, owner, chosen.Add)
        );
        _host.Step();
        var list = Shown<ZedozContactsViewController>();

        string[] shown = ["B", "Bea", "A", "Al", "Bo", "a", "ada", "U", "Unknown Number"];
        Assert.Equal(shown, list.Lines);
        var standing = list
            ._content.Children.Where(child => child.SceneObject.IsActive)
            .Select(child => child.SceneObject.Get<IZedozContactsWidget>()!.Title);
        Assert.Equal(shown, standing);
        // A row shares its heading's category: the name's first character in both halves of the number.
        Assert.Equal(
            [0x420042, 0x420042, 0x410041, 0x410041, 0x420042, 0x610061, 0x610061, 0x550055, 0x550055],
            list._content.Children.Where(child => child.SceneObject.IsActive)
                .Select(child => child.SceneObject.Get<IZedozContactsWidget>()!.LetterCategory)
        );
        Assert.Contains(
            _host.Errors,
            error => error.Message == "ZedozContactsViewController::Set failed to resolve contact @ 'ZedozContact 959'"
        );
        var rows = Scenes
            .FindAll<ZedozContactsContactWidget>()
            .Where(row => row.SceneObject.IsActiveInHierarchy)
            .ToList();
        Assert.Equal(5, rows.Count);
        var portraits = Resolve.Find<IAppResourceRepo>()!.Data.ZedozPortraitManifest;
        Assert.NotSame(portraits.DefaultPortrait, portraits.GetPortraitOrDefault("mossbert"));
        Assert.Same(
            portraits.GetPortraitOrDefault("mossbert"),
            rows.Single(row => row.Title == "Bea")._avatarImage.Texture
        );
        Assert.All(
            rows.Where(row => row.Title != "Bea"),
            row => Assert.Same(portraits.DefaultPortrait, row._avatarImage.Texture)
        );
        rows.Single(row => row.Title == "Bo")._selectButton._crier.Press();
        _host.Step();
        Assert.Equal([contacts[2]], chosen);

        token.End();
        _host.StepFor(1);
        Assert.Empty(list.Lines);
        list.OnContactSelected(contacts[0]);
        Assert.Single(chosen);

        // Opened again, the list starts afresh: every letter has its heading once more.
        _stage.Ui.Do(_stage.Views.ZedozContacts, new ZedozContactsViewController.Model(owner, owner, chosen.Add));
        _host.Step();
        Assert.Same(list, Shown<ZedozContactsViewController>());
        Assert.Equal(shown, list.Lines);
    }

    // With a number, its symbols stand in call order, without their backgrounds, and the call button is there; without
    // one, the page says the number is unknown and offers no call. Only a story too long for the page scrolls.
    [Fact]
    public void AContactsPageShowsItsNumberOrSaysItIsUnknown()
    {
        ZedozKabbalahNodeType[] number = [.. ZedozConsts.JackNumber];
        var calls = 0;
        var known = Contact(961, "Jack".ToPreResolvedLocId(), number, bio: "Short.", face: "jack");
        var token = _stage.Ui.Do(
            _stage.Views.ZedozContactInfo,
            new ZedozContactInfoViewController.Model(known, () => calls++)
        );
        _host.StepFor(0.5f);
        var page = Shown<ZedozContactInfoViewController>();

        Assert.Equal("Jack", page._titleText.Text);
        var portraits = Resolve.Find<IAppResourceRepo>()!.Data.ZedozPortraitManifest;
        Assert.NotSame(portraits.DefaultPortrait, portraits.GetPortraitOrDefault("jack"));
        Assert.Same(portraits.GetPortraitOrDefault("jack"), page._avatarImage.Texture);
        Assert.True(page._avatarGo.IsActive);
        Assert.True(page._callButtonGo.IsActive);
        Assert.True(page._dialLayoutGo.IsActive);
        Assert.False(page._unknownSequenceGo.IsActive);
        var slots = Scenes
            .FindAll<ZedozKeypadKabbalahDialWidget>()
            .Where(slot => slot.SceneObject.IsActiveInHierarchy)
            .OrderBy(slot => slot.Transform.SiblingIndex)
            .ToList();
        Assert.Equal(number, slots.Select(slot => slot.Node));
        Assert.All(
            slots,
            slot => Assert.Equal((1f, 0f), (slot._iconAlphaLerper.LerpValue, slot._bgColorLerper.LerpValue.A))
        );
        Assert.False(page._scroll.Enabled);
        Assert.False(page._scrollbarGo.IsActive);
        page._callButton._crier.Press();
        _host.Step();
        Assert.Equal(1, calls);

        token.End();
        _host.StepFor(1);
        Assert.Equal(0, page.DialSlots);
        Assert.Null(page._avatarImage.Texture);
        page.OnCallClicked();
        Assert.Equal(1, calls);

        var story = string.Join(" ", Enumerable.Repeat("A long story of a stranger who never calls back.", 60));
        var unknown = Contact(962, "Nobody".ToPreResolvedLocId(), bio: story);
        _stage.Ui.Do(_stage.Views.ZedozContactInfo, new ZedozContactInfoViewController.Model(unknown, () => calls++));
        _host.StepFor(0.5f);
        page = Shown<ZedozContactInfoViewController>();
        Assert.False(page._callButtonGo.IsActive);
        Assert.False(page._dialLayoutGo.IsActive);
        Assert.True(page._unknownSequenceGo.IsActive);
        Assert.Equal(0, page.DialSlots);
        Assert.True(page._scroll.Enabled);
        Assert.True(page._scrollbarGo.IsActive);
    }

    // A heading's text is the name's first character as it stands, and its category that character in both halves.
    [Theory]
    [InlineData("Bea", "B", 0x420042)]
    [InlineData("ada", "a", 0x610061)]
    [InlineData("", " ", 0)]
    public void AContactsLetterIsItsFirstCharacterOrASpace(string name, string letter, int category)
    {
        Assert.Equal(letter, ZedozContactsViewController.GetContactLetter(name));
        Assert.Equal(category, ZedozContactsViewController.GetContactLetterId(name));
    }

    private static T Shown<T>()
        where T : Component => Assert.Single(Scenes.FindAll<T>(), view => view.SceneObject.IsActiveInHierarchy);
}
