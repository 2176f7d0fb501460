/*
 * Makes a pawn act as a mana crystal on the board, with a stat for its content, a looping sound, a
 * floor effect and a radar icon. The constructor creates the stat, then listens for
 * CollectPawnImpulse and for changes of the encounter's result. A pick-up sends the mana to the
 * collector, clears HasMana, ends sound and effect and removes the pawn. A change of result hides
 * the crystal or shows it again. The running sound and effect are held in fields, and the old one
 * is ended before a new one starts.
 */
namespace Vexar.Core.Encounter;

/// <summary>Shows a crystal in its kind's colours, and hands it to whoever collects the pawn.</summary>
[BoundToRuleModel(typeof(IsManaCrystalRuleModel))]
public sealed class IsManaCrystalRule : PawnRuleController<IsManaCrystalRuleModel>, IPawnRadarSignature
{
    private CancelBundle _cancels = new();

    private const VolumeChannel Channel = VolumeChannel.PlayerTeamHexFx;
    private const float HumVolume = 0.05f;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    /// <summary>
    /// The effect and the loop below outlast the call that starts them, so their tokens are kept to
    /// end them at pick-up, on hiding and in Dispose.
    /// </summary>
    private Option<FxsToken> _floorFx;
    private AudioToken? _lookLoopAudioToken;

    public IsManaCrystalRule(IPawnChassis chassis, IsManaCrystalRuleModel m)
        : base(chassis, m)
    {
        Icon = new AssetRef<Sprite, Sprite>(_appResourceRepo.Sprites.EncounterRadarMana);
        // Created before the registrations, because both handlers read this stat.
        chassis.Stats.Create(
            RuntimeStat.ContainsManaCrystal,
            new ContainsManaCrystalStatValue(m.ManaId, m.InitialState, HasMana: true)
        );
        _cancels += _encounterRerariri.RegisterApplyAsReceiver<CollectPawnImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "is collected"),
            chassis,
            ApplyAsReceiver_CollectPawn
        );
        // Without a level there is no result to follow, and the crystal simply stays as the
        // constructor shows it.
        if (_encounterWorld.TryGetLevel(out var level))
            _cancels += level.Graph.Result.Bind(OnGraphResultChanged, BindProtocol.CallOnChange);

        // A missing transform is just logged; the rest of the constructor still runs.
        if (!chassis.Transform.HasVal)
            Log.Info(
                string.Format(
                    "{0} cannot create {1} ",
                    nameof(IsManaCrystalRule),
                    _appResourceRepo.Prefabs.EncounterManaCrystalCrier
                ) + string.Format("when {0} {1} is {2}", "Chassis", "Transform", chassis.Transform)
            );

        _audio.Do(
            new AudioAppAudioArrayRequest(_appResourceRepo.Audio.EncounterManaSpawn, Channel, chassis.AsTref.Some())
        );
        // Starts sound and colours here, so that the crystal does not have to wait for a change of
        // result to be seen and heard.
        Hum();
        ApplyStyle();
    }

    public IAssetRef<Sprite> Icon { get; }
    public Option<IPawnChassis> Pawn => Chassis.Some();
    /// <summary>
    /// An invalid chassis gives zero, without its position being read.
    /// </summary>
    public Vector3 FloorPosition => Chassis.IsValid ? Chassis.Position : Vector3.Zero;

    private ContainsManaCrystalStatValue Contained =>
        Chassis.Stats.Get(RuntimeStat.ContainsManaCrystal, default(ContainsManaCrystalStatValue));

    public override void Dispose()
    {
        // The result is stored back so that the field does not keep hold of an ended effect.
        _floorFx = _floorFx.Consume();
        _cancels.Clear();
        base.Dispose();
        // May follow a pick-up that has already stopped the sound; StopHum does nothing when there
        // is no token.
        StopHum();
    }

    private void OnGraphResultChanged(EncounterResultForPlayer result)
    {
        if (!Chassis.Stats.Get(RuntimeStat.ContainsManaCrystal, out var contained))
        {
            Log.Error(
                $"{nameof(IsManaCrystalRule)}::{nameof(OnGraphResultChanged)} @ '{Chassis.DebugName}' "
                    + string.Format("failed to resolve stat @ {0}", RuntimeStat.ContainsManaCrystal)
            );
            return;
        }

        // HasMana is tested as well as the result, so a crystal that has been taken is not shown
        // again when a result changes back to combat.
        if (result != EncounterResultForPlayer.StillInCombat || !contained.HasMana)
        {
            StopHum();
            Chassis.Anatomy.SetVisible(false);
            _floorFx = _floorFx.Consume();
            return;
        }
        // Sound and floor effect were ended when the crystal was hidden, so they are started anew
        // here.
        Hum();
        Chassis.Anatomy.SetVisible(true);
        ApplyStyle();
    }

    private void Hum()
    {
        // Ends the loop that may still be running; overwriting its token would leave no way to
        // stop it.
        StopHum();
        _lookLoopAudioToken = _audio.Do(
            new AudioAppAudioArrayRequest(
                _appResourceRepo.Audio.EncounterManaFindLoop,
                HumVolume,
                Channel,
                AudioProtocol.Loop,
                Chassis.AsTref.Some()
            )
        );
    }

    // The crystal's body and its mark on the floor take its kind's colours; a kind the content lacks leaves them be.
    private void ApplyStyle()
    {
        if (_contentRepo.Get(Contained.ManaId) is not { } crystal)
            return;

        foreach (var node in Chassis.Anatomy.PropNodes.Get("stylable"))
        {
            // Nodes found under the name but without a stylable material are passed over.
            if (node.ComplexMatStylable.HasValOut(out var stylable))
                stylable.RefreshForStyle(crystal.Style, Timing.NormalEase, AnimProtocol.Do);
        }
        // Runs again on later changes of result, so the old floor effect must go first or two
        // would lie on top of each other.
        _floorFx = _floorFx.Consume();
        _floorFx = _fxFactory
            .Do(
                _encounterWorld,
                _appResourceRepo.Prefabs.FxsLocusManaFloor.Id,
                new SustainedFx.Model(Chassis.AsTref, crystal.Style, ScalingMode.Multiply)
            )
            .Some();
    }

    private void StopHum()
    {
        _lookLoopAudioToken?.Cancel();
        _lookLoopAudioToken = null;
    }

    // The collector is whoever sent the impulse.
    private void ApplyAsReceiver_CollectPawn(CollectPawnImpulse collect, IImpulsePipeHandle handle)
    {
        var contained = Contained;
        // A crystal already taken ignores further impulses. One that is CorruptedAndAngry cannot
        // be picked up: it keeps its mana and stays on the board.
        if (contained.HasMana && contained.Awake != ManaCrystalAwakeState.CorruptedAndAngry)
            HandlePickUp(handle.Context.Sender);
    }

    private void HandlePickUp(Option<PawnInstanceRef> collector)
    {
        var prefix = $"{nameof(IsManaCrystalRule)}::{nameof(HandlePickUp)} @ '{Chassis.DebugName}' ";
        if (!Chassis.Stats.Get(RuntimeStat.ContainsManaCrystal, out var contained))
        {
            Log.Error(prefix + string.Format("failed to resolve stat @ {0}", RuntimeStat.ContainsManaCrystal));
            return;
        }
        // Returns before anything has changed, so a crystal of unknown kind stays where it is,
        // with HasMana still true.
        if (!_contentRepo.TryGetOut(contained.ManaId, out var crystal))
        {
            Log.Error(prefix + string.Format("could not resolve mana @ {0}", contained.ManaId));
            return;
        }

        // A fixed snapshot, because the pawn is removed below while the effect and the sound still
        // need a place.
        var place = Chassis.AsTref.GetStaticSnapshot();
        // The collector is made both sender and receiver, so the mana reaches its own HasManaRule.
        // WasSpawnedMana is true for each crystal picked up this way, which also lets the
        // collector's CreatesManaRule resume its count.
        _encounterRerariri.Do(
            EncounterHitContext.FromAndTo(Chassis, ImpulseCause.ImportantGameMechanic).At(place) with
            {
                Style = crystal.Style,
                Receiver = collector,
                Sender = collector,
            },
            new CollectManaCrystalImpulse(contained.ManaId, WasSpawnedMana: true),
            PlayFxImpulse.Default with
            {
                FxiId = crystal.CollectFxiId.ValidOr(_appResourceRepo.Prefabs.FxiManaCollect.Id),
                Scale = 1.5f,
                Style = crystal.Style,
                StyleProtocol = ImpulseStyleProtocol.ForceOverride,
            }
        );
        _audio.Do(new AudioAppAudioArrayRequest(_appResourceRepo.Audio.EncounterManaCollect, Channel, place.Some()));
        // Marks the crystal as empty before the removal, so that a further CollectPawnImpulse or a
        // change of result finds nothing left to give or show.
        Chassis.Stats.Set(RuntimeStat.ContainsManaCrystal, contained with { HasMana = false });
        StopHum();
        _floorFx = _floorFx.Consume();
        // Comes last, since the steps above still use the chassis and its stats.
        _encounterWorld.Pawns.Remove(Chassis.InstanceId);
    }
}
