/*
 * Copies the polygon collider's points into a closed line renderer once, in Start, which is also
 * the only place the public fields are read, so later changes to them do not reach the line.
 */
namespace Game.Care.Engine.Outline;

/// <summary>A looping dotted line along the polygon collider of its own object, set up when the object starts.</summary>
public sealed class PolygonOutline : MonoBehaviour
{
    public float lineWidth = 0.01f;
    public Color lineColor = Color.white;
    public float speed = 40;
    public float dotLineDensity = 50;

    protected override void Start()
    {
        var polygon = GetComponent<PolygonCollider2D>() ?? gameObject.AddComponent<PolygonCollider2D>();
        var points = polygon.points;
        var linePoints = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            // Collider points exclude its offset: point (1, 2) with offset (0.5, 0) becomes (1.5,
            // 2).
            var p = points[i] + polygon.offset;
            linePoints[i] = new Vector3(p.x, p.y, 0);
        }
        polygon.enabled = false;

        var line = GetComponent<LineRenderer>() ?? gameObject.AddComponent<LineRenderer>();
        line.startWidth = lineWidth;
        line.endWidth = lineWidth;
        line.loop = true;
        // The points are in the object's local space, so the line follows its transform.
        line.useWorldSpace = false;
        line.sortingLayerName = "Other";
        // Set before the positions, since SetPositions does not enlarge the line.
        line.positionCount = linePoints.Length;
        line.SetPositions(linePoints);
        // A material of its own keeps this outline's speed, density and colour off other dotted
        // lines.
        var material = new Material(BuiltinMaterials.Find(BuiltinMaterials.DotLine)!);
        material.SetFloat(ShaderProperties.ScrollingSpeed, speed);
        material.SetFloat(ShaderProperties.DotDensity, dotLineDensity);
        material.SetColor(ShaderProperties.Color, lineColor);
        line.sharedMaterial = material;
    }
}
