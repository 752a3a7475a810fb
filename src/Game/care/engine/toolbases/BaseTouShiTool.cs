using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;

namespace Game.Care.Engine.ToolBases;

/// <summary>
/// The headwear step: the camera closes in on the client's face and the card bar offers hair accessories; the picked
/// one shows on the client at once, and the step counts as finished a second after the cards open. A level's tool
/// sets <see cref="targetSr"/> and <see cref="FocusPoint"/>, then calls <see cref="OnInit"/>.
/// </summary>
public class BaseTouShiTool : BaseTool
{
    public const float CameraSize = 15;

    /// <summary>The icons of all accessories, in card order.</summary>
    public List<Sprite> allIcons = new();

    /// <summary>The client's accessory renderers, one per icon at the same position.</summary>
    protected SpriteRenderer?[] targetSr = [];

    /// <summary>The point the camera centres on.</summary>
    protected Transform? FocusPoint;

    private CardChoice? _choice;

    /// <summary>The cards as offered once the bar opened; each keeps its position in <see cref="allIcons"/>.</summary>
    public ThemedCards? OfferedCards => _choice?.Cards;

    public override void OnInit()
    {
        base.OnInit();
        _choice = new CardChoice(this, targetSr);
        _choice.Begin(CameraSize, FocusPoint, allIcons, filterSjb: false, OnCardSelected, OnCardCancel);
    }

    public override void OnStartNextStep(ITuple? obj)
    {
        base.OnStartNextStep(obj);
        UIMgr.Current.OnClose<ToolSelectUI>();
    }

    public void OnCardSelected(Sprite sprite) => _choice?.Select(sprite);

    public void OnCardCancel(Sprite sprite) => _choice?.Cancel(sprite);
}
