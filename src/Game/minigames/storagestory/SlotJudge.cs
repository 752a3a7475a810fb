namespace Game.MiniGames.StorageStory;

/// <summary>The number of the compartment whose trigger area this is.</summary>
public sealed class SlotJudge : MonoBehaviour
{
    public int number;
}
