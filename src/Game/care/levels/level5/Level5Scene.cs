/*
 * Assembles the level's scene in one pass and hands the nodes it makes to Role5Controller, through
 * which the steps reach her. The client's layers come first, because the make-up and the patch
 * places hang from her face node. The entrance and the target banner follow, each kept on the
 * controller.
 */
using Game.Care.Engine.Layers;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Logic.Level5._RoleController;

namespace Logic.Level5;

/// <summary>
/// Care level 5's scene: the salon wall, the client as her stack of layers, her entrance, the level-target banner,
/// the camera's focus points for the hair and the clothes, the guide outline and the capture camera.
/// </summary>
public static class Level5Scene
{
    public const string SceneName = "Level5";
    /// <summary>
    /// Level5Nodes starts its face path with this name, so the client must stay a root object.
    /// </summary>
    public const string ClientName = "Role5";
    public const int EntranceOrder = 60, TargetOrder = 70;

    /// <summary>
    /// Level5Nodes.PatchPlace builds its paths from the same names; the right eye's place for card
    /// 0 is "PatchPlaceRight_0".
    /// </summary>
    public static string PatchPlaceName(bool right, int card) => (right ? "PatchPlaceRight_" : "PatchPlaceLeft_") + card;

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        Place("Wall", Level5ToolArt.Wall(), null, new Vector3(0, 0, 5), -10);
        var client = new GameObject(ClientName);
        var role = client.AddComponent<Role5Controller>();
        var layers = client.AddComponent<CharacteLayerMode>();
        role.roleLayer = layers;
        var (_, tones) = Level5Client.BuildWithTones(client.transform, layers);
        role.toolChangeClass.renLian = tones;
        // Read only after BuildWithTones, which is handed the newly added, still empty layers
        // component.
        var face = layers.mianbuSR!.transform;
        Level5ClientMakeUp.Build(client.transform, face, layers, role.toolChangeClass);
        // Card 0's picture sizes the boxes for all the patch cards.
        var patchBox = Level5EyeToolArt.Patch(0).size;
        // Index equals card number; x is negated because UnderEye is given for her left eye.
        role.toolChangeClass.heiyanquanTPRightSR = [.. Enumerable.Range(0, Level5EyeToolArt.PatchCards).Select(card =>
            OutlineBox(Node(PatchPlaceName(true, card), face, Level5Art.OnFace(new Vector2(-Level5Art.UnderEye.x, Level5Art.UnderEye.y))), patchBox).gameObject)];
        role.toolChangeClass.heiyanquanTPLeftSR = [.. Enumerable.Range(0, Level5EyeToolArt.PatchCards).Select(card =>
            OutlineBox(Node(PatchPlaceName(false, card), face, Level5Art.OnFace(Level5Art.UnderEye)), patchBox).gameObject)];
        role.toolChangeClass.cameraCenter =
        [
            Node("HairCenter", client.transform, Level5Client.FacePosition - new Vector3(0, 2.5f, 0)),
            Node("ClothesCenter", client.transform, new Vector3(0, -2, 0)),
        ];

        role.animRuChang = Skeleton(EntranceSkeleton.Name, EntranceSkeleton.Build(), EntranceOrder);

        role.animLevelTarget = LevelTarget("Level5Target", Level5ToolArt.TargetBanner(), Level5ToolArt.TargetBadge, TargetOrder);
        GuideCaptureAndInput();
    }
}
