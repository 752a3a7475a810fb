using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;

namespace Logic.Level8;

/// <summary>What the squeegee, the rinse and the drying share: the bar of a wiping run and clearing the print layers.</summary>
public static class CarpetWipe
{
    /// <summary>A goal passed while the finger is still down wins at its release: until then the bar stops just short of full.</summary>
    public const float NearlyFull = 0.99f;

    /// <summary>Reports <paramref name="painter"/>'s progress against its goal every half second: full exactly at its win.</summary>
    public static int StartProgress(Component owner, DrawableExt painter) =>
        owner.Repeat(firstAfter: 0, times: TimerMgr.Endless, every: BaseTool.ProgressInterval, () => EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(Math.Min(NearlyFull, painter.GetDrawPercent() / painter.finishPercent))));

    /// <summary>Ends the bar's reports (once) and shows it full.</summary>
    public static void EndProgress(ref int timer)
    {
        if (timer < 0) return;
        TimerMgr.EndTimer(timer);
        timer = -1;
        EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(1f));
    }

    /// <summary>Both print layers lose their prints, and their wipers stop, so the next stamping tool starts clean.</summary>
    public static void ClearPrints(carpetController carpet)
    {
        foreach (var wiper in carpet.DrawExtObj)
        {
            wiper.canPaint = false;
            wiper.ClearRenderTexture();
        }
        foreach (var layer in carpet.carpetZFEmpty) layer.sprite = null;
    }
}
