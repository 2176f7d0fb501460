/*
 * Defines the node of a single conversation's page and the read-only model it is started with,
 * which names the log to show as well as the device and the character.
 */
namespace Vexar.Core.Flows;

/// <summary>The page of one conversation on the Zedoz: the messages that a contact has sent.</summary>
public class ZedozMessageLogsNavNode(
    string name,
    Func<ZedozMessageLogsNavNode.Model, NavContext, UiNavSession> navTo,
    Func<ZedozMessageLogsNavNode.Model, NavContext, Option<Transition>> navFrom
) : UiAdHocNavNode<ZedozMessageLogsNavNode.Model>(name, navTo, navFrom)
{
    public readonly struct Model : IScreenDirNavModel
    {
        public readonly ScreenPos Dir;
        public readonly ZedozNavNode.Model ZedozM;
        /// <summary>
        /// The contact is not stored apart: NavToZedozMessageLog takes it from this log, and uses
        /// it to read and clear the unread mark.
        /// </summary>
        public readonly ZedozMessageLog SubjectMessageLog;
        public readonly ICharacter Character;
        public readonly Action<ZedozDialAttempt, Request<ZedozDialResponse>> OnDialFinished;

        public Model(
            ScreenPos dir,
            ZedozNavNode.Model zedozM,
            ZedozMessageLog subjectMessageLog,
            ICharacter character,
            Action<ZedozDialAttempt, Request<ZedozDialResponse>> onDialFinished
        )
        {
            Dir = dir;
            ZedozM = zedozM;
            SubjectMessageLog = subjectMessageLog;
            Character = character;
            OnDialFinished = onDialFinished;
        }

        ScreenPos IScreenDirNavModel.Dir => Dir;

        /// <summary>
        /// Turns the page to the opposite side and keeps the same log, so going back shows the same
        /// conversation. Both copying methods list the fields by hand and must be kept in step with
        /// the constructor.
        /// </summary>
        public IScreenDirNavModel GetInvertedCopy() =>
            new Model(Dir.Inverse(), ZedozM, SubjectMessageLog, Character, OnDialFinished);

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) =>
            new Model(newDir, ZedozM, SubjectMessageLog, Character, OnDialFinished);

        public override string ToString() => GetType().FullName!;
    }
}
