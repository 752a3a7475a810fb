namespace Engine;

/// <summary>Lines its children up from left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override RectTransform.Axis MainAxis => RectTransform.Axis.Horizontal;
}
