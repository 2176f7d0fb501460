namespace Vexar.Core.Map;

public sealed partial class PinChassis
{
    /// <summary>Draws the props' bounds and the anchors even while the pin is not selected.</summary>
    internal bool AlwaysDrawPropGizmos;

    /// <summary>Draws the rules' marks even while the pin is not selected.</summary>
    internal bool AlwaysDrawRuleGizmos;

    /// <summary>Logs each end of the pin, to follow a chassis through its pool.</summary>
    internal bool _showLog;

    private const float AnchorMarkRadius = 0.25f;

    /// <summary>
    /// Draws, while the pin is valid, its props' bounds and its anchors, and its rules' own marks: each while the pin is
    /// selected, or always as its switch says.
    /// </summary>
    public void DrawGizmos(bool isSelected)
    {
        if (!IsValid)
            return;
        if (isSelected || AlwaysDrawPropGizmos)
        {
            var bounds = _props.Bounds;
            DebugLines.DrawWireBox(PropRoot.Position + bounds.Center, bounds.Size, Color.Green, 0);
            GizmosMore.DrawLabelledSphere("Prop Root", PropRoot.Position, Color.Green, AnchorMarkRadius);
            GizmosMore.DrawLabelledSphere("Emoji Root", EmojiRoot.Position, Color.Yellow, AnchorMarkRadius);
            GizmosMore.DrawLabelledSphere("Look Focus", LookFocus.Position, Color.Cyan, AnchorMarkRadius);
            GizmosMore.DrawLabelledSphere("Interact Point", InteractPoint.Position, Color.Magenta, AnchorMarkRadius);
        }
        if (isSelected || AlwaysDrawRuleGizmos)
            Rules.DrawGizmos();
    }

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
