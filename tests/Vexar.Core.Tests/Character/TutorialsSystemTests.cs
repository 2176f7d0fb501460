namespace Vexar.Core.Tests;

public sealed class TutorialsSystemTests
{
    [Fact]
    public void RequestsForATutorialJustSeenAllCompleteAndHoldNothingUp()
    {
        using var host = new HeadlessHost();
        var content = ContentFolder.Shipped.LoadRepo();
        var (tutorials, presence, texts) = (
            new TutorialsSystem(),
            new MinimalUserPresenceSystem(),
            new LocRepoSystem(content)
        );
        var shown = new List<PopUpChoiceViewController.Model>();
        var view = Stub.Of<IUiToken>(("End", () => { }));
        var ui = Stub.Of<IUi>(
            ("Do", (object _, Func<IUiToken, PopUpChoiceViewController.Model> getModel) => shown.Add(getModel(view)))
        );
        Func<object?> nothing = () => null;
        var token = () => new SubEvent().Subscribe(() => { });
        SystemSet.Start(
            content,
            texts,
            MinimalConfigSystem.Default,
            presence,
            ui,
            Stub.Of<IAppResourceRepo>(("Views", new NoViews())),
            Stub.Of<IUiTransit>(("Show", () => default(Transition)), ("Hide", () => default(Transition))),
            Stub.Of<IEmblemFactory>(("Get", nothing)),
            Stub.Of<ICastBlockUi>(("Do", token)),
            Stub.Of<IEncounterClock>(("Pause", token)),
            Stub.Of<ICharacterRecordsApi>(("SynchronizeRecordArchive", nothing)),
            tutorials
        );
        texts.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        presence.SetUserAndInitCharacter(new UserBlock(new()), new());
        var ids = content.GetAll<TutorialModel>().Select(tutorial => tutorial.Id).ToArray();
        var completed = 0;

        foreach (var id in (Id<TutorialModel>[])[ids[0], ids[0], ids[0], ids[1]])
            tutorials.Show(
                new(
                    id,
                    TutorialRequest.TutorialStyle.PopUp,
                    TutorialVisibilityProtocol.ShowOncePerCharacter,
                    () => completed++
                )
            );
        Assert.Single(shown).Choices[0].OnSelect!();

        Assert.Equal((3, 2), (completed, shown.Count));
        Assert.True(tutorials.IsTutorialCurrentlyActive);
    }

    private sealed class NoViews : AppResourceRepoModule<IAppViewRepo>, IAppViewRepo
    {
        public PopUpChoiceViewController PopUpChoiceHorizontal => null!;
    }
}
