using Game.Screens.Art;

namespace Game.Screens;

/// <summary>
/// The guide over a care level: a hand that moves, in 2 s, to the HUD's home button. Nothing in the game opens it yet;
/// a tutorial opens it, then starts the hand.
/// </summary>
[UI("UIGrenyImage", EUIType.BaseCanvas, false, EScreenMatchMode.Width)]
public sealed class Guide1 : BaseUI
{
    public const float MoveSeconds = 2;

    public GameObject handleGuide = null!;
    private Vector3 _start, _target;
    private Tween? _move;

    [AssetBuilder("UI/UIGrenyImage.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<Guide1>(parent);
        // the grey only dims: the button the hand points at must still take the tap
        UIKit.Shade(ui).raycastTarget = false;
        ui.handleGuide = UIKit.Icon("HandleGuide", ui, Vector2.zero, new Vector2(170, 170), HomeArt.Hand).gameObject;
        ui.handleGuide.SetActive(false);
        return ui.gameObject;
    }

    /// <summary>Makes the hand's move ready, paused: from where it stands to the HUD's home button (nowhere without a HUD).</summary>
    public void HandleInit()
    {
        _start = handleGuide.transform.position;
        _target = UIMgr.Current.GetUI<GameUI>() is { } hud && hud.btnBackHome.IsAlive() ? hud.btnBackHome.transform.position : _start;
        _move?.Kill();
        _move = NewMove().Pause();
    }

    /// <summary>Shows the hand and plays its move, from the start again once it has ended.</summary>
    public void OpeanHandle()
    {
        if (_move is null) HandleInit();
        if (!_move!.IsActive())
        {
            handleGuide.transform.position = _start;
            _move = NewMove();
        }
        handleGuide.SetActive(true);
        _move.Play();
    }

    public void CloseHandle()
    {
        handleGuide.SetActive(false);
        _move?.Pause();
    }

    private Tween NewMove() => handleGuide.transform.DOMove(_target, MoveSeconds).SetLink(gameObject);
}
