namespace Engine;

/// <summary>Something with a size of its own that a content-size fitter can fit its rectangle to (a text's laid-out size).</summary>
public interface ILayoutElement
{
    float preferredWidth { get; }
    float preferredHeight { get; }
}
