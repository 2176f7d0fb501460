using System.Runtime.CompilerServices;

namespace Vexar.Core.Flows;

/// <summary>
/// What the map flow's collaborators all read of it: whether it is open, the loaded map and its camera, and its switches
/// for the log of its steps, which they write in the map flow's name.
/// </summary>
/// <param name="IsOpen">Whether the map is showing, or on its way.</param>
/// <param name="Map">The loaded map, if any.</param>
/// <param name="Cam">The map's camera, once its rig is in place.</param>
/// <param name="Zoom">The zoom at which the loaded map was laid out, where pins that the game adds itself are placed.</param>
/// <param name="ShowLog">Whether each step is logged.</param>
/// <param name="ShowTickLog">Whether what is looked at every idle frame is logged too.</param>
internal sealed record MapView(
    Func<bool> IsOpen,
    Func<MapMasterController?> Map,
    Func<MapCamRig?> Cam,
    Func<Option<int>> Zoom,
    Func<bool> ShowLog,
    Func<bool> ShowTickLog
)
{
    /// <summary>The name that the steps are logged under.</summary>
    public const string Owner = nameof(MapFlow);

    /// <summary>No map, no camera and no log, for a collaborator tried on its own.</summary>
    public static MapView None { get; } =
        new(() => true, () => null, () => null, () => default, () => false, () => false);

    /// <summary>Which opening of the map is showing, or nothing while none is.</summary>
    public Func<int?> Opening { get; init; } = () => 0;

    /// <summary>
    /// Asked as a request goes out: whether the map that asked is still the one showing when the answer comes. An
    /// answer for a map that has ended, or been set again, meanwhile is dropped.
    /// </summary>
    public Func<bool> WhileThisOpening()
    {
        var asked = Opening();
        return () => asked is not null && Opening() == asked;
    }

    public Option<MapMasterController> MapO => Map() is { } map ? map.Some() : default;

    public Option<IMapCamRig> CamO => Cam() is { } cam ? ((IMapCamRig)cam).Some() : default;

    /// <summary>Logs a step of the map's, "MapFlow::" and the text; the text is not even made while the log is off.</summary>
    public void Step([InterpolatedStringHandlerArgument("")] ref StepText text)
    {
        if (ShowLog())
            Log.Info($"{Owner}::{text.ToStringAndClear()}");
    }

    /// <summary>The text of a step, made only while the map's log is on.</summary>
    [InterpolatedStringHandler]
    public ref struct StepText
    {
        private DefaultInterpolatedStringHandler _text;

        public StepText(int literalLength, int formattedCount, MapView view, out bool isOn)
        {
            isOn = view.ShowLog();
            _text = isOn ? new(literalLength, formattedCount) : default;
        }

        public void AppendLiteral(string literal) => _text.AppendLiteral(literal);

        public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

        public string ToStringAndClear() => _text.ToStringAndClear();
    }
}
