using Game.Care.Engine.End;
using Game.Care.Engine.Hud;
using Logic.Level8._RoleController;

namespace Logic.Level8;

/// <summary>The card bar of a carpet step's variants: a variant shows unlocked once bought or unlocked elsewhere.</summary>
public static class CarpetToolChooser
{
    /// <summary>True when any variant after the free one has been offered, so the bar is worth showing.</summary>
    public static bool AnyOffered(IEnumerable<Sprite> icons) => icons.Skip(1).Any(i => Role8Controller.IsUnlockTool(IconDataClass.IconName(i)) != 0);

    public static void Open(List<Sprite> icons, Action<Sprite> chosen) =>
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(icons, chosen, null, ToolSelectModule.StepBack, 0), bar =>
        {
            for (int i = 1; i < icons.Count && i < bar.allSelectCard.Count; i++)
            {
                var name = IconDataClass.IconName(icons[i]);
                if (Role8Controller.IsUnlockTool(name) == 2 || IconDataClass.GetToolIsUnLock(name)) bar.allSelectCard[i].CurSelectCardState = SelectCardState.isUnLock;
            }
        });

    /// <summary>The index of <paramref name="icon"/> among <paramref name="icons"/> by name, or -1.</summary>
    public static int IndexOf(List<Sprite> icons, Sprite icon) => icons.FindIndex(s => IconDataClass.IconName(s) == IconDataClass.IconName(icon));
}
