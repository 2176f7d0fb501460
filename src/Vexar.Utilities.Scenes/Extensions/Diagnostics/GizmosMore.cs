namespace Vexar.Utilities;

/// <summary>One-frame debug marks, sent the way of the other debug lines and labels. The game itself shows none.</summary>
public static class GizmosMore
{
    public static void DrawString(string text, Vector3 wsPos, Option<Color> color = default)
    {
        if (Resolve.TryFind<IGizmoHost>(out var host))
            host.DrawStr(wsPos, text, color | Color.White, 0);
    }

    public static void DrawLabelledSphere(string text, Vector3 wsPos, Color color, float scale)
    {
        DebugLines.DrawWireSphere(wsPos, scale, color);
        DrawString(text, wsPos, color.Some());
    }

    public static void DrawX(Vector3 position, Color color, float scale) => DebugMore.DrawX(position, color, 0, scale);
}
