namespace Game.MiniGames.BaleGame;

/// <summary>One pair-packing level as the data file gives it; positions are in the world with the camera at its home point.</summary>
public sealed class BaleGameLevelData
{
    public int id;
    public int cameraSize = 20;

    /// <summary>The level shows the guide hands; its fifth and sixth objects must then be the guided pair.</summary>
    public bool guide;

    public List<BaleGameObjectData> objects = [];

    public string TemplateKey => LevelKey(id);

    public static string LevelKey(int configLevelId) => $"{StrConst.BaleGame}/Level/Level{configLevelId + 1}.prefab";
}
