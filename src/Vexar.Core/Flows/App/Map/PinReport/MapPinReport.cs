/*
 * Builds a plain-text dump of one pin and shows it on a developer console in the pop-up layer.
 * Show calls Report first and hands the finished string to the console, so what is on screen is a
 * snapshot that doesn't follow later changes. Report can also be called alone, since it only reads
 * the pin and the resolved services and returns text.
 */
using System.Globalization;
using System.Text;

namespace Vexar.Core.Flows;

/// <summary>For testers: everything known about a pin, on a console of its own in place of the pin's panel.</summary>
internal sealed class MapPinReport
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    /// <summary>
    /// The fields marked ResolveStatic start out null and are filled by this call, so it has to run
    /// before Show or Report.
    /// </summary>
    public MapPinReport() => Resolve.Auto(this);

    /// <summary>Shows the report; its exit closes it and then calls <paramref name="onExit"/>.</summary>
    public void Show(IPlayablePinChassis pin, Action onExit)
    {
        var text = Report(pin);
        _ui.Do(
            _appResourceRepo.Views.DevConsole,
            token => new DevConsoleViewController.Model(
                "Pin Info",
                text,
                new UiGoBack(
                    UiGoBackIconStyle.Exit,
                    request =>
                    {
                        // The go-back request is answered first, then the console is ended, and
                        // only then does the caller's callback run, so whatever it opens comes
                        // after the console's end.
                        request.Respond();
                        token.End();
                        onExit();
                    }
                )
            ),
            UiSortLayer.PopUp
        );
    }

    /// <summary>Everything known about the pin, as text.</summary>
    public string Report(IPlayablePinChassis pin)
    {
        var data = pin.PinSubject;
        var model = data.PinModel;
        // Read once, so that the remaining life, the printed time and the share of life left all
        // refer to the same moment.
        var now = _deviceLocalTime.UtcNow;
        var text = new StringBuilder();
        text.AppendLine($"{pin.Title.CompiledTitle} ({pin.PinInstanceId})\n");
        text.AppendLine("playable id: " + model.PlayableId);
        text.AppendLine("kestrum name: " + model.KestrumName);
        text.AppendLine($"display name: {model.DisplayName}");
        text.AppendLine($"resolved display name: {_locRepo.TryGet(model.DisplayName, [])}");
        text.AppendLine($"home tile: {pin.HomeTileId}");
        text.AppendLine($"affixable title: '{pin.Title}'");
        // An override replaces the globe location in this line only; the globe distance further
        // down still uses the model's location.
        text.AppendLine(
            data.PositionOverride.HasValOut(out var position) ? $"{position}" : $"location on globe: {model.Location}"
        );
        text.AppendLine($"relevance score: '{data.RelevanceScore}'");
        text.AppendLine();
        text.AppendLine($"created: '{model.CreationTime}'");
        text.AppendLine($"expires: '{model.ExpiryDate}'");
        if (model.HasLifeTime)
        {
            var remaining = data.GetRemainingLifeTimeUtc(now);
            text.AppendLine($"lifetime: '{model.LifeTime}'");
            text.AppendLine();
            text.AppendLine($"utc now: '{now}'");
            text.AppendLine($"remaining life as of utcNow: '{remaining}'");
            // A fraction of the whole life, with LifeTime taken as seconds: 900 seconds left of
            // 3600 prints 0.25.
            text.AppendLine($"life percent as of utcNow: '{remaining.TotalSeconds / model.LifeTime}'");
            text.AppendLine();
        }
        else
            text.AppendLine("lifetime: NONE");
        // Kilometres become whole metres, with the rest cut off rather than rounded: 1.2349 gives
        // 1234.
        var meters = (int)(_deviceLocation.Location.DistanceOnGlobe(model.Location) * 1000);
        text.AppendLine("distance on globe: " + meters.ToString(CultureInfo.InvariantCulture) + "m");
        // Measured between the two pins' positions on the map, not from the device's location, and
        // left out while the player has no pin.
        if (_mapWorld.LocalPlayerPinO.HasValOut(out var player))
            text.AppendLine(
                Vector3.Distance(pin.Position.Flat(), player.Position.Flat()).ToString(CultureInfo.InvariantCulture)
                    + "m"
            );
        // When set, this is what MapPins plays for the pin instead of fetching a playable.
        if (data.PlayableOverride.HasValOut(out var playable))
            text.AppendLine($"\nplayableOverride: {playable}");
        text.AppendLine($"\nRules ({model.Rules.Length}):");
        text.AppendLine(model.Rules.ToGroceryList(rule => rule.ToString(), _ => "\n\n"));
        text.AppendLine($"\nPrerequisites ({model.Prerequisites.Length}):");
        // One context serves all the prerequisites, each evaluated as the report is built.
        var context = new MapPinPrereqContext(_userPresence.CurrentLocalCharacter!, _mapWorld, model);
        text.Append(
            model.Prerequisites.ToGroceryList(prereq => $"{prereq}\neval: {prereq.IsPrereqMet(context)}", _ => "\n\n")
        );
        return text.ToString();
    }
}
