namespace Vexar.Core.Flows;

/// <summary>A page of the Zedoz that needs only the device and its character, such as the contacts.</summary>
public class ZedozUiNavNode(
    string name,
    Func<ZedozUiNavNode.Model, NavContext, UiNavSession> navTo,
    Func<ZedozUiNavNode.Model, NavContext, Option<Transition>> navFrom
) : UiAdHocNavNode<ZedozUiNavNode.Model>(name, navTo, navFrom)
{
    public readonly record struct Model(
        ScreenPos Dir,
        ZedozNavNode.Model ZedozM,
        ICharacter Character,
        Action<ZedozDialAttempt, Request<ZedozDialResponse>> OnDialFinished
    ) : IScreenDirNavModel
    {
        public IScreenDirNavModel GetInvertedCopy() => this with { Dir = Dir.Inverse() };

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => this with { Dir = newDir };

        public override string ToString() => GetType().FullName!;
    }
}
