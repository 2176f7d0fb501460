/*
 * Defines the node of the keypad page, which leaves the navigating to its base class and the two
 * functions it is given, and the read-only model that such a page is started with.
 */
namespace Vexar.Core.Flows;

/// <summary>The keypad page of the Zedoz, on which the player dials a sequence of symbols.</summary>
public class ZedozKeypadNavNode(
    string name,
    Func<ZedozKeypadNavNode.Model, NavContext, UiNavSession> navTo,
    Func<ZedozKeypadNavNode.Model, NavContext, Option<Transition>> navFrom
) : UiAdHocNavNode<ZedozKeypadNavNode.Model>(name, navTo, navFrom)
{
    /// <summary>The keypad of an open device. The device's model and dial handler travel with it.</summary>
    public readonly struct Model : IScreenDirNavModel
    {
        public readonly ScreenPos Dir;
        public readonly ZedozNavNode.Model ZedozM;
        /// <summary>
        /// Not simply the device's own PlayIntro: OpenKeypad passes it on for the first keypad of
        /// an opening and false after that.
        /// </summary>
        public readonly bool PlayIntro;
        public readonly ICharacter Character;
        public readonly Action<ZedozDialAttempt, Request<ZedozDialResponse>> OnDialFinished;

        public Model(
            ScreenPos dir,
            ZedozNavNode.Model zedozM,
            bool playIntro,
            ICharacter character,
            Action<ZedozDialAttempt, Request<ZedozDialResponse>> onDialFinished
        )
        {
            Dir = dir;
            ZedozM = zedozM;
            PlayIntro = playIntro;
            Character = character;
            OnDialFinished = onDialFinished;
        }

        ScreenPos IScreenDirNavModel.Dir => Dir;

        /// <summary>
        /// The fields are readonly, so a new side means a new model. A field added to the struct
        /// must be passed on here and in GetCopyWithDir, or it is lost when the navigator turns the
        /// page round.
        /// </summary>
        public IScreenDirNavModel GetInvertedCopy() =>
            new Model(Dir.Inverse(), ZedozM, PlayIntro, Character, OnDialFinished);

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) =>
            new Model(newDir, ZedozM, PlayIntro, Character, OnDialFinished);

        /// <summary>
        /// Prints the type alone, "Vexar.Core.Flows.ZedozKeypadNavNode+Model", and none of the
        /// values held.
        /// </summary>
        public override string ToString() => GetType().FullName!;
    }
}
