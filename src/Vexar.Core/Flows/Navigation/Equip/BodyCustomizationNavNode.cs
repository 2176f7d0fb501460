namespace Vexar.Core.Flows;

/// <summary>The body's customization, with the camera on the character's figure.</summary>
public sealed class BodyCustomizationNavNode : AdHocNavNode<BodyCustomizationNavNode.Model, UiNavSession>
{
    private readonly Func<Model, NavContext, UiNavSession> _navTo;
    private readonly Action<Model, NavContext, UiNavSession> _navFrom;

    public BodyCustomizationNavNode(
        string name,
        Func<Model, NavContext, UiNavSession> navTo,
        Action<Model, NavContext, UiNavSession> navFrom,
        Option<Model> start = default,
        Option<Model> end = default,
        Option<Model> m = default
    )
        : base(name, navTo, navFrom, start, end, m) => (_navTo, _navFrom) = (navTo, navFrom);

    public override INavNode GetCopy() =>
        new BodyCustomizationNavNode(Name, _navTo, _navFrom, LastStartModel, LastEndModel, M);

    public readonly record struct Model(ScreenPos Dir) : IScreenDirNavModel
    {
        public IScreenDirNavModel GetInvertedCopy() => this with { Dir = Dir.Inverse() };

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => this with { Dir = newDir };
    }
}
