namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    private const float MapMusicLeastWait = 360;
    private const float MapMusicMostWait = 900;

    private void OnMapProcessingStatusChanged(MapBuildProcessingStatus status)
    {
        if (status.TileCount < _minTilesToLoad)
            return;
        if (MapProcessingToken.HasValOut(out var processing))
            processing.Clear();
        MapProcessingToken = default;
        _isMapTileLoadComplete = true;
    }

    private void HandleLoadFinished0_TearDownLoadScreen()
    {
        // The avatar is drawn unspawned until it falls in.
        if (
            _mapWorld.LocalPlayerPinO.HasValOut(out var pin)
            && pin is IPlayerPinChassis player
            && player.PawnAnatomy.HasValOut(out var anatomy)
        )
            anatomy.ForeachZaz(zaz => zaz.AnimSpawnLerp.Set(0));
        _mapCam?.ResetLook(Timing.LongTime);
        _sharedLoadingUi.End(null, HandleLoadFinished1_LoadScreenTearDownFinished);
    }

    private void HandleLoadFinished1_LoadScreenTearDownFinished()
    {
        if (NoM)
            return;
        _analyticsReporter.Report(new MapLoadedEvent((float)(WallClock.UtcNow - _mapLoadStartTimeStamp).TotalSeconds));
        _sharedWallpaperUi.End(_uiTransit.Hide(ScreenPos.Left));
        _deviceLocation.ForceLocalRefresh();
        _mapCam?.ResetLook();
        _pinsListener.Refresh();
        _map?.PinBuilder.ReevaluatePinData();
        ShowHeader(AnimProtocol.Skip);
        PlayMapMusic();
        if (ShowLog)
            Log.Info(
                $"{Owner}::HandleLoadFinished1_LoadScreenTearDownFinished _hasShownCautionWarning: {_hasShownCautionWarning}, _skipCautionWarning: {_skipCautionWarning}"
            );

        if (_hasShownCautionWarning || _skipCautionWarning)
        {
            DoLowerNavigationHub(false, ScreenPos.Down);
            RevealLocalPlayerPinWithFallEmote();
            return;
        }

        var tutorials = _contentRepo.GetTheOnly<TutorialManifest>();
        _tutorials.Show(
            new(
                tutorials.MapPleaseBeCareful,
                TutorialRequest.TutorialStyle.PopUp,
                TutorialVisibilityProtocol.ShowOncePerAppSession,
                null,
                null,
                OnCautioned
            )
        );

        void OnCautioned()
        {
            _hasShownCautionWarning = true;
            _tutorials.Show(
                new(
                    tutorials.MapSelectPins,
                    TutorialRequest.TutorialStyle.PopUp,
                    TutorialVisibilityProtocol.ShowOncePerCharacter,
                    null,
                    null,
                    () =>
                    {
                        PlayMapMusic();
                        RevealLocalPlayerPinWithFallEmote();
                        DoLowerNavigationHub(false, ScreenPos.Down);
                    }
                )
            );
        }
    }

    private void PlayMapMusic()
    {
        string label;
        AudioClip[] tracks;
        if (_weather.CurrentWeatherMap.HasValOut(out var weatherMap))
            (label, tracks) =
                _timeOfDay.DayPhase == DayPhase.Night
                    ? ("map_night", weatherMap.NightMusicAudioLoops)
                    : ("map_day", weatherMap.DayMusicAudioLoops);
        else
        {
            Log.Error($"{Owner}::PlayMapMusic weather had no weather map, playing day music");
            (label, tracks) = ("map_day", _appResourceRepo.Data.WeatherClear.DayMusicAudioLoops);
        }

        // Fresh from login the map's music starts at once; back from a battle, the map is quiet for a while first.
        _music.ReplaceAndPlay(
            new PlaylistMusicHandler(label, tracks, 1, MapMusicLeastWait, MapMusicMostWait)
            {
                FirstWait = M.IsFreshFromLogin ? 0 : Rand.Range(MapMusicLeastWait, MapMusicMostWait),
            },
            Timing.ShortEase,
            AnimProtocol.Do
        );
    }

    private void RevealLocalPlayerPinWithFallEmote()
    {
        if (!_mapWorld.LocalPlayerPinO.HasValOut(out var pin) || pin is not IPlayerPinChassis player)
            return;
        if (pin.Transform.HasValOut(out var t))
            t.SceneObject.SetActive(true);
        player.PawnAnim.DoEmote(EmoteAnimationType.FallFromAbove, false, AnimLogProtocol.LogIfMissing);
        _camImpulses.Do(
            new CamImpulseRequest(
                CommonCameraImpulse.FallLand,
                pin.AsTref,
                Vector3.UnitY * CommonCameraImpulse.FallLandScale
            )
        );
        if (player.PawnAnatomy.HasValOut(out var anatomy))
        {
            Log.Info($"anatomy: {anatomy}");
            anatomy.ForeachZaz(zaz => zaz.AnimSpawnLerp.Set(0, 1, Timing.ShortEase));
            _fxFactory.Do(
                _appResourceRepo.Prefabs.FxiTeleportToStargate.Id,
                new ImpulseFx.Model(
                    anatomy.CenterOfMass.GetStaticSnapshot(),
                    Palette.TeleportStyle,
                    ScalingMode.Override,
                    3
                )
            );
        }
        else
            Log.Warning($"{Owner}::RevealLocalPlayerPinWithFallEmote player pin anatomy is none");
        TryAutoClaimQuest();
    }
}
