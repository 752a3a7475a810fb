/*
 * Checks what point and ray queries find in a scene and in which order. A point query ranks
 * colliders by z, the smaller in front, and then by drawing order, the later in front; a ray with
 * a direction ranks them by distance. A miss gives a hit that reads as false and has no collider.
 * One test joins the query to scripted taps through a recorder component.
 */
namespace Engine.Tests.Physics;

public class PointerHitTests
{
    [Fact]
    public void The_top_most_collider_under_the_point_wins_by_z_then_by_drawing_order()
    {
        using var host = new HeadlessHost();
        var back = Shapes.Box(new Vector3(0, 0, 5), new Vector2(4, 4), name: "back");
        var parent = Shapes.Place("panel", new Vector3(0, 0, 1));
        var first = Shapes.Place("first", Vector3.zero, parent: parent.transform).AddComponent<BoxCollider2D>();
        var second = Shapes.Place("second", Vector3.zero, parent: parent.transform).AddComponent<BoxCollider2D>();
        var grandchild = Shapes.Place("under first", Vector3.zero, parent: first.transform).AddComponent<CircleCollider2D>();
        var point = new Vector2(0.1f, 0.1f);

        // Back is last because its z of 5 is the largest. The other three share z = 1, where a
        // child is drawn after its parent and a later sibling after an earlier one with all its
        // children.
        Assert.Equal(new Collider2D[] { second, grandchild, first, back }, Physics2D.OverlapPointAll(point));
        var hit = Physics2D.Raycast(point);
        Assert.True(hit);
        Assert.Same(second, hit.collider);
        Assert.Same(second.transform, hit.transform);

        // Now first and its child are drawn after second, so the grandchild is on top.
        second.transform.SetAsFirstSibling();
        Assert.Same(grandchild, Physics2D.OverlapPoint(point));

        back.transform.localPosition = new Vector3(0, 0, -1);
        Assert.Same(back, Physics2D.Raycast(point).collider);

        var two = new Collider2D[2];
        Assert.Equal(2, Physics2D.OverlapPointNonAlloc(point, two));
        // A buffer too small for all the hits keeps the top-most ones, in order.
        Assert.Equal(new Collider2D[] { back, grandchild }, two);

        Assert.False(Physics2D.Raycast(new Vector2(3, 3)));
        Assert.Null(Physics2D.Raycast(new Vector2(3, 3)).collider);
        Assert.Empty(Physics2D.OverlapPointAll(new Vector2(3, 3)));
    }

    [Fact]
    public void A_layer_mask_finds_the_top_most_collider_on_its_layers_only()
    {
        using var host = new HeadlessHost();
        var item = Shapes.Box(new Vector3(0, 0, 1), new Vector2(2, 2), name: "item");
        item.gameObject.layer = 7;
        var cover = Shapes.Box(new Vector3(0, 0, -1), new Vector2(4, 4), name: "cover above it");
        var point = new Vector2(0.5f, 0.5f);
        Assert.Same(cover, Physics2D.OverlapPoint(point));
        // The mask has one bit per layer, so 1 << 7 admits layer 7 and the cover in front no
        // longer blocks the item.
        Assert.Same(item, Physics2D.OverlapPoint(point, 1 << 7));
        Assert.Null(Physics2D.OverlapPoint(point, 1 << 8));
        // The item reaches only to 1 on each axis. The cover does lie under this point, but the
        // mask leaves it out.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.5f, 1.5f), 1 << 7));
    }

    [Fact]
    public void A_tapped_pointer_hits_a_target_and_a_hidden_target_lets_it_through()
    {
        using var host = new HeadlessHost();
        Shapes.Box(new Vector3(0, 0, 1), new Vector2(10, 10), name: "floor");
        var ring = Shapes.Circle(new Vector3(2, 2), 0.5f, name: "ring");
        var taps = new List<string>();
        new GameObject("tap check").AddComponent<TapRecorder>().Taps = taps;

        host.Pointer.Tap(new Vector2(2.2f, 2.2f));
        // At scale 0 the ring has no area, so the same tap falls through to the floor. The third
        // tap, at (20, 20), is outside the floor, which ends at 5.
        ring.transform.localScale = Vector3.zero;
        host.Pointer.Tap(new Vector2(2.2f, 2.2f));
        host.Pointer.Tap(new Vector2(20, 20));

        Assert.Equal(new[] { "ring", "floor", "nothing" }, taps);
    }

    /// <summary>Tests the pointer against the world on each press; screen pixels stand for world units here.</summary>
    private sealed class TapRecorder : MonoBehaviour
    {
        public List<string> Taps { get; set; } = new();

        protected override void Update()
        {
            // The down flag lasts one frame, so each tap adds a single entry.
            if (!Input.GetMouseButtonDown(0)) return;
            var hit = Physics2D.Raycast(Input.mousePosition);
            Taps.Add(hit ? hit.collider!.name : "nothing");
        }
    }

    [Fact]
    public void A_ray_meets_every_collider_along_its_length_nearest_first_and_none_beyond_it()
    {
        using var host = new HeadlessHost();
        var far = Shapes.Box(new Vector3(0, 2.5f, 0), new Vector2(1, 1), name: "far");
        // The ray along x = 0 passes 0.3 from this centre, inside the radius of 0.4, and enters at
        // about y = 0.74.
        var near = Shapes.Circle(new Vector3(0.3f, 1, 0), 0.4f, name: "near");
        // Its left corner is at about x = 0.46, so the ray passes it by.
        var tilted = Shapes.Box(new Vector3(0.6f, 2, 0), new Vector2(0.2f, 0.2f), rotation: 45, name: "beside");
        var beyond = Shapes.Box(new Vector3(0, 4, 0), new Vector2(1, 1), name: "beyond");
        var around = Shapes.Box(Vector3.zero, new Vector2(0.5f, 0.5f), name: "around the origin");

        var hits = Physics2D.RaycastAll(Vector2.zero, Vector2.up, 3);

        // The box around the origin holds the ray's start and comes first. The far one is entered
        // at y = 2, although it was created first.
        Assert.Equal(new Collider2D[] { around, near, far }, hits.Select(h => h.collider!).ToArray());
        Assert.DoesNotContain(hits, h => h.collider == tilted || h.collider == beyond);
        // A length of 4 gets past y = 3.5, where this box begins; a length of 3 did not.
        Assert.Contains(beyond, Physics2D.RaycastAll(Vector2.zero, new Vector2(0, 5), 4).Select(h => h.collider));
        far.gameObject.SetActive(false);
        Assert.DoesNotContain(far, Physics2D.RaycastAll(Vector2.zero, Vector2.up, 3).Select(h => h.collider));
        // Without a direction the ray stays a point and finds just the collider over its origin.
        Assert.Equal(new Collider2D[] { around }, Physics2D.RaycastAll(Vector2.zero, Vector2.zero, 3).Select(h => h.collider!).ToArray());
    }
}
