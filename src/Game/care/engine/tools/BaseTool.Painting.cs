using System.Collections;
using Game.Care.Engine.Painting;

namespace Game.Care.Engine.Tools;

public partial class BaseTool
{
    public const string XEdgeAlpha = "_XEdgeAlpha";
    public const string YEdgeAlpha = "_YEdgeAlpha";

    /// <summary>How often a painting with a progress bar reports to the HUD, in seconds.</summary>
    public const float ProgressInterval = 0.5f;

    /// <summary>The most a painting's bar shows before its win: a layer painted past its goal wins only at the release.</summary>
    public const float ProgressBeforeWin = 0.99f;

    /// <summary>
    /// Turns presses, holds and releases into strokes on <paramref name="drawableExt"/> at <paramref name="drawTrans"/>,
    /// with an optional looping sound that plays only while the pointer is held, and, with
    /// <paramref name="showProgress"/>, a progress report to the HUD every half second. A release that wins runs
    /// <paramref name="finishCb"/>; without <paramref name="endManually"/> the painting then ends by itself. One
    /// painting runs per surface: a new one replaces the old.
    /// </summary>
    public void StartDrawable(DrawableExt drawableExt, SpriteRenderer targetSr, Transform drawTrans, AudioClip? sound = null,
        Action? finishCb = null, Action? mouseDownCb = null, Action? mouseUpCb = null, Action? mouseCb = null, float soundNum = 1,
        bool endManually = false, bool showProgress = false)
    {
        if (_allTaskDrawable.Remove(drawableExt, out var running))
        {
            StopCoroutine(running);
            EndProgressReports(drawableExt);
            if (allDrawAudioSource.Remove(drawableExt, out var channel)) AudioMgr.Ins.StopSound(channel);
        }
        var painting = new Painting(drawableExt, targetSr, drawTrans, sound, finishCb, mouseDownCb, mouseUpCb, mouseCb, soundNum, endManually, showProgress);
        _allTaskDrawable[drawableExt] = StartCoroutine(Paint(painting));
    }

    /// <summary>Ends the painting of <paramref name="surface"/> with its progress reports and sound, keeping its mask; nothing when none runs.</summary>
    public void StopDrawable(DrawableExt surface)
    {
        if (_allTaskDrawable.Remove(surface, out var running)) StopCoroutine(running);
        EndProgressReports(surface);
        if (allDrawAudioSource.Remove(surface, out var channel)) AudioMgr.Ins.StopSound(channel);
    }

    /// <summary>Ends the painting started last with <c>endManually</c>, and clears its mask.</summary>
    public void StopStartDrawable()
    {
        if (_drawableExt is not { } surface)
        {
            Debug.LogError("临时存储的Drawable为空");
            return;
        }
        if (_allTaskDrawable.Remove(surface, out var task)) StopCoroutine(task);
        EndProgressReports(surface);
        if (allDrawAudioSource.Remove(surface, out var channel)) AudioMgr.Ins.StopSound(channel);
        surface.ClearRenderTexture();
        _drawableExt = null;
    }

    private readonly Dictionary<DrawableExt, int> _progressTimers = new();

    private sealed record Painting(DrawableExt Surface, SpriteRenderer TargetSr, Transform DrawTrans, AudioClip? Sound, Action? FinishCb,
        Action? MouseDownCb, Action? MouseUpCb, Action? MouseCb, float SoundNum, bool EndManually, bool ShowProgress);

    private IEnumerator Paint(Painting p)
    {
        var surface = p.Surface;
        if (p.EndManually) _drawableExt = surface;
        InitSurfaceKeepingEdges(surface, p.TargetSr);
        AudioSource? channel = null;
        if (p.Sound is not null)
        {
            channel = AudioMgr.Ins.PlaySound(p.Sound, p.SoundNum, loop: true);
            if (channel is not null)
            {
                AudioMgr.Ins.PauseSound(channel);
                allDrawAudioSource[surface] = channel;
            }
        }
        if (p.ShowProgress)
            _progressTimers[surface] = this.Repeat(firstAfter: ProgressInterval, times: TimerMgr.Endless, every: ProgressInterval, () => EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(Math.Min(ProgressBeforeWin, surface.GetDrawPercent() / surface.finishPercent))));
        yield return null;
        while (Util.IsPointerOverUIObject() || !PaintFrame(p, channel)) yield return null;
    }

    /// <summary>One frame of painting; true once a win has ended it.</summary>
    private bool PaintFrame(Painting p, AudioSource? channel)
    {
        var surface = p.Surface;
        if (Input.GetMouseButtonDown(0))
        {
            p.MouseDownCb?.Invoke();
            if (channel is not null) AudioMgr.Ins.UnPauseSound(channel);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            p.MouseUpCb?.Invoke();
            if (channel is not null) AudioMgr.Ins.PauseSound(channel);
            if (!surface.JudgeWin(!p.EndManually)) return false;
            if (p.EndManually)
            {
                Finish(p);
                return false;
            }
            _allTaskDrawable.Remove(surface);
            if (channel is not null && allDrawAudioSource.Remove(surface)) AudioMgr.Ins.StopSound(channel);
            Finish(p);
            return true;
        }
        else if (Input.GetMouseButton(0))
        {
            p.MouseCb?.Invoke();
            if (channel is not null && !AudioMgr.Ins.isPlaySound) AudioMgr.Ins.UnPauseSound(channel);
            var at = p.DrawTrans.position;
            surface.UpdatePaint(new Vector2(at.x, at.y), Vector2.zero);
        }
        return false;
    }

    private void Finish(Painting p)
    {
        if (p.ShowProgress)
        {
            EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(1f));
            EndProgressReports(p.Surface);
        }
        p.FinishCb?.Invoke();
    }

    /// <summary>A painting that is replaced or stopped takes its progress reports with it, so the bar never hears two.</summary>
    private void EndProgressReports(DrawableExt surface)
    {
        if (_progressTimers.Remove(surface, out var timer)) TimerMgr.EndTimer(timer);
    }

    /// <summary>Painting swaps the layer's material; a layer's soft-edge settings move over to the new one.</summary>
    private static void InitSurfaceKeepingEdges(DrawableExt surface, SpriteRenderer targetSr)
    {
        var before = targetSr.sharedMaterial;
        bool hasEdges = before.HasProperty(XEdgeAlpha);
        float x = hasEdges ? before.GetFloat(XEdgeAlpha) : 0;
        float y = hasEdges ? before.GetFloat(YEdgeAlpha) : 0;
        surface.InitPaint(targetSr);
        var after = targetSr.sharedMaterial;
        if (ReferenceEquals(after, before)) return;
        after.SetFloat(XEdgeAlpha, x);
        after.SetFloat(YEdgeAlpha, y);
    }
}
