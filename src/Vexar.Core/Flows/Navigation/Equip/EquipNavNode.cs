namespace Vexar.Core.Flows;

/// <summary>The equipment screen, in one of its four tabs, with the category it opens on.</summary>
public class EquipNavNode(
    string name,
    Func<EquipNavNode.Model, NavContext, EquipNavNode.Session> navTo,
    Action<EquipNavNode.Model, NavContext, EquipNavNode.Session> navFrom
) : AdHocNavNode<EquipNavNode.Model, EquipNavNode.Session>(name, navTo, navFrom)
{
    public readonly record struct Model(ScreenPos Dir, EquipMode Mode, int InitialCatSelection) : IScreenDirNavModel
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
