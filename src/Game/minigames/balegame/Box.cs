namespace Game.MiniGames.BaleGame;

/// <summary>One of the two judge slots on the box: whether it takes the next object, and what it holds.</summary>
public sealed class Box : MonoBehaviour
{
    public BoxState _curState = BoxState.NotCanPlace;
    public BaleObj? inBoxObj;

    public BoxState CurState
    {
        get => _curState;
        set => _curState = value;
    }

    public Vector2 Size => GetComponent<BoxCollider2D>()!.size;
}
