namespace Vexar.Core.Presentation;

/// <summary>
/// How a block that serves one renderer keeps its values: they gather in a block of its own, made on the first set,
/// and reach the renderer once, in the late step after they changed.
/// </summary>
internal static class RendererBlockHandover
{
    public static PropertyBlock Edit(ref PropertyBlock? block, ref bool isDirty)
    {
        isDirty = true;
        return block ??= new();
    }

    /// <summary>Hands the renderer an empty block at once, so that it shows its material's own values.</summary>
    public static void Clear(Renderer renderer, out PropertyBlock? block)
    {
        block = new();
        renderer.SetProperties(block);
    }

    public static void HandOverIfDirty(Renderer renderer, PropertyBlock? block, ref bool isDirty)
    {
        if (!isDirty)
            return;
        renderer.SetProperties(block);
        isDirty = false;
    }
}
