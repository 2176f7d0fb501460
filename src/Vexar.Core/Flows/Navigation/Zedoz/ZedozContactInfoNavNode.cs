namespace Vexar.Core.Flows;

/// <summary>The page of one contact on the Zedoz, from which the contact is called.</summary>
public class ZedozContactInfoNavNode(
    string name,
    Func<ZedozContactInfoNavNode.Model, NavContext, UiNavSession> navTo,
    Func<ZedozContactInfoNavNode.Model, NavContext, Option<Transition>> navFrom
) : UiAdHocNavNode<ZedozContactInfoNavNode.Model>(name, navTo, navFrom)
{
    public readonly record struct Model(
        ScreenPos Dir,
        ZedozNavNode.Model ZedozM,
        ICharacter Character,
        ZedozContact Contact,
        Action<ZedozDialAttempt, Request<ZedozDialResponse>> OnDialFinished
    ) : IScreenDirNavModel
    {
        public IScreenDirNavModel GetInvertedCopy() => this with { Dir = Dir.Inverse() };

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => this with { Dir = newDir };

        public override string ToString() => GetType().FullName!;
    }
}
