namespace Vexar.Core.Ui;

/// <summary>Two columns of stat groups. Each group goes into whichever is shorter.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PawnInfoStatCollectionLayoutWidget : MControllerBehaviour<PawnInfoStatCollectionLayoutWidget.Model>
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    private readonly List<AssetPoolRef> _groups = [];

    public UiTransform LeftRect { get; internal set; } = null!;
    public UiTransform RightRect { get; internal set; } = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        foreach (var group in m.Groups)
        {
            // Ties go left; the column is laid out again at once, so that the next group sees its new height.
            var column = LeftRect.Size.Y <= RightRect.Size.Y ? LeftRect : RightRect;
            _groups.Add(_pools.GetForUi(_appResourceRepo.Widgets.PawnInfoStatCollection.Id, column, group, null).Ref);
            Layout.RebuildNow(column);
        }
    }

    protected override void DisposeM()
    {
        _groups.ConsumeAndClear();
        base.DisposeM();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(PawnInfoStatCollectionWidget.Model[] groups)
        {
            Groups = groups;
        }

        public readonly PawnInfoStatCollectionWidget.Model[] Groups;
    }
}
