using Core.Extension;
using Game.Care.Engine.Painting;

namespace Game.Care.Engine.Roles;

/// <summary>
/// A held prop with a working and an idle animation and a looping sound that plays only while the prop works.
/// The sound starts paused at <see cref="OnInit"/> and stops for good when the prop is destroyed.
/// </summary>
public class BaseProp : MonoBehaviour
{
    public bool InWorking { get; set; }

    /// <summary>Set by <see cref="OnInit"/>; subclasses test it.</summary>
    public bool Interactable { get; set; }

    public AudioClip? sound;
    public SkeletonAnimation? mainAnim;

    /// <summary>A paint surface for subclasses; the base leaves it alone.</summary>
    public DrawableExt? drawableExt;

    public string workAnimName = "";
    public string idleAnimName = "";
    public bool animIsLoop = true;
    public float soundVolumeScale = 0.3f;

    private AudioSource? _source;

    public virtual void OnInit()
    {
        if (sound is not null)
        {
            _source = AudioMgr.Ins.PlaySound(sound, soundVolumeScale, loop: true);
            AudioMgr.Ins.PauseSound(_source);
        }
        Interactable = true;
        gameObject.SetActive(true);
    }

    public virtual void StartWork()
    {
        if (InWorking) return;
        if (HasWorkAnimation) SkelAnimExtension.SetAnimation(mainAnim!, workAnimName, animIsLoop);
        InWorking = true;
        AudioMgr.Ins.UnPauseSound(_source);
    }

    /// <summary>Back to the idle animation; a prop without a work animation keeps whatever it plays.</summary>
    public virtual void StopWork()
    {
        if (!InWorking) return;
        if (HasWorkAnimation) SkelAnimExtension.SetAnimation(mainAnim!, idleAnimName, isLoop: true);
        InWorking = false;
        AudioMgr.Ins.PauseSound(_source);
    }

    protected override void OnDestroy()
    {
        AudioMgr.Ins.StopSound(_source);
        _source = null;
    }

    private bool HasWorkAnimation => mainAnim is not null && !string.IsNullOrEmpty(workAnimName);
}
