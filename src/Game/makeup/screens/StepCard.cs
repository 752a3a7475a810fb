/*
 * Shows one step as a tappable icon and reports taps to its owner instead of choosing itself.
 * Create builds the hierarchy, OnInit then gives it a step and a callback, and the owner sets
 * IsChoosed on its cards in answer, as StepSelectUI.OnStepChoosed does.
 */
namespace Game.MakeUp;

/// <summary>One step on the strip: its icon and a marker while it is the chosen one; a tap on another card chooses it.</summary>
public sealed class StepCard : MonoBehaviour
{
    public const string IconAtlasKey = "MakeUpSpriteAtlas/ToolIcon.spriteatlas";

    public Image imgIcon = null!;
    public GameObject objChoosedImg = null!;
    public Button btnBody = null!;

    /// <summary>
    /// Starts true because Create leaves the marker active: the false set in OnInit then differs,
    /// passes the setter's equality check and really hides it.
    /// </summary>
    private bool _isChoosed = true;
    private Action<string>? _onChoosed;

    public string StepName { get; private set; } = "";

    public bool IsChoosed
    {
        get => _isChoosed;
        set
        {
            if (_isChoosed == value) return;
            _isChoosed = value;
            objChoosedImg.SetActive(value);
        }
    }

    public void OnInit(string stepName, Action<string> onChoosed)
    {
        StepName = stepName;
        _onChoosed = onChoosed;
        btnBody.BindEvent(() =>
        {
            if (!IsChoosed) _onChoosed?.Invoke(StepName);
        });
        IsChoosed = false;
        ResMgr.LoadSprite(IconAtlasKey, stepName, sprite =>
        {
            // The sprite may arrive after the card is destroyed; without one the cream disc from
            // Create stays.
            if (this.IsAlive() && sprite is not null) imgIcon.sprite = sprite;
        });
        gameObject.SetActive(true);
    }

    public static StepCard Create(Transform parent, float size)
    {
        var rt = UIKit.Box("StepCard", parent, Vector2.zero, new Vector2(size, size));
        var card = rt.gameObject.AddComponent<StepCard>();
        // Made before the face, so it is drawn behind it and shows as a rim 8 wide: 92 across for
        // a 76 card.
        var chosen = UIKit.Box("Choosed", rt, Vector2.zero, new Vector2(size + 16, size + 16));
        UIKit.Picture(chosen, UIShapes.ButtonDisc(Palette.Gold));
        card.objChoosedImg = chosen.gameObject;
        var face = UIKit.Picture(UIKit.Box("Face", rt, Vector2.zero, new Vector2(size, size)), UIShapes.ButtonDisc(Palette.Cream), takesTouches: true);
        card.btnBody = rt.gameObject.AddComponent<Button>();
        card.btnBody.targetGraphic = face;
        card.imgIcon = UIKit.Icon("Icon", rt, Vector2.zero, new Vector2(size * 0.8f, size * 0.8f), UIShapes.ButtonDisc(Palette.Cream));
        return card;
    }
}
