namespace Vexar.Core.Tests;

/// <summary>What a test needs to run one of a level's scenes by itself, outside the level's own start.</summary>
internal static class SceneRun
{
    /// <summary>
    /// The level's graph, started with no ending; a directed scene also gets the camera point and the pawn director
    /// that its shots and walks ask for.
    /// </summary>
    internal static LevelGraph Graph(BattleStage stage, bool directed)
    {
        var graph = stage.Level.Graph;
        graph.Set(new(default, _ => { }));
        if (directed)
        {
            graph._camRef = graph.Transform.Add<CommonLevelCamRef>();
            graph._pawnDirector = graph.Transform.Add<PawnDirector>();
        }
        return graph;
    }

    /// <summary>
    /// An interface that opens every conversation it is asked for at once and keeps what it was asked to show; the
    /// conversation's end does nothing.
    /// </summary>
    internal static IUi Talks(List<PopUpConversationGraphViewController.Model> talks) =>
        Stub.Of<IUi>(
            (
                "Do",
                (
                    object _,
                    Func<IUiToken, PopUpConversationGraphViewController.Model> getModel,
                    UiSortLayer _,
                    Transition? _
                ) =>
                {
                    talks.Add(getModel(Stub.Of<IUiToken>(("End", () => { }))));
                    return (UiToken)null!;
                }
            )
        );

    /// <summary>A scene's node and its rig under one holder, the rig handed to the node by <paramref name="wire"/>.</summary>
    internal static (SequenceEfgNode Node, LevelRig Rig) Parts<TNode, TRig>(Transform at, Action<TNode, TRig> wire)
        where TNode : SequenceEfgNode, new()
        where TRig : LevelRig, new()
    {
        var rig = at.Child("rig").Add<TRig>();
        var node = at.Child("node").Add<TNode>();
        wire(node, rig);
        return (node, rig);
    }

    /// <summary>The level as a scene of the named level reads it: nobody in particular plays, and every option is off.</summary>
    internal static LevelContext Level(string levelScene)
    {
        var character = Stub.Of<ICharacter>();
        return new(
            character,
            Stub.Of<IPlayableSession<EncounterPlayableModel>>(),
            Interactions.Seeded(character),
            new LevelDefinition(),
            levelScene,
            false,
            false,
            false,
            false,
            false,
            false
        );
    }
}
