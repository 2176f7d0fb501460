using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>What the map flow keeps to itself, read and set as its scene object's settings would be.</summary>
internal static class MapFlowInside
{
    private const BindingFlags Own = BindingFlags.NonPublic | BindingFlags.Instance;

    /// <summary>The loaded map scene's root that the flow holds, if any.</summary>
    public static Option<MapMasterController> HeldMap(this MapFlow flow) =>
        typeof(MapFlow).GetField("_map", Own)!.GetValue(flow) is MapMasterController map ? map.Some() : default;

    /// <summary>Switches the flow's information log on or off.</summary>
    public static void SetShowLog(this MapFlow flow, bool showLog) =>
        typeof(MapFlow).GetField("_showLog", Own)!.SetValue(flow, showLog);
}
