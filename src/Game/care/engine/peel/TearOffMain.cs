namespace Game.Care.Engine.Peel;

/// <summary>A developer script: space peels the scene's "ToolSprite_MianMoNv" in the world and hides it once its peel stands in its place.</summary>
public sealed class TearOffMain : MonoBehaviour
{
    public const string TargetName = "ToolSprite_MianMoNv";

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Space)) return;
        if (GameObject.Find(TargetName)?.GetComponent<SpriteRenderer>() is not { } target) return;
        TearOffPlus.OnInit(target, null, null, _ => target.gameObject.SetActive(false), 0.5f, 0, isVibrate: true);
    }
}
