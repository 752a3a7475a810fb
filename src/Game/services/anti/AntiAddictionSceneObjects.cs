namespace Game.Services.Anti;

/// <summary>Builds the start scene's identity-check manager with its templates; the healthy-play notice is made when first shown.</summary>
public static class AntiAddictionSceneObjects
{
    public static AntiAddictionMgr Create()
    {
        var mgr = new GameObject(nameof(AntiAddictionMgr)).AddComponent<AntiAddictionMgr>();
        mgr.cetifictionTemplate = AntiAddictionTemplates.Certifiction();
        mgr.warningTemplate = AntiAddictionTemplates.Warning();
        return mgr;
    }
}
