namespace Vexar.Core.Flows;

/// <summary>The equipment screen, in one of its four tabs, with the category it opens on.</summary>
public sealed class EquipNavNode(
    string name,
    Func<EquipNavNode.Model, NavContext, UiNavSession> navTo,
    Action<EquipNavNode.Model, NavContext, UiNavSession> navFrom,
    Option<EquipNavNode.Model> start = default,
    Option<EquipNavNode.Model> end = default,
    Option<EquipNavNode.Model> m = default
) : AdHocNavNode<EquipNavNode.Model, UiNavSession>(name, navTo, navFrom, start, end, m)
{
    public readonly record struct Model(ScreenPos Dir, EquipMode Mode, int InitialCatSelection) : IScreenDirNavModel
    {
        public IScreenDirNavModel GetInvertedCopy() => this with { Dir = Dir.Inverse() };

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => this with { Dir = newDir };
    }
}
