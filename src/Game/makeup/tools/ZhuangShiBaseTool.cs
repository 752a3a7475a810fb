using Logic.Global;

namespace Game.MakeUp.Tools;

/// <summary>
/// Base of the steps that dress her rather than paint her: a card shows its layer at once and scores the step at
/// once, and tapping the selected card again takes it off, bringing back her own hair or clothes where it replaced
/// them. Taken off, nothing of it is kept as hers: not on her next visit, not in the score, not replayed when the
/// step opens again. The tools only name their step, their layers, her own layer a card replaces and their camera.
/// </summary>
public abstract class ZhuangShiBaseTool : MakeUpBaseTool
{
    public const int DecorationSaveBufferLength = 99;
    public const float ReplaySeconds = 0.1f;

    /// <summary>The step's layers, one per card.</summary>
    public List<SpriteRenderer> ShowSrList = [];

    /// <summary>Her own layer that a card replaces (her hair, her top); none for what she wears on top.</summary>
    public SpriteRenderer? OriginSr;

    protected override int SaveBufferLength => DecorationSaveBufferLength;
    protected override bool CanTakeOff => true;
    protected override float ReplayDelay => ReplaySeconds;

    /// <summary>The tools set their step, layers and camera first, then call this.</summary>
    public override void OnInit()
    {
        base.OnInit();
        OpenCards();
    }

    /// <summary>Moves and resizes the camera together, as each tool frames what it dresses.</summary>
    protected static void Frame(Vector2 view, float size, float seconds)
    {
        if (GameCamera.Ins is not { } camera) return;
        camera.FocusTo(view, seconds);
        camera.ResizeCamera(size, seconds, null, Ease.OutQuad);
    }

    protected override void OnCardSelected(Sprite sprite)
    {
        int before = MakeUpIndex;
        int index = RecordPick(sprite);
        if (index < 0) return;
        if (index >= ShowSrList.Count)
        {
            Debug.LogWarning($"Make-up: {RoleName} has no {stepName} layer {index}; nothing is put on.");
            return;
        }
        Show(OriginSr, false);
        if (before >= 0 && before < ShowSrList.Count) Show(ShowSrList[before], false);
        MakeUpIndex = index;
        Show(ShowSrList[index], true);
        TaskDataModel.Ins.SaveScore(sprite.name);
    }

    /// <summary>
    /// The selected card folded. When it is the one on her, it comes off for good: her own layer is back, the step
    /// has no card and no score, and no last pick to apply again. A card folded because another was picked only hides.
    /// </summary>
    protected override void OnCardCancel(Sprite sprite)
    {
        int card = _allIcon.IndexOf(sprite);
        if (card < 0 || card >= ShowSrList.Count) return;
        Show(ShowSrList[card], false);
        if (card != MakeUpIndex) return;
        Show(OriginSr, true);
        MakeUpIndex = ProgressMgr.NoCard;
        MakeUpDataModel.SetRoleCurMakeup(RoleName, stepName, ProgressMgr.NoCard);
        TaskDataModel.Ins.RemoveScore();
    }

    private static void Show(SpriteRenderer? layer, bool shown)
    {
        if (layer.IsAlive()) layer!.gameObject.SetActive(shown);
    }
}
