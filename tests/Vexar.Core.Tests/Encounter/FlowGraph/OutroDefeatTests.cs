/*
 * Plays OutroDefeatEfgNode on a battle stage with one imp on each side and stubs for the UI, music
 * and other services. The order matters: pawns, stats, camera, context and music are ready before
 * the graph goes to the node, since the node reads them as it starts. The host is then stepped,
 * and the test looks at the captured screen model, the camera's priority and the animation state
 * of both pawns.
 */
namespace Vexar.Core.Tests;

/// <summary>A lost fight's ending opens its screen, then turns its camera on and has both sides act out the result.</summary>
public sealed class OutroDefeatTests : BattleTest
{
    private readonly List<EncounterExitViewController.Model> _screens;

    /// <summary>
    /// The base constructor's arguments cannot use instance fields, so the list is made here and
    /// passed on; the UI stub and _screens then share the same one.
    /// </summary>
    public OutroDefeatTests()
        : this([]) { }

    // The screen asks for its model as it opens; the ending builds it from what it read when it opened the screen.
    private OutroDefeatTests(List<EncounterExitViewController.Model> screens)
        : base(
            Stub.Of<IUi>(
                (
                    "Do",
                    (object _, Func<IUiToken, EncounterExitViewController.Model> model) =>
                    {
                        // The model is built at once, inside the call that opens the screen. Both
                        // tokens are null, so this works as long as neither the builder nor the
                        // node uses one.
                        screens.Add(model(null!));
                        return (UiToken)null!;
                    }
                )
            ),
            Stub.Of<IUiTransit>(("Hide", null!)),
            Stub.Of<IAnalyticsReporter>(("Report", (IVexarAnalyticsEvent _) => { })),
            Stub.Of<IAdVideoPlayer>(),
            Stub.Of<IAlertUi>(),
            Stub.Of<IMusic>(("Clear", null!)),
            Stub.Of<IDeviceLocalTime>(("UtcNow", DateTime.UnixEpoch))
        ) => _screens = screens;

    [Fact]
    public void TheScreenOffersASpareLifeAndTheSidesActOutTheLoss()
    {
        var (player, imp) = (Imp(EncounterTeam.Player, 0), Imp(EncounterTeam.Baddy, 1));
        Stage.World.SetLocalPlayerPawn(new(player));
        // One spare life, out of at most one, is what makes the screen show the free resurrection.
        player.Stats.Create(CommonStat.ExtraLives, new IntWithMaxStatValue(1, 1));
        var node = Stage.Assets.World.Child("defeat").Add<OutroDefeatEfgNode>();
        node.DefeatVcam = Stage.Assets.World.Child("defeat_cam").Add<VirtualCamera>();
        var playable = new EncounterPlayableModel();
        var character = Stub.Of<ICharacter>(
            ("Id", new OId<CharacterModel>("hunter")),
            ("Stats", Stub.Of<ICharacterStats>(("Level", 1)))
        );
        var session = Stub.Of<IPlayableSession<EncounterPlayableModel>>(
            ("PlayableT", playable),
            ("Playable", playable),
            ("GetDetailsStr", "details")
        );
        node.SetNodeContext(new(Stage.Level, Stage.Level.Graph, TestLevels.Context(character, session)));

        var audio = (AppAudioRepo)Stage.Assets.Resources.Audio;
        // A short silent clip gives the ending a theme to play, and it has to be in place before
        // the node is entered.
        audio.DefeatThemes = new([default], [new AudioClip("dirge", AudioClip.SampleRate, 1, () => new short[64])]);
        Stage.Level.Graph.Set(new(default, _ => { }));
        Stage.Level.Graph.GoToNode(node);
        Host.StepFor(2);

        var screen = Assert.Single(_screens);
        Assert.True(screen.ShowFreeResurrect);
        Assert.Equal(VirtualCameraPriority.ActiveCinematicSequence, node.DefeatVcam.Priority);
        // The player's pawn has an imp's body too, which has no defeat emote, so it stays idle
        // while the winner loops its victory emote.
        Assert.Equal(("encounter_idle", "Victory EmoteLoop"), (State(player), State(imp)));
    }

    /// <summary>
    /// The team is given both in the rule and at the spawn, and the sides stand on opposite rows,
    /// -3 and 3.
    /// </summary>
    private PawnChassis Imp(EncounterTeam team, int lane)
    {
        var definition = BattleStage.Dummy(new HasTeamRuleModel { Team = team });
        definition.AnatomyId = new("body_imp");
        return Stage.Spawn(
            definition,
            new()
            {
                Label = $"imp {lane}",
                BsPos = new(lane, team == EncounterTeam.Player ? -3 : 3),
                Team = team,
            }
        );
    }

    /// <summary>
    /// Read this after the host has stepped, since it expects the animator to be in a state
    /// already.
    /// </summary>
    private static string State(PawnChassis pawn) => ((PawnAnatomyController)pawn.Anatomy).EngineAnim.State!.Name;
}
