using Game.Care.Engine.Layers;
using static Game.Care.Engine.Scenes.LevelSceneKit;

namespace Logic.Level5;

/// <summary>
/// The client as a stack of pictures, every layer held by her layer set: hair, body and face, what the steps treat
/// (the oily shine with its four spot markers, the dark circles) and the layers the steps show. The scene builds her
/// on the stage; the end comparison builds her again as she came in.
/// </summary>
public static class Level5Client
{
    public static readonly Vector3 FacePosition = new(0, 3, 0);
    public static readonly Vector3 HairBackPosition = new(0, 3.3f, 0);
    public static readonly Vector3 BodyPosition = new(0, -5.1f, 0);

    public const int HairBackOrder = 0, BodyOrder = 1, FaceOrder = 2, SkinOrder = 3, CircleOrder = 4, ShineOrder = 5, ConcealerOrder = 6, LidOrder = 7, LinerOrder = 8,
        MarkerOrder = 12;

    /// <summary>The names of the oily-spot markers, children of the shine layer.</summary>
    public static string SpotName(int i) => $"Spot_{i}";

    /// <summary>Builds her under <paramref name="client"/> into <paramref name="layers"/>; gives the face picture and her face-tone variants.</summary>
    public static (SpriteRenderer face, SpriteRenderer[] tones) BuildWithTones(Transform client, CharacteLayerMode layers)
    {
        var face = Build(client, layers);
        var tones = Enumerable.Range(0, Level5ConcealerArt.Cards).Select(v => face.transform.Find($"FaceTone_{v}")!.GetComponent<SpriteRenderer>()!).ToArray();
        return (face, tones);
    }

    /// <summary>Builds her under <paramref name="client"/> into <paramref name="layers"/>; gives the face picture.</summary>
    public static SpriteRenderer Build(Transform client, CharacteLayerMode layers)
    {
        layers.toufaoriginalSR = Place("HairBack", Level5Art.HairBack(), client, HairBackPosition, HairBackOrder);
        // A child of her own hair, so a chosen hairstyle hides it with the rest of it.
        Place("Fringe", Level5Art.Fringe(), layers.toufaoriginalSR.transform,
            FacePosition - HairBackPosition + Level5Art.OnFace(Level5LookArt.FringeAt), Level5ClientMakeUp.FringeOrder);
        layers.yifuoriginalSR = Place("Body", Level5Art.Body(), client, BodyPosition, BodyOrder);
        var face = Place("Face", Level5Art.Face(), client, FacePosition, FaceOrder);
        layers.mianbuSR = face;
        var f = face.transform;
        Vector3 At(Vector2 p) => Level5Art.OnFace(p);

        layers.biziyinyingSR = Hidden(Place("NoseShadow", Level5MakeUpArt.NoseShade(), f, At(Level5MakeUpArt.NoseBridgeAt), ConcealerOrder));
        layers.zuibaSR = Place("Mouth", Level5Art.Mouth(), f, At(new Vector2(0, Level5Art.MouthLevel)), SkinOrder);
        (layers.heiyanquanRightSR, layers.heiyanquanLeftSR) = Pair("DarkCircle", Level5Art.DarkCircle(), f, Level5Art.UnderEye, CircleOrder, false);

        var tones = Enumerable.Range(0, Level5ConcealerArt.Cards).Select(v => Place($"FaceTone_{v}", Level5ConcealerArt.Tone(v), f, At(Vector2.zero), SkinOrder)).ToArray();
        for (int v = 1; v < tones.Length; v++) tones[v].color = Color.white.WithAlpha(0);
        layers.zhexiaSR = new SpriteRenderer?[Level5ConcealerArt.Cards * Level5ConcealerArt.Dabs.Length];
        layers.zhexiablenderSR = new SpriteRenderer?[Level5ConcealerArt.Cards * 2];
        for (int card = 0; card < Level5ConcealerArt.Cards; card++)
        {
            for (int k = 0; k < Level5ConcealerArt.Dabs.Length; k++)
                layers.zhexiaSR[card * Level5ConcealerArt.Dabs.Length + k] = Hidden(Place($"ConcealerDab_{card}_{k}", Level5ConcealerArt.Dab(card), f, At(Level5ConcealerArt.Dabs[k]), ConcealerOrder));
            var (right, left) = Pair($"ConcealerBlend_{card}_", Level5ConcealerArt.Blend(card), f, Level5Art.UnderEye, ConcealerOrder, false);
            right.color = left.color = Color.white.WithAlpha(0);
            (layers.zhexiablenderSR[2 * card], layers.zhexiablenderSR[2 * card + 1]) = (right, left);
        }

        var shine = Place("OilyShine", Level5Art.OilyShine(), f, At(Vector2.zero), ShineOrder);
        layers.youguanglianSR = shine;
        for (int i = 0; i < Level5Art.OilySpots.Length; i++)
            Hidden(Place(SpotName(i), Level5ToolArt.SpotMarker(), shine.transform, At(Level5Art.OilySpots[i]), MarkerOrder));

        (layers.biyanRightSR, layers.biyanLeftSR) = Pair("ClosedLid", Level5Art.ClosedLid(), f, Level5Art.Eye, LidOrder, true);
        var (linerRight, linerLeft) = Pair("Liner", Level5Art.Liner(), f, Level5Art.Eye, LinerOrder, false);
        layers.zhengdayanxianRightSR = [linerRight];
        layers.zhengdayanxianLeftSR = [linerLeft];
        var (lashesRight, lashesLeft) = Pair("Lashes", Level5Art.Lashes(), f, Level5Art.Eye - new Vector2(0, 0.1f), LinerOrder, false);
        layers.shangzhengdajmRightSR = [lashesRight];
        layers.shangzhengdajmLeftSR = [lashesLeft];
        layers.mianmoSR = Hidden(Place("FaceMask", Level5Art.FaceMask(), f, At(Vector2.zero), SkinOrder));
        return face;
    }

    /// <summary>A layer on her right (the viewer's left) at <paramref name="rightSide"/> with its mirror on her left.</summary>
    public static (SpriteRenderer right, SpriteRenderer left) Pair(string name, Sprite picture, Transform face, Vector2 rightSide, int order, bool hidden) =>
        Level5Art.Client.Pair(name, picture, face, rightSide, order, hidden);
}
