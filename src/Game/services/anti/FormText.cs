namespace Game.Services.Anti;

/// <summary>The text of one field or label of the identity panel.</summary>
public sealed class FormText : MonoBehaviour
{
    public string text = "";
}
