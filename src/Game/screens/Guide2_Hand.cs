using Game.Screens.Art;

namespace Game.Screens;

/// <summary>The hand the bottom menu's guide (<see cref="Guide2"/>) points with, on the top canvas; its move taps toward <see cref="MoveToTran"/> without end.</summary>
[UI("Guide2UI_Hand", EUIType.TopCanvas, false, EScreenMatchMode.Width)]
public sealed class Guide2_Hand : BaseUI
{
    public const float MoveSeconds = 2.5f;

    /// <summary>How far down and right of the hand its move goes: a tap's short push.</summary>
    public static readonly Vector2 PushOffset = new(40, -50);

    public GameObject guideHandle = null!;
    public RectTransform MoveToTran = null!;
    private Tween? _move;

    [AssetBuilder("UI/Guide2UI_Hand.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<Guide2_Hand>(parent);
        ui.guideHandle = UIKit.Icon("GuideHandle", ui, Vector2.zero, new Vector2(150, 150), HomeArt.Hand).gameObject;
        ui.guideHandle.SetActive(false);
        ui.MoveToTran = UIKit.Box("MoveToTran", ui, PushOffset, Vector2.zero);
        return ui.gameObject;
    }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        gameObject.SetActive(true);
    }

    /// <summary>Makes the hand's endless move ready, paused: to where <see cref="MoveToTran"/> stands now.</summary>
    public void HandleInit()
    {
        _move?.Kill();
        _move = guideHandle.transform.DOMove(MoveToTran.transform.position, MoveSeconds).SetLoops(-1).SetLink(gameObject).Pause();
    }

    public void OpeanHandle()
    {
        UIMgr.Current.OnOpen<Guide2_Hand>();
        if (_move is null) HandleInit();
        _move!.Play();
    }

    public void CloseHandle()
    {
        guideHandle.SetActive(false);
        _move?.Pause();
    }
}
