namespace Engine;

/// <summary>An invisible hit area: draws nothing, but catches the pointer inside its rectangle like any graphic.</summary>
public sealed class EmptyRaycast : Graphic
{
    protected internal override void Populate(in UIDrawContext context) { }
}
