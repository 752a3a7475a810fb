namespace Game.MakeUp;

/// <summary>One task of the task text file: the time its chat shows and its possible wordings.</summary>
public sealed class TaskInfoData
{
    public int taskIndex;

    public string time = "";

    /// <summary>Each inner list is one possible wording of the task, a tagged line each.</summary>
    public List<List<string>> detailInfoList = [];
}
