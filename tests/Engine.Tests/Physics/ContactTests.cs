/*
 * Checks which colliders one collider reports as its contacts, in what order, and at what memory
 * cost. The caller supplies the buffer, and the query returns how many entries it filled. Results
 * follow the current state of the scene without a step in between, except that a destroyed object
 * stays until its frame ends. The expected lists are in order of creation.
 */
namespace Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// Turns a query into names, reading only the entries the returned count covers. The buffer
    /// size caps the result.
    /// </summary>
    private static string[] Contacts(Collider2D collider, int bufferSize = 50)
    {
        var buffer = new Collider2D[bufferSize];
        int n = collider.GetContacts(buffer);
        return buffer.Take(n).Select(c => c.name).ToArray();
    }

    [Fact]
    public void Contacts_are_the_enabled_colliders_of_active_objects_that_touch()
    {
        using var host = new HeadlessHost();
        var ell = Shapes.Polygon(Vector3.zero, Shapes.Ell, name: "ell");
        Shapes.Box(new Vector3(0.5f, 0.5f), new Vector2(0.5f, 0.5f), name: "in the notch");
        // Scaled to 1.25 x 0.5 and turned, this box pokes a corner across x = 0 into the ell,
        // while the unturned one before it stays 0.25 clear.
        Shapes.Box(new Vector3(0.5f, 0.5f), new Vector2(0.5f, 0.5f), rotation: 45, scale: new Vector2(2.5f, 1), name: "turned into an arm");
        Shapes.Circle(new Vector3(-2, 0), 1, name: "circle touching the left edge");
        Shapes.Box(new Vector3(-0.5f, -0.5f), Vector2.one, scale: Vector2.zero, name: "hidden by scale 0");
        Shapes.Box(new Vector3(-0.5f, -0.5f), Vector2.one, name: "disabled").enabled = false;
        Shapes.Box(new Vector3(-0.5f, -0.5f), Vector2.one, name: "inactive").gameObject.SetActive(false);
        // Triggers are reported like other colliders.
        var trigger = Shapes.Box(new Vector3(0, -1.2f), Vector2.one, name: "trigger");
        trigger.isTrigger = true;

        Assert.Equal(new[] { "turned into an arm", "circle touching the left edge", "trigger" }, Contacts(ell));

        ell.transform.localScale = Vector3.zero;
        Assert.Empty(Contacts(ell));
        // The scale is restored first, so that being disabled is the only reason left for an empty
        // result.
        ell.transform.localScale = Vector3.one;
        ell.enabled = false;
        Assert.Empty(Contacts(ell));
    }

    [Fact]
    public void Contacts_follow_moves_activation_and_destruction()
    {
        using var host = new HeadlessHost();
        var probe = Shapes.Box(Vector3.zero, Vector2.one, name: "probe");
        var other = Shapes.Box(new Vector3(5, 0), Vector2.one, name: "other");
        var late = new GameObject("late");
        late.SetActive(false);
        late.AddComponent<CircleCollider2D>();
        Assert.Empty(Contacts(probe));

        // The centres are now 0.9 apart and the half widths add up to 1, so the boxes overlap by
        // 0.1.
        other.transform.position = new Vector3(0.9f, 0);
        late.SetActive(true);
        Assert.Equal(new[] { "other", "late" }, Contacts(probe));

        EngineObject.Destroy(other.gameObject);
        Assert.Equal(new[] { "other", "late" }, Contacts(probe)); // alive until the end of the frame
        host.Step();
        Assert.Equal(new[] { "late" }, Contacts(probe));
    }

    [Fact]
    public void A_collider_touching_sixty_others_reports_as_many_as_the_buffer_holds()
    {
        using var host = new HeadlessHost();
        var probe = Shapes.Circle(Vector3.zero, 1, name: "probe");
        // Each box is centred on the circle's rim, so all 60 touch the probe and only the buffer
        // limits the result.
        for (int i = 0; i < 60; i++) Shapes.Box(new Vector3(MathF.Cos(i), MathF.Sin(i)), new Vector2(0.1f, 0.1f), name: $"b{i}");
        Assert.Equal(Enumerable.Range(0, 50).Select(i => $"b{i}"), Contacts(probe));
        // A buffer of length 0 gives no contacts and does not throw.
        Assert.Empty(Contacts(probe, 0));
    }

    [Fact]
    public void Queries_with_buffers_allocate_nothing()
    {
        using var host = new HeadlessHost();
        var probe = Shapes.Polygon(Vector3.zero, Shapes.Ell, rotation: 30);
        for (int i = 0; i < 20; i++) Shapes.Box(new Vector3(i * 0.2f, 0, i), Vector2.one, rotation: i * 10);
        var buffer = new Collider2D[50];
        void Query()
        {
            probe.GetContacts(buffer);
            Physics2D.OverlapPointNonAlloc(new Vector2(0.5f, -0.5f), buffer);
            Physics2D.Raycast(new Vector2(0.5f, -0.5f));
        }
        // A first run outside the measurement takes any one-time allocations, such as those of
        // first use.
        Query();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Turning the probe before each query makes the measurement include the work that
            // follows a change of transform.
            probe.transform.localRotation = i;
            Query();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
