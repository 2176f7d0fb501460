namespace Vexar.Core.Flows;

/// <summary>The equipment screen, in one of its four tabs, with the category it opens on.</summary>
public sealed class EquipNavNode(
    string name,
    Func<EquipNavNode.Model, NavContext, EquipNavNode.Session> navTo,
    Action<EquipNavNode.Model, NavContext, EquipNavNode.Session> navFrom,
    Option<EquipNavNode.Model> start = default,
    Option<EquipNavNode.Model> end = default,
    Option<EquipNavNode.Model> m = default
) : AdHocNavNode<EquipNavNode.Model, EquipNavNode.Session>(name, navTo, navFrom, start, end, m)
{
    public readonly record struct Model(ScreenPos Dir, EquipMode Mode, int InitialCatSelection) : IScreenDirNavModel
    {
        public IScreenDirNavModel GetInvertedCopy() => this with { Dir = Dir.Inverse() };

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => this with { Dir = newDir };
    }

    /// <summary>The screen's view and the music it started.</summary>
    public readonly record struct Session(IUiToken UiT, MusicToken MusicT) : IUiNavSession;
}
