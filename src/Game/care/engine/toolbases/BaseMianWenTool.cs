using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;

namespace Game.Care.Engine.ToolBases;

/// <summary>
/// The face-pattern step: the camera closes in, the card bar offers face-painting patterns, and the picked pattern
/// shows on the face at once; no tool is dragged. The step counts as finished a second after the cards open. A
/// level's tool sets <see cref="transFocusPoint"/> and <see cref="targetSr"/>, then calls <see cref="OnInit"/>.
/// </summary>
public class BaseMianWenTool : BaseTool
{
    public const float CameraSize = 11;

    /// <summary>The card icons, in card order.</summary>
    public List<Sprite> allIcon = new();

    /// <summary>Where the camera centres.</summary>
    protected Transform? transFocusPoint;

    /// <summary>The pattern layers, in the same order as the icons.</summary>
    protected List<SpriteRenderer?> targetSr = new();

    private CardChoice? _choice;

    /// <summary>The cards as offered once the bar opened; each keeps its position in <see cref="allIcon"/>.</summary>
    public ThemedCards? OfferedCards => _choice?.Cards;

    public override void OnInit()
    {
        base.OnInit();
        _choice = new CardChoice(this, targetSr);
        _choice.Begin(CameraSize, transFocusPoint, allIcon, filterSjb: true, OnCardSelected, OnCardCancel);
    }

    public override void OnStartNextStep(ITuple? obj)
    {
        base.OnStartNextStep(obj);
        UIMgr.Current.OnClose<ToolSelectUI>();
    }

    public override void UnloadTool()
    {
        base.UnloadTool();
        UIMgr.Current.OnClose<ToolSelectUI>();
    }

    public void OnCardSelected(Sprite obj) => _choice?.Select(obj);

    public void OnCardCancel(Sprite obj) => _choice?.Cancel(obj);
}
