namespace Vexar.Core.Encounter;

/// <summary>
/// Has the graphics device make, behind a level's loading screen, the shader programs that the bodies in the level
/// take once they are hurt and as they fall, which are otherwise compiled in the frame of the fight's first hit.
/// </summary>
internal static class HurtLooks
{
    private static readonly PropertyBlock Hurt = Values((SdSkinInstanceBlock.AnimBattleDamageId, 1));
    private static readonly PropertyBlock Fallen = Values(
        (SdSkinInstanceBlock.AnimBattleDamageId, 1),
        (SdSkinInstanceBlock.AnimCorpseDissolveId, 1)
    );

    public static void Prepare(Scene level)
    {
        var prepared = new HashSet<Material>();
        foreach (var root in level.GetRoots())
        foreach (var block in root.GetAllInChildren<SdSkinInstanceBlock>(includeInactive: true))
        {
            var materials = block.Renderer.IfExists()?.SharedMaterials ?? [];
            if (block.TargetMatIndex < materials.Length && materials[block.TargetMatIndex] is { } material)
                if (prepared.Add(material))
                {
                    Drawing.Prepare(material, Hurt);
                    Drawing.Prepare(material, Fallen);
                }
        }
    }

    private static PropertyBlock Values(params ReadOnlySpan<(int Id, float Value)> values)
    {
        var block = new PropertyBlock();
        foreach (var (id, value) in values)
            block.SetFloat(id, value);
        return block;
    }
}
