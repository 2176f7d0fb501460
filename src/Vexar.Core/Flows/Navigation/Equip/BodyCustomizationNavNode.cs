namespace Vexar.Core.Flows;

/// <summary>The body's customization, with the camera on the character's figure.</summary>
public sealed class BodyCustomizationNavNode(
    string name,
    Func<BodyCustomizationNavNode.Model, NavContext, UiNavSession> navTo,
    Action<BodyCustomizationNavNode.Model, NavContext, UiNavSession> navFrom,
    Option<BodyCustomizationNavNode.Model> start = default,
    Option<BodyCustomizationNavNode.Model> end = default,
    Option<BodyCustomizationNavNode.Model> m = default
) : AdHocNavNode<BodyCustomizationNavNode.Model, UiNavSession>(name, navTo, navFrom, start, end, m)
{
    public readonly record struct Model(ScreenPos Dir) : IScreenDirNavModel
    {
        public IScreenDirNavModel GetInvertedCopy() => this with { Dir = Dir.Inverse() };

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => this with { Dir = newDir };
    }
}
