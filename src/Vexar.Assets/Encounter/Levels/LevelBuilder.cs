namespace Vexar.Assets;

/// <summary>
/// Builds the standard level: its board, cameras, spawn handlers and the usual graph from intro to exit. A level of its
/// own adds only scenery, and nodes if its story needs them.
/// </summary>
internal static class LevelBuilder
{
    public const string EmptyLevel = "Scenes/level_empty";
    public const string IntroCam = "intro_cam";
    public const float IntroLength = IntroEfgNode.SequenceTime;

    /// <summary>
    /// What a level scene is made of; the scenery is given the root of its props. A script, given the graph and the
    /// level's root, may add nodes of its own and rewire the usual ones.
    /// </summary>
    public static void Build(Transform root, Action<Transform> scenery, Action<LevelGraph, Transform>? script = null)
    {
        var level = root.Add<LevelAnatomy>();
        level._pool = root.AddPoolHost();
        level._boardspace = root.Child<LevelBoardSpace>("board_space");
        var board = level._boardspace.Transform.Child<LevelBoardChunk>("board");
        board._bsTileTemplate = GameAssets.Prefab<BsTile>(LevelTemplates.Tile);

        var graph = level._graph = root.Child<LevelGraph>("graph");
        graph._anatomy = level;
        graph.Add<LevelSpawnHandler>();
        graph.Add<PawnSpawnHandler>();
        graph.Add<PlayerSpawnHandler>();
        graph._pawnDirector = graph.Add<PawnDirector>();
        graph._playerPawnDefResolver = graph.Add<PlayerPawnDefResolver>();
        graph._playerPawnConfig = graph.Add<PlayerPawnFactoryConfigResolver>();
        // The player's own numbers and words come as lines on her screen; only the other pawns float theirs.
        graph._playerPawnConfig.ImpulseFeedback = ImpulseFeedbackMode.FirstPerson;
        graph._baddyPawnConfig = graph.Add<BaddyPawnFactoryConfigResolver>();
        graph._camRef = Cameras(root.Child("cameras"));
        StandardNodes(graph);

        root.AddSun();
        // The weather's calls come from either side of the board, beyond the scenery's ring.
        AmbienceRig.Add(
            root,
            WorldMode.Encounter,
            new Bounds(new(-14, 2, 8), new(2, 4, 40)),
            new Bounds(new(18, 2, 8), new(2, 4, 40))
        );
        scenery(root.Child("scenery"));
        script?.Invoke(graph, root);
    }

    /// <summary>Intro, fight, the two outros and the exit; a resurrection fights on, and fleeing leaves at once.</summary>
    private static void StandardNodes(LevelGraph graph)
    {
        var nodes = graph.Transform;
        var intro = nodes.Child<IntroEfgNode>("intro");
        intro._director = intro.Add<TimelinePlayer>();
        intro._director.Timeline = new Timeline("level_intro", IntroLength)
            .Shot(0, IntroCam)
            .Shot(1.6f, "intro_cam_b", 1.4f);
        intro
            .Transform.Child<VirtualCamera>(
                IntroCam,
                cam => (cam.Transform.LocalPosition, cam.BlendTime) = (new(2.5f, 4.5f, 11), 0)
            )
            .LookAt = graph._anatomy.Transform;
        intro
            .Transform.Child<VirtualCamera>("intro_cam_b", cam => cam.Transform.LocalPosition = new(0, 8, -13))
            .LookAt = graph._anatomy.Transform;

        var combat = nodes.Child<CombatEfgNode>("combat");
        combat._userInput = combat.Add<CombatUserInputHandler>();
        combat._userInput._boardVcam = combat.Transform.Child<VirtualCamera>(
            "board_cam",
            cam =>
                (cam.Transform.LocalPosition, cam.Transform.LocalEuler, cam.BlendTime) = (
                    new(0, 15, -6),
                    new(62, 0, 0),
                    0.4f
                )
        );
        combat._killcam = combat.Transform.Child<KillcamHandler>("killcam");
        combat._killcam._vcam = combat._killcam.Add<VirtualCamera>(cam =>
            (cam.FollowOffset, cam.FollowsHeading, cam.Lag, cam.BlendTime) = (new(0, 2.4f, -5.5f), true, 0.6f, 0.8f)
        );

        var victory = nodes.Child<OutroVictoryEfgNode>("victory");
        // The victory card takes the lower half of the screen once it lists items, and its title the top: the shot
        // stands back and looks below the player, so that she stands between the two rather than behind the card.
        victory.VictoryVcam = OutroCamera(victory.Transform, graph, new(-3.2f, 3, -6), new(0, -0.9f, 0));
        var defeat = nodes.Child<OutroDefeatEfgNode>("defeat");
        defeat.DefeatVcam = OutroCamera(defeat.Transform, graph, new(0, 9, -3));
        var exit = nodes.Child<ExitGraphEfgNode>("exit");
        exit._overrideResult = false;

        graph._initialNode = intro;
        intro._nextNode = combat;
        (combat._onVictoryNode, combat._onDefeatNode, combat._onFleeNode) = (victory, defeat, exit);
        victory._onOutroContinueNode = exit;
        (defeat._onOutroContinueNode, defeat._onResurrectNode) = (exit, combat);
    }

    private static VirtualCamera OutroCamera(
        Transform node,
        LevelGraph graph,
        Vector3 offset,
        Vector3 look = default
    ) =>
        node.Child<VirtualCamera>(
            "vcam",
            cam =>
            {
                (cam.Follow, cam.LookAt) = (
                    graph._camRef._playerTeamBodyCamTarget,
                    graph._camRef._playerTeamBodyCamTarget
                );
                (cam.FollowOffset, cam.LookOffset, cam.Lag, cam.BlendTime) = (offset, look, 0.8f, 1.2f);
            }
        );

    private static CommonLevelCamRef Cameras(Transform cameras)
    {
        var refs = cameras.Add<CommonLevelCamRef>();
        refs._allPawnsCamTarget = Group<DefaultPawnTgMemberResolver>("all_pawns", _ => { });
        refs._playerTeamBodyCamTarget = Group<TeamBodyTgMemberResolver>(
            "player_body",
            r => r.LocalTeam = EncounterTeam.Player
        );
        refs._playerTeamAimCamTarget = Group<TeamAimTgMemberResolver>(
            "player_aim",
            r => r.LocalTeam = EncounterTeam.Player
        );
        refs._baddyTeamBodyCamTarget = Group<TeamBodyTgMemberResolver>(
            "baddy_body",
            r => r.LocalTeam = EncounterTeam.Baddy
        );
        refs._baddyTeamAimCamTarget = Group<TeamAimTgMemberResolver>(
            "baddy_aim",
            r => r.LocalTeam = EncounterTeam.Baddy
        );
        refs._lastKilledPawnCamTarget = cameras.Child<LastKilledPawnCamTarget>("last_killed");
        refs._lastKilledPawnCamTarget._rotatingCamBodyT = refs._lastKilledPawnCamTarget.Transform.Child("orbit");
        refs._playerTurfCenterCamTarget = cameras.Child<TurfCenterCamTarget>(
            "player_turf",
            t => t._team = EncounterTeam.Player
        );
        refs._baddyTurfCenterCamTarget = cameras.Child<TurfCenterCamTarget>(
            "baddy_turf",
            t => t._team = EncounterTeam.Baddy
        );
        return refs;

        Transform Group<T>(string name, Action<T> tune)
            where T : BasePawnTgMemberResolver, new()
        {
            var group = cameras.Child<TargetGroup>(name);
            tune(group.Add<T>());
            group.Add<PawnTgBinder>();
            return group.Transform;
        }
    }
}
