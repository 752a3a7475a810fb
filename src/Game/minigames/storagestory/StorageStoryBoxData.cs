using System.Text.Json.Serialization;

namespace Game.MiniGames.StorageStory;

/// <summary>The organiser of a level: its number, what kind it is (its look follows), its colour, where it lands and its size.</summary>
public sealed class StorageStoryBoxData
{
    public string number = "1";
    public string kind = "";
    public string color = "";
    public float[] position = [0, 0];
    public float[] size = [10, 8];

    [JsonIgnore] public Vector2 Position => position is { Length: 2 } ? new Vector2(position[0], position[1]) : Vector2.zero;
    [JsonIgnore] public Vector2 Size => size is { Length: 2 } ? new Vector2(size[0], size[1]) : Vector2.one;
}
