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
    internal string _textureName = "_MainTex";

    private float _sequenceProgress;
    private int _spriteIndex;

    protected abstract Material? Material { get; }

    protected virtual int FrameCount => _frameCount;

    protected virtual bool StartsAtTop => true;

    public void ResetSequence() => _sequenceProgress = 0;

    protected virtual void Show(Material material, Vector2 offset, Vector2 scale)
    {
        var texture = ShaderProperty.Id(_textureName);
        material.SetTextureOffset(texture, offset);
        material.SetTextureScale(texture, scale);
    }

    protected override void OnStart() => RefreshForIndex();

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
    }

    private void RefreshForIndex()
    {
        if (Material is not { } material || material.GetTexture(_textureName) is not { } texture)
            return;

        var (row, column) = Math.DivRem(_spriteIndex, _sheetWidth);
        Vector2 grid = new(_sheetWidth, _sheetHeight);
        Vector2 cell = new(column, StartsAtTop ? _sheetHeight - 1 - row : row);
        Show(material, cell / grid, new Vector2((float)texture.Width / texture.Height, 1) / grid);
    }
}
