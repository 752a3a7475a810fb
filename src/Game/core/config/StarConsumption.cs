namespace Game.Core;

/// <summary>Base star prices of the tool cards by position in the chooser; built in, never read from a file.</summary>
public sealed class StarConsumption
{
    public List<int> props = [200, 200, 300, 400, .. Enumerable.Repeat(500, 62)];
}
