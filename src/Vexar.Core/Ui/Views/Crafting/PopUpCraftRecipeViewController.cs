/*
 * Set resets the counts, starts the sounds and effects and spawns a widget for each ingredient it
 * can resolve. A widget reports a tap to OnInputSelected and its arrival to OnPutInTable, which
 * counts it and raises the target scale. OnStep eases the table towards that scale, spins it and
 * compares the two counts; when all are in and the short delay has passed, it calls
 * OnAllInputPlacedInTable. That hands the input to the opener with a request, whose answer leads
 * through HandleFinished to OnFinished. Answers and widget set-ups from an earlier opening are
 * recognised by their model id and dropped.
 */
namespace Vexar.Core.Ui;

/// <summary>
/// The short scene before a craft: the ingredients lie below a spinning table, the player taps each and it flies in,
/// the table grows and flashes, and once all are in the scene hands over to its opener, which crafts. It finishes
/// when the opener answers.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpCraftRecipeViewController : ViewController<PopUpCraftRecipeViewController.Model>
{
    /// <summary>How long the scene waits for a first tap before it says what to do.</summary>
    public const float TutorialDelay = 1.4f;

    /// <summary>How long the table settles after the last ingredient before the craft.</summary>
    public const float FinalizeInputDelayTime = 0.3f;

    /// <summary>What the scene says when the player has not tapped an ingredient for a while.</summary>
    private const string TutorialText = "Select your recipe ingredients:";

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    internal UiTransform _craftingTableFootprint = null!;
    internal UiTransform _inputSpawnFootprint = null!;
    internal FloatLerper _inputSpawnFootprintLerper = null!;
    internal UiTextLerper _tutorialText = null!;
    internal bool _showLog;

    /// <summary>
    /// The number of ingredients to wait for: the length of the input less those that could not be
    /// resolved.
    /// </summary>
    private int _inputCount;
    private int _inputsPutOntoTable;
    private bool _hasClickedInput;
    private bool _hasShownTutorial;
    private float _timeUntilTutorial;
    private float _finalizeInputDelayTime;
    private bool _isShowingOutput;
    /// <summary>
    /// The scale the table is heading for; OnStep closes part of the gap each time.
    /// </summary>
    private Vector3 _targetTableFxScale;
    private TransformTref _craftingTableTref = null!;
    private readonly List<AssetPoolResult<CraftRecipeInputWidget>> _inputFabs = [];
    private Option<ItemDiscovery> _itemDiscovery;
    private Option<FxsToken> _craftLoopFxsT;
    private Option<AudioToken> _craftLoopAudioT;
    private CancelBundle _cancels = new();

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;
    internal IReadOnlyList<AssetPoolResult<CraftRecipeInputWidget>> InputFabs => _inputFabs;

    public override void Set(Model m)
    {
        base.Set(m);
        // The view can be set again, so the timers, flags and counts of an earlier run are put
        // back before anything reads them.
        _timeUntilTutorial = TutorialDelay;
        (_hasShownTutorial, _isShowingOutput, _hasClickedInput) = (false, false, false);
        _finalizeInputDelayTime = 0;
        _inputCount = m.Input.Length;
        _inputsPutOntoTable = 0;
        // The sounds and effects below are tied to this reference, so it has to be made before
        // them.
        _craftingTableTref = new TransformTref(_craftingTableFootprint);
        _craftingTableFootprint.LocalRotation = Quaternion.Identity;
        // Reads the two counts set above: with four awaited and none in, it gives 0.5. The
        // footprint itself starts at zero, so the table first grows up to that size.
        _targetTableFxScale = GetCraftingTableFxScale();
        _craftingTableFootprint.LocalScale = Vector3.Zero;
        _inputSpawnFootprintLerper.Set(0);
        _inputSpawnFootprintLerper.Set(1, Timing.NormalEase, AnimProtocol.Do);
        _tutorialText.TextLerp.Set("");

        var prefabs = _appResourceRepo.Prefabs;
        var startFx = prefabs.ItemDiscoveryStartDefault.Id;
        var loopFx = prefabs.ItemDiscoveryLoopDefault.Id;
        IAudioRequest startSound = Sound(_appResourceRepo.Audio.ItemDiscoveryCraftDefaultStart, AudioProtocol.Once);
        IAudioRequest loopSound = Sound(_appResourceRepo.Audio.ItemDiscoveryCraftDefaultLoop, AudioProtocol.Loop);
        // The defaults chosen above stand unless the discovery has a valid id, checked separately
        // for each sound and effect. A discovery with only a loop sound keeps the default start
        // sound and both default effects, and one that cannot be found leaves all four defaults.
        _itemDiscovery = _contentRepo.TryGet(m.Discovery);
        if (_itemDiscovery.HasValOut(out var discovery))
        {
            if (discovery.StartAudioId.IsValid)
                startSound = Sound(discovery.StartAudioId, AudioProtocol.Once);
            if (discovery.LoopAudioId.IsValid)
                loopSound = Sound(discovery.LoopAudioId, AudioProtocol.Loop);
            if (discovery.LoopFxsId.IsValid)
                loopFx = discovery.LoopFxsId.As<SustainedFx>();
            if (discovery.StartFxiId.IsValid)
                startFx = discovery.StartFxiId.As<ImpulseFx>();
        }
        else
            Log.Error($"{GetType().Name} could not resolve item discovery '{m.Discovery}'");

        _audio.Do(startSound);
        // The loops run until told to stop, so their tokens are kept, while the start sound and
        // effect need none.
        _craftLoopAudioT = _audio.Do(loopSound).Some();
        _fxFactory.DoUi(startFx, new(_craftingTableTref, m.Style));
        _craftLoopFxsT = _fxFactory.DoUi(loopFx, new SustainedFx.Model(_craftingTableTref, m.Style)).Some();

        // Places come from the index and the full length, so an ingredient that cannot be resolved
        // leaves a gap and the others do not shift.
        for (var i = 0; i < m.Input.Length; i++)
            SpawnInput(m.Input[i], i, m.Input.Length);
    }

    /// <summary>The table's size: small while it waits, full once every ingredient is in.</summary>
    public Vector3 GetCraftingTableFxScale() =>
        Vector3.One * (_inputCount < 1 ? 2.5f : (float)_inputsPutOntoTable / _inputCount * 2 + 0.5f);

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;
        var dt = FrameTime.Delta;
        // The share of the remaining gap closed in this step, 21 times larger once an ingredient
        // has been tapped. At a delta of 0.02 that is 0.02 before and 0.42 after. The upper limit
        // of 1 keeps a long step from overshooting the target.
        var f = Math.Clamp(dt * (_hasClickedInput ? 21 : 1), 0, 1);
        var scale = _craftingTableFootprint.LocalScale;
        _craftingTableFootprint.LocalScale = scale + (_targetTableFxScale - scale) * f;
        // The timer runs down only while both flags are false, so a tap before 1.4 seconds
        // prevents the hint and the hint shows once per opening.
        if (!_hasClickedInput && !_hasShownTutorial && (_timeUntilTutorial -= dt) <= 0)
            ShowTutorial();
        var euler = _craftingTableFootprint.LocalEuler;
        _craftingTableFootprint.LocalEuler = euler with { Z = euler.Z + dt * 5 };
        // An input with nothing to wait for passes at once, as 0 >= 0, and goes on after the delay
        // alone. _isShowingOutput keeps this branch closed while the opener is at work.
        if (_inputsPutOntoTable >= _inputCount && !_isShowingOutput)
        {
            _finalizeInputDelayTime += dt;
            if (_finalizeInputDelayTime > FinalizeInputDelayTime)
                OnAllInputPlacedInTable();
        }
    }

    protected override void DisposeM()
    {
        _cancels.Clear();
        _craftLoopAudioT = _craftLoopAudioT.Consume();
        StopLoopFx();
        _itemDiscovery = default;
        // Returns the ingredients still waiting; those that reached the table left this list in
        // OnPutInTable.
        _inputFabs.ConsumeAndClear();
        base.DisposeM();
    }

    private void SpawnInput(IItemAndQuantity entry, int index, int count)
    {
        if (!_contentRepo.TryGetOut(entry.InventoryItemId, out var item))
        {
            Log.Warning($"{GetType().Name}::Set could not resolve item @ {entry.InventoryItemId}");
            // Lowers the number awaited, or the scene would wait for an ingredient that has no
            // widget. With three entries and one unresolved, two arrivals complete it.
            _inputCount--;
            return;
        }
        var rect = _inputSpawnFootprint.Rect;
        // Spaces the ingredients evenly with a margin at both ends: three of them lie at 0.25, 0.5
        // and 0.75 of the width, and a single one in the middle.
        var t = Math.Clamp((index + 1f) / (count + 1f), 0, 1);
        var position = new Vector3(rect.X + t * rect.Width, rect.Y + rect.Height / 2, 0);
        if (ShowLog)
            Log.Info($"{GetType().Name}::Set adding input for {item.KestrumName} spawnRect: {rect}, pos: {position}");
        // Declared ahead of the call because the set-up callback refers to it. The loan is read
        // only when the ingredient reaches the table, not while the widget is being set up.
        AssetPoolResult<CraftRecipeInputWidget>? loan = null;
        // A set-up that runs after the model is gone or replaced is ignored, so it cannot tie a
        // widget to the wrong scene.
        var mId = MId;
        loan = _assetPool.Get(
            _appResourceRepo.Widgets.CraftRecipeInput.Id,
            _inputSpawnFootprint,
            (_, input) =>
            {
                if (NoM || mId != MId)
                    return;
                input.T.Size = new(150, 150);
                input.Set(new(item, _craftingTableTref, OnInputSelected, () => OnPutInTable(loan!, input, item)));
                input.T.LocalPosition = position;
            },
            AssetPoolLogMode.LogValidAndMissingIds
        );
        _inputFabs.Add(loan);
    }

    private void ShowTutorial()
    {
        _hasShownTutorial = true;
        _tutorialText.TextLerp.Set(TutorialText, Timing.NormalLin.Some<ILerp>(), AnimProtocol.Do);
        ShowHighlightOnNextInput();
    }

    private void ShowHighlightOnNextInput()
    {
        if (NoM)
            return;
        // Picks the first ingredient in list order that has a widget and is not in the table yet.
        // OnPutInTable calls this too, so after one arrival the next is highlighted even if the
        // hint was never shown.
        foreach (var loan in _inputFabs)
            if (loan.Fab.HasValOut(out var input) && !input.HasBeenPutInTable)
            {
                input.TurnOnHighlight();
                return;
            }
        Log.Warning($"{GetType().Name}::ShowTutorial could not get first fab from _inputFabs");
    }

    private void OnInputSelected()
    {
        if (NoM)
            return;
        // Ends the wait for the hint and switches OnStep to the faster growth.
        _hasClickedInput = true;
        _tutorialText.TextLerp.Set("", Timing.ShortLin.Some<ILerp>(), AnimProtocol.Do);
    }

    private void OnPutInTable(
        AssetPoolResult<CraftRecipeInputWidget> loan,
        CraftRecipeInputWidget input,
        InventoryItem item
    )
    {
        if (NoM)
            return;
        if (ShowLog)
            Log.Info($"{GetType().Name}::OnPutInTable {item.KestrumName}");
        // Read before the loan is disposed, since the widget goes back to the pool then and the
        // effect below still needs its style.
        var style = input.Style;
        // Taken off the list before it is disposed, so that a later ConsumeAndClear does not
        // return the same loan again.
        _inputFabs.Remove(loan);
        loan.Dispose();
        _inputsPutOntoTable++;
        // Has to follow the count it is derived from. With four awaited, the first arrival lifts
        // the target from 0.5 to 1 and the fourth brings it to 2.5.
        _targetTableFxScale = GetCraftingTableFxScale();
        _fxFactory.DoUi(_appResourceRepo.Prefabs.CraftAddInputDefault.Id, new(_craftingTableTref, style));
        ShowHighlightOnNextInput();
    }

    // Once, when every ingredient has settled: the success, then the opener crafts and shows what was made.
    private void OnAllInputPlacedInTable()
    {
        if (ShowLog)
            Log.Info($"{GetType().Name}::OnAllInputPlacedInTable");
        _inputFabs.ConsumeAndClear();
        var success = Sound(_appResourceRepo.Audio.ItemDiscoveryCraftDefaultSuccess, AudioProtocol.Once);
        if (_itemDiscovery.HasValOut(out var discovery))
        {
            // The discovery's effect plays in addition to the default output effect below, whereas
            // its sound replaces the default one.
            if (discovery.SuccessFxiId.IsValid)
                _fxFactory.DoUi(discovery.SuccessFxiId.As<ImpulseFx>(), new(_craftingTableTref, M.Style));
            if (discovery.SuccessAudioId.IsValid)
                success = Sound(discovery.SuccessAudioId, AudioProtocol.Once);
        }
        _fxFactory.DoUi(_appResourceRepo.Prefabs.CraftOutputDefault.Id, new(_craftingTableTref, M.Style));
        _audio.Do(success);
        _craftLoopAudioT = _craftLoopAudioT.Consume();
        StopLoopFx();
        // Set before the opener is called, because it may answer within the call; HandleFinished
        // clears the flag, and setting it later would undo that.
        _isShowingOutput = true;
        var mId = MId;
        M.OnAllInputPlacedInTable(M.Input, new Request(() => HandleFinished(mId)));
    }

    private void HandleFinished(int mId)
    {
        // An answer meant for an earlier opening must not stop the loops or finish the scene of
        // the present one.
        if (NoM || mId != MId)
            return;
        _craftLoopAudioT = _craftLoopAudioT.Consume();
        StopLoopFx();
        _isShowingOutput = false;
        M.OnFinished();
    }

    /// <summary>
    /// Clearing the field makes a further call harmless, which matters because the hand-over, the
    /// finish and the disposal each call this.
    /// </summary>
    private void StopLoopFx()
    {
        if (_craftLoopFxsT.HasValOut(out var loop))
            loop.Stop();
        _craftLoopFxsT = default;
    }

    /// <summary>
    /// Serves the default sounds from the app resources. It reads _craftingTableTref to place the
    /// sound at the table, and the cast makes Some() yield an option of ITref instead of the
    /// concrete type.
    /// </summary>
    private IAudioRequest Sound(AppAudioArray sound, AudioProtocol protocol) =>
        new AudioAppAudioArrayRequest(
            sound,
            1,
            VolumeChannel.UiReward,
            protocol,
            ((ITref)_camMaster.GetUiSpaceTref(_craftingTableTref, 1.5f)).Some()
        );

    /// <summary>
    /// Serves the sounds that a discovery brings, with the same channel and placement as the
    /// defaults.
    /// </summary>
    private IAudioRequest Sound(AudioIdSet sound, AudioProtocol protocol) =>
        new AudioIdSetRequest(
            sound,
            1,
            VolumeChannel.UiReward,
            protocol,
            ((ITref)_camMaster.GetUiSpaceTref(_craftingTableTref, 1.5f)).Some()
        );

    public readonly struct Model : IFlowModel
    {
        public Model(
            Id<ItemDiscovery> discovery,
            HexStyle style,
            IItemAndQuantity[] input,
            Action<IItemAndQuantity[], IRequest> onAllInputPlacedInTable,
            Action onFinished
        )
        {
            Discovery = discovery;
            Style = style;
            Input = input;
            OnAllInputPlacedInTable = onAllInputPlacedInTable;
            OnFinished = onFinished;
        }

        public readonly Id<ItemDiscovery> Discovery;
        public readonly HexStyle Style;
        /// <summary>
        /// Handed to the opener whole, including entries that could not be resolved and had no
        /// widget.
        /// </summary>
        public readonly IItemAndQuantity[] Input;
        /// <summary>
        /// Has to answer its request, as OnFinished is called only from that answer.
        /// </summary>
        public readonly Action<IItemAndQuantity[], IRequest> OnAllInputPlacedInTable;
        public readonly Action OnFinished;
    }
}
