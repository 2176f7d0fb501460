namespace Vexar.Assets;

public static partial class Kit
{
    /// <summary>The sprite of a round button's face.</summary>
    internal const string RoundFace = "button_round";

    extension(Component parent)
    {
        /// <summary>An outlined button. In a row, buttons share the width.</summary>
        public VexarButton Button(string caption = "", string? icon = null, Color? color = null) =>
            Captioned(parent.Picture("button"), caption, icon, Theme.Text).Pressable(color ?? Theme.Edge);

        /// <summary>
        /// An outlined button of the toolkit's own, which only dims while it is off and makes no sound or sparkle.
        /// Tab reaches it.
        /// </summary>
        public Button PlainButton(string caption = "", string? icon = null)
        {
            var face = Captioned(parent.Picture("button"), caption, icon, Theme.Text).Colored(Theme.Edge);
            return face.KeyStopped(face.Clickable());
        }

        /// <summary>The bright, solid button of a screen's one main action.</summary>
        public VexarButton MainButton(string caption = "", string? icon = null, Color? color = null) =>
            Captioned(parent.Picture("button_main"), caption, icon, Theme.Night).Pressable(color ?? Theme.Accent);

        /// <summary>A round button, named after its icon.</summary>
        public VexarButton IconButton(string icon, Color? color = null, float side = Theme.Touch)
        {
            var face = parent.Icon(RoundFace, side).Named(icon);
            face.Icon(icon, side * 0.56f, Theme.Text);
            return face.Pressable(color ?? Theme.Edge);
        }
    }

    extension(Image face)
    {
        /// <summary>
        /// Makes a button of any surface. Its state shows in the surface's colour and brightness. Tab reaches it unless
        /// it is not <paramref name="byKeys"/>, for a surface whose press a key of its own already makes.
        /// </summary>
        public VexarButton Pressable(Color? color = null, bool byKeys = true)
        {
            var rest = color ?? face.Color;
            var host = face.Colored(rest).Solid().SceneObject;
            var content = host.GetAllInChildren<Graphic>().Where(graphic => graphic != face).ToArray();
            return host.Add<VexarButton>(button =>
            {
                (button._color, button._notInteractableColor) = (rest, Theme.Disabled with { A = rest.A });
                button._crier = byKeys ? face.KeyStopped(face.Crier()) : face.Crier();
                button._fxRoots = [face.Box("fx_root").At(Alignment.Center, 0, 0)];
                button._colorLerpers = [host.Add<ImageColorLerper>(lerper => lerper._target = face)];
                button._bgExposureLerpers = [host.Add<GraphicExposureLerper>(lerper => lerper._targets = [face])];
                button._exposureLerpers = [host.Add<GraphicExposureLerper>(lerper => lerper._targets = content)];
            });
        }

        /// <summary>Has it report presses, with no look or sound of its own.</summary>
        public LocalMouseCrier Crier() =>
            face.Solid().SceneObject.Add<LocalMouseCrier>(crier => crier._rect = RectOf(face));

        /// <summary>
        /// Lets Tab reach the element of a crier and Enter or Space press it. The stop sits on a child that no pointer hits, so that a
        /// press by pointer leaves the keys to the game.
        /// </summary>
        /// <param name="round">Whether the ring goes round, as it does of itself for a round face.</param>
        public LocalMouseCrier KeyStopped(LocalMouseCrier crier, bool round = false)
        {
            crier._keyStop = face.KeyStop(round);
            return crier;
        }

        /// <summary>Lets Tab reach a plain button and Enter or Space click it.</summary>
        public Button KeyStopped(Button button)
        {
            face.KeyStop().Presses = button;
            return button;
        }

        /// <summary>A place that Tab reaches over the face, ringed while it has the keys.</summary>
        /// <param name="outline">The ring's own sprite, for a face of another shape, such as a hexagon.</param>
        internal KeyStop KeyStop(bool round = false, string? outline = null)
        {
            var place = face.Box("key_stop").Covering(-8);
            // The ring follows the face's outline: a circle round a round button, a rounded square round the rest.
            outline ??= round || face.Sprite?.Name == RoundFace ? "hoop_thin" : null;
            var ring = outline is null ? place.Rim(Theme.Gold) : place.Picture(outline, Theme.Gold).Covering();
            (ring.TakesInput, ring.Enabled) = (false, false);
            return place.SceneObject.Add<KeyStop>(stop => (stop.Face, stop.Ring) = (face, ring));
        }
    }

    extension(VexarButton button)
    {
        public Label Caption => button.GetInChildren<Label>(includeInactive: true)!;

        /// <summary>The icon, of a button that was given one.</summary>
        public Image Glyph =>
            button
                .GetAllInChildren<Image>(includeInactive: true)
                .First(image => image.SceneObject != button.SceneObject);
    }

    private static Image Captioned(Image face, string caption, string? icon, Color ink)
    {
        face.Named("button")
            .Tall(Theme.Touch)
            .Stretching()
            .AsRow(Theme.Gap, new(Theme.Pad, 0, Theme.Pad, 8), Alignment.Center);
        if (icon is not null)
            face.Icon(icon, 56, ink);
        face.Label(caption, 40).Named("caption").Bold().Centered().OneLine().Colored(ink);
        return face;
    }
}
