using System.Globalization;
using Game.Care.Engine.End;
using Game.Screens.Art;
using Game.Services;

namespace Game.Screens;

/// <summary>
/// The lucky wheel of the home area. The day's first spin is free, each later one costs a rewarded advert. The grade
/// is drawn before the spin from the cumulative table; the wheel turns ten times plus the grade's landing angle in
/// 3 s and pays the sector it stops on: its stars, or at grade 7 the day's tool of care level 1, chosen once a day
/// among the tools not yet owned. The lamps around it blink every second.
/// </summary>
[UI("ZhuanPanUI", EUIType.TopCanvas, false, EScreenMatchMode.Height)]
public sealed class ZhuanPanUI : BaseUI
{
    public const float SpinSeconds = 3f;
    public const int FullTurns = 3600;
    public const int ToolGrade = 7;
    public const string ToolScene = "Level1";
    public const float WheelSize = 840;
    private const float LampBlinkSeconds = 1f;
    private const float LampFadeSeconds = 0.3f;
    private const int LampCount = 16;

    /// <summary>The grade each sector shows, clockwise from the top: small and large prizes alternate.</summary>
    public static readonly int[] SectorGrades = [0, 5, 1, 3, 7, 2, 6, 4];

    /// <summary>How far from a sector's middle the wheel may stop, in degrees.</summary>
    private const float LandingSpread = 16;

    public Button startBtn = null!;
    public Button endBtn = null!;
    public RectTransform zhuanPan = null!;
    public Image unlockImage = null!;
    public GameObject zhuanPanJiLi = null!;
    public RectTransform zhuanPanZhiZhen = null!;
    public List<ZhuanPanDeng> deng = [];
    public List<ZhuanPanPiSaClass> piSa = [];
    public List<ZhuanPanStarImg> starImg = [];
    public List<ZhuanPanStarAndRoat> StarAndRoat = [];

    public List<int> probabilityNum = [30, 60, 70, 80, 90, 95, 98, 100];
    public int gradeNum = -1;
    public int angleNum;
    public readonly List<Sprite> allSprites = new();
    private bool _spinning;

    /// <summary>Today's tool prize, once care level 1's icons have arrived and one is still locked.</summary>
    public Sprite? ToolPrize { get; private set; }

    private static ShangYe3_ZhuanPanStar ZhuanPanStar => ConfigMgr.Ins.ConfigModel.shangYe3.ZhuanPanStar;

    /// <summary>The star prizes smallest first, grade by grade; the configuration's own list is left as it is.</summary>
    public static List<int> SortedPrizes() => [.. ZhuanPanStar.pisa.Order()];

    [AssetBuilder("UI/ZhuanPanUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = ScreenTemplate.Create<ZhuanPanUI>(parent);
        var window = ScreenTemplate.Window(ui.transform, new Vector2(1000, 1560));
        UIKit.Label("Title", window, new Vector2(0, 680), new Vector2(900, 100), ScreenTemplate.Caption("UI_LuckyWheel"), ScreenTemplate.TitleSize, Palette.Plum, bold: true);
        var stage = UIKit.Box("Stage", window, new Vector2(0, 130), new Vector2(WheelSize, WheelSize));
        ui.zhuanPan = UIKit.Icon("ZhuanPan", stage, Vector2.zero, new Vector2(WheelSize, WheelSize), WheelArt.Wheel).rectTransform;
        for (int sector = 0; sector < WheelArt.Sectors; sector++)
        {
            float degrees = sector * WheelArt.SectorDegrees;
            float radians = degrees * MathF.PI / 180;
            var slot = UIKit.Box("Sector" + sector, ui.zhuanPan, 250 * new Vector2(MathF.Sin(radians), MathF.Cos(radians)), new Vector2(200, 220));
            slot.transform.localRotation = -degrees;
            int grade = SectorGrades[sector];
            ui.StarAndRoat.Add(new ZhuanPanStarAndRoat { starRoat = [degrees - LandingSpread, degrees + LandingSpread] });
            if (grade == ToolGrade)
            {
                ui.unlockImage = UIKit.Icon("UnlockImage", slot, new Vector2(0, 10), new Vector2(150, 150), RewardArt.Gift);
                continue;
            }
            var prize = new ZhuanPanPiSaClass
            {
                starImg = UIKit.Icon("Stars", slot, new Vector2(0, 30), new Vector2(110, 110), WheelArt.Stars(0)),
                starNum = UIKit.Label("StarNum", slot, new Vector2(0, -55), new Vector2(200, 60), "", 46, Palette.Plum, bold: true),
            };
            ui.piSa.Add(prize);
        }
        for (int size = 0; size < 6; size++) ui.starImg.Add(new ZhuanPanStarImg { starImg = WheelArt.Stars(size) });
        var lamps = UIKit.Box("Deng", stage, Vector2.zero, new Vector2(WheelSize, WheelSize));
        for (int i = 0; i < LampCount; i++)
        {
            float radians = (i + 0.5f) * 2 * MathF.PI / LampCount;
            var place = 396 * new Vector2(MathF.Sin(radians), MathF.Cos(radians));
            var lamp = new ZhuanPanDeng
            {
                liang = UIKit.Icon("Liang" + i, lamps, place, new Vector2(52, 52), WheelArt.Lamp),
                notLiang = UIKit.Icon("NotLiang" + i, lamps, place, new Vector2(40, 40), WheelArt.LampOff),
            };
            lamp.notLiang.color = lamp.notLiang.color.WithAlpha(i % 2 == 0 ? 1 : 0);
            ui.deng.Add(lamp);
        }
        ui.zhuanPanZhiZhen = UIKit.Icon("ZhuanPanZhiZhen", stage, new Vector2(0, WheelSize / 2 - 20), new Vector2(110, 138), WheelArt.Pointer).rectTransform;
        ui.startBtn = UIKit.Button("StartBtn", window, new Vector2(0, -460), new Vector2(440, 140), ScreenTemplate.Caption("UI_Spin"), Palette.DeepRose, fontSize: 60);
        ui.zhuanPanJiLi = UIKit.Icon("ZhuanPanJiLi", ui.startBtn.transform, new Vector2(195, 60), new Vector2(90, 90), HudKit.VideoIcon()).gameObject;
        ui.endBtn = UIKit.Button("EndBtn", window, new Vector2(0, -630), new Vector2(300, 100), ScreenTemplate.Caption("UI_Close"), Palette.DeepMint);
        return ui.gameObject;
    }

    protected override Button? BackButton => endBtn;

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        startBtn.BindEvent(OnClickStartBtn);
        endBtn.BindEvent(OnClickEndBtn);
        GetStartNum();
        GetUnlockIcon();
    }

    public override void OnOpen()
    {
        base.OnOpen();
        this.Repeat(firstAfter: 0, times: TimerMgr.Endless, every: LampBlinkSeconds, DengLiangOrNotLiang);
        RandomAngle();
        zhuanPanJiLi.SetActive(ZhuanPanDataClass.curDayNumberOfLuckyDraws > 0);
    }

    /// <summary>The sectors show the prizes they pay: each star sector its grade's sorted amount, with the star picture of its size.</summary>
    public void GetStartNum()
    {
        var prizes = SortedPrizes();
        int star = 0;
        for (int sector = 0; sector < WheelArt.Sectors; sector++)
        {
            int grade = SectorGrades[sector];
            StarAndRoat[sector].starNum = grade == ToolGrade ? int.MaxValue : prizes[grade];
            if (grade == ToolGrade) continue;
            var label = piSa[star++];
            label.starNum.text = prizes[grade].ToString(CultureInfo.InvariantCulture);
            label.starImg.sprite = starImg[StarSizeClass(prizes[grade])].starImg;
        }
    }

    /// <summary>The star picture for an amount: below 100, 100s, 200s, 300 to 499, 500 to 999, 1000 and more.</summary>
    public static int StarSizeClass(int amount) => amount switch
    {
        < 100 => 0,
        < 200 => 1,
        < 300 => 2,
        < 500 => 3,
        < 1000 => 4,
        _ => 5,
    };

    /// <summary>Care level 1's tool icons, for the day's tool prize.</summary>
    public void GetUnlockIcon()
    {
        ResMgr.LoadAssetAsync<SpriteAtlas>(BaseEndCompare.IconAtlasKey(1), atlas =>
        {
            if (!this.IsAlive()) return;
            allSprites.Clear();
            allSprites.AddRange(BaseEndCompare.OfferableSprites(atlas));
            GetSpriteIcon(null);
        });
    }

    /// <summary>
    /// Today's tool prize: the one chosen earlier today while it is still locked, else one of the locked tools drawn now
    /// and kept for the day. With every tool owned there is no tool prize.
    /// </summary>
    public void GetSpriteIcon(ITuple? tuple)
    {
        var locked = Enumerable.Range(0, allSprites.Count).Where(i => !IconDataClass.GetToolIsUnLock(ToolScene, IconDataClass.IconName(allSprites[i]))).ToList();
        int today = ZhuanPanDataClass.curDayNumberOfUnlockItem;
        if (locked.Count == 0)
        {
            ToolPrize = null;
        }
        else
        {
            if (!locked.Contains(today))
            {
                today = locked[Util.Random(0, locked.Count)];
                ZhuanPanDataClass.curDayNumberOfUnlockItem = today;
            }
            ToolPrize = allSprites[today];
            unlockImage.sprite = ToolPrize;
        }
        // the spin drawn before the prize was known is drawn again with it
        if (!_spinning) RandomAngle();
    }

    /// <summary>Whether the tool can still be won today: one is left to win and none has been paid today.</summary>
    public bool ToolCanBeWon => ToolPrize is not null && ZhuanPanDataClass.curDayFirstClassAward <= 0;

    /// <summary>The cumulative bands in use: once the tool cannot be won, grade 6 takes the tool's band and grade 7 none.</summary>
    public List<int> Bands => ToolCanBeWon ? probabilityNum : [.. probabilityNum.Take(6), 100, 101];

    /// <summary>Draws the next spin: a number over the whole range of the bands in use.</summary>
    public void RandomAngle()
    {
        var bands = Bands;
        gradeNum = SelectGrade(Util.Random(0, ToolCanBeWon ? bands[7] : bands[6]));
    }

    /// <summary>The grade whose band holds <paramref name="num"/>, and a landing angle inside its sector.</summary>
    public int SelectGrade(int num)
    {
        var grades = StarAndRoat.OrderBy(entry => entry.starNum).ToList();
        var bands = Bands;
        for (int g = 0; g < bands.Count; g++)
        {
            if (num >= bands[g] || g > 0 && num < bands[g - 1]) continue;
            var range = grades[g].starRoat;
            angleNum = Util.Random((int)range[0], (int)range[1]);
            return g;
        }
        return 0;
    }

    public void OnClickStartBtn()
    {
        Util.Log(gradeNum.ToString(CultureInfo.InvariantCulture) + " ： 转盘得到的奖励等级");
        Util.Log(angleNum.ToString(CultureInfo.InvariantCulture) + " ： 转盘得到的角度");
        if (ZhuanPanDataClass.curDayNumberOfLuckyDraws <= 0)
        {
            DaDianMgr.ClickEvent("spinpage", "window", "spinbutton_click", "costtype", "free");
            ZhuanPan();
            return;
        }
        DaDianMgr.ShowEvent("adshow", "content", "click", "position", "spin");
        DaDianMgr.ClickEvent("spinpage", "window", "spinbutton_click", "costtype", "ads");
        AdMgr.Ins.ShowRewardVideo(() => Toasts.ShowTips(LocalizeMgr.Current.GetLocalizedValue("ID_67")), () =>
        {
            DaDianMgr.TaskEvent("adshow", "content", "triger2", "position", "spin", status: true);
            if (this.IsAlive()) ZhuanPan();
        }, null, "spin");
    }

    /// <summary>The spin: ten turns and the drawn angle in 3 s, then the prize of the sector under the pointer.</summary>
    public void ZhuanPan()
    {
        Util.OpenRayMask();
        _spinning = true;
        ZhuanPanDataClass.curDayNumberOfLuckyDraws++;
        int grade = gradeNum;
        zhuanPan.transform.DOLocalRotate(FullTurns + angleNum, SpinSeconds).SetLink(gameObject)
            .OnKill(() =>
            {
                _spinning = false;
                Util.CloseRayMask();
            })
            .OnComplete(() => Pay(grade));
    }

    private void Pay(int grade)
    {
        var icon = unlockImage.sprite;
        if (grade < ToolGrade)
        {
            int stars = SortedPrizes()[grade];
            UIMgr.Current.OnOpen<DaoJuGetUI>(new DaoJuGetUI.Args(icon, null, null, new StarPrize(stars), EOpenDaoJuUIWay.other));
            MiniGameDataModel.AddStars(stars);
        }
        else
        {
            ZhuanPanDataClass.curDayFirstClassAward++;
            UIMgr.Current.OnOpen<DaoJuGetUI>(new DaoJuGetUI.Args(icon, null, null, 2, EOpenDaoJuUIWay.other, ToolScene));
        }
        if (ZhuanPanDataClass.curDayNumberOfLuckyDraws > 0) zhuanPanJiLi.SetActive(true);
        RandomAngle();
    }

    public void OnClickEndBtn() => UIMgr.Current.OnClose<ZhuanPanUI>();

    /// <summary>A wheel still up as the home gives way to a level or game would lie over the play: it closes.</summary>
    public static void PutAway() => UIMgr.Current.OnClose<ZhuanPanUI>();

    /// <summary>Every lamp's unlit overlay fades the other way: the lamps blink, half of them at a time.</summary>
    public void DengLiangOrNotLiang()
    {
        for (int i = 0; i < deng.Count; i++)
        {
            var overlay = deng[i].notLiang;
            float alpha = overlay.color.a;
            bool leadGroup = i is 0 or 2 or 4 or 5;
            float target = leadGroup ? (alpha != 0 ? 0 : 1) : (alpha != 1 ? 1 : 0);
            overlay.DOFade(target, LampFadeSeconds).SetLink(gameObject);
        }
    }
}
