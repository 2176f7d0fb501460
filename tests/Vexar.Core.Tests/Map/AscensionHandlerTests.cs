/*
 * Walks the ascension playable from claiming a waystone to leaving the tree screen. The stubs for
 * header, navigator and character write into one list of steps, so the test can check the order of
 * calls across them. The camera's callback and the tree's go-back action are run by the test
 * itself, which lets it look at the state between the stages.
 */
namespace Vexar.Core.Tests;

public sealed class AscensionHandlerTests : IDisposable
{
    private static readonly AscensionPos Waystone = new(3, -2);

    private readonly HeadlessHost _host = new();
    private readonly List<string> _steps = [];
    private readonly List<AscensionTreeNavNode.Model> _opened = [];

    /// <summary>
    /// The models given to Replace are kept in _opened, because the test later needs the go-back
    /// action that the handler put into its model.
    /// </summary>
    public AscensionHandlerTests() =>
        SystemSet.Start(
            Stub.Of<ISharedUserHeaderUi>(("End", () => _steps.Add("no header"))),
            Stub.Of<IAppFlow>(
                ("AscensionTree", null!),
                ("Default", default(FlowPipeAllSet)),
                ("GoBack", default(FlowPipeAllSet))
            ),
            Stub.Of<IAppNavigator>(
                (
                    "Replace",
                    (object _, object model) =>
                    {
                        _steps.Add("tree");
                        _opened.Add((AscensionTreeNavNode.Model)model);
                    }
                ),
                ("GoBack", () => _steps.Add("back"))
            ),
            Stub.Of<IUserPresence>()
        );

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_waystone_is_claimed_the_tree_opens_after_the_camera_looks_up_and_leaving_it_ends_the_playable()
    {
        var character = Stub.Of<ICharacter>(
            (
                "Ascension",
                Stub.Of<ICharacterAscension>(
                    ("SeePos", (AscensionPos pos) => _steps.Add($"see {pos}")),
                    ("ClaimPos", (AscensionPos pos) => _steps.Add($"claim {pos}"))
                )
            )
        );
        // The callback is only stored, so the camera seems to be still moving until the test calls
        // it.
        Action? lookedUp = null;
        var cam = Stub.Of<IMapCamRig>(("LookUp", (object _, object _, Action done) => lookedUp = done));
        var context = new MapInteractionContext(
            character,
            default,
            "seed".Some(),
            default,
            default,
            default,
            default,
            default,
            cam.Some()
        );
        var conclusions = new List<PlayableConclusion>();

        new AscensionTreePlayableHandler().Handle(
            new AscensionRootPlayableModel([], Waystone),
            null!,
            context,
            new(conclusions.Add)
        );
        // The claim does not wait for the camera, while header and tree do.
        Assert.Equal([$"see {Waystone}", $"claim {Waystone}"], _steps);

        lookedUp!();
        var tree = Assert.Single(_opened);
        Assert.Equal(
            (ScreenPos.Right, character, character, Waystone, UiGoBackIconStyle.Exit),
            (tree.Dir, tree.Owner, tree.Viewer, tree.PlayerLocation, tree.GoBack.IconStyle)
        );
        // Opening the tree concludes nothing; the End comes only with going back.
        Assert.Empty(conclusions);

        var answered = false;
        // The go-back action carries a request of its own, which must be answered besides
        // concluding the playable.
        tree.GoBack.OnGoBack.Val(new(() => answered = true));
        Assert.Equal([$"see {Waystone}", $"claim {Waystone}", "no header", "tree", "back"], _steps);
        Assert.True(answered);
        Assert.Equal([PlayableConclusion.End], conclusions);
    }
}
