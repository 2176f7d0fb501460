namespace Vexar.Core.Flows;

/// <summary>The body's customization, with the camera on the character's figure.</summary>
public class BodyCustomizationNavNode(
    string name,
    Func<BodyCustomizationNavNode.Model, NavContext, BodyCustomizationNavNode.Session> navTo,
    Action<BodyCustomizationNavNode.Model, NavContext, BodyCustomizationNavNode.Session> navFrom
) : AdHocNavNode<BodyCustomizationNavNode.Model, BodyCustomizationNavNode.Session>(name, navTo, navFrom)
{
    public readonly record struct Model(ScreenPos Dir) : IScreenDirNavModel
    {
        public IScreenDirNavModel GetInvertedCopy() => this with { Dir = Dir.Inverse() };

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => this with { Dir = newDir };

        public override string ToString() => GetType().FullName!;
    }

    /// <summary>The screen's view and the music it started.</summary>
    public readonly record struct Session(IUiToken UiT, MusicToken MusicT) : INavSession
    {
        public override string ToString() => GetType().FullName!;
    }
}
