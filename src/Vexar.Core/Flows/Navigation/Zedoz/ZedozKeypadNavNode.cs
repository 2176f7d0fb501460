namespace Vexar.Core.Flows;

/// <summary>The keypad page of the Zedoz, on which the player dials a sequence of symbols.</summary>
public class ZedozKeypadNavNode(
    string name,
    Func<ZedozKeypadNavNode.Model, NavContext, UiNavSession> navTo,
    Func<ZedozKeypadNavNode.Model, NavContext, Option<Transition>> navFrom
) : UiAdHocNavNode<ZedozKeypadNavNode.Model>(name, navTo, navFrom)
{
    /// <summary>The keypad of an open device. The device's model and dial handler travel with it.</summary>
    public readonly record struct Model(
        ScreenPos Dir,
        ZedozNavNode.Model ZedozM,
        bool PlayIntro,
        ICharacter Character,
        Action<ZedozDialAttempt, Request<ZedozDialResponse>> OnDialFinished
    ) : IScreenDirNavModel
    {
        public IScreenDirNavModel GetInvertedCopy() => this with { Dir = Dir.Inverse() };

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => this with { Dir = newDir };

        public override string ToString() => GetType().FullName!;
    }
}
