namespace Game.MakeUp;

/// <summary>One task a client can get: its index in the task text file and the card icons that fit it.</summary>
public sealed class TaskMatchItemConfigData
{
    public int taskIndex;

    public List<string> highMatchItems = [];
}
