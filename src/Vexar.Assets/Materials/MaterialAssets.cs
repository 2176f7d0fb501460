namespace Vexar.Assets;

/// <summary>The materials and textures that the game asks for by name.</summary>
internal sealed class MaterialAssets : IAssetSource
{
    private static readonly string[] Jack =
    [
        "........gg......",
        ".......gg.......",
        "...ooooggoooo...",
        "..oOOoOOOOoOOo..",
        ".oOOOOOOOOOOOOo.",
        "oOOO#OOOOOO#OOOo",
        "oOO###OOOO###OOo",
        "oO##y##OO##y##Oo",
        "oOOOOOOOOOOOOOOo",
        "oOOOOOO##OOOOOOo",
        "oO##OOOOOOOO##Oo",
        "oOO###O##O###OOo",
        ".oOO########OOo.",
        ".oOOO##OO##OOOo.",
        "..ooOOOOOOOOoo..",
        "....oooooooo....",
    ];

    // Mossbert, the mushroom at the roadside, as his body on the map has him: an ember cap with pale spots over a
    // sandy brim and a pale, worried face.
    // Sir Zodedod Hazel: a walnut in a steel helmet with a green plume, peering out of his visor.
    private static readonly string[] NutKnight =
    [
        "........ss......",
        ".......ss.......",
        "......sss.......",
        "....wwwwwwww....",
        "...wwwwwwwwww...",
        "..wwwwwwwwwwww..",
        "..w##########w..",
        "..w#R######R#w..",
        "..wwwwwwwwwwww..",
        "..wwwwwwwwwwww..",
        "...bbbbbbbbbb...",
        "..bbrbbbbbbrbb..",
        "..bbbrbbbbrbbb..",
        "...bbbbbbbbbb...",
        "....bbbbbbbb....",
        ".....bbbbbb.....",
    ];

    private static readonly string[] Mossbert =
    [
        "................",
        ".....EEEEEE.....",
        "...EEwwEEEEEE...",
        "..EEEwwEEEwwEE..",
        ".EEEEEEEEEwwEEE.",
        ".EEwwEEEEEEEEEE.",
        "EEEwwEEEwwEEEEEE",
        "bbbbbbbbbbbbbbbb",
        "....wwwwwwww....",
        "...ww#wwww#ww...",
        "...wwwwwwwwww...",
        "...wwww##wwww...",
        "....wwwwwwww....",
        "....wwwwwwww....",
        "...sswwwwwwss...",
        "..ssssssssssss..",
    ];

    public void Register(AssetRegistrar assets)
    {
        foreach (var overlay in Overlays.All)
            assets.Material(overlay.Name, () => overlay);
        assets.Material(nameof(IAppMaterialRepo.DefaultWallpaperMat), () => Materials.Wallpaper);
        assets.Material(nameof(IAppMaterialRepo.UiSkyboxCelebrateItem), CelebrationSky);

        assets.Texture(nameof(IAppTextureRepo.BlackPixel), () => PixelOf(Color.Black));
        assets.Texture(nameof(IAppTextureRepo.WhitePixel), () => PixelOf(Color.White));
        assets.Texture(nameof(IAppTextureRepo.ClearPixel), () => PixelOf(Color.Clear));
        assets.Texture(nameof(IAppTextureRepo.JackPortraitTalk), () => Portrait(Jack, JackHues));
        assets.Texture("portrait_mossbert", () => Portrait(Mossbert, FigureHues));
        assets.Texture("portrait_jack", () => Portrait(Jack, JackHues));
        assets.Texture("portrait_nut_knight", () => Portrait(NutKnight, FigureHues));
    }

    private static PixelTexture PixelOf(Color color) => PixelTexture.FromFunction(1, 1, _ => color);

    private static Material CelebrationSky()
    {
        var sky = new Material(WorldShaders.Sky);
        sky.SetTexture(
            ShaderProperty.Id("_ColorTex"),
            PixelTexture.FromFunction(1, 32, uv => Color.Mix(Theme.Magic, Theme.Night, uv.Y))
        );
        sky.SetColor("_CloudColor", Theme.Gold);
        return sky;
    }

    /// <summary>
    /// A square picture drawn as rows of letters, the top row first, each letter a colour of <paramref name="palette"/>;
    /// its pixels stay sharp when it is enlarged.
    /// </summary>
    internal static PixelTexture Portrait(string[] rows, Func<char, Color> palette)
    {
        var side = rows.Length;
        var portrait = PixelTexture.FromFunction(
            side,
            side,
            uv => palette(rows[(int)((1 - uv.Y) * side)][(int)(uv.X * side)])
        );
        portrait.Filter = TextureFilter.Nearest;
        return portrait;
    }

    private static Color JackHues(char letter) =>
        letter switch
        {
            'O' => Hues.Ember,
            'o' => Hues.Ember.Shaded(),
            'g' => Hues.Leaf,
            'y' => Hues.Gold,
            '#' => Hues.Ink,
            _ => Color.Clear,
        };

    private static Color FigureHues(char letter) =>
        letter switch
        {
            'E' => Hues.Ember,
            'R' => Hues.Blood,
            'r' => Hues.Blood.Shaded(),
            'w' => Hues.Bone,
            'b' => Hues.Sand,
            's' => Hues.Leaf,
            '#' => Hues.Ink,
            _ => Color.Clear,
        };
}
