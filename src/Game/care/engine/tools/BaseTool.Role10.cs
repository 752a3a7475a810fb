using Logic.Level10._RoleController;

namespace Game.Care.Engine.Tools;

public partial class BaseTool
{
    /// <summary>Care level 10's client, for that level's tools.</summary>
    public static Role10Controller? Role10 => Role10Controller.Ins;
}
