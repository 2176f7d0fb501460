namespace Vexar.Utilities;

/// <summary>Keeps debug labels until they expire, for a tool to show.</summary>
public sealed class GizmoHost : Behaviour, IGizmoHost
{
    private readonly List<DrawStringParams> _drawStrs = [];

    /// <summary>The living labels, oldest first.</summary>
    public IReadOnlyList<DrawStringParams> DrawStrs => _drawStrs;

    public void DrawStr(Vector3 pos, string str, Color color, float duration) =>
        _drawStrs.Add(new(pos, str, color, FrameTime.Now + duration));

    protected override void OnLateStep() => _drawStrs.RemoveAll(label => label.EraseTime <= FrameTime.Now);

    /// <summary>A label, and the game time at which it expires.</summary>
    public readonly record struct DrawStringParams(Vector3 WsPos, string Str, Color Color, float EraseTime);
}
