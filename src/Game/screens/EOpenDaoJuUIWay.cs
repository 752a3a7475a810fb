namespace Game.Screens;

/// <summary>Why the item offer opened.</summary>
public enum EOpenDaoJuUIWay
{
    QiPao = 0,
    BuZhouJianTanChu = 1,
    baoxiang = 2,
    other = 3,
}
