using System.Text.Json.Serialization;

namespace Game.MiniGames.BaleGame;

/// <summary>One object of a level as the data file gives it: its name (which pairs it with its twin and picks its picture) and where it lies.</summary>
public sealed class BaleGameObjectData
{
    public string name = "";
    public float[] position = [0, 0];
    public float rotation;

    [JsonIgnore] public Vector2 Position => position is { Length: 2 } ? new Vector2(position[0], position[1]) : Vector2.zero;
}
