/*
 * Fits out the player's avatar when its body comes from the pool, and plays its footsteps.
 * OnBodyArrived keeps the pool's handle in _pawnFp, then sets up animation, voice, costume and
 * skin colour and subscribes to the animation's footsteps. Later costume changes and footsteps ask
 * _pawnFp for the body and do nothing while it has none. A footstep passes through OnStep, which
 * finds the foot, to DoStep, which shakes the camera, leaves a print and plays a sound.
 */
namespace Vexar.Core.Map;

public sealed partial class PlayerPinChassis
{
    private const float StepVolume = 0.5f;

    private void OnBodyArrived(PoolResponse<PawnAnatomyController> response)
    {
        if (!response.HasFabOut(out var body, out var e))
        {
            Log.Error(
                nameof(PlayerPinChassis)
                    + "::Set "
                    + string.Format("failed to get {0} from pool {1}: {2}", response.Id, "poolE", e)
            );
            // The handle is disposed even though it brought no body, and _pawnFp and PawnAnim stay
            // as they were.
            response.Fp.Dispose();
            return;
        }
        body.Set(new(DummyPawnChassis.Dummy, new(this), ScalingSpace.World));
        _pawnFp = new(response.Fp);
        PawnAnim = body.PawnAnim;
        // Clearing comes before the three flags are set, so that it cannot undo them.
        PawnAnim.Clear();
        PawnAnim.Set(AnimParam.IsInEncounter, false, AnimLogProtocol.LogIfMissing);
        PawnAnim.Set(AnimParam.IsInMap, true, AnimLogProtocol.LogIfMissing);
        PawnAnim.Set(AnimParam.IsAlive, true, AnimLogProtocol.LogIfMissing);
        _cancels += PawnAnim.AnimEventCrier.OnFootstep.Subscribe(step => OnStep(step));
        var voice = _contentRepo.TryGetTheOnly<ContentItemManifest>().HasValOut(out var manifest)
            ? _contentRepo.TryGet(manifest.PlayerAudioId)
            : default;
        // Without a virtual pawn no audio player is made here, and PawnAudio keeps the value it
        // had.
        if (M.Subject.VirtualPawn?.Pawn is { } pawn)
            PawnAudio = new PawnAudioPlayer(_audio, _audioMix, pawn, body, PawnAnim, voice);
        body.Labels.Add("pawn");
        _props.RegisterPropAndPoolId(body, response.Fp.Ref);
        // Every slot is dressed now, because OnMannequinSlotChanged drops changes that come while
        // _pawnFp has no body.
        foreach (var slot in CostumeSlot.Values)
            EquipForSlot(body, slot);
        // CallNow puts the present colour on the new body at once, without waiting for the next
        // change.
        _cancels += M.Subject.Stats.SkinColor.Bind(
            color => body.ForeachZaz(zaz => zaz?.SkinColorLerp.Set(color)),
            BindProtocol.CallNow
        );
    }

    private void OnMannequinSlotChanged(MannequinSlotChangeContext context)
    {
        if (_pawnFp.HasFabOut(out var body) && context.Slot is CostumeSlot slot)
            EquipForSlot(body, slot);
    }

    private void EquipForSlot(PawnAnatomyController body, CostumeSlot slot)
    {
        // The slot's default stands in both when the mannequin has nothing there and when the
        // content repo does not know the item's id.
        var piece =
            M.Subject.Mannequin.Get(slot).HasValOut(out var id) && _contentRepo.TryGet(id).HasValOut(out var item)
                ? item.AnatomyId.As<InventoryItemAnatomy>()
                : slot.GetDefaultAnatomy(_appResourceRepo);
        if (piece.IsValid)
            body.PawnEquip.EquipItemToNode(piece.Some(), slot.DefaultPropLabel, 1, isTemp: false);
    }

    private void OnStep(AnimFootstep footstep)
    {
        if (!_pawnFp.HasFabOut(out var body))
            return;
        var label = footstep.Foot switch
        {
            FootstepFoot.Left => "foot_left",
            FootstepFoot.Right => "foot_right",
            _ => null,
        };
        // A foot that is neither left nor right, or a body without a node of that label, falls
        // back to the avatar's own place, so the step is still played.
        var foot = label is not null && body.PropNodes.Get(label).LastOrDefault() is { } node ? node.AsTref : AsTref;
        DoStep(foot, footstep.Scale);
    }

    /// <summary>A little shake, a print in the ground and a sound, each suited to the terrain under the foot.</summary>
    public void DoStep(ITref footT, float scale)
    {
        // Only this shake grows with the step: a scale of 2 pushes upward by 0.2 of FootstepScale.
        // The terrain plays no part in it.
        _camImpulses.Do(
            new(CommonCameraImpulse.Footstep, footT, Vector3.UnitY * CommonCameraImpulse.FootstepScale * scale * 0.1f)
        );
        var (effects, sounds) = (_appResourceRepo.Prefabs, _appResourceRepo.Audio);
        // With no map the unknown pair is used silently; a terrain not listed here gets the same
        // pair, but logs an error at each step.
        var (prints, steps) = _mapWorld.MapO.HasValOut(out var map)
            ? map.Space.GetTerrain(footT.Position) switch
            {
                MapTerrainType.Default => (effects.AvatarFootstepTerrainDefault, sounds.AvatarFootstepTerrainDefault),
                MapTerrainType.Barren => (effects.AvatarFootstepTerrainBarren, sounds.AvatarFootstepTerrainBarren),
                MapTerrainType.Park => (effects.AvatarFootstepTerrainPark, sounds.AvatarFootstepTerrainPark),
                MapTerrainType.Shore => (effects.AvatarFootstepTerrainShore, sounds.AvatarFootstepTerrainShore),
                MapTerrainType.ShallowWater => (
                    effects.AvatarFootstepTerrainShallowWater,
                    sounds.AvatarFootstepTerrainShallowWater
                ),
                MapTerrainType.DeepWater => (
                    effects.AvatarFootstepTerrainDeepWater,
                    sounds.AvatarFootstepTerrainDeepWater
                ),
                var other => Unknown(other),
            }
            : (effects.AvatarFootstepUnknown, sounds.AvatarFootstepUnknown);
        // The print is fixed where the foot came down, up to 0.1 off along X and Z, and does not
        // follow the foot. If there is no print to pick, the sound below still plays.
        if (prints.Id.TryGetRandom().HasValOut(out var print))
            _fxFactory.Do(
                _mapWorld,
                print,
                new ImpulseFx.Model(
                    new StaticTref(
                        footT.Position + new Vector3(Rand.Range(-0.1f, 0.1f), 0, Rand.Range(-0.1f, 0.1f)),
                        Quaternion.Identity,
                        new(0.5f)
                    ),
                    FootprintStyle
                )
            );
        _audio.Do(
            new AudioAppAudioArrayRequest(steps, StepVolume, VolumeChannel.PlayerPawn, AudioProtocol.Once, footT.Some())
        );

        (AppMonoArray<ImpulseFx>, AppAudioArray) Unknown(MapTerrainType terrain)
        {
            Log.Error(
                nameof(PlayerPinChassis)
                    + "::DoStep "
                    + string.Format("could not handle {0} '{1}'", nameof(MapTerrainType), terrain)
            );
            return (effects.AvatarFootstepUnknown, sounds.AvatarFootstepUnknown);
        }
    }
}
