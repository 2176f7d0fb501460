namespace Vexar.Core.Presentation;

/// <summary>Plays the frames of a texture laid out as a grid, by moving a material from cell to cell.</summary>
public abstract class SheetAnimator : BakedBehaviour
{
    internal bool _doAnimate = true;
    internal int _sheetHeight = 1;
    internal int _sheetWidth = 1;
    internal int _frameCount = 1;

    /// <summary>Seconds for each frame.</summary>
    internal float _sequenceTime = 1;

    [ShowOnly]
    private float _sequenceProgress;

    [ShowOnly]
    private int _spriteIndex;

    protected abstract Material? Material { get; }

    /// <summary>The texture whose cells are played, and whose shape gives the scale.</summary>
    protected virtual string TextureName => "_MainTex";

    /// <summary>After how many frames the sequence starts again.</summary>
    protected virtual int FrameCount => _frameCount;

    /// <summary>Whether the first frame is the top-left cell, rather than the bottom-left.</summary>
    protected virtual bool StartsAtTop => true;

    public void ResetSequence() => _sequenceProgress = 0;

    /// <summary>Moves the material to the cell of the current frame.</summary>
    public void RefreshForIndex()
    {
        if (Material is not { } material)
            return;
        var (row, column) = Math.DivRem(_spriteIndex, _sheetWidth);
        if (StartsAtTop)
            row = _sheetHeight - 1 - row;
        ShowOffset(material, new Vector2(column, row) / new Vector2(_sheetWidth, _sheetHeight));
    }

    /// <summary>Sizes one cell, widened by the texture's own shape.</summary>
    public void RefreshForSheet()
    {
        if (Material is not { } material || material.GetTexture(ShaderProperty.Id(TextureName)) is not { } texture)
            return;
        var aspect = (float)texture.Width / texture.Height;
        ShowScale(material, new Vector2(aspect, 1) / new Vector2(_sheetWidth, _sheetHeight));
    }

    protected virtual void ShowOffset(Material material, Vector2 offset) =>
        material.SetTextureOffset(ShaderProperty.Id(TextureName), offset);

    protected virtual void ShowScale(Material material, Vector2 scale) =>
        material.SetTextureScale(ShaderProperty.Id(TextureName), scale);

    protected override void OnStart()
    {
        RefreshForIndex();
        RefreshForSheet();
    }

    protected override void OnStep()
    {
        if (!_doAnimate)
            return;

        _sequenceProgress += FrameTime.Delta;
        var index = (int)(_sequenceProgress / _sequenceTime);
        if (index == _spriteIndex)
            return;

        (_spriteIndex, _sequenceProgress) = index < FrameCount ? (index, _sequenceProgress) : (0, 0);
        RefreshForIndex();
        RefreshForSheet();
    }
}
