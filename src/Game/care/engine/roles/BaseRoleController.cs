using Core.Extension;

namespace Game.Care.Engine.Roles;

/// <summary>
/// Base of each level's role controller: the scene singleton that owns the client and its skeletal animation.
/// <see cref="OnStop"/> runs once at the animation's next "stop" event, so a caller sets it just before playing an
/// animation that carries one.
/// </summary>
public abstract class BaseRoleController<T> : SingletonMono<T> where T : BaseRoleController<T>
{
    public const string StopEventName = "stop";

    /// <summary>The client's skeleton; a controller without one must not be asked to animate.</summary>
    public SkeletonAnimation? mainAnim;

    /// <summary>Runs at the next "stop" event, then is forgotten.</summary>
    public Action? OnStop;

    /// <summary>Listens for "stop" and starts the client's swapped pictures afresh; the level calls it once its scene has loaded.</summary>
    public virtual void OnInit()
    {
        if (mainAnim is null) return;
        mainAnim.AnimationState.Event += (_, e) =>
        {
            if (e.Name != StopEventName) return;
            // forgotten before it runs, so a callback that sets the next one keeps it
            var onStop = OnStop;
            OnStop = null;
            onStop?.Invoke();
        };
        SkelAnimExtension.ClearCacheSkin(mainAnim);
    }

    /// <summary>
    /// From now on a photo taken while she blinks on <paramref name="blinkTrack"/> ends the blink first: the shutter
    /// takes her at the press, and a portrait should not catch her eyes shut.
    /// </summary>
    public void OpenEyesForPhotos(int blinkTrack) => this.RegHandler(EGallery.OnCaptureReady, _ =>
    {
        if (mainAnim is not { IsValid: true } anim || anim.AnimationState.GetCurrent(blinkTrack) is null) return;
        anim.AnimationState.SetEmptyAnimation(blinkTrack, 0);
        anim.AnimationState.Apply(anim.Skeleton);
        anim.Skeleton.UpdateWorldTransform();
    });

    public virtual void Hide() => gameObject.SetActive(false);

    public void Show() => gameObject.SetActive(true);

    public TrackEntry SetAnimation(string animationName, bool loop = false, float timeState = 0) =>
        SkelAnimExtension.SetAnimation(Anim, animationName, loop, timeState);

    public void ResumeAnim() => SkelAnimExtension.Resume(Anim);

    public void PauseAnim() => SkelAnimExtension.Pause(Anim);

    /// <summary>Each level plays its client's idle animation.</summary>
    public virtual void PlayIdleAnim() { }

    public void HideSlot(string slotName) => SkelAnimExtension.HideSlot(Anim, slotName);

    private SkeletonAnimation Anim => mainAnim ?? throw new InvalidOperationException($"Role controller \"{name}\" has no skeleton to animate.");
}
