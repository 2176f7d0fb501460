using Vexar.Core.Presentation;

namespace Vexar.Workbench;

/// <summary>The screens' texts are all label-backed lerpers; scenarios read the label and rectangle through them.</summary>
public static class TextLerperLabels
{
    extension(UiTextLerper lerper)
    {
        public Label Tmp => ((TmpUiTextLerper)lerper).Tmp;

        public UiTransform T => ((TmpUiTextLerper)lerper).T;
    }
}
