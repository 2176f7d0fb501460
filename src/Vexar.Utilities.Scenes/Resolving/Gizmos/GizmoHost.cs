namespace Vexar.Utilities;

/// <summary>
/// Keeps debug labels for a tool that shows them. Only its debug-drawing pass lets go of them: where no such pass runs,
/// the labels stay.
/// </summary>
public class GizmoHost : Behaviour, IGizmoHost
{
    /// <summary>The labels, oldest first.</summary>
    public readonly List<DrawStringParams> DrawStrs = [];

    public void DrawStr(Vector3 pos, string str, Color color, float duration) =>
        DrawStrs.Add(new(pos, str, color, FrameTime.Now + duration));

    /// <summary>
    /// The debug-drawing pass: hands each label, in its colour, to the tool that shows it, in order of arrival. A
    /// label whose time is up is shown this last time and let go, so that even one of no duration is seen once.
    /// </summary>
    public void DrawGizmos(Action<DrawStringParams> showLabel)
    {
        for (var i = 0; i < DrawStrs.Count; i++)
        {
            var label = DrawStrs[i];
            if (label.EraseTime <= FrameTime.Now)
                DrawStrs.RemoveAt(i--);
            showLabel(label);
        }
    }

    /// <summary>A label, and the game time at which it expires.</summary>
    public readonly record struct DrawStringParams(Vector3 WsPos, string Str, Color Color, float EraseTime)
    {
        public readonly Vector3 WsPos = WsPos;
        public readonly string Str = Str;
        public readonly Color Color = Color;
        public readonly float EraseTime = EraseTime;
    }
}
