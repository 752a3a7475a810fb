namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>Where the player's finger is in a press on the rubbish step: it decides the tool's sound and the vacuum's draw.</summary>
internal enum FingerPhase
{
    Pressed,
    Released,
    Held,
}
