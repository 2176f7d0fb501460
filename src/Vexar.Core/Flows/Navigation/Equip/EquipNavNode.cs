/*
 * Binds the equipment screen's model and session to the generic session node, which runs the
 * steps. The navTo delegate opens the screen and returns a Session, and navFrom later gets that
 * Session back to close it. Pipes may exchange the model for one with another side, while its tab
 * and category carry over.
 */
namespace Vexar.Core.Flows;

/// <summary>The equipment screen, in one of its four tabs, with the category it opens on.</summary>
public class EquipNavNode(
    string name,
    Func<EquipNavNode.Model, NavContext, EquipNavNode.Session> navTo,
    Action<EquipNavNode.Model, NavContext, EquipNavNode.Session> navFrom
) : AdHocNavNode<EquipNavNode.Model, EquipNavNode.Session>(name, navTo, navFrom)
{
    public readonly struct Model : IScreenDirNavModel
    {
        public readonly ScreenPos Dir;
        public readonly EquipMode Mode;
        public readonly int InitialCatSelection;

        public Model(ScreenPos dir, EquipMode mode, int initialCatSelection)
        {
            Dir = dir;
            Mode = mode;
            InitialCatSelection = initialCatSelection;
        }

        ScreenPos IScreenDirNavModel.Dir => Dir;

        /// <summary>
        /// The result is still an EquipNavNode.Model behind the interface, which matters because
        /// NavModels.Piped refuses a pipe result of another type.
        /// </summary>
        public IScreenDirNavModel GetInvertedCopy() => new Model(Dir.Inverse(), Mode, InitialCatSelection);

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => new Model(newDir, Mode, InitialCatSelection);

        public override string ToString() => GetType().FullName!;
    }

    /// <summary>The screen's view and the music it started.</summary>
    public readonly struct Session : INavSession
    {
        public readonly IUiToken UiT;
        public readonly MusicToken MusicT;

        public Session(IUiToken uiT, MusicToken musicT)
        {
            UiT = uiT;
            MusicT = musicT;
        }

        public override string ToString() => GetType().FullName!;
    }
}
