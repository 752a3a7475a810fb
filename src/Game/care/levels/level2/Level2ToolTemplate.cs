using Game.Care.Engine.Painting;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Tools;

namespace Logic.Level2;

/// <summary>The parts the level's tool templates share beside the care engine's <see cref="ToolTemplate"/>: pictures, the splash, painting surfaces and flying fur.</summary>
public static class Level2ToolTemplate
{
    public const int ToolOrder = ToolTemplate.ToolOrder;

    /// <summary>A picture under the tool, drawn at the tools' order, with a box the size of the picture.</summary>
    public static GameObject Part(string name, Sprite sprite, Transform parent, Vector3 localPosition, bool withBox = true)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        var picture = go.AddComponent<SpriteRenderer>();
        picture.sprite = sprite;
        picture.sortingOrder = ToolOrder;
        if (withBox) go.AddComponent<BoxCollider2D>().size = picture.size;
        return go;
    }

    /// <summary>The full-screen splash of the bath steps, switched off until it plays.</summary>
    public static WaterAnimator Splash(Transform parent)
    {
        var splash = new GameObject("WaterAnimator");
        splash.transform.SetParent(parent, false);
        var water = splash.AddComponent<WaterAnimator>();
        var curtain = new GameObject("Water");
        curtain.transform.SetParent(splash.transform, false);
        curtain.transform.localRotation = 90;
        water.spriteRenderer = curtain.AddComponent<SpriteRenderer>();
        water.spriteRenderer.sprite = Level2SalonArt.WaterCurtain();
        water.spriteRenderer.sortingOrder = ToolOrder + 5;
        curtain.AddComponent<WaterFlow>();
        water.soundChongShui = Level2Sounds.Rinse;
        splash.SetActive(false);
        return water;
    }

    /// <summary>A painting surface on the tool, with the level's soft stamp.</summary>
    public static DrawableExt Surface(GameObject tool, DrawMode mode, Vector2 brushSize)
    {
        var surface = tool.AddComponent<DrawableExt>();
        surface.brushTex = Level2Art.Brush();
        surface.brushSize = brushSize;
        surface.drawMode = mode;
        surface.alphaValue = 0.8f;
        return surface;
    }

    /// <summary>Tufts of fur flying off a trim, falling as they fade.</summary>
    public static ParticleSystem FlyingFur(Transform parent)
    {
        var go = new GameObject("FurParticles");
        go.transform.SetParent(parent, false);
        var fur = go.AddComponent<ParticleSystem>();
        fur.sprite = Level2SalonArt.FurBit();
        fur.emissionRate = 10;
        fur.startLifetime = 0.9f;
        fur.startSpeed = 4;
        fur.startSize = 1.2f;
        fur.endSize = 0.8f;
        fur.gravity = 9;
        return fur;
    }
}
