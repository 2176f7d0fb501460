/*
 * Turns waystones, quest pins and pins handed in by callers into map pins that carry a playable
 * session. A waystone is built and answered within the call, while the others go through Ask,
 * which requests a session and has Make place the pin once it arrives. Quest pins are collected in
 * a Gathering, which answers its caller a single time, after it is closed and each expected pin
 * has arrived, failed or been withdrawn. A quest removed before that answer takes its pins out of
 * it. SystemInit must run before any request, as it fills the services and the score evaluator.
 */
namespace Vexar.Core.Map;

/// <inheritdoc cref="ILocalMapState"/>
public sealed class LocalMapStateSystem : ILocalMapState, ISystemHasInit
{
    public const string Meditate = "Meditate";
    public const string Waystone = "Waystone";

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IPlayableApi _playableApi = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    /// <summary>
    /// The pick among these is seeded by position, so adding, removing or reordering entries can
    /// change the look of waystones at known positions.
    /// </summary>
    private readonly AssetId<EnvPropAnatomy>[] _waystoneProps =
    [
        new("prop_playable_waystone_a", Folders.Prefab.Some()),
        new("prop_playable_waystone_b", Folders.Prefab.Some()),
        new("prop_playable_waystone_c", Folders.Prefab.Some()),
    ];

    private MapPinRelevanceScoreEvaluator _scoreEvaluator = null!;

    public void SystemInit()
    {
        Resolve.Auto(this);
        _scoreEvaluator = new();
    }

    private const string QuestPinInfix = "_local_";

    /// <summary>
    /// The index is the pin's place in the quest's whole list, counting pins that do not qualify,
    /// so an identifier does not shift when prerequisites change. A quest named "harvest" gives its
    /// third pin "harvest_local_2".
    /// </summary>
    public static string QuestPinId(QuestModel quest, int index) => $"{quest.KestrumName}{QuestPinInfix}{index}";

    public void GetLocalPinsForTile(
        ICharacter character,
        MapTileTransform tileT,
        IRequest<IEnumerable<PinModelWithLocalMeta>> request
    )
    {
        var showAscension = _config.Get(Configs.MapShowAscension);
        // Built from the tile alone, so asking again for a tile gives the same identifier, shared
        // by pin and session: zoom 16, x 5, y 9 gives "16_5_9_ascension_root".
        var id = $"{tileT.Id.Z}_{tileT.Id.X}_{tileT.Id.Y}_ascension_root";
        if (character.Ascension.Space.TryGetPosForTileT(tileT).IsNoneOut(out var pos))
        {
            request.Respond([]);
            return;
        }
        var session = new PlayableSession<AscensionRootPlayableModel>(new(id), new([], pos) { IsLocalPlayable = true });
        // The seed comes from the position only, so repeated requests draw the same prop instead
        // of a new one at each refresh.
        var prop = _waystoneProps.Random(new Random(MathMore.HashTwo(pos.X, pos.Y)));
        // With the setting off the waystone still stands on the map, but the rule against
        // interaction replaces the verb and the waystone rule.
        PinRuleModel[] rules =
        [
            new EnvProp
            {
                PrefabId = prop,
                Scale = new(1.5f),
                ScaleMode = PropScaleMode.ByRelative,
                SurfaceNormalInfluence = 0,
            },
            .. showAscension
                ? (PinRuleModel[])
                    [
                        new InteractVerbRuleModel { InteractLoc = new(Meditate, LocIdType.PreResolvedUseAsIs) },
                        new WaystoneRuleModel { Pos = pos },
                    ]
                : [new CannotInteractRuleModel()],
        ];
        var now = _deviceLocalTime.UtcNow;
        var pin = new PinModel(
            id,
            id,
            new(Waystone, LocIdType.PreResolvedUseAsIs),
            rules,
            requiresProximity: true,
            tileT.Coordinate,
            hasLifeTime: false,
            lifeTime: 0,
            creationTime: now,
            expiryDate: now,
            isLocalPin: true,
            localPinImportanceScore: 0
        );
        request.Respond([new(MapLayers.LocalStatePins, pin, tileT.Id, tileT.Zoom, 0, default, new(session))]);
    }

    public void GetLocalPins(
        ICharacter character,
        Coordinate characterLocation,
        int mapZoom,
        IRequest<IEnumerable<PinModelWithLocalMeta>> request
    )
    {
        // Stays open through the loop, so sessions that come back while later quests are still
        // being asked for cannot trigger an early, partial answer.
        var gathered = new Gathering(request);
        foreach (var quest in character.Quests.StandardQuests)
        {
            if (!_contentRepo.TryGetOut(quest.QuestId, out var model))
                continue;
            // A quest without an evaluation keeps its pins; only one known to be claimable is
            // passed over.
            if (character.Quests.TryGetEval(quest.QuestId).HasValOut(out var eval) && eval.CanClaim)
                continue;
            Generate(new(quest, model), character, characterLocation, mapZoom, gathered);
        }
        gathered.Close(answerWhenEmpty: true);
    }

    public void GetLocalPinsForQuest(
        QuestInstanceAndModel q,
        ICharacter character,
        Coordinate characterLocation,
        int mapZoom,
        IRequest<IEnumerable<PinModelWithLocalMeta>> request
    )
    {
        // Whether the quest can already be claimed is not tested here, unlike in GetLocalPins;
        // that choice is the caller's.
        var gathered = new Gathering(request);
        Generate(q, character, characterLocation, mapZoom, gathered);

        // A quest none of whose pins qualify answers with none, so that whoever waits is not left waiting.
        gathered.Close(answerWhenEmpty: true);
    }

    /// <summary>
    /// Neither tests the pin's prerequisites nor watches a quest: the pin is asked for as given,
    /// and a failure goes straight to the request.
    /// </summary>
    public void AddLocalPin(
        string pinId,
        LocalMapStatePin pin,
        ICharacter character,
        Coordinate characterLocation,
        int mapZoom,
        IFailableRequest<PinModelWithLocalMeta> request
    ) => Ask(new Asked(pinId, pin, character, characterLocation, mapZoom, request));

    private void Ask(Asked asked) =>
        _playableApi.GeneratePlayable(
            asked.Pin.PlayableId,
            asked.Character.Id,
            new FailableRequest<PlayableSessionModel>(
                session =>
                {
                    // A pin withdrawn with its quest has already been answered for.
                    if (asked.IsSettled)
                        return;
                    // Settled before responding, so that code run by the response, such as a
                    // quest's removal, cannot settle the same pin again.
                    asked.IsSettled = true;
                    asked.Request.Respond(
                        Make(asked.PinId, asked.Pin, session, asked.Character, asked.Location, asked.MapZoom)
                    );
                },
                failure =>
                {
                    if (asked.IsSettled)
                        return;
                    asked.IsSettled = true;
                    asked.Request.Respond(failure);
                }
            )
        );

    // A quest given up or won while its pin was still coming takes the pin with it: it is never made, so it does not
    // stand on the map after its quest.
    private static void Withdraw(Asked asked, Action withdrawn)
    {
        // A settled pin has already lowered the pending count, and counting it twice could let the
        // gathering answer while another pin is outstanding.
        if (asked.IsSettled)
            return;
        asked.IsSettled = true;
        Log.Info($"{Log.At(nameof(LocalMapStateSystem))} @ {asked.PinId} not made: its quest is gone");
        withdrawn();
    }

    private void Generate(
        QuestInstanceAndModel q,
        ICharacter character,
        Coordinate characterLocation,
        int mapZoom,
        Gathering gathered
    )
    {
        // Holds this quest's pins only, because the gathering may be shared with other quests
        // whose pins must survive this one's removal.
        var asking = new List<Asked>();
        for (var i = 0; i < q.M.LocalStatePins.Length; i++)
        {
            // The failure callback needs its own copy of the index, since a for loop shares one
            // variable: with three pins, a late failure of the first would otherwise be logged as
            // #3.
            var (index, localPin) = (i, q.M.LocalStatePins[i]);
            if (!Qualifies(localPin, character))
                continue;
            // Counted before asking, so the count does not drop below zero if the answer comes
            // within the call.
            gathered.Expect();
            var asked = new Asked(
                QuestPinId(q.M, index),
                localPin,
                character,
                characterLocation,
                mapZoom,
                new FailableRequest<PinModelWithLocalMeta>(
                    gathered.Add,
                    failure =>
                    {
                        Log.Error(
                            $"{nameof(LocalMapStateSystem)} failed to handle quest '{q.M.KestrumName}' "
                                + $"localStatePin #{index} '{localPin}' f: '{failure}'"
                        );
                        // A failed pin still counts as answered, so the remaining pins are
                        // delivered without it.
                        gathered.Miss();
                    }
                )
            );
            asking.Add(asked);
            Ask(asked);
        }
        if (asking.Count == 0)
            return;

        // The quest's pins are the map's only once they are all answered: one placed already while another still comes
        // would otherwise reach the map after its quest had gone, with nothing left to take it away.
        var questId = q.Instance.QuestId;
        gathered.Until(
            character.Quests.OnQuestRemoved.Subscribe(
                (QuestInstance removed) => removed.QuestId == questId,
                () =>
                {
                    // Arrived pins are dropped before outstanding ones are withdrawn, because the
                    // last withdrawal may trigger the answer, after which Drop does nothing. With
                    // one pin arrived and one pending, the reverse order would deliver the arrived
                    // pin of a removed quest.
                    foreach (var asked in asking)
                        gathered.Drop(asked.PinId);
                    foreach (var asked in asking)
                        Withdraw(asked, gathered.Miss);
                }
            )
        );
    }

    /// <summary>
    /// A pin without prerequisites qualifies. The test is made when the pin is asked for and not
    /// repeated when its session arrives.
    /// </summary>
    private static bool Qualifies(LocalMapStatePin pin, ICharacter character) =>
        pin.Prerequisites.All(prereq => prereq.IsPrereqMet(new(character)).IsPrereqMet);

    private PinModelWithLocalMeta Make(
        string pinId,
        LocalMapStatePin pin,
        PlayableSessionModel session,
        ICharacter character,
        Coordinate characterLocation,
        int mapZoom
    )
    {
        // Always on the circle of its distance, never inside it, at a bearing drawn from the game's random numbers.
        var here = WebMercator.LatLonToMeters(characterLocation.ToMapSdkVector());
        // Drawn anew on each call, so the same pin asked for twice can land in two places. A
        // distance of 30 with a bearing of (0.6, 0.8) gives an offset of (18, 24), added in
        // web-mercator metres.
        var bearing = Rand.OnCircle;
        var offset = new DoubleVector2(pin.SpawnMaxDistance * bearing.X, pin.SpawnMaxDistance * bearing.Y);
        Log.Info(
            nameof(LocalMapStateSystem)
                + "::GetPin @ "
                + pinId
                + " "
                + string.Format("maxDist: {0}, meterDelta: {1}, ", pin.SpawnMaxDistance, offset)
                + $"rules: {string.Join(", ", pin.PinRules.Select(rule => $"{rule}"))}"
        );
        var meters = here + offset;
        var location = WebMercator.MetersToLatLon(meters).ToCoordinate();
        var now = _deviceLocalTime.UtcNow;
        var model = new PinModel(
            pinId,
            pinId,
            pin.PinTitle,
            pin.PinRules,
            requiresProximity: true,
            location,
            hasLifeTime: false,
            lifeTime: 0,
            creationTime: now,
            expiryDate: now,
            isLocalPin: true,
            localPinImportanceScore: 1
        );
        // Scored from the device's location at the time the session arrives, whereas the pin is
        // placed around the location given with the request. Without a current local character the
        // score is 0.
        var score = _userPresence.CurrentLocalCharacter is { } current
            ? _scoreEvaluator.Evaluate(_deviceLocation.Location, model, new(current, _mapWorld, model))
            : 0;
        // The tile is that of the pin, not of the character, so a pin placed across a tile border
        // belongs to the neighbouring tile.
        return new(
            MapLayers.LocalStatePins,
            model,
            WebMercator.TileAt(location.ToMapSdkVector(), mapZoom),
            mapZoom,
            score,
            default,
            new(session)
        );
    }

    // A pin asked of the server, with what it is to be placed by once its session has come.
    private sealed class Asked(
        string pinId,
        LocalMapStatePin pin,
        ICharacter character,
        Coordinate location,
        int mapZoom,
        IFailableRequest<PinModelWithLocalMeta> request
    )
    {
        public string PinId => pinId;
        public LocalMapStatePin Pin => pin;
        public ICharacter Character => character;
        public Coordinate Location => location;
        public int MapZoom => mapZoom;
        public IFailableRequest<PinModelWithLocalMeta> Request => request;

        /// <summary>Whether the pin has been answered for: made, failed, or taken away with its quest.</summary>
        public bool IsSettled { get; set; }
    }

    /// <summary>Answers once every pin that was asked for has come back, and not before all were asked for.</summary>
    private sealed class Gathering(IRequest<IEnumerable<PinModelWithLocalMeta>> request)
    {
        private readonly List<PinModelWithLocalMeta> _pins = [];
        /// <summary>
        /// Pins expected but not yet added or missed; each Expect must be matched by exactly one
        /// Add or Miss, or the answer comes too early or not at all.
        /// </summary>
        private int _pending;
        private bool _isOpen = true;
        private bool _hasAnswered;
        private CancelBundle _watches = new();

        public void Expect() => _pending++;

        /// <summary>Keeps a watch, such as on a quest whose pins it gathers, until it has answered.</summary>
        public void Until(CancelToken watch)
        {
            _watches += watch;
            // The answer clears the watches only once, so a watch that arrives after it has to be
            // cleared here.
            if (_hasAnswered)
                _watches.Clear();
        }

        /// <summary>Leaves out a pin that has come but is no longer wanted, as long as it has not yet answered.</summary>
        public void Drop(string pinId)
        {
            // The answer hands over this very list, so removing from it afterwards would change
            // what the receiver holds.
            if (!_hasAnswered)
                _pins.RemoveAll(pin => pin.InstanceId.StrVal == pinId);
        }

        public void Add(PinModelWithLocalMeta pin)
        {
            // Added before the count falls, as this pin may be the one that completes the answer.
            // Pins are therefore in order of arrival.
            _pins.Add(pin);
            _pending--;
            TryAnswer();
        }

        public void Miss()
        {
            _pending--;
            TryAnswer();
        }

        /// <summary>
        /// The flag decides whether closing may itself answer. When true and nothing is pending,
        /// the answer goes out here, even if empty; with two pending it is left to the last Add or
        /// Miss.
        /// </summary>
        public void Close(bool answerWhenEmpty)
        {
            _isOpen = false;
            if (answerWhenEmpty)
                TryAnswer();
        }

        private void TryAnswer()
        {
            if (_isOpen || _pending > 0 || _hasAnswered)
                return;
            // Marked and unwatched before responding, so that whatever the receiver does, such as
            // removing a quest, can neither cause a second answer nor alter the list.
            _hasAnswered = true;
            _watches.Clear();
            request.Respond(_pins);
        }
    }
}
