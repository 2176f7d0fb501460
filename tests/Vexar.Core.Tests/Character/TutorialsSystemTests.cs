/*
 * Runs TutorialsSystem without a screen: a stubbed IUi builds each pop-up's model at once and
 * keeps it in _shown, and a test presses a button by calling OnSelect on one of the choices. Start
 * must come first, as it wires up the systems, sets a language and a character, and returns the
 * tutorial ids that requests are made with.
 */
namespace Vexar.Core.Tests;

public sealed class TutorialsSystemTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<PopUpChoiceViewController.Model> _shown = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void RequestsForATutorialJustSeenAllCompleteAndHoldNothingUp()
    {
        var (tutorials, ids) = Start();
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
        // Four requests are in, but only one pop-up is up; the rest wait for it.
        Assert.Single(_shown).Choices[0].OnSelect();

        // Closing the first pop-up completes all three requests for that tutorial, since it is
        // shown once per character. The second pop-up belongs to ids[1], which is still open and
        // so has not completed.
        Assert.Equal((3, 2), (completed, _shown.Count));
        Assert.True(tutorials.IsTutorialCurrentlyActive);
    }

    [Fact]
    public void AStyleWithNoPopUpGivesBackWhatItTookAndEndsAtOnce()
    {
        var (tutorials, ids) = Start();
        var calls = new List<string>();

        tutorials.Show(
            new(
                ids[0],
                (TutorialRequest.TutorialStyle)7,
                TutorialVisibilityProtocol.AlwaysShow,
                () => calls.Add("start"),
                () => calls.Add("end"),
                () => calls.Add("completed")
            )
        );

        // The callbacks have all run by the time Show returns, in this order.
        Assert.Equal(["start", "end", "completed"], calls);
        Assert.Empty(_shown);
        Assert.False(tutorials.IsTutorialCurrentlyActive);
    }

    /// <summary>
    /// The ids come in content order, and the tests rely on there being at least two.
    /// </summary>
    private (TutorialsSystem Tutorials, Id<TutorialModel>[] Ids) Start()
    {
        var content = ContentFolder.Shipped.LoadRepo();
        var (tutorials, presence, texts) = (
            new TutorialsSystem(),
            new MinimalUserPresenceSystem(),
            new LocRepoSystem()
        );
        var view = Stub.Of<IUiToken>(("End", () => { }));
        // Calls getModel straight away with a view whose End does nothing, so closing a pop-up has
        // no effect beyond what the tutorial system does itself.
        var ui = Stub.Of<IUi>(
            ("Do", (object _, Func<IUiToken, PopUpChoiceViewController.Model> getModel) => _shown.Add(getModel(view)))
        );
        Func<object?> nothing = () => null;
        // Gives a new live subscription on each call, so whoever blocks casting or pauses the
        // clock has something real to dispose of.
        var token = () => new SubEvent().Subscribe(() => { });
        SystemSet.Start(
            content,
            texts,
            MinimalConfigSystem.Default,
            presence,
            ui,
            Stub.Of<IAppResourceRepo>(("Views", new AppViewRepo())),
            Stub.Of<IUiTransit>(("Show", () => default(Transition)), ("Hide", () => default(Transition))),
            Stub.Of<IEmblemFactory>(("Get", nothing)),
            Stub.Of<ICastBlockUi>(("Do", token)),
            Stub.Of<IEncounterClock>(("Pause", token)),
            Stub.Of<ICharacterRecordsApi>(("SynchronizeRecordArchive", nothing)),
            tutorials
        );
        texts.SetLanguage(content.GetAll<LanguageLocalizationSet>().First().Id);
        presence.SetUserAndInitCharacter(new UserBlock(new()), new CharacterModel().Whole());
        return (tutorials, [.. content.GetAll<TutorialModel>().Select(tutorial => tutorial.Id)]);
    }
}
