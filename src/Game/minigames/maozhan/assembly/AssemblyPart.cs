namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The five points on a part the assembly's front and back rays start from: the middle of its box and the four corners
/// of the box across the view, taken from the box's size as it is (neither scaled nor turned with the part).
/// </summary>
public static class AssemblyPart
{
    public static readonly Func<GameObject, Vector3>[] coners = [center, leftUpConer, leftbotConer, rightUpConer, rightBotConer];

    public static Func<GameObject, Vector3> GetConer(int i) => coners[i];

    public static Vector3 center(GameObject part) =>
        Transform3D.Of(part).TransformPoint(part.GetComponent<BoxCollider>()?.center ?? Vector3.zero);

    public static Vector3 leftUpConer(GameObject part) => Corner(part, -1, 1);

    public static Vector3 leftbotConer(GameObject part) => Corner(part, -1, -1);

    public static Vector3 rightUpConer(GameObject part) => Corner(part, 1, 1);

    public static Vector3 rightBotConer(GameObject part) => Corner(part, 1, -1);

    /// <summary>The size of the part's own box; zero when it has none.</summary>
    public static Vector3 getBounds(GameObject part) => part.GetComponent<BoxCollider>()?.size ?? Vector3.zero;

    private static Vector3 Corner(GameObject part, int across, int up)
    {
        var size = getBounds(part);
        return center(part) + new Vector3(across * size.x / 2, up * size.y / 2, 0);
    }
}
