using Logic.Global;

namespace Game.Care.Engine.Demo;

/// <summary>The role demo's scene: the salon wall, the stand-in client, her sheet mask (hidden until she has arrived) and the driver.</summary>
public static class RoleDemoScene
{
    public const string SceneName = "RoleDemo";

    public static readonly Vector3 ClientPosition = new(0, -3.6f, 0);

    [SceneBuilder(SceneName)]
    public static void Build(Scene scene)
    {
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        camera.FocusReset(0);
        camera.ResizeCamera(GameCamera.DefaultSize, 0);

        var backdrop = new GameObject("Backdrop").AddComponent<SpriteRenderer>();
        backdrop.sprite = RoleDemoArt.Backdrop();
        backdrop.sortingOrder = -10;
        backdrop.transform.position = new Vector3(0, 0, 5);

        var client = StandInClient.Create(ClientPosition);
        var mask = new GameObject("SheetMask").AddComponent<SpriteRenderer>();
        mask.sprite = RoleDemoArt.SheetMask();
        mask.sortingOrder = 10;
        mask.transform.position = ClientPosition + new Vector3(0, client.mainAnim!.Skeleton.FindBone("head")!.Data.Y, 0);
        mask.gameObject.SetActive(false);

        // the peel is dragged through UI events
        if (EventSystem.current is null) new GameObject(nameof(EventSystem)).AddComponent<EventSystem>();

        var driver = new GameObject("RoleDemo").AddComponent<RoleDemoDriver>();
        driver.client = client;
        driver.mask = mask;
    }
}
