namespace Game.MakeUp;

/// <summary>The card applied on each client in each step: the layer her restored make-up shows.</summary>
public sealed class ProgressMgr : Singleton<ProgressMgr>
{
    public const int NoCard = -1;

    private ProgressMgr() { }

    public int GetMakeUpIndex(string jueseName, string toolName) => PlayerPrefs.GetInt(Key(jueseName, toolName), NoCard);

    public void SetMakeUpIndex(string jueseName, string toolName, int index) => PlayerPrefs.SetInt(Key(jueseName, toolName), index);

    /// <summary>Takes off everything applied on the client in the steps of the strip.</summary>
    public void ClearJueseProgress(string jueseName)
    {
        foreach (var step in StepMgr.Ins.AllStep) PlayerPrefs.DeleteKey(Key(jueseName, step));
    }

    private static string Key(string jueseName, string toolName) => jueseName + "_" + toolName + "_makeupSelectIndex";
}
