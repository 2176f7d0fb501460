namespace Vexar.Core.Flows;

/// <summary>The page of one conversation on the Zedoz: the messages that a contact has sent.</summary>
public class ZedozMessageLogsNavNode(
    string name,
    Func<ZedozMessageLogsNavNode.Model, NavContext, UiNavSession> navTo,
    Func<ZedozMessageLogsNavNode.Model, NavContext, Option<Transition>> navFrom
) : UiAdHocNavNode<ZedozMessageLogsNavNode.Model>(name, navTo, navFrom)
{
    public readonly record struct Model(
        ScreenPos Dir,
        ZedozNavNode.Model ZedozM,
        ZedozMessageLog SubjectMessageLog,
        ICharacter Character,
        Action<ZedozDialAttempt, Request<ZedozDialResponse>> OnDialFinished
    ) : IScreenDirNavModel
    {
        public IScreenDirNavModel GetInvertedCopy() => this with { Dir = Dir.Inverse() };

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => this with { Dir = newDir };

        public override string ToString() => GetType().FullName!;
    }
}
