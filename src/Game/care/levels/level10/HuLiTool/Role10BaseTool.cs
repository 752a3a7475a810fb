using System.Collections;
using Core.Extension;
using Game.Care.Engine.Tools;

namespace Logic.Level10.HuLiTool;

/// <summary>
/// Base of the level's tools: a press-to-play animation advances, with its looping sound, only while the pointer is
/// held, until its freeing event; from then on it plays to its end by itself. One held sound at a time, stopped
/// when its animation completes and when the tool goes.
/// </summary>
public class Role10BaseTool : BaseTool
{
    protected AudioSource? _sourcePressPlayAnim;

    /// <summary>
    /// Plays <paramref name="animName"/> on <paramref name="anim"/> from its first frame, paused until the pointer is
    /// held; <paramref name="eventName"/> frees it. Callers wait on the task and hang their own handlers on the entry.
    /// </summary>
    public (Coroutine Task, TrackEntry Entry) PressPlayAnimation(SkeletonAnimation anim, string animName, string eventName, AudioClip? clip, Action? onPressCb)
    {
        var entry = SkelAnimExtension.SetAnimation(anim, animName);
        SkelAnimExtension.Pause(anim);
        entry.Complete += _ => AudioMgr.Ins.StopSound(_sourcePressPlayAnim);
        AudioMgr.Ins.StopSound(_sourcePressPlayAnim);
        _sourcePressPlayAnim = null;
        if (clip is not null)
        {
            _sourcePressPlayAnim = AudioMgr.Ins.PlaySound(clip, 1, loop: true);
            AudioMgr.Ins.PauseSound(_sourcePressPlayAnim);
        }
        return (StartCoroutine(PressPlay(entry, anim, eventName, onPressCb)), entry);
    }

    private IEnumerator PressPlay(TrackEntry entry, SkeletonAnimation anim, string eventName, Action? onPressCb)
    {
        bool press = true;
        entry.Event += (_, e) => { if (e.Name == eventName) press = false; };
        while (true)
        {
            if (press && Input.GetMouseButtonUp(0))
            {
                AudioMgr.Ins.PauseSound(_sourcePressPlayAnim);
                SkelAnimExtension.Pause(anim);
            }
            else if (press && Input.GetMouseButton(0))
            {
                if (anim.timeScale == 0)
                {
                    SkelAnimExtension.Resume(anim);
                    AudioMgr.Ins.UnPauseSound(_sourcePressPlayAnim);
                }
                onPressCb?.Invoke();
            }
            if (entry.IsComplete) yield break;
            yield return null;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioMgr.Ins.StopSound(_sourcePressPlayAnim);
        _sourcePressPlayAnim = null;
    }
}
