/*
 * Cross-fades three gradient textures of one sky material, each through a pair of slots, shown and
 * coming. Set fills the coming slots, then either starts a progress from 0 to 1, which Tick must
 * carry on, or calls Finish at once. Finish moves the coming textures into the shown slots and
 * empties the coming ones.
 */
namespace Vexar.Core.Presentation;

/// <summary>Fades the sky's colour, aurora and cloud gradients into new ones.</summary>
internal sealed class SkyTextureBlend
{
    private static readonly int Progress = ShaderProperty.Id("_ColorTexLerpProgress");
    private static readonly (int Shown, int Coming)[] Slots =
    [
        (ShaderProperty.Id("_ColorTex"), ShaderProperty.Id("_LerpToColorTex")),
        (ShaderProperty.Id("_AuroraRampTex"), ShaderProperty.Id("_AuroraRampLerpToTex")),
        (ShaderProperty.Id("_CloudRampTex"), ShaderProperty.Id("_CloudRampLerpToTex")),
    ];

    private readonly Material _sky;
    private readonly LerpHandler<float> _progress;
    private bool _isLerpingSkyTex;

    public SkyTextureBlend(Material sky)
    {
        _sky = sky;
        // With the flag down this writes 0 whatever the value, so the emptied coming slots are not
        // blended in.
        _progress = new(Maths.Mix, value => sky.SetFloat(Progress, _isLerpingSkyTex ? value : 0), 0, false);
    }

    /// <summary>A missing pick leaves its slot as it is.</summary>
    public void Set(ReadOnlySpan<Option<Texture>> picks, ILerp? l, AnimProtocol p)
    {
        var blends = p == AnimProtocol.Do && l is not null;
        // In a fade, an empty pick keeps even a texture left by an unfinished fade; otherwise the
        // slot is cleared, and Finish falls back on the shown one.
        for (var i = 0; i < Slots.Length; i++)
            if (picks[i].HasVal || !blends)
                _sky.SetTexture(Slots[i].Coming, picks[i].ValOr(null));

        if (blends)
        {
            SetBlending(true);
            _sky.SetFloat(Progress, 0);
            _progress.Set(0, 1, l, Finish);
        }
        else
            Finish();
    }

    public void Tick(float seconds) => _progress.Tick(seconds);

    private void Finish()
    {
        SetBlending(false);
        foreach (var (shown, coming) in Slots)
        {
            _sky.SetTexture(shown, _sky.GetTexture(coming) ?? _sky.GetTexture(shown));
            _sky.SetTexture(coming, null);
        }
        _progress.Set(0);
    }

    private void SetBlending(bool isBlending)
    {
        _isLerpingSkyTex = isBlending;
        _sky.Keywords.Set("_ISLERPINGSKYTEX_ON", isBlending);
        _sky.Keywords.Set("_ISLERPINGSKYTEX_OFF", !isBlending);
    }
}
