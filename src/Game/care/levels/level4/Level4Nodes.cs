namespace Logic.Level4;

/// <summary>
/// The paths from the scene's root of the nodes the tools aim at, shared by the play script and the tests; the scene
/// and the client name the nodes themselves (<see cref="Level4Scene"/>, <see cref="Level4Client"/>).
/// </summary>
public static class Level4Nodes
{
    public const string Hand = Level4Scene.OpeningName + "/" + OpeningSkeleton.HandTarget;

    public const string Shampoo = Face + "/" + Level4Client.ShampooName;
    public const string Foam = Face + "/" + Level4Client.FoamName;
    public const string StripPlace = Face + "/" + Level4Client.StripPlaceName;
    public const string Mask = Face + "/" + Level4Client.MaskName;

    /// <summary>Where the chosen balm lies while it is spread: under her chapped lips.</summary>
    public static string Balm(int card) => Face + "/" + Level4Client.ChappedLipsName + "/" + Level4SkinCareArt.Balms[card].name;

    private const string Face = Level4Scene.ClientName + "/" + Level4Client.FaceName;
}
