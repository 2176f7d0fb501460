/*
 * Writes the icon and title once in Set and reads the value again at each step, so the row needs
 * no event from the stat.
 */
namespace Vexar.Core.Ui;

/// <summary>A row that follows one stat of a pawn.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class EncounterStatWidget : MControllerBehaviour<EncounterStatWidget.Model>
{
    internal Image _iconImage = null!;
    internal IUiTextLerper _titleText = null!;
    internal IUiTextLerper _valueText = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _iconImage.Sprite = m.Icon;
        _titleText.TextLerp.Set(m.TitleText);
        RefreshValue();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM)
            RefreshValue();
    }

    /// <summary>
    /// Needs a model, so Set calls it after base.Set. The stat is looked up anew each time: one
    /// that the pawn lacks shows as "none", and its value appears once the pawn has it.
    /// </summary>
    private void RefreshValue() =>
        _valueText.TextLerp.Set(M.Pawn.Stats.GetStat(M.Stat).HasValOut(out var stat) ? stat.GetValueString() : "none");

    public readonly struct Model : IFlowModel
    {
        public Model(Sprite icon, string titleText, IPawnChassis pawn, IStatKey stat)
        {
            (Icon, TitleText, Pawn, Stat) = (icon, titleText, pawn, stat);
        }

        public readonly Sprite Icon;
        public readonly string TitleText;
        public readonly IPawnChassis Pawn;
        public readonly IStatKey Stat;
    }
}
