namespace Game.MakeUp;

/// <summary>The task text file: the chat openings, and each task's time line and wordings.</summary>
public sealed class TaskData
{
    /// <summary>Each inner list is one possible opening of a chat, a tagged line each.</summary>
    public List<List<string>> openremarkData = [];

    public List<TaskInfoData> taskInfoData = [];
}
