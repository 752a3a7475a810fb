namespace Engine;

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override RectTransform.Axis MainAxis => RectTransform.Axis.Vertical;
}
