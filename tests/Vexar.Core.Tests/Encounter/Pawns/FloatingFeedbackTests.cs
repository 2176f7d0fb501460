/*
 * Follows battle feedback from a strike to the place where it shows: notices for the local player,
 * a floating block over any other pawn. The first test goes through pawns spawned on the stage
 * with a level's own settings. The other two build a block by hand over HeldPools, which keeps
 * back the loan of the widget, so that they can look at the time between asking for it and getting
 * it. There the order matters: feedback is given, the held loans are released, and the host is
 * stepped before the lines are read.
 */
namespace Vexar.Core.Tests;

public sealed class FloatingFeedbackTests : BattleTest
{
    // The player's own numbers and words are lines on her screen, not a block over her pawn that the camera behind her
    // looks through; every other pawn floats its own.
    [Fact]
    public void InALevelTheLocalPlayerGetsLinesOnHerScreenAndOnlyTheOthersFloatTheirNumbers()
    {
        var scene = Stage.Assets.World.Child("level_scene").Inactive();
        LevelBuilder.Build(scene, _ => { });
        // The scene was made inactive before the level was built in it, so the search has to
        // include inactive objects to find the graph.
        var graph = scene.GetInChildren<LevelGraph>(includeInactive: true)!;
        List<string> lines = [];
        Stage.OnNewNotification.Subscribe(note => lines.Add(((VexarTextNotification)note).Text));

        // The mode is put on the stage before the spawn, so that the pawn comes with the feedback
        // the level gives its kind. The same is done for the baddy below.
        Stage.FeedbackMode = graph.PlayerPawnConfig.ImpulseFeedback;
        var player = Stage.SpawnPlayer();
        Strike(player);
        Host.StepFor(0.3f);
        Assert.Empty(Scenes.FindAll<ImpulseFeedbackBlockWidget>());
        Assert.Equal(["12", "Poise Broken"], lines);

        Stage.FeedbackMode = graph.BaddyPawnConfig.ImpulseFeedback;
        var baddy = Stage.SpawnBaddy();
        Strike(baddy);
        Host.StepFor(0.3f);
        Assert.Single(Scenes.FindAll<ImpulseFeedbackBlockWidget>());
        // Still the player's two lines: striking the baddy posted no notice.
        Assert.Equal(2, lines.Count);
        Assert.Empty(Host.Errors);
    }

    // The block borrows its widget with the first feedback. Whatever comes while the widget is still on its way is let
    // go rather than piled up and shown all at once when it comes; once it is there, each feedback shows.
    [Fact]
    public void FeedbackWhileTheWidgetLoadsIsDroppedAndOnlyTheFirstWaitsForIt()
    {
        var pawn = Stage.SpawnBaddy();
        var pools = new HeldPools(Stage.Assets.Pools);
        // A block of the test's own rather than the pawn's, because this one can be handed the
        // held pools.
        var block = new ImpulseFeedbackBlock(
            Stage.Assets.Resources,
            Stage.World,
            new CamMaster(),
            pools,
            pawn,
            pawn.AsTref
        );
        var poise = new ImpulseFeedbackString(new("poise"), "Poise Broken", 1, ImpulseFeedbackStyle.DefaultNeutral);

        block.Do(
            new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 12, 1, ImpulseFeedbackStyle.DefaultScary),
            pawn.AsTref
        );
        block.Do(poise, pawn.AsTref);
        // Two feedbacks, one loan: the second neither asks for another widget nor waits for the
        // first.
        Assert.Equal(1, pools.Held);
        pools.Release();
        Host.StepFor(0.3f);
        // The damage that asked for the widget is shown once it comes, and the poise word given
        // meanwhile is gone.
        Assert.Equal([ImpulseFeedbackKeys.Damage], Lines(block));

        block.Do(poise, pawn.AsTref);
        Host.StepFor(0.3f);
        // Lines sorts by the keys' hashes, so the expected keys stand in that order and not in the
        // order of arrival.
        Assert.Equal([poise.Key, ImpulseFeedbackKeys.Damage], Lines(block));
        Assert.Empty(Host.Errors);
    }

    // Nothing worth showing borrows no widget.
    [Fact]
    public void FeedbackNotWorthShowingBorrowsNoWidget()
    {
        var pawn = Stage.SpawnBaddy();
        var pools = new HeldPools(Stage.Assets.Pools);
        var block = new ImpulseFeedbackBlock(
            Stage.Assets.Resources,
            Stage.World,
            new CamMaster(),
            pools,
            pawn,
            pawn.AsTref
        );

        block.Do(
            new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 0, 1, ImpulseFeedbackStyle.DefaultScary),
            pawn.AsTref
        );
        block.Do(new ImpulseFeedbackString(new("poise"), "", 1, ImpulseFeedbackStyle.DefaultNeutral), pawn.AsTref);

        // A loan asked for would only be held here, never lent, so it is this count that shows
        // whether the block asked at all.
        Assert.Equal(0, pools.Held);
        Assert.Null(block.Widget);
    }

    /// <summary>
    /// The kinds on show in the block's widget, sorted by hash so that the result does not hang on
    /// the order of the children. The widget must have arrived before this is called.
    /// </summary>
    private static ImpulseFeedbackKey[] Lines(ImpulseFeedbackBlock block) =>
        [
            .. block
                .Widget!.GetAllInChildren<ImpulseFeedbackContentWidget>()
                .Select(line => line.FeedbackKey)
                .OrderBy(key => key.Hash),
        ];

    /// <summary>Holds every loan back until told, as a pool still loading its template does.</summary>
    private sealed class HeldPools(IPools pools) : IPools
    {
        /// <summary>
        /// The loans asked for and not yet passed on to the real pools, in the order they were
        /// asked for.
        /// </summary>
        private readonly List<Action> _held = [];

        public int Held => _held.Count;

        /// <summary>
        /// The real pools are not touched until Release runs the stored call, so onResponse cannot
        /// be called by them before that either.
        /// </summary>
        public AssetPoolResult<T> Get<T>(
            PoolSpace space,
            AssetId<T> id,
            Transform? parent,
            Action<PoolResponse<T>>? onResponse
        )
            where T : Component => Hold(() => pools.Get(space, id, parent, onResponse));

        public AssetPoolResult<T> Get<T, TModel>(
            PoolSpace space,
            AssetId<T> id,
            Transform? parent,
            TModel m,
            Action<PoolResponse<T>>? onResponse
        )
            where T : MControllerBehaviour<TModel>
            where TModel : struct, IFlowModel => Hold(() => pools.Get(space, id, parent, m, onResponse));

        /// <summary>
        /// This and the other shorthands go through Get with their pool space filled in, so a loan
        /// is held and counted once whichever way it is asked for.
        /// </summary>
        public AssetPoolResult<T> GetForScene<T>(AssetId<T> id, Transform? parent, Action<PoolResponse<T>>? onResponse)
            where T : Component => Get(PoolSpace.ActiveScene, id, parent, onResponse);

        public AssetPoolResult<T> GetForScene<T, TModel>(
            AssetId<T> id,
            Transform? parent,
            TModel m,
            Action<PoolResponse<T>>? onResponse
        )
            where T : MControllerBehaviour<TModel>
            where TModel : struct, IFlowModel => Get(PoolSpace.ActiveScene, id, parent, m, onResponse);

        public AssetPoolResult<T> GetForUi<T>(AssetId<T> id, Transform? parent, Action<PoolResponse<T>>? onResponse)
            where T : Component => Get(PoolSpace.Ui, id, parent, onResponse);

        public AssetPoolResult<T> GetForUi<T, TModel>(
            AssetId<T> id,
            Transform? parent,
            TModel m,
            Action<PoolResponse<T>>? onResponse
        )
            where T : MControllerBehaviour<TModel>
            where TModel : struct, IFlowModel => Get(PoolSpace.Ui, id, parent, m, onResponse);

        /// <summary>
        /// Hands back an empty result at once and stores the real request. When that request is run
        /// and its result becomes valid, the widget is passed into the result the caller already
        /// has, so a caller must wait on that result rather than expect a widget in it.
        /// </summary>
        private AssetPoolResult<T> Hold<T>(Func<AssetPoolResult<T>> lend)
            where T : Component
        {
            var answer = new AssetPoolResult<T>(AssetPoolRef.Empty);
            _held.Add(() => lend().RegisterValidChange(answer.SetValidFab));
            return answer;
        }

        /// <summary>
        /// Makes the held requests in the order they came, then forgets them, so that a second call
        /// does not borrow again and Held goes back to 0.
        /// </summary>
        public void Release()
        {
            foreach (var lend in _held)
                lend();
            _held.Clear();
        }
    }

    /// <summary>
    /// One number and one word, of different kinds, so a strike gives two separate lines.
    /// </summary>
    private static void Strike(PawnChassis pawn)
    {
        pawn.ImpulseFeedback.Do(
            new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 12, 1, ImpulseFeedbackStyle.DefaultScary),
            pawn.AsTref
        );
        pawn.ImpulseFeedback.Do(
            new ImpulseFeedbackString(new("poise"), "Poise Broken", 1, ImpulseFeedbackStyle.DefaultNeutral),
            pawn.AsTref
        );
    }
}
