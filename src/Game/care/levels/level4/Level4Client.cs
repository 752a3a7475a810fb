using Game.Care.Engine.Layers;
using static Game.Care.Engine.Scenes.LevelSceneKit;

namespace Logic.Level4;

/// <summary>
/// The client as a stack of pictures, every layer held by her layer set: hair, body and face, the neglect the steps
/// treat (grease, mud, pimples, blackheads, chapped lips, messy brows) and the layers the steps show. The scene builds
/// her on the stage; the end comparison builds her again as she came in.
/// </summary>
public static class Level4Client
{
    public const string HairBackName = "HairBack";
    public const string FaceName = "Face";
    public const string ShampooName = "Shampoo";
    public const string FoamName = "HairFoam";
    public const string StripPlaceName = "StripPlace";
    public const string MaskName = "FaceMask";

    /// <summary>Where the camera looks while she picks a face pattern: below her face's middle, so the cards lie under her chin.</summary>
    public const string PatternFocusName = "PatternFocus";

    public const float PatternFocusDrop = 2;
    public const string ChappedLipsName = "ChappedLips";

    public static readonly Vector3 FacePosition = new(0, 4, 0);
    public static readonly Vector3 HairBackPosition = new(0, 4.5f, 0);
    public static readonly Vector3 BodyPosition = new(0, -9.9f, 0);

    public const int HairBackOrder = 0, BodyOrder = 1, FaceOrder = 2, SkinOrder = 3, SpotOrder = 4, MudOrder = 5, BrowOrder = 6,
        LidOrder = 7, HairOrder = 8, FoamOrder = 9, ShampooOrder = 10, MaskOrder = 11, StripOrder = MaskOrder;

    private static readonly Vector2 NoseStrip = new(0, Level4Art.NoseLevel - 0.05f);

    /// <summary>Builds her under <paramref name="client"/> into <paramref name="layers"/>; gives the face picture.</summary>
    public static SpriteRenderer Build(Transform client, CharacteLayerMode layers)
    {
        Place(HairBackName, Level4Art.HairBack(), client, HairBackPosition, HairBackOrder);
        layers.yifuoriginalSR = Place("Body", Level4Art.Body(), client, BodyPosition, BodyOrder);
        var face = Place(FaceName, Level4Art.Face(), client, FacePosition, FaceOrder);
        layers.mianbuSR = face;
        var f = face.transform;
        Vector3 At(Vector2 p) => Level4Art.OnFace(p);

        layers.biziyinyingSR = Place("NoseShadow", Level4Art.NoseShadow(), f, At(new Vector2(0, Level4Art.NoseLevel)), SkinOrder);
        layers.youguanglianSR = Place("OilyShine", Level4SkinCareArt.Shine(), f, At(Vector2.zero), SkinOrder);
        layers.heitoumkSR = Place("Pores", Level4SkinCareArt.Pores(), f, At(NoseStrip), SkinOrder);
        layers.heitouSR = Place("Blackheads", Level4Art.Blackheads(), f, At(NoseStrip), SpotOrder);
        var strip = Level4SkinCareArt.Strip(Level4SkinCareArt.Strips[0]);
        layers.heitoutieSR = OutlineBox(Node(StripPlaceName, f, At(NoseStrip)), new Vector2(strip.rect.width, strip.rect.height) / strip.pixelsPerUnit).gameObject;
        layers.zuibaSR = Place("Mouth", Level4Art.Mouth(), f, At(new Vector2(0, Level4Art.MouthLevel)), SkinOrder);
        layers.zuibuxiaciSR = Place(ChappedLipsName, Level4Art.ChappedLips(), f, At(new Vector2(0, Level4Art.MouthLevel)), SpotOrder);

        layers.doudouSR = new SpriteRenderer?[Level4Art.Pimples.Length];
        layers.doukengSR = new SpriteRenderer?[Level4Art.Pimples.Length];
        for (int i = 0; i < Level4Art.Pimples.Length; i++)
        {
            layers.doukengSR[i] = Hidden(Place($"Pit_{i}", Level4Art.Pit(), f, At(Level4Art.Pimples[i]), SkinOrder));
            layers.doudouSR[i] = Place($"Pimple_{i}", Level4Art.Pimple(), f, At(Level4Art.Pimples[i]), SpotOrder);
        }

        layers.mianBuNiSR = Place("Mud", Level4Art.Mud(), f, At(Vector2.zero), MudOrder);
        (layers.srZaLuanMeiMao_RightSR, layers.srZaLuanMeiMao_LeftSR) = Pair("MessyBrow", Level4Art.MessyBrow(), f, Level4Art.Brow, BrowOrder, false);
        (layers.biyanRightSR, layers.biyanLeftSR) = Pair("ClosedLid", Level4Art.ClosedLid(), f, Level4Art.Eye, LidOrder, true);

        Level4ClientMakeUp.Build(f, layers);

        layers.zangtoufaSR = Place("GreasyHair", Level4Art.GreasyHair(), f, At(new Vector2(0, -0.85f)), HairOrder);
        layers.toufapaomoSR = Place(FoamName, Level4Art.HairFoam(), f, At(new Vector2(0, -0.85f)), FoamOrder);
        layers.toufapaomoSR.color = Color.white.WithAlpha(0);
        layers.xifagao = Place(ShampooName, Level4Art.ShampooBlob(), f, At(new Vector2(0.1f, -1.0f)), ShampooOrder);
        layers.xifagao.color = Color.white.WithAlpha(0);
        layers.mianmoSR = Hidden(Place(MaskName, Level4SkinCareArt.CreamMask(), f, At(Vector2.zero), MaskOrder));
        MaskOutline(f, layers.mianmoSR.transform);
        Node(PatternFocusName, layers.mianmoSR.transform, Vector3.zero).position = layers.mianmoSR.transform.position + new Vector3(0, -PatternFocusDrop, 0);
        return face;
    }

    /// <summary>The guide outline of the mask: round its pieces, from her brows to her chin, not round her hair above them.</summary>
    private static void MaskOutline(Transform face, Transform mask)
    {
        var corner = face.TransformPoint(Level4Art.OnFace(new Vector2(-0.82f, Level4Art.Brow.y - 0.02f)));
        var opposite = face.TransformPoint(Level4Art.OnFace(new Vector2(0.82f, 1.0f)));
        OutlineBox(mask, new Vector2(Math.Abs(opposite.x - corner.x), Math.Abs(opposite.y - corner.y)));
        var middle = (corner + opposite) / 2 - mask.position;
        mask.GetComponent<BoxCollider2D>()!.offset = new Vector2(middle.x, middle.y);
    }

    /// <summary>The nose strips, one per strip card, waiting hidden on her nose until one is peeled.</summary>
    public static List<SpriteRenderer> Strips(Transform face) =>
        Level4SkinCareArt.Strips.Select(style => Hidden(Place(style.name, Level4SkinCareArt.Strip(style), face, Level4Art.OnFace(NoseStrip), StripOrder))).ToList();

    /// <summary>A layer on her right (the viewer's left) at <paramref name="rightSide"/> with its mirror on her left.</summary>
    public static (SpriteRenderer right, SpriteRenderer left) Pair(string name, Sprite picture, Transform face, Vector2 rightSide, int order, bool hidden) =>
        Level4Art.Client.Pair(name, picture, face, rightSide, order, hidden);
}
