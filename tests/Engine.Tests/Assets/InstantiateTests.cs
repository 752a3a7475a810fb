/*
 * Checks that InstantiateAsync makes a placed GameObject from a template key on a later frame, or
 * completes as failed with one logged line. The templates come from MarkedBuilders, and the tests
 * look at the finished handle and at the scene itself.
 */
namespace Engine.Tests.Assets;

public class InstantiateTests
{
    [Fact]
    public void An_instance_is_made_at_the_world_origin_under_its_parent()
    {
        using var fixture = new CatalogueFixture();
        var canvas = new GameObject("canvas");
        // With this parent, an instance left at local zero would stand at (5, -2, 3), so a world
        // position of zero shows that placement is done in world space.
        canvas.transform.position = new Vector3(5, -2, 3);
        canvas.transform.rotation = 30;
        canvas.transform.localScale = new Vector3(2, 2, 1);

        var under = AssetCatalogue.InstantiateAsync("Tests/Marked.prefab", canvas.transform);
        var top = AssetCatalogue.InstantiateAsync("Tests/MarkedAgain.prefab");
        Assert.False(under.IsDone);
        fixture.Host.Step();

        var instance = under.Result!;
        Assert.Equal("Marked(Clone)", instance.name);
        Assert.Same(canvas.transform, instance.transform.parent);
        Assert.Equal(Vector3.zero, Round(instance.transform.position));
        Assert.Equal(0f, instance.transform.rotation, 3);
        Assert.Equal(1, instance.transform.childCount);
        Assert.Null(top.Result!.transform.parent);
        Assert.Equal(Vector3.zero, top.Result.transform.position);
        Assert.NotSame(instance, top.Result);
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void An_instance_that_cannot_be_made_completes_with_nothing()
    {
        using var fixture = new CatalogueFixture();
        AssetCatalogue.Register("Text.txt", () => new TextAsset("Text", "not a template"));
        var parent = new GameObject("parent");
        var missing = AssetCatalogue.InstantiateAsync("Nowhere.prefab");
        var notTemplate = AssetCatalogue.InstantiateAsync("Text.txt");
        var orphan = AssetCatalogue.InstantiateAsync("Tests/Marked.prefab", parent.transform);
        // The parent goes after the request and before the step, so the key is good and only the
        // place to put the instance is gone.
        EngineObject.DestroyImmediate(parent);
        fixture.Host.Step(2);

        foreach (var handle in new[] { missing, notTemplate, orphan })
        {
            Assert.Equal(AssetStatus.Failed, handle.Status);
            Assert.Null(handle.Result);
        }
        Assert.Equal(3, fixture.Errors.Length);
        // A failed request must leave no half-made instance in the scene.
        Assert.Null(GameObject.Find("Marked(Clone)"));
    }

    /// <summary>
    /// Rounding absorbs the error of passing through the rotated parent, and adding 0 turns
    /// negative zero into zero: -0.00001 rounds to -0, and -0 + 0 gives 0.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.x, 4) + 0f, MathF.Round(v.y, 4) + 0f, MathF.Round(v.z, 4) + 0f);
}
