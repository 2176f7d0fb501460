namespace Vexar.Core.Presentation;

/// <summary>The sparkle with which buttons and sliders answer a touch.</summary>
internal static class ClickFx
{
    public static void DoUiAt(
        this IFxFactory factory,
        ReadOnlySpan<Transform> roots,
        AssetId<ImpulseFx> effect,
        Color color
    )
    {
        foreach (var root in roots)
            factory.DoUi(
                effect,
                new ImpulseFx.Model(
                    new StaticTref(root.Position + AppConsts.UiFxOffset),
                    new HexStyle(color),
                    ScalingMode.Multiply,
                    1
                )
            );
    }

    /// <summary>The same effect on a still copy of each root as it stands, turned and sized as it is.</summary>
    public static void DoUiOn(
        this IFxFactory factory,
        ReadOnlySpan<Transform> roots,
        AssetId<ImpulseFx> effect,
        Color color
    )
    {
        foreach (var root in roots)
            factory.DoUi(
                effect,
                new ImpulseFx.Model(new StaticTref(root), new HexStyle(color), ScalingMode.Multiply, 1)
            );
    }
}
