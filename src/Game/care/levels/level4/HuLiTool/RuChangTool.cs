using Logic.Global;
using System.Collections;
using Core.Extension;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Level4._RoleController;

namespace Logic.Level4.HuLiTool;

/// <summary>
/// The entrance: the loading screen goes and the curtains part on the client; a tap on the hand marker lets
/// banknotes rain down for three seconds, which taps whisk away; then the optional dialogue, the level target, and
/// the next step starts by itself with the camera on her face.
/// </summary>
public sealed class RuChangTool : BaseTool
{
    public const string LeftTextId = "ID_184";
    public const string RightTextId = "ID_185";
    public const int Waves = 30;
    public const int NotesPerWave = 2;
    public const float WaveSeconds = 0.1f;
    public const float PauseAfterShower = 0.7f;
    public const float TapVolume = 0.05f;
    public const float FaceCameraSize = 20;

    /// <summary>The banknotes' key in the pool, and the name that tells a tapped note.</summary>
    public const string MoneyName = "Money";

    public GameObjectTemplate? moneyTemplate;
    public Transform? moneyParent;
    public SkeletonAnimation? animKaiChang;
    public SkeletonAnimation? animLevelTarget;
    private bool _startFlyMoney;

    /// <summary>Whether taps on banknotes are handled: from the shower's start on.</summary>
    public bool IsShowering => _startFlyMoney;

    public override void OnInit()
    {
        base.OnInit();
        animKaiChang = GameObject.Find(Level4Scene.OpeningName)?.GetComponent<SkeletonAnimation>();
        animLevelTarget = Role4Controller.Ins?.animLevelTarget;
        UIMgr.Current.OnClose<LoadUI>();
        if (animKaiChang is null)
        {
            Debug.LogError("RuChangTool: the scene has no opening; on to the first step.");
            Continue();
            return;
        }
        SkelAnimExtension.SetAnimation(animKaiChang, OpeningSkeleton.Open).Complete += _ =>
        {
            if (!this.IsAlive() || animKaiChang.transform.Find(OpeningSkeleton.HandTarget)?.gameObject is not { } hand) return;
            hand.SetActive(true);
            StartClickCheck(hand, () => OnHandTapped(hand));
        };
    }

    private void OnHandTapped(GameObject hand)
    {
        hand.SetActive(false);
        SkelAnimExtension.SetAnimation(animKaiChang!, OpeningSkeleton.Tapped).Complete += _ =>
        {
            if (this.IsAlive()) StartCoroutine(KeepMakeMoney());
        };
    }

    private IEnumerator KeepMakeMoney()
    {
        _startFlyMoney = true;
        var wait = new WaitForSeconds(WaveSeconds);
        for (int wave = 0; wave < Waves; wave++)
        {
            for (int i = 0; i < NotesPerWave; i++) MakeMoney();
            yield return wait;
        }
        this.After(PauseAfterShower, AfterShower);
    }

    /// <summary>One banknote from the pool: above the top edge, tumbling and swaying down to below the bottom edge, then back to the pool.</summary>
    private void MakeMoney()
    {
        if (moneyTemplate is null || !GameCamera.Ins.IsAlive()) return;
        var camera = GameCamera.Current;
        var note = ObjectPool.Ins.CreateObject(MoneyName, moneyTemplate, moneyParent, Vector3.zero).transform;
        var start = camera.GetPos(Util.Random(-1f, 1f), 1.1f);
        note.position = new Vector3(start.x, start.y, 0);
        note.localScale = Vector3.one * Util.Random(0.7f, 1f);
        note.localRotation = 0;
        note.DOLocalRotate(359, Util.Random(0.7f, 2.5f)).SetEase(Ease.Linear).SetLoops(-1).SetLink(note.gameObject);
        note.DOMoveY(camera.GetPos(Util.Random(-1f, 1f), -1.1f).y, Util.Random(2f, 3f)).SetEase(Ease.InQuad).SetLink(note.gameObject).OnComplete(() =>
        {
            note.DOKill();
            ObjectPool.Ins.CollectObject(note.gameObject);
        });
        note.DOMoveX(start.x + camera.CameraWidth * Util.Random(-1f, 1f), 1.8f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo).SetLink(note.gameObject);
    }

    protected override void Update()
    {
        base.Update();
        if (!_startFlyMoney || moneyTemplate is null || !Input.GetMouseButtonDown(0) || !GameCamera.Ins.IsAlive()) return;
        var world = GameCamera.Current.gameCamera!.ScreenToWorldPoint(Input.mousePosition);
        var hit = Physics2D.Raycast(new Vector2(world.x, world.y)).collider?.gameObject;
        if (hit is null || !hit.name.Contains(MoneyName, StringComparison.Ordinal)) return;
        AudioMgr.Ins.PlaySound("btnClick", EAudioSuffix.wav, TapVolume);
        hit.SetHide();
    }

    private void AfterShower()
    {
        if (ConfigMgr.Ins.ConfigModel.shangYe3.huDongIsOpen)
            UIMgr.Current.OnOpen<SelectUI>(new SelectUI.Args(() => { if (this.IsAlive()) Continue(); }, LeftTextId, RightTextId));
        else Continue();
    }

    /// <summary>The banner plays once; its end puts the camera on her face and starts the next step, which takes this tool away.</summary>
    private void Continue()
    {
        if (animKaiChang.IsAlive()) Destroy(animKaiChang!.gameObject);
        if (animLevelTarget is not { } banner)
        {
            Leave();
            return;
        }
        banner.gameObject.SetActive(true);
        SkelAnimExtension.SetAnimation(banner, LevelTargetBanner.AnimationName).Complete += _ =>
        {
            Destroy(banner.gameObject);
            if (this.IsAlive()) Leave();
        };
    }

    private void Leave()
    {
        var role = Role4Controller.Ins;
        if (role.IsAlive()) role!.transform.localScale = Vector3.one;
        if (GameCamera.Ins.IsAlive() && role?.roleLayer?.mianmoSR is { } face)
        {
            GameCamera.Current.FocusTo(face.transform, 0);
            GameCamera.Current.ResizeCamera(FaceCameraSize, 0, null, Ease.OutQuad);
        }
        EventMgr.Notify(EStep.OnStartNextStep);
        UnloadTool();
    }

    /// <summary>The pooled notes go with the tool; their tweens end with them, so none moves a destroyed note.</summary>
    protected override void OnDestroy()
    {
        foreach (var note in ObjectPool.Ins.Listed(MoneyName))
            if (note.IsAlive()) note.transform.DOKill();
        ObjectPool.Ins.Clear(MoneyName);
        base.OnDestroy();
    }

    [AssetBuilder("Level4Prefab/Tool/RuChangTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<RuChangTool>(parent);
        tool.moneyTemplate = new GameObjectTemplate(Banknote);
        tool.moneyParent = tool.transform;
        return tool.gameObject;
    }

    private static GameObject Banknote(Transform? parent)
    {
        var note = new GameObject(MoneyName);
        note.transform.SetParent(parent, false);
        var art = note.AddComponent<SpriteRenderer>();
        art.sprite = Level4ToolArt.Banknote();
        art.sortingOrder = Level4Scene.OpeningOrder + 1;
        note.AddComponent<BoxCollider2D>().size = new Vector2(art.sprite.rect.width, art.sprite.rect.height) / Level4Art.PixelsPerUnit;
        return note;
    }
}
