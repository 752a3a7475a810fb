using Engine;
using Game.Care.Engine.Demo;

namespace AnimationBench;

/// <summary>The measured scenes: clients in a grid of four by five, or their face pictures standing still in the same places.</summary>
internal static class BenchScene
{
    private const float Scale = 0.35f;

    public static int SlotsPerClient => StandInClientSkeleton.Build().Slots.Count;

    public static void Camera()
    {
        var camera = new GameObject(Engine.Camera.MainCameraName).AddComponent<Camera>();
        camera.orthographicSize = 12;
        camera.transform.position = new Vector3(0, 0, -10);
    }

    public static List<GameObject> AnimatedClients(int count)
    {
        var objects = new List<GameObject>(count);
        for (int i = 0; i < count; i++)
        {
            var client = StandInClient.Create(Place(i), Scale);
            client.PlayIdleAnim();
            // spread the clients over the loop so they do not move in step
            client.mainAnim!.AnimationState.GetCurrent(0)!.AnimationStart = i * 0.13f;
            objects.Add(client.gameObject);
        }
        return objects;
    }

    public static List<GameObject> StaticSprites(int count)
    {
        var data = StandInClientSkeleton.Build();
        var face = data.DefaultSkin!.GetAttachment(data.FindSlot("face")!.Index, "face")!.Sprite!;
        var objects = new List<GameObject>(count);
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject($"face {i}");
            go.transform.position = Place(i) + new Vector3(0, 2.9f * Scale, 0);
            go.transform.localScale = new Vector3(Scale, Scale, 1);
            go.AddComponent<SpriteRenderer>().sprite = face;
            objects.Add(go);
        }
        return objects;
    }

    private static Vector3 Place(int i) => new(-4.8f + (i % 4) * 3.2f, -10f + (i / 4) * 4.4f, 0);
}
