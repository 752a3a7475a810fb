/*
 * Runs the brushing step as a chain: OnInit frames the dog, OpenCards offers the cards, Pick
 * readies one brush, Brush plays the stroke, and a delayed callback reports EStep.OnStepFinish.
 * Each stage is started by the one before, so a break anywhere leaves the step unfinished. The
 * lists filled in Build share the card's index, except ToolSprites, which runs one behind.
 */
using Core.Extension;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Logic.Global;
using Logic.Level2._RoleController;

namespace Logic.Level2.HuLiTool;

/// <summary>
/// Brushing: the camera takes in the whole dog and the brush cards open; the first brush is free. The picked brush
/// comes in and is brought to the coat; it snaps on, and the dog's own brushing animation strokes it through with
/// the picked brush. A moment after, the brush leaves and the step is done.
/// </summary>
public sealed class ShuMaoTool : BaseTool
{
    public const float CameraSize = 26;
    public const float CameraSeconds = 0.5f;
    public const float Reach = 7;
    public const float LeaveDelay = 1.5f;

    public List<Sprite> ToolChangeIcons = new();
    public List<GameObject> srBodyTool = new();
    /// <summary>
    /// Holds no entry for the first brush, so the card at index 2 finds its sprite at entry 1.
    /// </summary>
    public List<Sprite> ToolSprites = new();
    public AudioClip? audioClip;
    private DogLayer _dogLayer = new();
    private GameObject? _curTool;
    private AudioSource? _brushSound;

    /// <summary>The card picked, by its place in <see cref="ToolChangeIcons"/>; -1 until then.</summary>
    public int ChosenIndex { get; private set; } = -1;

    public override void OnInit()
    {
        base.OnInit();
        foreach (var body in srBodyTool) body.SetActive(false);
        _dogLayer = DogController.Loaded.dogLayer;
        var camera = GameCamera.Current;
        camera.ResizeCamera(CameraSize, CameraSeconds, null, Ease.OutQuad);
        // The cards wait until the camera has reached the dog; without a centre there is no such
        // move to wait for, so they open at once.
        if (_dogLayer.dogCenter is { } centre) camera.FocusTo(centre, CameraSeconds, OpenCards);
        else OpenCards();
    }

    private void OpenCards()
    {
        if (!this.IsAlive()) return;
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(ToolChangeIcons, Pick, _ => { }, ToolSelectModule.StepBack, 0),
            _ => ChangeIconState(ToolChangeIcons));
    }

    private void Pick(Sprite card)
    {
        if (!this.IsAlive()) return;
        int index = ToolChangeIcons.IndexOf(card);
        // Checked before anything changes: on failure ChosenIndex keeps its value and the cards
        // stay open, because they are closed only further down.
        if (index < 0 || index >= srBodyTool.Count || _dogLayer.shuMaoPosMark is not { } coat)
        {
            Debug.LogError($"ShuMaoTool: the card {card.name} has no brush; the step cannot go on.");
            return;
        }
        ChosenIndex = index;
        var body = srBodyTool[index];
        body.SetActive(true);
        _curTool = body;
        MoveToolObj = body;
        isCurTool = false;
        accessToAll = BottomStripExtent.FullHeight;
        // The dog's animation shows its own brush while the held one is hidden, so the picked look
        // is put into the dog's skeleton here. Index 0 leaves that skeleton as it is; index 1
        // takes the sprite of srBodyTool[1] and ToolSprites[0].
        if (index != 0 && DogController.Loaded.mainAnim is { } dog && index - 1 < ToolSprites.Count)
        {
            SkelAnimExtension.ChangeSkin(dog, DogSkeleton.BrushBody, body.GetComponent<SpriteRenderer>()!.sprite!);
            SkelAnimExtension.ChangeSkin(dog, DogSkeleton.BrushFront, ToolSprites[index - 1]);
        }
        UIMgr.Current.OnClose<ToolSelectUI>();
        // Dragging and the distance check begin only once the brush has arrived, so it cannot snap
        // to the coat on its way in.
        MoveIn(() =>
        {
            IsCanDrag = true;
            StartDistanceCheck(coat, Reach, Brush, isLoadDotline: true, isAutoAdsorption: true);
        }, 0.5f, 0, -0.3f, isSetShow: true);
    }

    private void Brush()
    {
        if (audioClip is not null) _brushSound = AudioMgr.Ins.PlaySound(audioClip, 1, loop: true);
        _curTool?.SetActive(false);
        VibrateTool.VibrateContinuous(this);
        DogController.Loaded.SetAnimation(DogSkeleton.Brushing).Complete += _ =>
        {
            // When the tool goes away mid-stroke, OnDestroy is what ends the looping sound and the
            // vibration.
            if (!this.IsAlive()) return;
            VibrateTool.Stop();
            StopBrushSound();
            this.After(LeaveDelay, () =>
            {
                // The step is reported finished as the brush starts to leave, not after its
                // half-second exit.
                MoveOut(null, 0.5f);
                EventMgr.Notify(EStep.OnStepFinish);
            });
        };
    }

    private void StopBrushSound()
    {
        AudioMgr.Ins.StopSound(_brushSound);
        // Forgotten once stopped, so the later call from OnDestroy does not act on the same source
        // again.
        _brushSound = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopBrushSound();
        VibrateTool.Stop();
    }

    [AssetBuilder("Level2Prefab/Tool/ShuMaoTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<ShuMaoTool>(parent);
        // One pass fills the lists in the same order, which is what lets Pick use a card's index
        // for its brush.
        for (int kind = 0; kind < Level2ToolArt.CardCount; kind++)
        {
            var body = Level2ToolTemplate.Part("ShuaZi_" + kind, Level2ToolArt.BrushBody(kind), tool.transform, Vector3.zero);
            Level2ToolTemplate.Part("Bristles", Level2ToolArt.BrushFront(kind), body.transform, Vector3.zero, withBox: false);
            WorkingEnd.Declare(body.transform, Level2ToolArt.Bristles);
            tool.srBodyTool.Add(body);
            tool.ToolChangeIcons.Add(Level2ToolArt.BrushCard(kind));
            if (kind > 0) tool.ToolSprites.Add(Level2ToolArt.BrushFront(kind));
        }
        tool.audioClip = Level2Sounds.Brush;
        return tool.gameObject;
    }
}
