namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The maker's way to the HUD's skip button: <see cref="fillAmount"/> is true while the button has not yet been offered
/// for the part being poked; the poking offers it once, and the next part takes it away and arms it again.
/// </summary>
public sealed class GamingUI : SingletonMono<GamingUI>
{
    public bool fillAmount = true;

    [SessionReset]
    private static void ResetSession() => Ins = null;

    public GameObject? skipButton => UIMgr.Current.GetUI<MaoZhanGameUI>()?.btnSkip.gameObject;

    /// <summary>The skip: the part being poked is completed at once and the next one comes.</summary>
    public void CompleteCurModel()
    {
        if (MeshDeformerInput.Ins is not { } input || !input.IsAlive()) return;
        input.CompleteCurModel();
        input.LoadNextMesh();
    }

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }
}
