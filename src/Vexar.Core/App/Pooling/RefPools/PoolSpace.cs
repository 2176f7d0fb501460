namespace Vexar.Core.App;

/// <summary>Whose pools an instance comes from, and so how long it can live.</summary>
public enum PoolSpace
{
    Ui = 0,
    ActiveScene = 1,
}

/// <summary>Finds the pool space for an effect's or a transform's space.</summary>
public static class PoolSpaceUtils
{
    public static PoolSpace ToPoolSpace(this FxSpace space) => Choose(space, FxSpace.World, FxSpace.Ui);

    public static PoolSpace ToPoolSpace(this ScalingSpace space) => Choose(space, ScalingSpace.World, ScalingSpace.Ui);

    private static PoolSpace Choose<T>(T space, T world, T ui)
        where T : struct, Enum
    {
        if (EqualityComparer<T>.Default.Equals(space, ui))
            return PoolSpace.Ui;
        if (!EqualityComparer<T>.Default.Equals(space, world))
            Log.Error($"PoolSpaceUtils::ToPoolSpace could not handle {typeof(T).Name} {space}");
        return PoolSpace.ActiveScene;
    }
}
