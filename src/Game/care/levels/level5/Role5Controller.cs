using Game.Care.Engine.Layers;
using Game.Care.Engine.Roles;
using Game.Care.Engine.Wink;

namespace Logic.Level5._RoleController;

/// <summary>
/// The client of care level 5, the one instance every tool of the level reaches: her layers, her entrance and the
/// level-target banner, her blink (lashes and liner shown, no eye shadow yet) and her variant objects.
/// </summary>
public sealed class Role5Controller : BaseRoleController<Role5Controller>
{
    public CharacteLayerMode? roleLayer;
    public SkeletonAnimation? animRuChang;
    public SkeletonAnimation? animLevelTarget;
    public readonly WinkMgr winkMgr = new() { IsShowJieMao = true, IsShowYanXian = true, YanYingIndex = -1 };
    public ToolChangeClass toolChangeClass = new();

    public override void OnInit()
    {
        base.OnInit();
        winkMgr.OnInit(roleLayer);
    }

    public const float RestoreSeconds = 1;

    /// <summary>Her face returns to its untreated look: the untreated face at once, the concealed ones fading, the blended concealer gone.</summary>
    public void RestoreOriginal()
    {
        var faces = toolChangeClass.renLian;
        if (faces.ElementAtOrDefault(0) is { } untreated) untreated.color = untreated.color.WithAlpha(1);
        foreach (var face in faces.Skip(1).Take(2))
            if (face is not null) Tween.To(() => face.color.a, a => face.color = face.color.WithAlpha(a), 0f, RestoreSeconds).SetLink(face.gameObject);
        foreach (var blend in roleLayer?.zhexiablenderSR ?? [])
            if (blend is not null) blend.color = blend.color.WithAlpha(0);
    }

    /// <summary>Going with the scene, she stops blinking, so no blink outlives her layers.</summary>
    protected override void OnDestroy()
    {
        winkMgr.StopWink();
        base.OnDestroy();
    }
}
