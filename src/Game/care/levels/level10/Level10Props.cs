using Game.Care.Engine.Art;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Tools;

namespace Logic.Level10;

/// <summary>
/// The held props in the wash tools' templates: the hand shower with its water jets and the dryer with its heat
/// haze, each a small skeleton that trembles while working ("work") and rests ("idle"), a looping sound, and the
/// trigger below the nozzle that meets her head's outline. The spray plate and the nozzle are the working ends.
/// </summary>
public static class Level10Props
{
    public const string Work = "work", Idle = "idle";
    public const float ShowerVolume = 0.6f, DryerVolume = 0.6f;

    /// <summary>The props are drawn a little larger than their pictures, to read at the wash's camera.</summary>
    public const float PropScale = 1.4f;

    /// <summary>How far the spray reaches below the shower's plate, and how wide it is there.</summary>
    public static readonly Vector2 SprayReach = new(2.4f, 3.6f);

    public static HuaSa Shower(Transform tool)
    {
        var shower = Prop<HuaSa>("HuaSa", tool, Level10WashArt.Shower(), Level10Sounds.Shower, ShowerVolume, Level10WashArt.ShowerNozzle);
        var jets = new GameObject("Shui");
        jets.transform.SetParent(shower.transform, false);
        jets.transform.localPosition = Level10WashArt.ShowerNozzle;
        jets.transform.localRotation = 180;
        var water = jets.AddComponent<ParticleSystem>();
        water.playOnAwake = false;
        water.sprite = Level10WashArt.WaterDrop();
        water.emissionRate = 70;
        water.startSpeed = 7;
        water.spreadAngle = 28;
        water.gravity = 4;
        water.startLifetime = 0.45f;
        water.startSize = 0.22f;
        water.endSize = 0.3f;
        water.startColor = Color.white;
        water.endColor = Color.white.WithAlpha(0.2f);
        water.Stop();
        jets.GetOrAddComponent<ParticleSystemRenderer>().sortingOrder = ToolTemplate.ToolOrder + 1;
        shower.effectShui.Add(water);
        shower.trigger = Trigger(shower.transform, Level10WashArt.ShowerNozzle, SprayReach);
        return shower;
    }

    public static ChuiFengJi Dryer(Transform tool)
    {
        var dryer = Prop<ChuiFengJi>("ChuiFengJi", tool, Level10WashArt.Dryer(), Level10Sounds.Dryer, DryerVolume, Level10WashArt.DryerNozzle);
        // the air works exactly where its haze is drawn: hanging from the nozzle's mouth, as wide and as long
        var air = Level10WashArt.Haze();
        var haze = Game.Care.Engine.Scenes.LevelSceneKit.Place("ScreenWarp", air, dryer.transform,
            Level10WashArt.DryerNozzle - new Vector2(0, air.size.y / 2), ToolTemplate.ToolOrder + 1);
        haze.gameObject.SetActive(false);
        var warp = haze.gameObject.AddComponent<ScreenWarp>();
        warp.noiseScaleX = 0.06f;
        warp.noiseScaleY = 0.03f;
        warp.noiseSpeedX = 0.8f;
        warp.noiseSpeedY = 1.6f;
        haze.color = Color.white.WithAlpha(0);
        haze.gameObject.SetActive(true);
        dryer.objScreenWarp = warp;
        dryer.trigger = Trigger(dryer.transform, Level10WashArt.DryerNozzle, air.size);
        dryer.bodyTrigger = Box("BodyTrigger", dryer.transform, Level10WashArt.DryerBodyCentre, Level10WashArt.DryerBodySize);
        return dryer;
    }

    private static T Prop<T>(string name, Transform tool, Sprite picture, AudioClip sound, float volume, Vector2 nozzle) where T : BaseProp, new()
    {
        var go = new GameObject(name);
        go.transform.SetParent(tool, false);
        go.transform.localScale = Vector3.one * PropScale;
        var prop = go.AddComponent<T>();
        prop.mainAnim = ToolTemplate.Skeleton(name + "Anim", Skeleton(name, picture), go.transform, Vector3.zero);
        prop.workAnimName = Work;
        prop.idleAnimName = Idle;
        prop.sound = sound;
        prop.soundVolumeScale = volume;
        WorkingEnd.Declare(prop.mainAnim.transform, nozzle + new Vector2(0, 0.1f));
        return prop;
    }

    private static SkeletonData Skeleton(string name, Sprite picture) => new SkeletonBuilder("Role10" + name)
        .Bone("root")
        .Bone("body", "root")
        .Slot("body", "body", "body")
        .Region("body", "body", picture)
        .Animation(Work, a => a.Translate("body", 0, 0, 0, ClientSkeletonLayout.EaseInOut).Translate("body", 0.05f, 0.03f, 0.02f, ClientSkeletonLayout.EaseInOut)
            .Translate("body", 0.1f, -0.02f, -0.01f, ClientSkeletonLayout.EaseInOut).Translate("body", 0.16f, 0, 0), duration: 0.16f)
        .Animation(Idle, a => a.Translate("body", 0, 0, 0), duration: 0.5f)
        .Build();

    /// <summary>The trigger under the nozzle, as far as the water or the air reaches.</summary>
    private static Collider2D Trigger(Transform prop, Vector2 nozzle, Vector2 reach) => Box("Trigger", prop, nozzle - new Vector2(0, reach.y / 2), reach);

    private static Collider2D Box(string name, Transform prop, Vector2 centre, Vector2 size)
    {
        var node = new GameObject(name);
        node.transform.SetParent(prop, false);
        node.transform.localPosition = centre;
        var box = node.AddComponent<BoxCollider2D>();
        box.size = size;
        box.isTrigger = true;
        return box;
    }
}
