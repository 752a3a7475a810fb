namespace Engine;

/// <summary>
/// Draws a world-space canvas with the world, as the cameras that see it draw sprites: sorted among them by its
/// canvas's sorting layer and order. A canvas in world space adds it to itself.
/// </summary>
public sealed class WorldSpaceCanvasRenderer : Renderer
{
    private readonly Vector3[] _corners = new Vector3[4];

    public override Bounds bounds
    {
        get
        {
            var canvas = GetComponent<Canvas>();
            if (canvas is null) return new Bounds(transform.position, Vector3.zero);
            canvas.rectTransform.GetWorldCorners(_corners);
            var b = new Bounds(_corners[0], Vector3.zero);
            for (int i = 1; i < 4; i++) b = b.Encapsulate(_corners[i]);
            return b;
        }
    }

    internal override bool HasContent => GetComponent<Canvas>() is { isActiveAndEnabled: true, renderMode: RenderMode.WorldSpace, isRootCanvas: true };

    internal override void Emit(DrawList list, in Matrix2D worldToTarget)
    {
        UILayout.Run();
        UIDrawPass.instance.EmitCanvas(GetComponent<Canvas>()!, list, worldToTarget);
    }
}
