/*
 * Builds small pictures of the clients for asset keys: a key is turned into a role name, the role
 * into a look, and Picture paints that look at the size asked for. The picture's name joins role
 * and kind, which keeps a client's chat head and list portrait apart. Silhouette stands outside
 * this path and needs no look; RoleCard shows it until a portrait has loaded.
 */
using Game.Care.Engine.Art;

namespace Game.MakeUp.Art;

/// <summary>Each client's head as the chat shows it and her portrait on the client list: the kit's parts in her colours, at card size.</summary>
public static class MakeUpPortraitArt
{
    /// <summary>
    /// The role is the folder part of the key, so "juese_15/juese_15.png" looks up "juese_15"; an
    /// unknown role gives null. A new client needs a key here and one on Portrait.
    /// </summary>
    [AssetBuilder("juese_15/juese_15.png")]
    [AssetBuilder("juese_38/juese_38.png")]
    [AssetBuilder("juese_16/juese_16.png")]
    [AssetBuilder("juese_11/juese_11.png")]
    [AssetBuilder("juese_18/juese_18.png")]
    [AssetBuilder("juese_02/juese_02.png")]
    [AssetBuilder("juese_04/juese_04.png")]
    [AssetBuilder("juese_13/juese_13.png")]
    [AssetBuilder("juese_14/juese_14.png")]
    [AssetBuilder("juese_20/juese_20.png")]
    [AssetBuilder("juese_24/juese_24.png")]
    private static Sprite? Head(string key) => MakeUpClients.Find(key.Split('/')[0]) is { } look ? Picture(look, "Head", 200, 200) : null;

    /// <summary>
    /// These keys must keep the form that RoleCard.PortraitKey builds, with the role as the bare
    /// file name.
    /// </summary>
    [AssetBuilder("MakeUpJuese/juese_15.png")]
    [AssetBuilder("MakeUpJuese/juese_38.png")]
    [AssetBuilder("MakeUpJuese/juese_16.png")]
    [AssetBuilder("MakeUpJuese/juese_11.png")]
    [AssetBuilder("MakeUpJuese/juese_18.png")]
    [AssetBuilder("MakeUpJuese/juese_02.png")]
    [AssetBuilder("MakeUpJuese/juese_04.png")]
    [AssetBuilder("MakeUpJuese/juese_13.png")]
    [AssetBuilder("MakeUpJuese/juese_14.png")]
    [AssetBuilder("MakeUpJuese/juese_20.png")]
    [AssetBuilder("MakeUpJuese/juese_24.png")]
    private static Sprite? Portrait(string key) => MakeUpClients.Find(Path.GetFileNameWithoutExtension(key)) is { } look ? Picture(look, "Portrait", 300, 380) : null;

    /// <summary>A client not met yet, on a locked card: her head and shoulders in one soft tone.</summary>
    public static Sprite Silhouette => MakeUpArt.Art.Get("Silhouette", 300, 380, p =>
    {
        var tone = Color.Lerp(Palette.Mauve, Palette.Lilac, 0.4f);
        p.FillEllipse(new Vector2(150, 160), new Vector2(84, 100), tone);
        // The shape runs to y 470 in a picture 380 high, so its lower rounding is cut off.
        p.FillRoundedRect(new Rect(40, 270, 220, 200), 90, tone);
    });

    /// <summary>Her head and shoulders filling a picture: hair behind, the face with open eyes, fringe, lips and a little blush.</summary>
    public static Sprite Picture(MakeUpClientLook look, string kind, int width, int height) => MakeUpArt.Art.Get(look.Role + "/" + kind, width, height, p =>
    {
        // Both radii come from the width, so the face keeps its proportions at any height: 200 by
        // 200 gives radii 52 and 64, 300 by 380 gives 78 and 96. From here on the order is back to
        // front, and later parts cover earlier ones.
        var face = PictureFrame.Oval(new Vector2(width * 0.5f, height * 0.5f), new Vector2(width * 0.26f, width * 0.32f));
        p.FillEllipse(face.P(0, -0.2f), face.R(1.45f, look.LongHair ? 1.5f : 1.3f), Paint.Linear(face.P(0, -1.5f), face.P(0, 1.4f), look.Hair.Light, look.Hair.Base));
        p.FillRoundedRect(new Rect(width * 0.12f, face.P(0, 1.15f).y, width * 0.76f, height), width * 0.2f, Paint.Linear(face.P(0, 1.1f), face.P(0, 2), look.TopLight, look.TopDark));
        // The neck overlaps the top's upper edge and is painted before the face, so the chin hides
        // its upper end.
        p.FillRoundedRect(new Rect(width * 0.43f, face.P(0, 0.8f).y, width * 0.14f, face.R(0, 0.45f).y), width * 0.05f, look.Skin.Shade);
        ClientParts.Face(p, face, look.Skin);
        ClientParts.OpenEyes(p, face, look.Iris, Color.Lerp(look.Iris, Palette.DeepInk, 0.5f), Palette.DeepInk, Palette.Plum, MakeUpArt.Eye.x, MakeUpArt.Eye.y);
        ClientParts.Brows(p, face, Color.Lerp(look.Hair.Base, look.Skin.Shade, 0.35f), MakeUpArt.Brow.x, MakeUpArt.Brow.y, 0.03f);
        ClientParts.Cheeks(p, face, Palette.Cheek.WithAlpha(0.3f), MakeUpArt.CheekSpread, MakeUpArt.CheekLevel, 0.2f);
        ClientParts.Nose(p, face, look.Skin.Shade, MakeUpArt.NoseLevel, 0.03f);
        ClientParts.Mouth(p, face, look.Lips, Color.Lerp(look.Lips, Color.white, 0.35f), MakeUpArt.MouthLevel, new Vector2(0.22f, 0.085f), look.Skin.Deep);
        // The fringe goes last to fall over forehead and brows; MakeUpFaceArt.Fringe makes the
        // same choice for the large face, so keep the two in step.
        if (look.LockFringe) ClientParts.LockFringe(p, face, look.Hair, look.Fringe);
        else ClientParts.Fringe(p, face, look.Hair, look.Fringe);
    });
}
