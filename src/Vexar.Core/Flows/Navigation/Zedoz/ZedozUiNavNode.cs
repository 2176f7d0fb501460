/*
 * Defines a node for pages that need no subject of their own, with the read-only model they start
 * from; the list of conversations is one, and what such a page shows is decided by the navTo
 * function it is given.
 */
namespace Vexar.Core.Flows;

/// <summary>A page of the Zedoz that needs only the device and its character, such as the contacts.</summary>
public class ZedozUiNavNode(
    string name,
    Func<ZedozUiNavNode.Model, NavContext, UiNavSession> navTo,
    Func<ZedozUiNavNode.Model, NavContext, Option<Transition>> navFrom
) : UiAdHocNavNode<ZedozUiNavNode.Model>(name, navTo, navFrom)
{
    public readonly struct Model : IScreenDirNavModel
    {
        public readonly ScreenPos Dir;
        /// <summary>
        /// The model that the device was opened with, kept whole so that pages opened from this one
        /// can pass it on.
        /// </summary>
        public readonly ZedozNavNode.Model ZedozM;
        public readonly ICharacter Character;
        public readonly Action<ZedozDialAttempt, Request<ZedozDialResponse>> OnDialFinished;

        public Model(
            ScreenPos dir,
            ZedozNavNode.Model zedozM,
            ICharacter character,
            Action<ZedozDialAttempt, Request<ZedozDialResponse>> onDialFinished
        )
        {
            Dir = dir;
            ZedozM = zedozM;
            Character = character;
            OnDialFinished = onDialFinished;
        }

        ScreenPos IScreenDirNavModel.Dir => Dir;

        /// <summary>
        /// Builds a new model because the fields are readonly; the device, character and handler
        /// stay the same and the side alone is inverted.
        /// </summary>
        public IScreenDirNavModel GetInvertedCopy() => new Model(Dir.Inverse(), ZedozM, Character, OnDialFinished);

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) =>
            new Model(newDir, ZedozM, Character, OnDialFinished);

        public override string ToString() => GetType().FullName!;
    }
}
