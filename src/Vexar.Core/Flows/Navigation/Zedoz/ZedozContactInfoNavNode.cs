/*
 * Gives the contact page its own node type and the Model that carries its data. Opening and
 * closing are left to the two functions given to the constructor; the base class uses the
 * transition that navFrom returns to close the view and the music. The Model has a side, so pipes
 * can move it by way of a copy.
 */
namespace Vexar.Core.Flows;

/// <summary>The page of one contact on the Zedoz, from which the contact is called.</summary>
public class ZedozContactInfoNavNode(
    string name,
    Func<ZedozContactInfoNavNode.Model, NavContext, UiNavSession> navTo,
    Func<ZedozContactInfoNavNode.Model, NavContext, Option<Transition>> navFrom
) : UiAdHocNavNode<ZedozContactInfoNavNode.Model>(name, navTo, navFrom)
{
    public readonly struct Model : IScreenDirNavModel
    {
        public readonly ScreenPos Dir;
        public readonly ZedozNavNode.Model ZedozM;
        public readonly ICharacter Character;
        public readonly ZedozContact Contact;
        /// <summary>
        /// The page does not run this itself: ZedozFlowFactory passes it on to the keypad's model
        /// when the contact is called.
        /// </summary>
        public readonly Action<ZedozDialAttempt, Request<ZedozDialResponse>> OnDialFinished;

        public Model(
            ScreenPos dir,
            ZedozNavNode.Model zedozM,
            ICharacter character,
            ZedozContact contact,
            Action<ZedozDialAttempt, Request<ZedozDialResponse>> onDialFinished
        )
        {
            Dir = dir;
            ZedozM = zedozM;
            Character = character;
            Contact = contact;
            OnDialFinished = onDialFinished;
        }

        ScreenPos IScreenDirNavModel.Dir => Dir;

        public IScreenDirNavModel GetInvertedCopy() =>
            new Model(Dir.Inverse(), ZedozM, Character, Contact, OnDialFinished);

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) =>
            new Model(newDir, ZedozM, Character, Contact, OnDialFinished);

        public override string ToString() => GetType().FullName!;
    }
}
