/*
 * Builds four sample screens out of the interface kit, handing each builder to Easel.Show under
 * the name of its picture. Each builder is static and gets only a root to fill, so the screens
 * keep no state between them and their order does not matter. Dialog is the one that leans on
 * another: it calls Satchel to have a full screen beneath it, so a change to the satchel shows in
 * both pictures.
 */
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>The pieces of the kit, put together as the game's screens would.</summary>
internal sealed class KitPage : GalleryPage
{
    public override void Draw(ScenarioRun run)
    {
        var easel = new Easel(run);
        easel.Show("controls", Controls);
        easel.Show("satchel", Satchel);
        easel.Show("dialog", Dialog);
        easel.Show("wallpaper", Wallpaper);
    }

    private static void Controls(UiTransform root)
    {
        var screen = root.Screen();
        screen.Icon("logo_vexar", 300);
        screen.Title("Sign the pact");
        var form = screen.Card();
        form.Field("Your name");
        form.Field("Secret word", isPassword: true).Text = "abracadabra";
        form.Toggle("Remember me").IsOn = true;
        form.Toggle("Left-handed");
        var volume = form.Row();
        volume.Icon("music");
        volume.Slider().Value = 0.6f;
        form.Label("> DIALLING THE VOID_").Terminal();
        screen.Spacer();
        var choices = screen.Row();
        choices.Button("Forget", "trash", Theme.Danger);
        // AnimProtocol.Skip leaves out the transition, so the button already has its switched-off
        // look when the picture is taken.
        choices.Button("Sealed", "lock").SetIsInteractable(false, AnimProtocol.Skip);
        screen.MainButton("Begin");
        // Hung on the root rather than the screen, so it keeps its own place at the bottom instead
        // of taking one among the screen's pieces.
        root.IconButton("close").At(Alignment.Bottom, 144, 144, y: 40);
    }

    private static void Satchel(UiTransform root)
    {
        var screen = root.Screen();
        screen.Title("Satchel");
        var hero = screen.Panel().AsRow(Theme.Pad, new(Theme.Pad));
        var level = hero.Dial(Theme.Gold, 152);
        level.FillAmount = 0.7f;
        level.Heading("12").Centered();
        var vitals = hero.Column().Growing();
        vitals.Heading("Morgana");
        vitals.Bar(Theme.Danger).FillAmount = 0.8f;
        vitals.Bar().FillAmount = 0.45f;

        var slots = screen.Grid(5);
        foreach (var (index, icon) in new[] { "wand", "book", "amulet", "ring", "potion" }.Index())
        {
            var slot = slots.Slot();
            // The hue moves a fifth of the circle with each icon, from 0.1 to 0.9, so the five
            // tints stay well apart.
            slot.Icon(icon, 112, Color.FromHsv(index / 5f + 0.1f, 0.45f, 1));
            if (index == 0)
                slot.Rim(Theme.Gold);
            if (index == 4)
                slot.Badge("12").Holder.At(Alignment.BottomRight, 48, 48, 8, -8);
        }
        screen.Divider();

        var list = screen.List();
        foreach (var name in new[] { "Burn", "Freeze", "Shock", "Poison", "Haste", "Muddle", "Root", "Rage" })
        {
            var entry = list.Content.Entry();
            // The name makes the icon's key as well, Burn giving icon_stat_staged_burn, so a new
            // name needs an icon to match.
            entry.Icon($"icon_stat_staged_{name.ToSnakeCase()}");
            var words = entry.Column(0).Growing();
            words.Label(name).Bold();
            words.Note("Wears off between battles");
            entry.Badge($"+{name.Length}", Theme.Info);
            entry.Icon("chevron_right", 48, Theme.Faint);
        }
        root.IconButton("back").At(Alignment.Bottom, 144, 144, y: 40);
    }

    private static void Dialog(UiTransform root)
    {
        // Comes before the scrim, so that the satchel lies under it and the dialog on top.
        Satchel(root);
        var dialog = root.Scrim().Dialog();
        dialog.Icon("emblem_flee", 280);
        dialog.Title("Run away?");
        dialog.Label("The imps will keep your loot, and they will tell <b>everyone</b> about it.").Centered();
        var choices = dialog.Row();
        choices.Button("Stay");
        choices.MainButton("Flee");
    }

    private static void Wallpaper(UiTransform root)
    {
        root.Picture(null).Material = Materials.Wallpaper;
        root.Icon("sigil", 900, Theme.Edge with { A = 0.5f });
        root.Title("Summoning").Outlined().Across(Alignment.Bottom, 120, y: 280);
    }
}
