using Game.Care.Engine.Art;
using Logic.Global;
using Game.Care.Engine.Scenes;
using Game.Care.Engine.Tools;
using Logic.Level1._RoleController;

namespace Logic.Level1.HuLiTool;

/// <summary>
/// The jewellery comes off: each tap on the necklace or an earring takes that piece away with a sparkle. A second
/// after the third piece the first phase ends with the request for a photo, and the client waits happily. A hand
/// pulses just under a piece still on, pointing up at it, until the last is off.
/// </summary>
public sealed class ZhaiShouShiTool : BaseTool
{
    public const string SparkleChildName = "ErHuanFX";
    public const float ZoomSeconds = 0.5f;
    public const float FinishDelay = 1f;
    public const string TapHandName = "TapHand";

    /// <summary>How much the pointing hand swells and how long each swell takes.</summary>
    public const float HandPulse = 1.15f, HandPulseSeconds = 0.5f;

    /// <summary>The tap colliders' names and the client slot each takes away.</summary>
    public static readonly IReadOnlyDictionary<string, string> SlotOfPiece = new Dictionary<string, string>
    {
        [Level1Nodes.Necklace] = Role1Skeleton.NecklaceSlot,
        [Level1Nodes.LeftEarring] = Role1Skeleton.LeftEarringSlot,
        [Level1Nodes.RightEarring] = Role1Skeleton.RightEarringSlot,
    };

    public int remainderNum = 3;
    public ParticleSystem? erhuanParticleSystem;
    public GameObject? objTapHand;

    public override void OnInit()
    {
        base.OnInit();
        erhuanParticleSystem = transform.Find(SparkleChildName)?.GetComponent<ParticleSystem>();
        objTapHand = transform.Find(TapHandName)?.gameObject;
        objTapHand?.SetActive(false);
        var layers = Role1Controller.Loaded.roleLayers;
        GameCamera.Current.Set(GameCamera.SizeOf(CameraSizeType.Size12), layers.mianBuCenter!.position, ZoomSeconds, () =>
        {
            foreach (var collider in Pieces(layers)) collider?.SetActive(true);
            PointAtNextPiece();
        });
    }

    private static GameObject?[] Pieces(RoleLayers layers) => [layers.objRayCollider_XiangLian, layers.objRayCollider_LeftErHuan, layers.objRayCollider_RightErHuan];

    /// <summary>The hand's fingertip goes just under the first piece still on; with none left it goes.</summary>
    private void PointAtNextPiece()
    {
        if (objTapHand is not { } hand || Role1Controller.Ins is not { } role) return;
        var piece = Pieces(role.roleLayers).FirstOrDefault(p => p is { activeSelf: true } && p.GetComponent<BoxCollider2D>() is not null);
        hand.transform.DOKill();
        if (piece is null)
        {
            hand.SetActive(false);
            return;
        }
        var area = TapArea(piece.transform, piece.GetComponent<BoxCollider2D>()!);
        hand.transform.position = new Vector3(area.center.x, area.min.y, hand.transform.position.z);
        hand.transform.localScale = Vector3.one;
        hand.SetActive(true);
        hand.transform.DOScale(Vector3.one * HandPulse, HandPulseSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetLink(hand);
    }

    protected override void Update()
    {
        base.Update();
        if (!Input.GetMouseButtonDown(0) || Util.IsPointerOverUIObject() || GameCamera.Current.gameCamera is not { } camera) return;
        var world = camera.ScreenToWorldPoint(Input.mousePosition);
        var hit = Physics2D.Raycast(new Vector2(world.x, world.y));
        if (hit.collider?.gameObject is not { } piece || !SlotOfPiece.TryGetValue(piece.name, out var slot)) return;
        VibrateTool.VibrateTransient(100, 200);
        Role1Controller.Ins?.HideSlot(slot);
        piece.SetActive(false);
        if (erhuanParticleSystem is { } sparkle)
        {
            sparkle.transform.position = new Vector3(hit.point.x, hit.point.y, sparkle.transform.position.z);
            sparkle.Play();
        }
        AudioMgr.Ins.PlaySound("btnClick", EAudioSuffix.wav, 0.25f);
        PointAtNextPiece();
        FinishCheck();
    }

    public void FinishCheck()
    {
        remainderNum -= 1;
        if (remainderNum > 0) return;
        this.After(FinishDelay, () =>
        {
            EventMgr.Notify(EStep.OnStepFinish, ValueTuple.Create(true));
            if (Role1Controller.Ins is { } role) role.SetAnimation(Role1Skeleton.OpeningIdle, loop: true).PoseStep = ClientSkeletonLayout.BreathPoseStep;
        });
    }

    /// <summary>The world box a piece answers taps in.</summary>
    public static Bounds TapArea(Transform piece, BoxCollider2D box)
    {
        var scale = piece.lossyScale;
        return new Bounds(piece.TransformPoint(box.offset), new Vector3(box.size.x * scale.x, box.size.y * scale.y, 0));
    }

    [AssetBuilder("Level1Prefab/Tool/ZhaiShouShiTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ZhaiShouShiTool>(parent);
        var fx = new GameObject(SparkleChildName);
        fx.transform.SetParent(tool.transform, false);
        var sparkle = fx.AddComponent<ParticleSystem>();
        sparkle.playOnAwake = false;
        sparkle.loop = false;
        sparkle.duration = 0.25f;
        sparkle.emissionRate = 90;
        sparkle.startLifetime = 0.6f;
        sparkle.startSpeed = 2.6f;
        sparkle.startSize = 0.45f;
        sparkle.endSize = 0.1f;
        sparkle.sprite = Level1Art.Sparkle();
        sparkle.startColor = Color.white;
        sparkle.endColor = Color.white.WithAlpha(0);
        fx.GetComponent<ParticleSystemRenderer>()!.sortingOrder = ToolTemplate.ToolOrder;
        sparkle.Stop();
        LevelSceneKit.Hidden(LevelSceneKit.Place(TapHandName, Level1Art.TapHand(), tool.transform, Vector3.zero, ToolTemplate.ToolOrder + 1));
        return tool.gameObject;
    }
}
