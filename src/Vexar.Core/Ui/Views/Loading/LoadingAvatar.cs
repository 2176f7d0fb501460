/*
 * Borrows a body from the pool, dresses it in the local character's costume and lets it fall to
 * its end position. Show only stores the view size, which switches OnStep on. OnStep then polls
 * until costume content and a character exist, requests the body one step later and counts down to
 * the fall. IsFalling spans the time from that request to the end of the lerp. Release may come at
 * any stage and resets the state, so that the next Show starts afresh.
 */
namespace Vexar.Core.Ui;

/// <summary>The player's dressed body, which falls into the large loading screen as soon as there is a character.</summary>
public sealed class LoadingAvatar : BakedBehaviour
{
    private const float BodyScale = 1000;
    private static readonly PowLerp Fall = new(1, 0.3f);

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    internal Transform _avatarFootprint = null!;
    internal Vector3Lerper _avatarPosLerper = null!;
    internal Vector3 _avatarEndPos;

    /// <summary>Where it may come from, in widths and heights of the view.</summary>
    internal Vector2[] _validAvatarStartPos = [];
    private AssetPoolResult<PawnAnatomyController>? _avatarFp;
    private Option<Vector2> _viewSize;
    /// <summary>
    /// Counts down only while above zero, so the fall starts once: 0.01 left and a step of 0.02
    /// give -0.01, and later steps pass it by.
    /// </summary>
    private float _timeTillFall;
    private bool _hasSeenCharacter;

    /// <summary>True from the request for the body until it has come to its place.</summary>
    public bool IsFalling { get; private set; }

    public void Show(Rect view) => _viewSize = view.Size.Some();

    public void Release()
    {
        _avatarPosLerper.Stop();
        // The looping emote is ended while the body is still on loan, before Dispose hands it
        // back.
        _avatarFp?.Fab.ValOr(null)?.PawnAnim.DoEmoteEnd();
        _avatarFp?.Dispose();
        (_avatarFp, _viewSize, _timeTillFall, IsFalling, _hasSeenCharacter) = (null, default, 0, false, false);
    }

    protected override void OnStep()
    {
        if (!_viewSize.HasValOut(out var viewSize))
            return;
        if (
            _avatarFp is null
            && _contentRepo.Has<CostumeItem>()
            && _userPresence.LocalCharacterO.HasValOut(out var character)
        )
        {
            // A character that has just been built has had its frame: the body comes in the next.
            if (_hasSeenCharacter)
                CreateAvatar(character.Mannequin, viewSize);
            _hasSeenCharacter = true;
        }
        else if (_timeTillFall > 0 && (_timeTillFall -= FrameTime.Delta) <= 0)
            _avatarPosLerper.Set(_avatarEndPos, Fall, () => IsFalling = false);
    }

    private void CreateAvatar(ICharacterMannequin mannequin, Vector2 viewSize)
    {
        (IsFalling, _timeTillFall) = (true, Timing.ShortTime);
        // A start point of (0.5, 1) in a view of 800 by 600 gives x 400 and y 600, at the depth of
        // the end position. With no start points the body waits at its end position.
        _avatarPosLerper.Set(
            _validAvatarStartPos is [] ? _avatarEndPos : new(_validAvatarStartPos.Random() * viewSize, _avatarEndPos.Z)
        );
        _avatarFp = _pools.GetForUi(
            _appResourceRepo.Prefabs.PawnAnatomyAvatar.Id,
            _avatarFootprint,
            response =>
            {
                if (response.HasFabOut(out var body, out var failure))
                    Pose(body, mannequin);
                else
                    Log.Error($"{nameof(LoadingAvatar)}::CreateAvatar failed to get '{response.Id}': {failure}");
            }
        );
    }

    private void Pose(PawnAnatomyController body, ICharacterMannequin mannequin)
    {
        body.Set(new(DummyPawnChassis.Dummy, new(DummyPawnChassis.Dummy), ScalingSpace.Ui));
        body.PropScale.SetScaleToAbsolute(BodyScale);
        // The height is read after the scale is set, and the body is then moved down by half of
        // it.
        body.SetOffsetPos(body.PropScale.Height / 2 * -Vector3.UnitY);
        body.PawnAnim.Clear();
        foreach (var slot in CostumeSlot.Values)
        {
            // A slot that is empty, or whose item is not in the content, gets its default anatomy.
            // If that is not valid either, nothing is equipped there.
            var piece =
                mannequin.Get(slot).HasValOut(out var id) && _contentRepo.TryGet(id).HasValOut(out var item)
                    ? item.AnatomyId.As<InventoryItemAnatomy>()
                    : slot.GetDefaultAnatomy(_appResourceRepo);
            if (piece.IsValid)
                body.PawnEquip.EquipItemToNode(piece.Some(), slot.DefaultPropLabel, 1, isTemp: false);
        }

        body.PawnAnim.DoEmote(EmoteAnimationType.FallContinuously, loop: true, AnimLogProtocol.LogIfMissing);
    }
}
