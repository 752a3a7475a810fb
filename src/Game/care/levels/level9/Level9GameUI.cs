using System.Text.Json;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Steps;
using Game.Screens;
using Game.Services;
using Logic.Global;

namespace Logic.Level9;

/// <summary>
/// The level's own HUD beside the standard one: the progress of sampling and mixing, a swatch with the name of the
/// brush's colour, the painting step's next and mirror-copy buttons, and the photo buttons (a gallery photo after
/// three finishes, and back to the local photo). Colours are named after the nearest entry of the colour table by
/// hue, saturation and value.
/// </summary>
public sealed class Level9GameUI : SingletonMono<Level9GameUI>
{
    public const int GalleryFinishes = 3;
    public const float ProgressSeconds = 0.3f;
    public static readonly Color GalleryLocked = new(0.73f, 0.73f, 0.73f, 1);
    public static readonly Color GalleryOpen = new(1, 0.87f, 0.37f, 1);

    public GameObject? jiLiImage;
    public Slider? sliderProgress;
    public Image? imgSelectColor;
    public Text? txtSelectColor;
    public TextAsset? textAssetColorConfig;
    private readonly List<ColorConfigData> _allColorInfo = new();
    private Tween? _progressMove;
    public Button? btnNext;
    public Button? btnSkip;
    public Button? btnGallery;
    public Button? btnDeletePhoto;
    public Image? imgGalleryBtn;

    public IReadOnlyList<ColorConfigData> AllColorInfo => _allColorInfo;

    public void OnInit()
    {
        this.RegHandler(ELevel9.OnChangeSelectedColor, OnChangeSelectedColor);
        this.RegHandler(ELevel9.OnChangeXiSeProgress, OnChangeXiSeProgress);
        this.RegHandler(ELevel9.OnStartHunSe, OnStartHunSe);
        this.RegHandler(ELevel9.OnStartYanYing, OnStartYanYing);
        this.RegHandler(ELevel9.OnJudgeJiLiImage, JudgeJiLi);
        if (sliderProgress is not null) sliderProgress.value = 0;
        _allColorInfo.Clear();
        if (textAssetColorConfig is not null) _allColorInfo.AddRange(ParseColorTable(textAssetColorConfig.text));
        btnGallery.BindEvent(OnClickBtnPhoto);
        btnDeletePhoto.BindEvent(OnClickDeletePhoto);
        UpdateGalleryBtnState();
    }

    /// <summary>The entries of the table in the order they stand; the outer members' names mean nothing. Bad text gives none, logged.</summary>
    public static List<ColorConfigData> ParseColorTable(string json)
    {
        var entries = new List<ColorConfigData>();
        try
        {
            using var document = JsonDocument.Parse(json);
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var e = member.Value;
                var entry = new ColorConfigData();
                if (e.TryGetProperty("ColorName", out var cn) && cn.ValueKind == JsonValueKind.String) entry.ColorName = cn.GetString()!;
                if (e.TryGetProperty("English", out var en) && en.ValueKind == JsonValueKind.String) entry.English = en.GetString()!;
                entry.ColorR = Channel(e, "ColorR");
                entry.ColorG = Channel(e, "ColorG");
                entry.ColorB = Channel(e, "ColorB");
                entries.Add(entry);
            }
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException)
        {
            Debug.LogError($"Level9GameUI: the colour table cannot be read ({ex.Message}); colours stay unnamed.");
            entries.Clear();
        }
        return entries;
    }

    private static int Channel(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int c) ? Math.Clamp(c, 0, 255) : 0;

    public void UpdateGalleryBtnState()
    {
        if (imgGalleryBtn is not null) imgGalleryBtn.color = Level9DataModel.FinishCount < GalleryFinishes ? GalleryLocked : GalleryOpen;
    }

    public void OnClickBtnPhoto()
    {
        int remaining = GalleryFinishes - Level9DataModel.FinishCount;
        if (remaining > 0)
        {
            Toasts.ShowTips(LocalizeMgr.Current.GetLocalizedValue("ID_73").Replace("#", remaining.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
            return;
        }
        GalleryMgr.PickPhoto(picture =>
        {
            if (!this.IsAlive() || !Photo.Ins.IsAlive()) return;
            if (Level9GuideMgr.Ins.IsAlive()) Level9GuideMgr.Ins!.HideGuide();
            var sprite = Sprite.Create(picture, new Rect(0, 0, picture.width, picture.height), new Vector2(0.5f, 0.5f), 100);
            Photo.Loaded.LoadGalleryPhoto(sprite);
        });
    }

    public void OnClickDeletePhoto()
    {
        if (!Photo.Ins.IsAlive()) return;
        Photo.Loaded.LoadLocalPhoto(() => { if (BrushPen.Ins.IsAlive()) BrushPen.Ins!.RestartContinueXiSe(); });
    }

    /// <summary>Once the player paints a sample, the photo is settled: both photo buttons go.</summary>
    public void HidePhotoButtons()
    {
        btnGallery?.gameObject.SetActive(false);
        btnDeletePhoto?.gameObject.SetActive(false);
    }

    /// <summary>Shows the next button with <paramref name="clickCb"/> as its one action; the button hides itself when pressed.</summary>
    public void ShowNextBtnAndAddListeners(Action? clickCb)
    {
        jiLiImage?.SetActive(BaseStepMgr.isClickIncentives);
        if (btnNext is not { } next) return;
        next.gameObject.SetActive(true);
        next.onClick.RemoveAllListeners();
        next.BindEvent(() =>
        {
            if (ToolSelectUI.Open is { } bar && bar.toolSelectModule != ToolSelectModule.StepBack) EventMgr.Notify(EToolSelectEvent.NextStep);
            next.gameObject.SetActive(false);
            var module = ModuleMgr.Ins.CurModule;
            // what the button does waits for the interstitial it may bring, so it never plays hidden under it
            ShowInterstitial(ConfigMgr.Ins.ConfigModel.ShowInterstitialTime.OtherLevelShowInterstitialTime, () =>
            {
                if (ModuleMgr.Ins.CurModule == module) clickCb?.Invoke();
            });
        });
    }

    /// <summary>An interstitial spaced by <paramref name="time"/> seconds; <paramref name="then"/> runs once it has closed, or at once when none opens.</summary>
    public void ShowInterstitial(float time, Action? then = null)
    {
        int role = ModuleMgr.Ins.CurModule?.RoleIndex ?? 9;
        AdMgr.Ins.ShowInterstitialThen(then ?? (() => { }),
            () => DaDianMgr.ShowEvent("hlstart", "content", "auto", "role", role, "adtpye", 0, "source", "juese"),
            () => DaDianMgr.TaskEvent("inter", "content", "triger", "source", "juese", status: true),
            time);
    }

    /// <summary>The name of the table colour nearest in hue, saturation and value; the first of equally near ones.</summary>
    public string GetColorName(Color originColor) => NearestEntry(_allColorInfo, originColor) is { } entry
        ? LocalizeMgr.Current.systemLanguage.Contains("Chinese", StringComparison.Ordinal) ? entry.ColorName : entry.English
        : "";

    public static ColorConfigData? NearestEntry(IReadOnlyList<ColorConfigData> table, Color colour)
    {
        var (h, s, v) = Hsv(colour);
        ColorConfigData? best = null;
        float bestDistance = float.MaxValue;
        foreach (var entry in table)
        {
            var (eh, es, ev) = Hsv(new Color(entry.ColorR / 255f, entry.ColorG / 255f, entry.ColorB / 255f, 1));
            float distance = MathF.Abs(h - eh) + MathF.Abs(s - es) + MathF.Abs(v - ev);
            if (distance < bestDistance)
            {
                best = entry;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>Standard RGB to hue, saturation and value, each 0..1; alpha is ignored.</summary>
    public static (float h, float s, float v) Hsv(Color c)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b)), d = max - min;
        float h = 0;
        if (d > 0)
        {
            if (max == c.r) h = (c.g - c.b) / d % 6;
            else if (max == c.g) h = (c.b - c.r) / d + 2;
            else h = (c.r - c.g) / d + 4;
            h /= 6;
            if (h < 0) h += 1;
        }
        return (h, max > 0 ? d / max : 0, max);
    }

    private void OnChangeSelectedColor(ITuple? tuple)
    {
        if (!BrushPen.Ins.IsAlive()) return;
        var colour = BrushPen.Loaded.CurColor;
        if (imgSelectColor is not null) imgSelectColor.color = colour;
        if (txtSelectColor is not null) txtSelectColor.text = GetColorName(colour);
    }

    private void OnChangeXiSeProgress(ITuple? tuple)
    {
        if (sliderProgress is not { } slider || tuple is not { Length: 1 } || tuple[0] is not float value) return;
        _progressMove?.Kill();
        _progressMove = Tween.To(() => slider.value, x => slider.value = x, value, ProgressSeconds).SetLink(slider.gameObject);
    }

    private void OnStartHunSe(ITuple? tuple)
    {
        imgSelectColor?.transform.parent?.gameObject.SetActive(false);
        _progressMove?.Kill();
        _progressMove = null;
        if (sliderProgress is not null) sliderProgress.value = 0;
    }

    private void OnStartYanYing(ITuple? tuple) => sliderProgress?.gameObject.SetActive(false);

    private void JudgeJiLi(ITuple? tuple) => jiLiImage?.SetActive(BaseStepMgr.isClickIncentives);
}
