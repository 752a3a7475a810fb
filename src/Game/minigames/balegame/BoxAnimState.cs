namespace Game.MiniGames.BaleGame;

/// <summary>
/// Whether the box is packing: set as a packing animation starts, cleared a moment after the idle opening starts,
/// so a hint never lands on a box that is still closing.
/// </summary>
public sealed class BoxAnimState : MonoBehaviour
{
    public const float IdleClearSeconds = 0.3f;

    public bool isPlayAnim;
    private EBoxPlayAnim _curBoxPlayAnim = EBoxPlayAnim.Idea;

    public EBoxPlayAnim curBoxPlayAnim
    {
        get => _curBoxPlayAnim;
        set
        {
            if (_curBoxPlayAnim == value) return;
            _curBoxPlayAnim = value;
            if (value == EBoxPlayAnim.PlayAnim) isPlayAnim = true;
            else this.After(IdleClearSeconds, () => isPlayAnim = false);
        }
    }
}
