namespace Vexar.Core.Flows;

/// <summary>The equipment screen, in one of its four tabs, with the category it opens on.</summary>
public sealed class EquipNavNode : AdHocNavNode<EquipNavNode.Model, UiNavSession>
{
    private readonly Func<Model, NavContext, UiNavSession> _navTo;
    private readonly Action<Model, NavContext, UiNavSession> _navFrom;

    public EquipNavNode(
        string name,
        Func<Model, NavContext, UiNavSession> navTo,
        Action<Model, NavContext, UiNavSession> navFrom,
        Option<Model> start = default,
        Option<Model> end = default,
        Option<Model> m = default
    )
        : base(name, navTo, navFrom, start, end, m) => (_navTo, _navFrom) = (navTo, navFrom);

    public override INavNode GetCopy() => new EquipNavNode(Name, _navTo, _navFrom, LastStartModel, LastEndModel, M);

    public readonly record struct Model(ScreenPos Dir, EquipMode Mode, int InitialCatSelection) : IScreenDirNavModel
    {
        public IScreenDirNavModel GetInvertedCopy() => this with { Dir = Dir.Inverse() };

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => this with { Dir = newDir };
    }
}
