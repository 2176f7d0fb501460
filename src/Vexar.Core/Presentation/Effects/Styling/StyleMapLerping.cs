namespace Vexar.Core.Presentation;

/// <summary>The handler of one entry of a style map, by the entry's place in the map.</summary>
public readonly record struct AnimPropLerp(
    int AnimMapIndex,
    string ShaderProperty,
    int ShaderPropertyId,
    ILerpHandler<Color> LerpHandler
);

/// <summary>The work the two material stylables share: easing a material's colours through a style map.</summary>
internal static class StyleMapLerping
{
    /// <summary>
    /// One handler for each entry of the map that the material has, starting at the material's colour. A missing
    /// material or map gives none; each entry the material lacks goes to <paramref name="onMissing"/>, if given.
    /// </summary>
    internal static List<AnimPropLerp> Build(
        Material? material,
        MatStyleMap? styleMap,
        Action<int, Color> write,
        Action<MatStyleMap.ShaderColorPropStyle>? onMissing
    )
    {
        List<AnimPropLerp> lerpers = [];
        if (material is null || styleMap is null)
            return lerpers;
        var entries = styleMap.Colors;
        for (var i = 0; i < entries.Length; i++)
        {
            var id = entries[i].PropertyId;
            if (!material.HasProperty(id))
            {
                onMissing?.Invoke(entries[i]);
                continue;
            }
            lerpers.Add(
                new(
                    i,
                    entries[i].PropertyName,
                    id,
                    new LerpHandler<Color>(
                        Color.Mix,
                        new Option<Action<Color>>(color => write(id, color)),
                        material.GetColor(id),
                        false
                    )
                )
            );
        }
        return lerpers;
    }

    /// <summary>Sends each handler to its entry's colour; at once with Skip, when the block is put on the renderer.</summary>
    internal static void Refresh(
        List<AnimPropLerp> lerpers,
        MatStyleMap? styleMap,
        HexStyle style,
        ILerp? l,
        AnimProtocol p,
        Action applyToRenderer
    )
    {
        if (styleMap is null)
            return;
        foreach (var lerper in lerpers)
            lerper.LerpHandler.Set(styleMap.Colors[lerper.AnimMapIndex].ColorFor(style), l.Some(), p);
        if (p == AnimProtocol.Skip && lerpers.Count > 0)
            applyToRenderer();
    }

    /// <summary>Carries each running handler on by the frame's time.</summary>
    internal static void Step(List<AnimPropLerp> lerpers)
    {
        foreach (var lerper in lerpers)
        {
            if (lerper.LerpHandler.HasLerp)
                lerper.LerpHandler.Tick(FrameTime.Delta);
        }
    }
}
