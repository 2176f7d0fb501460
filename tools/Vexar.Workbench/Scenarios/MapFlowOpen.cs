using System.Reflection;
using Vexar.Core.Flows;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>What a run reads of the map flow that the flow itself does not offer: whether a map is set on it.</summary>
internal static class MapFlowOpen
{
    private static readonly PropertyInfo HasModel = typeof(MControllerBehaviour<MapFlow.Model>).GetProperty(
        "HasM",
        BindingFlags.NonPublic | BindingFlags.Instance
    )!;

    extension(MapFlow flow)
    {
        /// <summary>Whether a map is set on the flow, from its setting until it ends.</summary>
        public bool IsOpen => (bool)HasModel.GetValue(flow)!;
    }
}
