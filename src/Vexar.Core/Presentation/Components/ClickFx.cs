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
}
