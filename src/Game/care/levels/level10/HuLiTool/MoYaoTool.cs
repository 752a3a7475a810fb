using System.Collections;
using System.Globalization;
using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Peel;
using Game.Care.Engine.Tools;
using Logic.Global;

namespace Logic.Level10.HuLiTool;

/// <summary>
/// The ointment: the camera closes in on her neck and the player picks a jar; it comes in, its lid comes off, and
/// dragged over the neck it paints the ointment on. Once the layer counts as painted (judged at a release) the
/// pimples fade, the jar leaves and, half a second later, the layer turns into a sheet the player peels off; the
/// step finishes with the peel. The layer painted is the picked jar's ointment, in its colour.
/// </summary>
public sealed class MoYaoTool : Role10BaseTool
{
    public const float CameraSize = 7, CameraSeconds = 0.5f;
    public static readonly Vector2 CameraFocus = new(0, -6);
    public const float MoveSeconds = 0.5f, MoveInY = -0.45f;
    public const float PimpleFadeSeconds = 0.5f, PeelDelay = 0.5f;
    public const float PeelFlipSeconds = 0.5f, PeelSensitivity = 3;

    private static readonly Game.Care.Engine.Art.ArtSet Art = new("Level10Jar");

    public List<Sprite> allIcon = new();
    public List<Texture2D> allGaiZi = new();
    public List<Texture2D> allYaoGao = new();
    public AudioClip? soundKaiGai, soundMoYaoGao, soundSiChe;
    public DrawableExt? drawableExt;

    public override void OnInit()
    {
        base.OnInit();
        mainAnim?.gameObject.SetActive(false);
        Role10!.ShowOnly(Role10.spBeiMian);
        GameCamera.Current.Set(CameraSize, CameraFocus, CameraSeconds);
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(allIcon, OnCardSelected, null, ToolSelectModule.InStep, 0),
            _ => ChangeIconState(allIcon));
    }

    public void OnCardSelected(Sprite sprite)
    {
        if (!this.IsAlive() || mainAnim is null) return;
        mainAnim.gameObject.SetActive(true);
        UIMgr.Current.OnClose<ToolSelectUI>();
        int number = Util.GetIconNameIndex(sprite);
        if (number != 1)
        {
            if (Numbered(allGaiZi, number) is { } lid) SkelAnimExtension.ChangeSkin(mainAnim, OintmentJarSkeleton.LidTop, lid);
            if (Numbered(allYaoGao, number) is { } ointment) SkelAnimExtension.ChangeSkin(mainAnim, OintmentJarSkeleton.Ointment, ointment);
            // A skin change sets the slots back to their setup, so the band is closed after both.
            SkelAnimExtension.CloseSlot(mainAnim, OintmentJarSkeleton.LidBand);
        }
        // what is painted on her neck is the ointment in the jar she was given
        if (Role10?.srYaoGao is { } layer) layer.sprite = Level10NeckArt.OintmentSheet(number);
        StartCoroutine(StartMoYao());
    }

    /// <summary>The picture of jar <paramref name="number"/> in a list: the first whose name holds "_" and the number in two digits.</summary>
    public static Texture2D? Numbered(List<Texture2D> pictures, int number)
    {
        string mark = "_" + number.ToString("00", CultureInfo.InvariantCulture);
        return pictures.FirstOrDefault(t => t.name.Contains(mark, StringComparison.Ordinal));
    }

    private IEnumerator StartMoYao()
    {
        var role = Role10!;
        yield return MoveIn(null, MoveSeconds, 0, MoveInY);
        if (soundKaiGai is not null) AudioMgr.Ins.PlaySound(soundKaiGai, 1);
        var opening = SkelAnimExtension.SetAnimation(mainAnim!, OintmentJarSkeleton.Open);
        yield return new WaitUntil(() => opening.IsComplete);
        if (role.srYaoGao is not { } layer || drawableExt is null)
        {
            Debug.LogError("MoYaoTool: the ointment layer or the jar's painting is missing.");
            yield break;
        }
        role.objYaoGaoOutline?.SetActive(true);
        layer.gameObject.SetActive(true);
        StartDrawable(drawableExt, layer, WorkingNode, soundMoYaoGao, OnPainted, soundNum: 1);
    }

    private void OnPainted()
    {
        if (!this.IsAlive()) return;
        var role = Role10!;
        foreach (var pimple in role.allBaiTouAnim.Concat(role.allHeiTouAnim)) SkelAnimExtension.FadeOut(pimple, PimpleFadeSeconds);
        MoveOut(null, MoveSeconds);
        role.objYaoGaoOutline?.SetActive(false);
        this.After(PeelDelay, Peel);
    }

    private void Peel()
    {
        var role = Role10!;
        if (role.srYaoGao is not { } layer) return;
        TearOffPlus.OnInit(layer, () =>
        {
            if (!this.IsAlive()) return;
            role.objYaoGaoFlipGuide?.SetActive(false);
            EventMgr.Notify(EStep.OnStepFinish);
            if (soundSiChe is not null) AudioMgr.Ins.PlaySound(soundSiChe, 1);
        }, null, _ =>
        {
            if (!this.IsAlive()) return;
            layer.gameObject.SetActive(false);
            role.objYaoGaoFlipGuide?.SetActive(true);
        }, PeelFlipSeconds, PeelSensitivity, isVibrate: true);
    }

    [AssetBuilder("Level10Prefab/Tool/MoYaoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<MoYaoTool>(parent);
        tool.mainAnim = ToolTemplate.Skeleton(OintmentJarSkeleton.Name, OintmentJarSkeleton.Build(), tool.transform, Vector3.zero);
        WorkingEnd.Declare(tool.mainAnim.transform, OintmentJarSkeleton.OintmentAt);
        tool.allIcon = Level10IconAtlas.JarCards();
        tool.allGaiZi = Level10IconAtlas.JarNumbers.Skip(1).Select(n => Level10NeckArt.LidTop(n).texture).ToList();
        tool.allYaoGao = Level10IconAtlas.JarNumbers.Skip(1).Select(n => Level10NeckArt.JarOintment(n).texture).ToList();
        var surface = tool.gameObject.AddComponent<DrawableExt>();
        surface.brushTex = Art.SoftBrush();
        surface.brushSize = new Vector2(1.6f, 1.6f);
        surface.drawMode = DrawMode.Draw;
        surface.alphaValue = 0.8f;
        tool.drawableExt = surface;
        tool.soundKaiGai = Level10Sounds.LidOpen;
        tool.soundMoYaoGao = Level10Sounds.Spread;
        tool.soundSiChe = Level10Sounds.Tear;
        return tool.gameObject;
    }
}
