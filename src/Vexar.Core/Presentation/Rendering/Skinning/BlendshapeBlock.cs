/*
 * Sets a mesh's blend shape weights from customization sliders, matched by name. The ApplySlider
 * overloads reduce a slider or key to its string, and the last one looks up the index in IndexMap
 * and writes the weight there. Bake logs each label beside the mesh's weight at the same index, so
 * that the map can be compared with the mesh.
 */
namespace Vexar.Core.Presentation;

/// <summary>Shapes a mesh by the body sliders.</summary>
[UniversalEditorIcon(EditorIcon.PropertyBlock, false)]
public sealed class BlendshapeBlock : Component, IBaked
{
    /// <summary>
    /// Entry i has to name the mesh's shape i, because the position found here is used directly as
    /// the shape index.
    /// </summary>
    public BlendshapeLabelIndexMap? IndexMap;

    [BakeLocal]
    internal BoneMeshRenderer _mesh = null!;

    public void Bake()
    {
        BakeUtilities.BakeAllAttr(this, overwriteExisting: false);
        if (IndexMap is null)
        {
            Log.Error($"{nameof(BlendshapeBlock)}::Bake @ {Name} IndexMap is null, cannot verify map integrity");
            return;
        }
        for (var i = 0; i < IndexMap.Content.Length; i++)
            Log.Info(
                $"{nameof(BlendshapeBlock)}::Bake @ {Name} "
                    + string.Format(
                        "{0} {1}.{2} = {3}",
                        nameof(IndexMap),
                        IndexMap.Name,
                        IndexMap.Content[i].LabelStr,
                        _mesh.GetShapeWeight(i)
                    )
            );
    }

    public void ApplySlider(CustomizationSlider slider) => ApplySlider(slider.Def.Key, slider.Val);

    public void ApplySlider(CustomizationSliderKey key, int val) => ApplySlider(key.Key, val);

    /// <summary>
    /// The value is passed on unscaled. A missing map or an unknown key is logged and leaves the
    /// weights unchanged.
    /// </summary>
    public void ApplySlider(string key, int val)
    {
        if (IndexMap is null)
            Log.Error($"{nameof(BlendshapeBlock)}::ApplySlider IndexMap is null");
        else if (IndexMap.TryGetIndexForLabel(key).HasValOut(out var index))
            _mesh.SetShapeWeight(index, val);
        else
            Log.Warning(
                $"{nameof(BlendshapeBlock)}::ApplySlider IndexMap {IndexMap.Name} has no index for key: '{key}'"
            );
    }
}
