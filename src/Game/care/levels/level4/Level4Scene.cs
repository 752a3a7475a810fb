using Game.Care.Engine.Layers;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Logic.Level4._RoleController;

namespace Logic.Level4;

/// <summary>
/// Care level 4's scene: the salon wall, the client as her stack of layers, the entrance's curtains with the hand
/// marker, the level-target banner, the guide outline and the capture camera.
/// </summary>
public static class Level4Scene
{
    public const string SceneName = "Level4";
    public const string ClientName = "Role4";
    public const string OpeningName = OpeningSkeleton.Name;
    public const int OpeningOrder = 60, TargetOrder = 70;

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        Place("Wall", Level4ToolArt.Wall(), null, new Vector3(0, 0, 5), -10);
        var client = new GameObject(ClientName);
        var role = client.AddComponent<Role4Controller>();
        var layers = client.AddComponent<CharacteLayerMode>();
        role.roleLayer = layers;
        var face = Level4Client.Build(client.transform, layers);
        role.heiTouTie = Level4Client.Strips(face.transform);
        Level4ClientLooks.Build(client.transform, face.transform, layers, role.yiFuAndHair);
        // the hair step looks at her face's middle: her whole hair shows and the cards lie under her chin
        role.yiFuAndHair.hairPoints = Node("HairPoints", client.transform, Level4Client.FacePosition);
        role.yiFuAndHair.yiFuPoints = Node("YiFuPoints", client.transform, new Vector3(0, -4, 0));

        var opening = Skeleton(OpeningName, OpeningSkeleton.Build(), OpeningOrder);
        Collider(OpeningSkeleton.HandTarget, opening.transform, OpeningSkeleton.HandPosition, OpeningSkeleton.HandSize);

        role.animLevelTarget = LevelTarget("Level4Target", Level4ToolArt.TargetBanner(), Level4ToolArt.TargetBadge, TargetOrder);
        GuideCaptureAndInput();
    }
}
