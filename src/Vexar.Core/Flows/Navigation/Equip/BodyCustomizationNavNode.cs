/*
 * Hands its two delegates to the ad hoc node base: navTo opens the screen and returns a Session,
 * and navFrom takes a Session to close it. The Model carries nothing but a side, which the
 * direction pipes replace through GetCopyWithDir.
 */
namespace Vexar.Core.Flows;

/// <summary>The body's customization, with the camera on the character's figure.</summary>
public class BodyCustomizationNavNode(
    string name,
    Func<BodyCustomizationNavNode.Model, NavContext, BodyCustomizationNavNode.Session> navTo,
    Action<BodyCustomizationNavNode.Model, NavContext, BodyCustomizationNavNode.Session> navFrom
) : AdHocNavNode<BodyCustomizationNavNode.Model, BodyCustomizationNavNode.Session>(name, navTo, navFrom)
{
    public readonly struct Model : IScreenDirNavModel
    {
        public readonly ScreenPos Dir;

        public Model(ScreenPos dir)
        {
            Dir = dir;
        }

        ScreenPos IScreenDirNavModel.Dir => Dir;

        /// <summary>
        /// Returns a new model, as the side is readonly; the one in hand keeps its own.
        /// </summary>
        public IScreenDirNavModel GetInvertedCopy() => new Model(Dir.Inverse());

        public IScreenDirNavModel GetCopyWithDir(ScreenPos newDir) => new Model(newDir);

        /// <summary>
        /// Gives the nested type's name, "Vexar.Core.Flows.BodyCustomizationNavNode+Model", without
        /// the side.
        /// </summary>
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
