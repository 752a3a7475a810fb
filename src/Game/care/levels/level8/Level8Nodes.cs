namespace Logic.Level8;

/// <summary>
/// The names of the carpet scene's nodes the tools and the scripted player look for, and their paths from the
/// scene's root, shared by the scene that builds them and the play script that finds them.
/// </summary>
public static class Level8Nodes
{
    public const string Role = "Role8";
    public const string Carpet = "Carpet";
    public const string CarpetPath = Role + "/" + Carpet;
    public const string Front = "DiTanZ";
    public const string Back = "DiTanF";
    public const string FrontPath = CarpetPath + "/" + Front;
    public const string BackPath = CarpetPath + "/" + Back;
    public const string RubbishTag = "Level8_Rubbish";
}
