namespace Logic.Level3;

/// <summary>
/// The client's face picture and the lip layers stacked on it, with the level's markers. The layers lie over her face
/// on the photo layer, which only the capture camera draws; the client wears a captured picture of them. Exactly one lip state shows at a time, apart
/// from the fades between two states.
/// </summary>
[Serializable]
public sealed class RoleLayer
{
    /// <summary>The face picture that is captured; the lip layers lie on it.</summary>
    public SpriteRenderer? renLian;

    /// <summary>Old lipstick with lip lines: the lips on arrival.</summary>
    public SpriteRenderer? zuiKouHongZuiWen;

    /// <summary>Dead skin with blisters, after the disinfection.</summary>
    public SpriteRenderer? zuiSiPiPaoZhen;

    /// <summary>Hard dead skin with blisters, after the make-up removal; also the "before" picture.</summary>
    public SpriteRenderer? zuiYingSiPiPaoZhen;

    /// <summary>Blisters with lip lines, after the scrub.</summary>
    public SpriteRenderer? zuiPaoZhenZuiWen;

    /// <summary>Lip lines only, faded in by the ointment.</summary>
    public SpriteRenderer? zuiZuiWen;

    /// <summary>The balm, painted on and wiped off; gone after the balm step.</summary>
    public SpriteRenderer? zuiChunGao;

    /// <summary>Moisturised lips, faded in by the balm.</summary>
    public SpriteRenderer? zuiRunChun;

    /// <summary>The lipstick of card 0.</summary>
    public SpriteRenderer? zuiKouHong;

    /// <summary>The lips on the client, where every dragged tool of the level is taken; its box is the lips' outline.</summary>
    public Transform? zuiBuPosMark;

    public List<SpriteRenderer> allMoShaGao = new();
    public SpriteRenderer? moShaGaoQiPao;
    public List<SpriteRenderer> allPaoZhenGao = new();

    /// <summary>The balm point, moved by her balm animation.</summary>
    public Transform? chunGaoPos;

    /// <summary>The lipstick point, moved by her lipstick animation.</summary>
    public Transform? kouHongPos;

    /// <summary>The camera's focus on her face.</summary>
    public Transform? mianBuCenter;

    /// <summary>The lipsticks of cards 1 and up, at the card's index minus 1.</summary>
    public List<SpriteRenderer> otherKouHong = new();

    /// <summary>Hides every lip state, so the caller can show the next; the balm only while it still exists.</summary>
    public void ResetZuiBu()
    {
        SpriteRenderer?[] states = [zuiKouHongZuiWen, zuiSiPiPaoZhen, zuiYingSiPiPaoZhen, zuiPaoZhenZuiWen, zuiZuiWen, zuiChunGao, zuiRunChun, zuiKouHong];
        foreach (var layer in states.Concat(otherKouHong))
            if (layer.IsAlive()) layer!.gameObject.SetActive(false);
    }
}
