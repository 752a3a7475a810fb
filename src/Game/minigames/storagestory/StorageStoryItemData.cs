using System.Text.Json.Serialization;

namespace Game.MiniGames.StorageStory;

/// <summary>One loose item of a level: what it is (its picture follows its kind and colour), its size, its compartment and where it waits.</summary>
public sealed class StorageStoryItemData
{
    public string name = "";
    public string kind = "";
    public string color = "";
    public float[] size = [1, 1];
    public int number;
    public int layerNumber = 10;
    public float[] position = [0, 0];
    public float rotation;

    [JsonIgnore] public Vector2 Size => size is { Length: 2 } ? new Vector2(size[0], size[1]) : Vector2.one;
    [JsonIgnore] public Vector2 Position => position is { Length: 2 } ? new Vector2(position[0], position[1]) : Vector2.zero;
}
