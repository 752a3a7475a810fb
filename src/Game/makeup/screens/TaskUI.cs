using System.Collections;
using Game.Services;

namespace Game.MakeUp;

/// <summary>
/// The client's brief as a chat: her lines and her photo arrive one by one, then a pulsing start button leads on to
/// the step strip. A client whose steps are under way skips it. The banner stays hidden while it is open.
/// </summary>
[UI("TaskUI", EUIType.BaseCanvas, false, EScreenMatchMode.Height)]
public sealed class TaskUI : BaseUI
{
    public const float ShortWait = 0.8f, LongWait = 1.2f;

    public Button btnStartTask = null!;
    public Text txtName = null!;
    public Text txtTime = null!;
    public RectTransform chatViewParent = null!;
    public RectTransform bodyRectTrans = null!;
    public GameObject objWhiteMask = null!;

    public readonly List<Component> allChatView = [];

    private Tween? _pulse;

    /// <summary>The chat's lines are made and wait for their turn.</summary>
    public bool IsBuilt { get; private set; }

    public override void OnInit(UIAttribute uiAttribute)
    {
        base.OnInit(uiAttribute);
        btnStartTask.BindEvent(OnBtnStartTaskClick);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        AdMgr.Ins.HideBanner();
        this.Repeat(firstAfter: 2, times: TimerMgr.Endless, every: 1, () => { if (AdMgr.Ins.BannerIsShowing) AdMgr.Ins.HideBanner(); });
        btnStartTask.transform.localScale = Vector3.zero;
        TaskDataModel.Ins.GetTaskInfo((wording, time, state) =>
        {
            if (!this.IsAlive() || !gameObject.activeSelf) return;
            if (state == MakeUpDataModel.TaskUnderWay)
            {
                OnBtnStartTaskClick();
                return;
            }
            var role = MakeUpDataModel.MakeUpRoleName ?? StepMgr.Ins.RoleName;
            MakeUpDataModel.SetRoleTask(role, MakeUpDataModel.TaskBriefing);
            MakeUpDataModel.SetClearRoleSchedule(role, false);
            InitUI(wording, time, () => StartCoroutine(FlyIn()));
        });
    }

    /// <summary>Builds the chat: her name and the time, a random opening, then the task's lines, each hidden until its turn.</summary>
    public void InitUI(List<string> detailInfoList, string timeStr, Action finishCb)
    {
        txtName.text = LocalizeMgr.Current.GetLocalizedValue(TaskChat.NameId(MakeUpDataModel.MakeUpRoleName ?? ""));
        txtTime.text = timeStr;
        var role = StepMgr.Ins.RoleName;
        ResMgr.LoadAssetAsync<Sprite>($"{role}/{role}.png", head =>
        {
            if (!this.IsAlive()) return;
            var openings = TaskDataModel.Ins.AllTaskData.openremarkData;
            var opening = openings.Count > 0 ? Util.RandomGet(openings) : [];
            foreach (var line in TaskChat.Lines(opening, detailInfoList, TaskDataModel.Ins.BGIndex))
            {
                if (line.Kind == ChatLineKind.Photo)
                {
                    var photo = ViewChatPhoto.Create(chatViewParent.transform);
                    photo.OnInit(int.Parse(line.Number, System.Globalization.CultureInfo.InvariantCulture), head);
                    allChatView.Add(photo);
                    continue;
                }
                var view = ViewChat.Create(chatViewParent.transform);
                view.OnInit(line.Number, line.Kind == ChatLineKind.Client ? head : null);
                allChatView.Add(view);
            }
            IsBuilt = true;
            finishCb();
        });
    }

    /// <summary>The lines arrive one by one, the newest kept in view and the older ones scrolled out whole; after the last the start button grows and pulses.</summary>
    private IEnumerator FlyIn()
    {
        yield return null;
        objWhiteMask.SetActive(false);
        float contentHeight = 0;
        foreach (var line in allChatView)
        {
            yield return new WaitForSeconds(Util.Random(0, 2) == 0 ? ShortWait : LongWait);
            var body = line.GetComponent<RectTransform>()!;
            body.anchoredPosition = new Vector2(0, -contentHeight);
            contentHeight += body.sizeDelta.y;
            if (line is ViewChat chat) chat.PlayShowAnim();
            else ((ViewChatPhoto)line).PlayShowAnim();
            yield return null;
            chatViewParent.sizeDelta = new Vector2(chatViewParent.sizeDelta.x, contentHeight);
            float d = bodyRectTrans.rect.height - contentHeight;
            if (d < 0) chatViewParent.DOAnchorPosY(ScrollPastWholeLines(-d), 0.2f).SetLink(gameObject);
            else chatViewParent.anchoredPosition = Vector2.zero;
        }
        yield return new WaitForSeconds(1);
        btnStartTask.transform.DOScale(1f, 0.5f).SetLink(gameObject).OnComplete(() =>
            _pulse = btnStartTask.transform.DOScale(1.1f, 1f).SetLoops(-1, LoopType.Yoyo).SetLink(gameObject));
    }

    /// <summary>
    /// How far the chat scrolls to show <paramref name="overflow"/> more: on to the top of the next line, so the
    /// older lines leave whole and none shows cut off under the header.
    /// </summary>
    private float ScrollPastWholeLines(float overflow)
    {
        foreach (var line in allChatView)
        {
            if (!line.gameObject.activeSelf) break;
            float top = -line.GetComponent<RectTransform>()!.anchoredPosition.y;
            if (top >= overflow) return top;
        }
        return overflow;
    }

    /// <summary>On to the step strip.</summary>
    public void OnBtnStartTaskClick()
    {
        EventMgr.Notify(EMakeUp.OnStartMakeUp);
        _pulse?.Kill();
        UIMgr.Current.OnClose<TaskUI>();
    }

    public override void OnClose()
    {
        AdMgr.Ins.ShowBanner();
        foreach (var line in allChatView) if (line.IsAlive()) Destroy(line.gameObject);
        allChatView.Clear();
        objWhiteMask.SetActive(false);
        base.OnClose();
    }

    [AssetBuilder("UI/TaskUI.prefab")]
    private static GameObject BuildTemplate(Transform? parent)
    {
        var ui = Game.Screens.ScreenTemplate.Create<TaskUI>(parent);
        var root = ui.GetComponent<RectTransform>()!;
        UIKit.Shade(root);
        var panel = UIKit.Panel("Phone", root, new Vector2(0, 60), new Vector2(940, 1500), Palette.Cream).rectTransform;
        var header = UIKit.Box("Header", panel, new Vector2(0, 0), new Vector2(-40, 170), new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1));
        UIKit.Panel(header, Palette.Rose);
        ui.txtName = UIKit.Label("Name", header, new Vector2(0, 22), new Vector2(800, 80), "", 56, Palette.Plum, bold: true);
        ui.txtTime = UIKit.Label("Time", header, new Vector2(0, -40), new Vector2(800, 56), "", 38, Palette.White);
        ui.bodyRectTrans = UIKit.Box("Body", panel, new Vector2(0, -190), new Vector2(860, 1110), new Vector2(0.5f, 1));
        ui.bodyRectTrans.pivot = new Vector2(0.5f, 1);
        ui.bodyRectTrans.anchoredPosition = new Vector2(0, -190);
        ui.bodyRectTrans.gameObject.AddComponent<RectMask2D>();
        ui.chatViewParent = UIKit.Box("ChatViewParent", ui.bodyRectTrans, Vector2.zero, new Vector2(ViewChat.Width, 0), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1));
        var mask = UIKit.Fill("WhiteMask", ui.bodyRectTrans);
        UIKit.Picture(mask, null, Palette.Cream);
        ui.objWhiteMask = mask.gameObject;
        ui.btnStartTask = UIKit.Button("BtnStartTask", panel, new Vector2(0, -650), new Vector2(440, 130), Game.Screens.ScreenTemplate.Caption("UI_Start"), Palette.DeepRose);
        return ui.gameObject;
    }
}
