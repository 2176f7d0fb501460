namespace Vexar.Core.Map;

public sealed partial class PinChassis
{
    /// <summary>Draws the props' bounds and the anchors even while the pin is not picked in a debug view.</summary>
    internal bool AlwaysDrawPropGizmos;

    internal bool AlwaysDrawRuleGizmos;

    /// <summary>Logs each end of the pin, to follow a chassis through its pool.</summary>
    internal bool _showLog;

    [CallFromInspector]
    public void LogContents() =>
        Log.Info(
            NoM
                ? "no model"
                : $"pinId: '{M.Subject.PinModel.InstanceId}', playableId: '{M.Subject.PinModel.PlayableId}'\n"
                    + Rules.GetAllRuleTypes().ToGroceryList()
        );

    [CallFromInspector]
    public void LogPinProps() =>
        Log.Info(
            $"{nameof(PinChassis)} {Name} props: \n'"
                + string.Concat(
                    Props.GetAll().Select(prop => $"{prop} labels: '{prop.Labels.GetAll().ToGroceryList()}'\n")
                )
                + "'"
        );

    [CallFromInspector]
    public void LogHomeTile() =>
        Log.Info($"{nameof(PinChassis)} {Name} homeTileId: {HomeTileId}, hometile: {HomeTile}");
}
