namespace Vexar.Core.Ui;

/// <summary>
/// Marks a screen that shows the player's own figure through it: while one is live, the map's camera keeps the other
/// pins and creatures out of the figure's picture.
/// </summary>
public sealed class OwnFigureShown : Component
{
    private static int _live;

    public static bool IsAnyLive => _live > 0;

    protected override void OnEnable() => _live++;

    protected override void OnDisable() => _live--;
}
