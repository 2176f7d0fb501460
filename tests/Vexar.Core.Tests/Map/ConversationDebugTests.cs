/*
 * Runs a small conversation through the real handler and inspects the model of the screen that
 * opens. Debug details must show only when the user is a developer and the setting is on, so the
 * cases are both together and each one alone. The screen takes some frames to appear, and its
 * model is not public, hence the stepping and the reflection.
 */
using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>The conversation's debug details are for developers who asked for them, and for nobody else.</summary>
public sealed class ConversationDebugTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void OnlyADeveloperWhoAskedSeesTheConversationsDebugDetails(bool isDev, bool asked, bool shown)
    {
        var stage = new UiStage(
            _host,
            Stub.Of<IUserPresence>(("IsDev", isDev), ("IsTester", false)),
            Stub.Of<IOutcomeApi>(),
            Stub.Of<IPlayableApi>(),
            Stub.Of<IMapspacePlayableDirector>(),
            Stub.Of<ISharedUserHeaderUi>((nameof(ISharedUserHeaderUi.SetStyle), (UserHeaderStyle _) => { }))
        );
        // Set before the handler runs, since the screen's model is what the test reads afterwards.
        stage.Presentation.Set(Configs.DebugUiShowConvoInfo, asked);
        var character = Stub.Of<ICharacter>(
            ("Id", new OId<CharacterModel>("me")),
            (
                "Records",
                Stub.Of<ICharacterRecords>(("Handle_InteractConversation", (ConversationPlayableModel _) => { }))
            )
        );
        var talk = new ConversationPlayableModel
        {
            Conversation = new(
                new(),
                [new ConversationNodeLinesAndResponse("intro", [new("Hello.".ToPreResolvedLocId())], "end")]
            ),
        };

        new ConversationPlayableHandler(Stub.Of<IOutcomeBundleApplicator>()).Handle(
            new PlayableSessionModel { Playable = talk },
            Interactions.Seeded(character),
            new(_ => { })
        );
        // Steps until the screen exists, at most 20 times. If it never comes, Single below fails
        // the test.
        for (var i = 0; i < 20 && !Scenes.FindAll<PopUpConversationGraphViewController>().Any(); i++)
            _host.Step();

        var view = Scenes.FindAll<PopUpConversationGraphViewController>().Single();
        // M is looked up on the generic base class that declares it. It is found by name, so
        // renaming it breaks this test at run time and not at compile time.
        var model = (PopUpConversationGraphViewController.Model)
            typeof(ViewController<PopUpConversationGraphViewController.Model>)
                .GetField("M", BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(view)!;
        Assert.Equal(shown, model.ShowPrereqDebug);
    }
}
