/*
 * Places a hidden sprite for each end-of-level style in Level4LookArt and files it at its style's
 * place in the tables. Backs and clothes hang under the client, the rest under her face. The looks
 * lists are appended to, while the two layer collections are replaced whole.
 */
using Game.Care.Engine.Layers;
using static Game.Care.Engine.Scenes.LevelSceneKit;

namespace Logic.Level4;

/// <summary>The looks she chooses at the end, all switched off until a card shows them: each hairstyle's back and fringe, each set of clothes, the accessories and the face patterns.</summary>
public static class Level4ClientLooks
{
    /// <summary>
    /// These come to hair back 0, clothes 1, patterns 11, fringes 12 and accessories 13, so a
    /// chosen fringe draws over the face pattern.
    /// </summary>
    public const int HairBackOrder = Level4Client.HairBackOrder, ClothesOrder = Level4Client.BodyOrder, FringeOrder = Level4Client.MaskOrder + 1,
        AccessoryOrder = FringeOrder + 1, PatternOrder = Level4Client.MaskOrder;

    public static void Build(Transform client, Transform face, CharacteLayerMode layers, YiFuAndHair looks)
    {
        // Found by name, so Level4Client.Build must have placed her own hair back under the client
        // first; otherwise nothing is added here.
        if (client.Find(Level4Client.HairBackName) is { } ownHair) looks.touFa.Add(ownHair.gameObject);
        foreach (var style in Level4LookArt.Hairstyles)
        {
            looks.h_Hair.Add(Hidden(Place(style.name + "_back", Level4LookArt.HairBack(style), client, Level4Client.HairBackPosition, HairBackOrder)).gameObject);
            // The point (0, -0.8) repeats the centre HairFront paints around; change both together
            // or the fringe shifts on her face.
            looks.q_Hair.Add(Hidden(Place(style.name + "_front", Level4LookArt.HairFront(style), face, Level4Art.OnFace(new Vector2(0, -0.8f)), FringeOrder)).gameObject);
        }
        foreach (var style in Level4LookArt.Clothes)
            looks.allYiFu.Add(Hidden(Place(style.name, Level4LookArt.Top(style), client, Level4Client.BodyPosition, ClothesOrder)));
        layers.toushiSR = Level4LookArt.Accessories
            .Select(style => (SpriteRenderer?)Hidden(Place(style.name, Level4LookArt.Accessory(style), face, Level4Art.OnFace(Level4LookArt.AccessoryAt), AccessoryOrder))).ToArray();
        layers.mianWenList = Level4LookArt.Patterns
            .Select(style => (SpriteRenderer?)Hidden(Place(style.name, Level4LookArt.Pattern(style), face, Level4Art.OnFace(Level4LookArt.PatternAt), PatternOrder))).ToList();
    }
}
