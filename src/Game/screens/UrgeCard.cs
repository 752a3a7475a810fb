namespace Game.Screens;

/// <summary>Marks the home page's last card, the one that asks for more levels.</summary>
public sealed class UrgeCard : MonoBehaviour;
