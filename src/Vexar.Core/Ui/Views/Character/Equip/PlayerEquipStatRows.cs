namespace Vexar.Core.Ui;

/// <summary>
/// How the gear and charm tabs show one of their three battle stats: a row of its total, or the row's box put away
/// while the pawn lacks the stat.
/// </summary>
internal static class PlayerEquipStatRows
{
    public static void Show(
        IntStatWidgetMFactory factory,
        ILocRepo locRepo,
        PawnInfoStatSimpleElementWidget row,
        SceneObject container,
        string key,
        AppSprite icon,
        Option<IntStatValue> value
    )
    {
        var model = factory.GetSimpleM(
            locRepo.GetAsEngineKey(key, []),
            icon.Val,
            value,
            new IntStatValue(100),
            false,
            default
        );
        container.SetActive(model.HasVal);
        if (model.HasValOut(out var m))
            row.Set(m);
    }
}
