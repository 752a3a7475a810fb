/*
 * Runs the lipstick step as a chain of callbacks: OnInit opens the cards once the camera reaches
 * the mouth, OnCardSelected starts a numbered pick and slides the tool in, and OnLipsPainted ends
 * the step. The callbacks after a pick carry its number, so one left over from a replaced pick
 * stops at IsCurrent.
 */
using Core.Extension;
using Logic.Global;
using Game.Care.Engine.MakeUpBases;
using Game.MakeUp.Art;
using Logic.Global.Tool;

namespace Game.MakeUp.Tools;

/// <summary>
/// The lipstick: the camera comes to her mouth; after a pick the lipstick moves in in the picked colour, opens with
/// its click and paints her lips, and once they are painted the painted lips give way to the finished ones.
/// </summary>
public sealed class KouHongTool : MakeUpApplyTool
{
    public static readonly Vector2 TubePoint = new(0.25f, 0);
    public static readonly Vector2 BrushSize = new(0.5f, 0.5f);

    public AudioClip? soundKaiGai;
    public AudioClip? soundShuaFen;

    /// <summary>The lipstick's picture per card, so the one in her hand is the picked colour.</summary>
    public List<Sprite> tubeSprites = [];

    protected override IEnumerable<List<SpriteRenderer>> StepLayers(RoleLayerMode l) => [l.kouhongSR, l.kouhongzhangSR];

    /// <summary>
    /// The base would show both lists of StepLayers; only the finished lips may come back when the
    /// tool is unloaded in mid-application.
    /// </summary>
    protected override void ShowFinished(RoleLayerMode layers, int index) => Show(layers.kouhongzhangSR, index, shown: true);

    public override void OnInit()
    {
        stepName = StepMgr.KouHong;
        base.OnInit();
        mainAnim?.gameObject.SetActive(false);
        if (_roleLayer?.zuibaSR is not { } mouth)
        {
            Debug.LogError($"{name}: the client has no mouth layer; the lipstick step cannot start.");
            return;
        }
        var camera = GameCamera.Current;
        camera.ResizeCamera(ChooseSize, MoveSeconds, null, Ease.OutQuad);
        camera.FocusTo(mouth.transform, MoveSeconds, () =>
        {
            if (IsPresent) OpenCards();
        });
    }

    protected override void OnCardSelected(Sprite obj)
    {
        var (pick, index) = BeginPick(obj);
        if (index < 0 || _roleLayer is not { } layers || drawableExt is null) return;
        if (Layer(layers.kouhongSR, index, "lipstick") is not { } lips) return;
        mainAnim?.gameObject.SetActive(true);
        // A card beyond the end of tubeSprites keeps the skin already on the tool: with 5 sprites,
        // card 5 changes nothing.
        if (mainAnim is not null && index < tubeSprites.Count) SkelAnimExtension.ChangeSkin(mainAnim, MakeUpToolTemplate.ToolSlot, tubeSprites[index]);
        // Input stays blocked until the tool arrives; if a new pick comes first, EndStages lowers
        // the blocker instead.
        RaiseBlocker();
        MoveIn(() =>
        {
            if (!IsCurrent(pick)) return;
            LowerBlocker();
            if (soundKaiGai is not null) AudioMgr.Ins.PlaySound(soundKaiGai, 1);
            MakeUpSteps.Play(this, MakeUpSteps.OpenAnimation, loop: false);
            MakeUpSteps.Outline(lips);
            StartPainting(lips, soundShuaFen, () => OnLipsPainted(pick, index), idleLoops: true);
        }, MoveSeconds, TubePoint.x, TubePoint.y, isSetShow: true);
    }

    private void OnLipsPainted(int pick, int index)
    {
        // FinishApplication clears IsApplying, so a second call for the same pick ends here.
        if (!IsCurrent(pick) || _roleLayer is not { } layers) return;
        MoveOut(endCb: null, duration: MoveSeconds);
        FinishApplication(pick);
        // Both lists share the card index: for card 2, painted layer 2 goes and finished layer 2
        // takes its place.
        Show(layers.kouhongSR, index, shown: false);
        Show(layers.kouhongzhangSR, index, shown: true);
    }

    [AssetBuilder("MakeUpPrefabs/Tool/KouHongTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = MakeUpToolTemplate.Create<KouHongTool>(parent, MakeUpToolArt.LipstickTube(), BrushSize, workingEndInset: MakeUpToolTemplate.LipstickWorkingEndInset);
        // Must follow the card order, since OnCardSelected looks the sprite up by card index.
        tool.tubeSprites = [.. MakeUpFaceArt.Lipsticks.Select(MakeUpToolArt.LipstickTube)];
        tool.soundShuaFen = MakeUpSounds.Stroke;
        tool.soundKaiGai = MakeUpSounds.Cap;
        return tool.gameObject;
    }
}
