namespace Game.Services.Anti;

/// <summary>The age-advice panel: drops in when made, survives scene changes, and leaves and goes when closed.</summary>
public sealed class WarningPanel : MonoBehaviour
{
    private const float SlideOffset = 2560f;

    public GameObject movePanel = null!;

    protected override void Start()
    {
        SAUtil.WindowMove(movePanel.transform, SlideOffset, 0.5f);
        DontDestroyOnLoad(gameObject);
    }

    public void HidePanel() => SAUtil.HideWindowMove(movePanel.transform, -SlideOffset, 0.3f, moveComplete);

    public void moveComplete()
    {
        gameObject.SetActive(false);
        Destroy(gameObject);
    }
}
