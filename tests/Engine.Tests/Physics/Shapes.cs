/*
 * Builds a named object with its transform set and puts one collider on it, so a test can lay out
 * its scene in single calls. Box, Circle and Polygon go through Place, add their component and
 * then set its size, radius or points.
 */
namespace Engine.Tests.Physics;

/// <summary>Builds collider objects for the physics tests in one line each.</summary>
internal static class Shapes
{
    /// <summary>An L: the unit square's lower-left three quarters of a 2 x 2 square, notch at the upper right.</summary>
    public static readonly Vector2[] Ell = { new(-1, -1), new(1, -1), new(1, 0), new(0, 0), new(0, 1), new(-1, 1) };

    /// <summary>
    /// Position, rotation and scale are local values, relative to the parent when there is one.
    /// </summary>
    public static GameObject Place(string name, Vector3 position, float rotation = 0, Vector2? scale = null, Transform? parent = null)
    {
        var go = new GameObject(name);
        // Passing false keeps the parent from altering the local values to hold the world
        // position.
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localRotation = rotation;
        // Vector2.one is no compile-time constant, so null stands for it in the parameter list.
        var s = scale ?? Vector2.one;
        go.transform.localScale = new Vector3(s.x, s.y, 1);
        return go;
    }

    public static BoxCollider2D Box(Vector3 position, Vector2 size, float rotation = 0, Vector2? scale = null, string name = "box")
    {
        var box = Place(name, position, rotation, scale).AddComponent<BoxCollider2D>();
        box.size = size;
        return box;
    }

    public static CircleCollider2D Circle(Vector3 position, float radius, Vector2? scale = null, string name = "circle")
    {
        var circle = Place(name, position, 0, scale).AddComponent<CircleCollider2D>();
        circle.radius = radius;
        return circle;
    }

    public static PolygonCollider2D Polygon(Vector3 position, Vector2[] points, float rotation = 0, Vector2? scale = null, string name = "polygon")
    {
        var polygon = Place(name, position, rotation, scale).AddComponent<PolygonCollider2D>();
        polygon.points = points;
        return polygon;
    }
}
