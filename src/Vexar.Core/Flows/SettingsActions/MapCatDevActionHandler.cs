/*
 * Lets a developer override the device's location and plant a pin ahead of the player. Location
 * work runs from DevManageLocation, which offers the teleport input and, while an override is set,
 * the way back to the true location. Pin planting is a chain: DoDevSpawnPin fixes the spot and
 * fetches the playables, DevSpawnPin_ShowSpawnable lists them, and DevSpawnPin_OnPlayableSelected
 * sends the chosen one to the pin API. One request is passed down each chain and answered at
 * whichever step ends it, whether by success, failure or going back.
 */
using TextValidation = Vexar.Core.Ui.PopUpInputFieldViewController.ValidationResult;

namespace Vexar.Core.Flows;

/// <summary>A developer's hold on the map: standing somewhere else, and planting a pin of any playable ahead.</summary>
public class MapCatDevActionHandler
{
    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IChoiceUi _choiceUi = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IPinApi _pinApi = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    public MapCatDevActionHandler() => Resolve.Auto(this);

    /// <summary>
    /// Builds rich text for a label. The setting hides only the true location: with an override at
    /// A and the setting off, the result is A in yellow with "(hidden)" on the line below. With no
    /// override only the true location or "hidden" is returned.
    /// </summary>
    public string GetLocationStr()
    {
        var truth = _config.Get(Configs.ShowLocationInUi)
            ? _deviceLocation.TrueLocation.ToString()
            : "<color=#78718E>hidden</color>";
        return _deviceLocation.OverrideLocation.HasValOut(out var at)
            ? $"<color=#fcc44b>{at}</color>\n({truth})"
            : truth;
    }

    public void DevManageLocation(IRequest r)
    {
        var choices = new List<PopUpChoice> { new(default, "Teleport to Coordinate", () => DoDevTeleport(r)) };
        string body;
        // The way back is offered only while an override exists, so the list has one or two
        // entries.
        if (_deviceLocation.OverrideLocation.HasValOut(out var at))
        {
            choices.Add(
                new(
                    default,
                    "Return to True Location",
                    () =>
                    {
                        _deviceLocation.ClearOverrideLocation();
                        r.Respond();
                    }
                )
            );
            body = $"Override Location\n{at}\n\nTrue Location\n{_deviceLocation.TrueLocation}";
        }
        else
            body = $"At True Location\n{_deviceLocation.Location}";
        _choiceUi.DoVerticalList("Manage Location".Some(), body.Some(), choices, () => r.Respond());
    }

    public void DoDevTeleport(IRequest r)
    {
        // The emblem is held for as long as the input view is open. It must be disposed on both
        // confirm and back, each time after the view has been told to end.
        var emblem = _emblemFactory.Get(_appResourceRepo.Sprites.EmblemPayAttention.Id);
        // Serves as the field's hint and as the sample in the error message, so both show the same
        // format.
        var placeholder = AppConsts.FallbackLocation.ToInputString();
        // Assigned after the callbacks that capture it are written, hence the null start and the
        // ?. at each use.
        IUiToken? view = null;
        view = _ui.Do(
            _appResourceRepo.Views.PopUpInputField,
            _ => new PopUpInputFieldViewController.Model(
                emblem,
                "Teleport to Coordinate",
                "Enter a Valid Coordinate to Teleport To".Some(),
                placeholder,
                (text, validation) =>
                    validation.Respond(
                        CoordinateMore.TryParseInput(text).HasVal
                            ? TextValidation.Valid
                            : new TextValidation(false, "invalid coordinate, must be in format:\n" + placeholder)
                    ),
                (text, confirmation) =>
                {
                    confirmation.Respond();
                    view?.End(_uiTransit.Hide(ScreenPos.Left));
                    emblem.Dispose();
                    // Confirmation delivers only text, so the coordinate is parsed again with the
                    // same parser the validation used. If that fails, the location is left alone,
                    // an error is logged and the request is still answered.
                    if (CoordinateMore.TryParseInput(text).HasValOut(out var to))
                        _deviceLocation.SetOverrideLocation(to);
                    else
                        Log.Error(
                            nameof(MapCatDevActionHandler) + "::DoDevTeleport failed to parse coordinate from " + text
                        );
                    r.Respond();
                },
                new UiGoBack(
                    UiGoBackIconStyle.Exit,
                    goBack =>
                    {
                        goBack.Respond();
                        view?.End(_uiTransit.Hide(ScreenPos.Right));
                        emblem.Dispose();
                        r.Respond();
                    }
                )
            ),
            UiSortLayer.PopUp,
            _uiTransit.Show(ScreenPos.Right)
        );
    }

    /// <summary>Plants a pin of a chosen playable 5 to 15 steps ahead of the player, for as long as the settings say.</summary>
    public void DoDevSpawnPin(IRequest r)
    {
        // Without a loaded map there is no space to measure in, so the pin lands on the player's
        // own location.
        var at = _deviceLocation.Location;
        if (_mapWorld.MapO.HasValOut(out var map))
        {
            var space = map.Space;
            // NextSingle gives 0 up to but not including 1, so the heading is scaled by 5 up to
            // just under 15; a draw of 0.5 gives 5 + 10 * 0.5 = 10. The sum is made in world space
            // and turned back into a coordinate below.
            var ahead =
                space.GeoToWorldPosFlat(at) + (5 + 10 * Rand.Source.NextSingle()) * _deviceLocation.HeadingForward;
            DebugMore.DrawX(space.GetWorldPosWithHeight(ahead), new Color(1, 0, 1, 1), 10, 3);
            at = space.WorldPosToGeo(ahead).ToCoordinate();
        }
        // The spot is settled before the fetch, so walking on while the list loads or is open does
        // not move the pin.
        _pinApi.DevPullSpawnablePins(
            new FailableRequest<DevSpawnablePlayableCollection>(
                collection => DevSpawnPin_ShowSpawnable(at, collection, r),
                failure => _alertUi.Do(failure, r.Respond)
            )
        );
    }

    public void DevSpawnPin_ShowSpawnable(Coordinate spawnCoord, DevSpawnablePlayableCollection spawnable, IRequest r)
    {
        // Ordinal order puts capitals before small letters, so "Zed" comes ahead of "ant".
        var choices = spawnable
            .Playables.OrderBy(playable => playable.KestrumName, StringComparer.Ordinal)
            .Select(playable => new PopUpChoice(
                default,
                playable.KestrumName,
                () => DevSpawnPin_OnPlayableSelected(spawnCoord, playable, r)
            ));
        _choiceUi.DoDevList(_locRepo.GetAsEngineKey("settings/dev/spawn_pin", []).Some(), choices, () => r.Respond());
    }

    /// <summary>
    /// The lifetime is read when the playable is picked. The new pin's model is ignored; success
    /// only answers the request, and failure shows an alert that is given the answer as its
    /// callback.
    /// </summary>
    public void DevSpawnPin_OnPlayableSelected(Coordinate spawnCoord, DevSpawnablePlayable playable, IRequest r) =>
        _pinApi.DevSpawnPin(
            playable,
            spawnCoord,
            _config.Get(Configs.DevSpawnedPinLifetimeInSeconds),
            _userPresence.CharacterId,
            new FailableRequest<PinModel>(_ => r.Respond(), failure => _alertUi.Do(failure, r.Respond))
        );
}
