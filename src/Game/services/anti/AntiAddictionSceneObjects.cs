namespace Game.Services.Anti;

/// <summary>Builds the start scene's identity-check manager with its templates and the healthy-play notice.</summary>
public static class AntiAddictionSceneObjects
{
    public static AntiAddictionMgr Create()
    {
        var mgr = new GameObject(nameof(AntiAddictionMgr)).AddComponent<AntiAddictionMgr>();
        mgr.cetifictionTemplate = AntiAddictionTemplates.Certifiction();
        mgr.warningTemplate = AntiAddictionTemplates.Warning();
        mgr.objHealthyGame = AntiAddictionTemplates.HealthyGameNotice();
        return mgr;
    }
}
