using Game.Care.Engine.Painting;

namespace Logic.Level8;

/// <summary>
/// Every carpet layer the carpet's tools paint, clean, show and hide, filled by the scene. Index 0 of a side pair is
/// the front, 1 the back; in the rubbish lists 0 and 1 are the two stain layers and the pieces follow from 2.
/// </summary>
public sealed class carpetController
{
    public const int StainLayers = 2;

    public List<GameObject> carpetLists = new();

    /// <summary>The carpet's body, fringes left out, in the world: what the tools work on, on either side.</summary>
    public Rect? BodyArea
    {
        get
        {
            if (carpetLists.Count == 0) return null;
            var centre = carpetLists[0].transform.position;
            var half = Level8CarpetArt.BodySize / 2;
            return Rect.MinMax(centre.x - half.x, centre.y - half.y, centre.x + half.x, centre.y + half.y);
        }
    }

    /// <summary>Every carpet display object of the back; index 0, the back itself, stays when a skip hides the others.</summary>
    public List<GameObject> allCarpet = new();

    public List<GameObject> carpetWaterLists = new();
    public List<GameObject> carpetZRubbishLists = new();
    public List<GameObject> carpetFRubbishLists = new();

    /// <summary>The dirty-water marks that rinsing spreads and drying fades.</summary>
    public GameObject? shuzi;

    /// <summary>The two empty layers the sprays and scrubs print on and the squeegee and rinse wipe off, over either side.</summary>
    public List<SpriteRenderer> carpetZFEmpty = new();

    /// <summary>The stampers of those two layers.</summary>
    public List<PrintDrawExt> PrintDrawObj = new();

    /// <summary>The painters that wipe those two layers clean.</summary>
    public List<DrawableExt> DrawExtObj = new();

    /// <summary>The prints the stamping tools choose from (see <see cref="Level8ToolArt.Print"/>).</summary>
    public List<Sprite> brushLists = new();

    /// <summary>The underside shown while the carpet turns.</summary>
    public SpriteRenderer? carpetBack;

    /// <summary>The front is showing: the tools of either side tell their side by it.</summary>
    public bool IsFrontUp => carpetLists.Count > 0 && carpetLists[0].activeSelf;

    /// <summary>The painter a stain or wet layer carries.</summary>
    public static DrawableExt? Painter(GameObject layer) => layer.GetComponent<DrawableExt>();

    /// <summary>The rubbish list of the side that is up, stains included.</summary>
    public List<GameObject> RubbishOfSideUp => IsFrontUp ? carpetZRubbishLists : carpetFRubbishLists;
}
