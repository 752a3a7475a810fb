using Game.Care.Engine.Steps;
using Game.Services;
using Logic.Global;
using Logic.Level8._RoleController;

namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>What both turns of the carpet share: the peel's feel, the analytics once the turn is done and the small shake as it starts.</summary>
public static class CarpetTurn
{
    public const float FlipDuration = 0.5f;
    public const float FlipSensitivity = 2f;
    public const float PeelScale = 1f;
    public const float SettleSeconds = 0.6f;

    public static void DaDianOver() =>
        DaDianMgr.TaskEvent("hlstart", "content", "overtool", "role", ModuleMgr.Ins.CurModule?.RoleIndex ?? 0, "step", BaseStepMgr.CurStepIndex, status: true);

    public static void MomentShock() => VibrateTool.VibrateTransient(100, 200);

    public static void SlideHandMove(Role8Controller role)
    {
        role.HandSlide?.SetActive(true);
        role.SlideArrow?.SetActive(true);
    }

    public static void CloseHandSlide(Role8Controller role)
    {
        role.HandSlide?.SetActive(false);
        role.SlideArrow?.SetActive(false);
    }
}
